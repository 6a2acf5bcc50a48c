using System.Net;
using Host;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The two-player panel of the level menu: its settings, the typed address, the back key and the public address.</summary>
[Collection(LinkRig.NETWORK)]
public class PanelTests
{
    sealed class PanelRig : IDisposable
    {
        public readonly GameHarness game = new();
        public MultiplayerPanel panel;

        public PanelRig(Action arrange = null)
        {
            game.read(() =>
            {
                arrange?.Invoke();
                game.host.Scenes.LoadSceneNow("menu");
                panel = MultiplayerPanelLook.build();
                return 0;
            });
            game.Frames(1);
        }

        public void type(params string[] parts)
        {
            for (int i = 0; i < 4; i++) panel.ipFields[i].text = parts[i];
        }

        public T read<T>(Func<T> what) => game.read(what);

        public void Dispose()
        {
            game.read(() => { if (MultiplayerGameClient.instance != null) GameObject.Destroy(MultiplayerGameClient.instance.gameObject); return 0; });
            game.Dispose();
        }
    }

    [Theory]
    [InlineData("10.0.0.7", "10|0|0|7")]
    [InlineData("10.0.7", "|||")]
    [InlineData("", "|||")]
    public void A_saved_address_of_four_parts_fills_the_fields(string saved, string fields)
    {
        using var rig = new PanelRig(() => Dat.serverIp = saved);
        Assert.Equal(fields, string.Join("|", rig.panel.ipFields.Select(f => f.text)));
    }

    [Fact]
    public void The_typed_address_is_saved_when_the_panel_opens_closes_and_connects()
    {
        using var rig = new PanelRig(() => Dat.sameWifi = false);
        rig.type("192", "168", "1", "20");
        rig.read(() => { rig.panel.enableDisablePanelView(); return 0; });
        Assert.True(rig.panel.isOpen);
        Assert.Equal("192.168.1.20", rig.read(() => PlayerPrefs.GetString("SERVER_IP")));

        rig.type("192", "168", "1", "21");
        rig.read(() => { rig.panel.enableDisablePanelView(); return 0; });
        Assert.False(rig.panel.isOpen);
        Assert.Equal("192.168.1.21", rig.read(() => PlayerPrefs.GetString("SERVER_IP")));

        rig.type("192", "168", "", "1");
        rig.read(() => { rig.panel.connectButton(); return 0; });
        Assert.Equal("192.168..1", rig.read(() => PlayerPrefs.GetString("SERVER_IP")));
        Assert.False(rig.read(() => MultiplayerGameClient.instance.client.hasEndpoint));
        Assert.Contains("MultiplayerClient - the server address '192.168..1' is not an IPv4 address", rig.game.logTexts);
    }

    [Fact]
    public void Correcting_the_address_and_pressing_connect_again_reaches_the_server()
    {
        using var server = new RawPeer();
        using var rig = new PanelRig(() =>
        {
            LinkNetwork.enabled = true;
            LinkNetwork.bindAddress = IPAddress.Loopback;
            LinkNetwork.serverPort = LinkNetwork.serverPort2 = server.port;
            Dat.sameWifi = false;
        });
        rig.type("127", "0", "", "1");
        rig.read(() => { rig.panel.connectButton(); return 0; });
        rig.type("127", "0", "0", "1");
        rig.read(() => { rig.panel.connectButton(); return 0; });
        Assert.True(LinkRig.pump(() => server.received.Count >= 2, 16, rig.game.host));   // then again every 500 ms until answered
        Assert.All(server.texts, t => Assert.EndsWith("|M|]", t));
    }

    [Fact]
    public void The_switches_keep_their_settings_and_the_same_network_hides_the_address()
    {
        using var rig = new PanelRig(() => Dat.sameWifi = false);
        Assert.True(rig.panel.ipFields[0].gameObject.activeSelf);
        Assert.Equal("Sprites/Menu/multiplayerOff", rig.panel.multiplayerIcon.sprite.name);

        rig.read(() => { rig.panel.wifiToggle.click(); rig.panel.multiplayerToggle.click(); return 0; });
        Assert.True(rig.read(() => PlayerPrefs.GetInt("SAME_WIFI")) != 0);
        Assert.True(rig.read(() => Dat.multiplayerActive));
        Assert.Equal("Sprites/Menu/multiplayerOn", rig.panel.multiplayerIcon.sprite.name);
        Assert.All(rig.panel.ipFields, f => Assert.False(f.gameObject.activeSelf));
        Assert.False(rig.panel.ipDotText.activeSelf);
        Assert.False(rig.panel.warningPanel.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_an_open_panel_instead_of_leaving_the_menu()
    {
        using var rig = new PanelRig();
        rig.read(() => { rig.panel.enableDisablePanelView(); return 0; });
        rig.game.host.Input.SetKey(KeyCode.Escape, true);
        rig.game.Frames(1);
        Assert.False(rig.panel.isOpen);
        rig.game.host.Input.SetKey(KeyCode.Escape, false);
        rig.game.Frames(1);
        rig.game.host.Input.SetKey(KeyCode.Escape, true);
        rig.game.Frames(1);
        Assert.False(rig.panel.isOpen);
        Assert.True(rig.read(Util.clickBackButton), "the closed panel hands the key on");
    }

    [Theory]
    [InlineData(false, "version: 2.1.0 - Make sure you have the same version")]
    [InlineData(true, "*versión: 2.1.0 - Asegúrate que tenéis la misma versión")]
    public void The_version_text_reminds_both_players(bool spanish, string text) =>
        Assert.Equal(text, MultiplayerPanel.versionText("2.1.0", spanish));

    [Fact]
    public void Opening_the_panel_shows_the_public_address_from_the_first_service_that_gives_one()
    {
        var asked = new List<string>();
        var answers = new Queue<Func<Task<string>>>(new Func<Task<string>>[]
        {
            () => Task.FromException<string>(new HttpRequestException("no route")),
            () => Task.FromResult("{}"),
            () => Task.FromResult("{\"ip\":\"\"}"),
            () => Task.FromResult("not json"),
            () => Task.FromResult("{\"ip\":\"203.0.113.5\"}"),
        });
        using var rig = new PanelRig(() => MyIp.fetch = url => { asked.Add(url); return answers.Dequeue()(); });
        rig.read(() => { rig.panel.enableDisablePanelView(); return 0; });
        rig.game.Frames(60, 50);   // the first round fails; a second one starts after a second of real time
        Assert.Equal(MultiplayerPanel.YOUR_IP + "203.0.113.5", rig.panel.ipText.text);
        Assert.Equal(MyIp.urls.Concat(MyIp.urls.Take(1)), asked);
    }

    [Fact]
    public void Without_a_request_service_nothing_is_asked_and_the_address_stays_unknown()
    {
        using var rig = new PanelRig();
        Assert.Null(rig.read(() => MyIp.fetch));
        rig.read(() => { rig.panel.enableDisablePanelView(); return 0; });
        rig.game.Frames(30, 50);
        Assert.Equal("", rig.panel.ipText.text);
    }
}
