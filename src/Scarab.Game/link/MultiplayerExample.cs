using Common;
using Host;

/// <summary>
/// A bench for the link's two wrappers, driven by hand with a scheduler of its own: a server, and a
/// client that reaches it at the saved address; each side answers every package it gets a second
/// later, the server with "S|server message", the client with "S|client message".
/// </summary>
public class MultiplayerExample : Component
{
    public const int ANSWER_DELAY = 1000;
    public const string SERVER_MESSAGE = "server message", CLIENT_MESSAGE = "client message";

    public EventManager eventManager;
    public MultiplayerServer server;
    public MultiplayerClient client;
    /// <summary>What each side has received, in order, as key|parameters.</summary>
    public readonly List<string> serverReceived = new(), clientReceived = new();

    public override void Awake()
    {
        eventManager = AddComponent<EventManager>();
        eventManager.setMainInstance(false);
    }

    /// <summary>A new client with a new identifier at the saved server address (never the same-network search); it says " " first.</summary>
    public void createUdpClient()
    {
        client?.stop();
        client = new MultiplayerClient(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, clientListener, false);
        client.sedMessageToServer(new GamePackage(' ', ""));
    }

    /// <summary>Stops the server there is and opens a new one on the link's main port.</summary>
    public void createUdpServer()
    {
        server?.stop();
        server = new MultiplayerServer(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, serverListener, LinkNetwork.serverPort);
    }

    void serverListener(GamePackage package)
    {
        serverReceived.Add(package.ToString());
        var to = server;
        eventManager.addEvent(ANSWER_DELAY, () => to.sedMessageToClient(new GamePackage(MultiplayerData.PACKAGE_STATE, SERVER_MESSAGE)));
    }

    void clientListener(GamePackage package)
    {
        clientReceived.Add(package.ToString());
        var to = client;
        eventManager.addEvent(ANSWER_DELAY, () => to.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_STATE, CLIENT_MESSAGE)));
    }

    public void abortButtonClick()
    {
        server?.stop();
        client?.stop();
    }

    public override void OnDisable()
    {
        Debug.Log("OnDisbale");
        abortButtonClick();
    }
}
