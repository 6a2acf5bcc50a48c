using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Common;
using Host;

/// <summary>
/// One UDP endpoint of the link. A background thread receives; every accepted package reaches the
/// listener on the game thread through the scheduler's cross-thread entry. Once a package from a peer
/// is accepted, that peer (its address, port and identifier) is the only one heard.
/// </summary>
public sealed class MultiplayerUdp
{
    /// <summary>Scheduler milliseconds between two datagrams of the same-network search.</summary>
    public const int SCAN_STEP_DELAY = 12;
    public const string SELF_MESSAGE = "MultiplayerUdp - dataRecived - Mensaje recibido por el mismo";
    public const string SEND_ERROR = "MultiplayerUdp - SendMessageToServerException: ";
    const int RECEIVE_ERROR_PAUSE_MS = 50;

    public readonly Action<UdpPackage> listener;
    public UdpClient udpClient;
    public readonly string selfId;
    public int selfPort;
    public readonly int otherPort, otherPortAux;
    public readonly EventManager eventManager;
    public string localIp;
    public byte[] clientMessageAsByteArray;

    /// <summary>The address a client was given; the first answer must come from it.</summary>
    readonly IPEndPoint knownPeer;
    readonly Func<IPAddress, bool> reachable;
    readonly Log log;
    readonly SendFaults faults;
    Thread udpListeningThread;
    volatile Peer peer;
    long lastHeardMs;
    volatile bool stopped;
    bool scanning;

    sealed record Peer(IPEndPoint endPoint, string id);

    public MultiplayerUdp(string userId, EventManager eventManager, Action<UdpPackage> listener, int selfPort, int otherPort, int otherPortAux, IPEndPoint ipEndPointOther)
    {
        selfId = userId;
        this.eventManager = eventManager;
        this.listener = listener;
        this.selfPort = selfPort;
        this.otherPort = otherPort;
        this.otherPortAux = otherPortAux;
        knownPeer = ipEndPointOther;
        reachable = LinkNetwork.destinationRule();
        faults = LinkNetwork.sendFaults;
        log = HostContext.Current.Log;
        if (LinkNetwork.enabled) startConexion(LinkNetwork.bindAddress);
    }

    /// <summary>Where this endpoint sends: the peer once heard, else the address it was given, else none.</summary>
    public IPEndPoint ipEndPointOther => peer?.endPoint ?? knownPeer;
    public string otherId => peer?.id;
    public bool conected => peer != null;

    public bool isConnected() => peer != null;

    /// <summary>Real milliseconds since the peer's last accepted package (0 while there is no peer).</summary>
    public long silenceMs => peer == null ? 0 : Environment.TickCount64 - Interlocked.Read(ref lastHeardMs);

    /// <summary>Lets the peer go: the next valid first package, from anyone, makes the new peer.</summary>
    public void forgetPeer() => peer = null;

    void startConexion(IPAddress bindAddress)
    {
        try
        {
            udpClient = new UdpClient(new IPEndPoint(bindAddress, selfPort)) { EnableBroadcast = true };
        }
        catch (SocketException e)
        {
            log.Error("MultiplayerUdp - the port " + selfPort.ToString(CultureInfo.InvariantCulture) + " cannot be opened: " + e.Message);
            udpClient = null;
            return;
        }
        selfPort = ((IPEndPoint)udpClient.Client.LocalEndPoint).Port;
        udpListeningThread = new Thread(listenThread) { IsBackground = true, Name = "udp " + selfId };
        udpListeningThread.Start(udpClient);
    }

    void listenThread(object socket)
    {
        var client = (UdpClient)socket;
        while (!stopped)
        {
            byte[] bytes;
            var from = new IPEndPoint(IPAddress.Any, 0);
            try
            {
                bytes = client.Receive(ref from);
            }
            // An earlier datagram found nobody listening (reported here on some systems): the socket is fine.
            catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset) { continue; }
            catch (Exception e)
            {
                if (stopped || e is ObjectDisposedException) break;
                log.Error("MultiplayerUdp - receiving failed, still listening: " + e.Message);
                // A fault that repeats at once must not spin the thread.
                Thread.Sleep(RECEIVE_ERROR_PAUSE_MS);
                continue;
            }
            try
            {
                if (bytes.Length > 0) dataReceived(from, Encoding.ASCII.GetString(bytes));
            }
            catch (Exception e)
            {
                log.Error("MultiplayerUdp - a datagram from " + from + " could not be handled: " + e.Message);
            }
        }
        client.Close();
        if (udpClient == client) udpClient = null;
    }

    /// <summary>On the listening thread: checks the datagram whole, then hands each package to the game thread.</summary>
    void dataReceived(IPEndPoint from, string data)
    {
        if (!reachable(from.Address))
        {
            log.Warning("MultiplayerUdp - dropped a datagram from " + from + ": only this machine may be heard");
            return;
        }
        var current = peer;
        if (current != null ? !current.endPoint.Equals(from) : !isExpectedFirstSender(from))
        {
            log.Warning("MultiplayerUdp - dropped a datagram from " + from + ", not the peer " + ipEndPointOther);
            return;
        }
        var packages = UdpPackage.sliceDataIntoPackages(data, out var error);
        if (packages == null)
        {
            log.Warning(error);
            return;
        }
        foreach (var package in packages)
        {
            if (package.id == selfId)
            {
                log.Info(SELF_MESSAGE);
                return;
            }
            current = peer;
            if (current != null && current.id != package.id)
            {
                log.Warning("MultiplayerUdp - dropped a package from " + package.id + ", not the peer " + current.id);
                continue;
            }
            // Stamped before a new peer is published: the game thread must never see it with the silence of the one before.
            Interlocked.Exchange(ref lastHeardMs, Environment.TickCount64);
            if (current == null) peer = new Peer(from, package.id);
            eventManager.addEvent(0, new Delivery(this, package).run);
        }
    }

    /// <summary>
    /// A client hears first from one of the server's ports (another client searching at the same time
    /// sends from a port of its own), and from the server's address when it was given one.
    /// </summary>
    bool isExpectedFirstSender(IPEndPoint from)
    {
        if (knownPeer != null && !knownPeer.Address.Equals(from.Address)) return false;
        return otherPort == 0 || from.Port == otherPort || from.Port == otherPortAux;
    }

    /// <summary>Frames the message with this endpoint's identifier and sends it (to the peer, the given address, or by searching).</summary>
    public void sendUdpMessage(string message)
    {
        var data = Encoding.ASCII.GetBytes("[" + selfId + "|" + message + "]");
        try
        {
            if (udpClient == null) throw new InvalidOperationException("the endpoint is closed");
            var current = peer;
            if (current != null) send(data, current.endPoint);
            else if (knownPeer != null)
            {
                send(data, knownPeer);
                send(data, new IPEndPoint(knownPeer.Address, otherPortAux));
            }
            else sendBroadcastLocalNetwork(data);
        }
        catch (Exception e)
        {
            log.Warning(SEND_ERROR + e.Message);
        }
    }

    void send(byte[] data, IPEndPoint to)
    {
        var socket = udpClient ?? throw new InvalidOperationException("the endpoint is closed");
        if (!reachable(to.Address)) throw new InvalidOperationException(to + " is off this machine and the link is not open to the network");
        if (faults == null) socket.Send(data, data.Length, to);
        else foreach (var d in faults.apply(data)) socket.Send(d, d.Length, to);
    }

    /// <summary>
    /// Sends the datagram to every address of the local /24 on the peer's main port, then on its second
    /// port, one every 12 ms of the scheduler's clock, until someone answers. A later send while the
    /// search runs only replaces the datagram.
    /// </summary>
    public void sendBroadcastLocalNetwork(byte[] clientMessageAsByteArray)
    {
        var ip = UdpData.GetLocalIPAddress();
        var own = UdpData.parseIPv4(ip);
        if (own == null || !reachable(own))
            throw new InvalidOperationException("the same-network search cannot start from " + ip);
        localIp = ip;
        this.clientMessageAsByteArray = clientMessageAsByteArray;
        if (scanning) return;
        scanning = true;
        eventManager.addEvent(0, new ScanStep(this, 0, otherPort).run);
    }

    void sendBroadcastLocalNetwork2(int count, int port)
    {
        if (stopped || conected)
        {
            scanning = false;
            return;
        }
        var target = UdpData.changeLastIpDigit(localIp, count);
        if (target != null && target != localIp)
        {
            try { send(clientMessageAsByteArray, new IPEndPoint(IPAddress.Parse(target), port)); }
            catch (Exception e) { log.Warning(SEND_ERROR + e.Message); }
        }
        if (count < 255) eventManager.addEvent(SCAN_STEP_DELAY, new ScanStep(this, count + 1, port).run);
        else if (port == otherPort) eventManager.addEvent(SCAN_STEP_DELAY, new ScanStep(this, 0, otherPortAux).run);
        else scanning = false;
    }

    /// <summary>Ends the listening thread and closes the socket; nothing more is delivered.</summary>
    public void stop()
    {
        stopped = true;
        udpClient?.Close();
        var thread = udpListeningThread;
        if (thread != null && thread.IsAlive && thread != Thread.CurrentThread) thread.Join(1000);
        udpClient = null;
    }

    sealed class Delivery(MultiplayerUdp udp, UdpPackage package)
    {
        public void run()
        {
            if (!udp.stopped) udp.listener(package);
        }
    }

    sealed class ScanStep(MultiplayerUdp udp, int count, int port)
    {
        public void run() => udp.sendBroadcastLocalNetwork2(count, port);
    }
}
