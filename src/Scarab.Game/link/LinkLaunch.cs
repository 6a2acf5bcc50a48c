using System.Globalization;
using System.Net;
using Host;

/// <summary>
/// The roles the window takes from its command line, for LAN parties and window tests: a server on a
/// level (or the level selection with two players on), or a client that connects to a given server.
/// Run inside the host context, before the first frame.
/// </summary>
public static class LinkLaunch
{
    /// <summary>
    /// Two players on, the server's ports P and P + 1 (0: any free ones), opened to the network with
    /// <paramref name="lan"/>; level <paramref name="level"/>, or <paramref name="mapText"/> as the editor's map.
    /// </summary>
    public static void serve(int? level, int port, bool lan, string mapText = null)
    {
        Dat.multiplayerActive = true;
        LinkNetwork.enabled = true;
        LinkNetwork.openToLocalNetwork = lan;
        LinkNetwork.serverPort = port;
        LinkNetwork.serverPort2 = port == 0 ? LinkNetwork.NEXT_FREE_PORT : port + 1;
        var scenes = HostContext.Current.Scenes;
        if (level == null && mapText == null)
        {
            scenes.LoadSceneNow(MenuScene.NAME);
            return;
        }
        Util.MULTIPLAYER = EMultiplayer.server;
        Util.CURRENT_MAP = level ?? -1;
        Util.CURRENT_WORLD = level is int n ? (n - 1) / Dat.LEVELS_PER_WORLD : 0;
        Util.EDITOR_MAP = mapText;
        scenes.LoadSceneNow(GameScene.NAME);
    }

    /// <summary>"HOST:PORT" with an IPv4 address, or localhost; null for anything else.</summary>
    public static IPEndPoint parseServer(string text)
    {
        int colon = text?.LastIndexOf(':') ?? -1;
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65534) return null;
        var host = text[..colon];
        var address = host == "localhost" ? IPAddress.Loopback : UdpData.parseIPv4(host);
        return address == null ? null : new IPEndPoint(address, port);
    }

    /// <summary>The level selection, connecting at once to <paramref name="server"/> (its main port; the second is the next one).</summary>
    public static void join(IPEndPoint server, bool lan)
    {
        Dat.multiplayerActive = true;
        LinkNetwork.enabled = true;
        LinkNetwork.openToLocalNetwork = lan;
        LinkNetwork.serverPort = server.Port;
        LinkNetwork.serverPort2 = server.Port + 1;
        Dat.sameWifi = false;
        Dat.serverIp = server.Address.ToString();
        HostContext.Current.Scenes.LoadSceneNow(MenuScene.NAME);
        MultiplayerGameClient.connectButton();
    }

    /// <summary>The state line's words for the link: "link=server peer=HOST:PORT", or none without a link.</summary>
    public static string stateWords()
    {
        string role, peer;
        if (Util.MULTIPLAYER == EMultiplayer.server && MultiplayerGameServer.instance != null)
            (role, peer) = ("server", MultiplayerGameServer.instance.peerAddress);
        else if (MultiplayerGameClient.instance is { destroyed: false } c)
            (role, peer) = ("client", c.client?.multiplayerUdpClient?.ipEndPointOther?.ToString());
        else return null;
        return "link=" + role + " peer=" + (peer ?? "none");
    }
}
