using System.Net;
using Common;
using Host;

/// <summary>
/// The client's endpoint: on a free port, sending to the server's two ports at the saved address, or
/// searching the local network for the server.
/// </summary>
public sealed class MultiplayerClient
{
    /// <summary>None when the saved server address could not be read: nothing is sent then.</summary>
    public readonly MultiplayerUdp multiplayerUdpClient;
    public readonly Action<GamePackage> listener;

    public MultiplayerClient(string clientId, EventManager eventManager, Action<GamePackage> OnMessageReceived, bool connectSameWifi)
    {
        listener = OnMessageReceived;
        IPEndPoint server = null;
        if (!connectSameWifi)
        {
            var address = UdpData.parseIPv4(Dat.serverIp);
            if (address == null)
            {
                Debug.LogWarning("MultiplayerClient - the server address '" + Dat.serverIp + "' is not an IPv4 address");
                return;
            }
            server = new IPEndPoint(address, LinkNetwork.serverPort);
        }
        multiplayerUdpClient = new MultiplayerUdp(clientId, eventManager, received, LinkNetwork.clientPort, LinkNetwork.serverPort, LinkNetwork.serverPort2, server);
    }

    void received(UdpPackage package) => listener(new GamePackage(package.message));

    public void sedMessageToServer(GamePackage package) => multiplayerUdpClient?.sendUdpMessage(package.ToString());

    public bool hasEndpoint => multiplayerUdpClient != null;

    public bool isConnected() => multiplayerUdpClient != null && multiplayerUdpClient.isConnected();

    public void stop() => multiplayerUdpClient?.stop();
}
