using Common;

/// <summary>The server's endpoint on one port: it hears from any one client and answers the one it heard.</summary>
public sealed class MultiplayerServer
{
    public readonly MultiplayerUdp multiplayerUdpServer;
    public readonly Action<GamePackage> listener;

    public MultiplayerServer(string serverId, EventManager eventManager, Action<GamePackage> OnMessageReceived, int port)
    {
        listener = OnMessageReceived;
        multiplayerUdpServer = new MultiplayerUdp(serverId, eventManager, received, port, 0, 0, null);
    }

    void received(UdpPackage package) => listener(new GamePackage(package.message));

    public void sedMessageToClient(GamePackage package) => multiplayerUdpServer.sendUdpMessage(package.ToString());

    public bool isConnected() => multiplayerUdpServer.isConnected();

    public void stop() => multiplayerUdpServer.stop();
}
