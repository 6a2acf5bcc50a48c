using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Host;

/// <summary>
/// Whether the two-player link opens sockets at all, and where it may reach. Headless tools and tests
/// play two-player levels without a link; the window switches it on. Until the front end also opens
/// it to the local network, every datagram stays on this machine (127.0.0.0/8): sends elsewhere are
/// refused, datagrams from elsewhere are dropped, and the same-network search walks 127.0.0.x.
/// Tests move the ports and the local address so that several games can run side by side.
/// </summary>
public static class LinkNetwork
{
    sealed class State
    {
        public bool enabled, open;
        public IPAddress bindAddress;
        public SendFaults faults;
        public int serverPort = UdpData.UDP_SERVER_PORT;
        public int serverPort2 = UdpData.UDP_SERVER_PORT_2;
        public int clientPort;
        public Func<string> localAddress;
    }

    static readonly Global<State> global = new();
    static State state => global.Value ??= new State();

    /// <summary>Endpoints open sockets; while off they stay closed and send nothing.</summary>
    public static bool enabled { get => state.enabled; set => state.enabled = value; }

    /// <summary>Lets the link reach the local network (a real two-device game).</summary>
    public static bool openToLocalNetwork { get => state.open; set => state.open = value; }

    /// <summary>The address the endpoints listen on: this machine only until the link is opened to the network.</summary>
    public static IPAddress bindAddress
    {
        get => state.bindAddress ?? (state.open ? IPAddress.Any : IPAddress.Loopback);
        set => state.bindAddress = value;
    }

    /// <summary>Spoils what the endpoints made from now on send (tests and the headless tools); none: sent as given.</summary>
    public static SendFaults sendFaults { get => state.faults; set => state.faults = value; }

    /// <summary>The two ports a server listens on and a client sends to.</summary>
    public static int serverPort { get => state.serverPort; set => state.serverPort = value; }
    public static int serverPort2 { get => state.serverPort2; set => state.serverPort2 = value; }

    /// <summary>A second server port of this value is the one after the main port when that is free, else any.</summary>
    public const int NEXT_FREE_PORT = -1;

    /// <summary>The client's own port; 0 lets the system choose.</summary>
    public static int clientPort { get => state.clientPort; set => state.clientPort = value; }

    /// <summary>The second server port for a main port the system chose: <paramref name="mainPort"/> + 1 when it can be bound, else 0 (any).</summary>
    public static int portAfter(int mainPort)
    {
        if (mainPort <= 0 || mainPort >= 65535) return 0;
        try
        {
            using var probe = new UdpClient(new IPEndPoint(bindAddress, mainPort + 1));
            return mainPort + 1;
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    /// <summary>This device's address as the same-network search sees it; null restores the default.</summary>
    public static Func<string> localAddress { get => state.localAddress ?? defaultLocalAddress; set => state.localAddress = value; }

    /// <summary>The rule for the current context, fixed now so that the listening thread can apply it.</summary>
    public static Func<IPAddress, bool> destinationRule()
    {
        bool open = state.open;
        return address => address.AddressFamily == AddressFamily.InterNetwork && (open || IPAddress.IsLoopback(address));
    }

    static string defaultLocalAddress() => state.open ? firstNetworkAddress() : "127.0.0.1";

    /// <summary>The first IPv4 address of an interface that is up; read from the interfaces, so nothing is sent.</summary>
    static string firstNetworkAddress()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
            foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork) return unicast.Address.ToString();
        }
        throw new InvalidOperationException("No network adapters with an IPv4 address in the system!");
    }
}
