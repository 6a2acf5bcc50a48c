/*
 * Builds the level menu's two-player panel in a game harness, works it through its buttons,
 * switches and keys, and checks the labels, the saved preferences and the LinkNetwork settings
 * that result. PanelRig prepares the settings first, then loads the menu and builds the panel,
 * because the panel takes its starting values from them. Code touching the game's state goes
 * through read, which runs it inside the harness, and a key press shows its effect only after a
 * frame has been stepped. Tests that need a server to talk to use a RawPeer, which listens but
 * does not answer.
 */
using System.Net;
using Host;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The two-player panel of the level menu: its settings, the typed address, the back key and the public address.</summary>
[Collection(LinkRig.NETWORK)]
public class PanelTests
{
    /// <summary>
    /// Owns the harness and the panel of one test. Settings that have to be in place when the panel
    /// is built go into arrange; anything changed later acts on a panel that is already up.
    /// </summary>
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

        /// <summary>
        /// Fills the four address fields directly. Nothing is saved by this alone: the address is
        /// stored when the panel is opened, closed or told to connect. Four parts must be given,
        /// and an empty one is allowed.
        /// </summary>
        public void type(params string[] parts)
        {
            for (int i = 0; i < 4; i++) panel.ipFields[i].text = parts[i];
        }

        public T read<T>(Func<T> what) => game.read(what);

        /// <summary>
        /// The connect button creates a MultiplayerGameClient, so it is destroyed here while the
        /// harness still exists. Tests that did not connect have none, hence the null check.
        /// </summary>
        public void Dispose()
        {
            game.read(() => { if (MultiplayerGameClient.instance != null) GameObject.Destroy(MultiplayerGameClient.instance.gameObject); return 0; });
            game.Dispose();
        }
    }

    /// <summary>
    /// An address that does not split into four parts leaves all the fields empty, so 10.0.7 does
    /// not put its three numbers into the first three.
    /// </summary>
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

        // An address with an empty part is still saved as typed, so the player finds it again to
        // correct. The client is created all the same, but without an endpoint, and the log names
        // the text it could not use.
        rig.type("192", "168", "", "1");
        rig.read(() => { rig.panel.connectButton(); return 0; });
        Assert.Equal("192.168..1", rig.read(() => PlayerPrefs.GetString("SERVER_IP")));
        Assert.False(rig.read(() => MultiplayerGameClient.instance.client.hasEndpoint));
        Assert.Contains("MultiplayerClient - the server address '192.168..1' is not an IPv4 address", rig.game.logTexts);
    }

    /// <summary>
    /// The first press leaves a client without an endpoint. The second press has to give it the
    /// corrected address, or the peer would hear nothing. Both server ports are set to the peer's,
    /// so it hears the client whichever of them is used.
    /// </summary>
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
        // A datagram is framed as [id|message], and M| asks for the server's map. The sender's id
        // is random, so only the end is compared.
        Assert.All(server.texts, t => Assert.EndsWith("|M|]", t));
    }

    [Fact]
    public void The_switches_keep_their_settings_and_the_same_network_hides_the_address()
    {
        // The network switch starts off, so that its click turns it on and the hiding of the
        // address fields can be seen as a change.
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
        // The key is released for a frame so that the next one counts as a new press. With the
        // panel closed, that press must neither open it again nor be used up: clickBackButton
        // still returns true for the menu.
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

    // the first switch's caption, the address's caption, this device's address and the version's first word
    static readonly string[] englishTexts = { "Two players: this device is the server", "Server address:", "Your IP: 127.0.0.1", "version" };
    /// <summary>
    /// In the same order as englishTexts, since shows reads both by index.
    /// </summary>
    static readonly string[] spanishTexts = { "Dos jugadores: este dispositivo es el servidor", "IP del servidor:", "Tu IP: 127.0.0.1", "*versión" };

    /// <summary>
    /// The system's language is the opposite of the chosen one in both cases, so a panel that
    /// followed the system would fail in either.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "es")]
    [InlineData(SystemLanguage.Spanish, "en")]
    public void The_panel_speaks_the_language_chosen_in_the_settings_whatever_the_systems_and_follows_a_change(SystemLanguage system, string chosen)
    {
        using var rig = new PanelRig(() =>
        {
            HostContext.Current.App.systemLanguage = system;
            PlayerPrefs.SetString("LANGUAGE", chosen);
        });
        // Gives the panel an address without a lookup, so that the label has a known ending and
        // only its caption depends on the language.
        rig.read(() => { rig.panel.getMyIpCallback("127.0.0.1"); return 0; });
        void shows(string[] texts)
        {
            var labels = rig.read(() => rig.panel.panel.GetComponentsInChildren<TextLabel>(true).Select(t => t.text).ToList());
            Assert.Contains(texts[0], labels);
            Assert.Contains(texts[1], labels);
            Assert.Equal(texts[2], rig.read(() => rig.panel.ipText.text));
            Assert.StartsWith(texts[3] + ":", rig.read(() => rig.panel.version.text));
        }
        shows(chosen == "es" ? spanishTexts : englishTexts);

        // switched in the settings while the menu is up
        rig.read(() =>
        {
            // True selects Spanish, so this switches to the language that was not chosen at the
            // start.
            Language.set(chosen != "es");
            TextKey.refreshAll();
            return 0;
        });
        rig.game.Frames(1);
        shows(chosen == "es" ? englishTexts : spanishTexts);
    }

    [Fact]
    public void Opening_the_panel_shows_the_public_address_from_the_first_service_that_gives_one()
    {
        var asked = new List<string>();
        // One answer for each way a service can fail: no connection, no address in the reply, an
        // empty address and a reply that is not JSON. Only the fifth request succeeds.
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
        // The services are asked in order, and after the last one the list starts again from the
        // top: the fifth request goes to the first address once more.
        Assert.Equal(MyIp.urls.Concat(MyIp.urls.Take(1)), asked);
    }

    /// <summary>
    /// With fetch left null there is no way to ask a service, so the panel falls back on the
    /// machine's own address, which is loopback as long as the link is not open to the local
    /// network.
    /// </summary>
    [Fact]
    public void Without_a_request_service_nothing_is_asked_and_the_panel_shows_this_machines_address()
    {
        using var rig = new PanelRig();
        Assert.Null(rig.read(() => MyIp.fetch));
        rig.read(() => { rig.panel.enableDisablePanelView(); return 0; });
        rig.game.Frames(30, 50);
        Assert.Equal(MultiplayerPanel.YOUR_IP + "127.0.0.1", rig.panel.ipText.text);   // closed to the network
    }

    [Fact]
    public void Two_players_switches_the_link_on_the_network_switch_alone_opens_it_and_two_players_off_closes_both()
    {
        using var rig = new PanelRig();
        Assert.False(rig.read(() => LinkNetwork.enabled || LinkNetwork.openToLocalNetwork));
        Assert.False(rig.panel.wifiToggle.isOn);
        rig.read(() => { rig.panel.multiplayerToggle.click(); return 0; });
        Assert.Equal((true, false, "127.0.0.1"), rig.read(() => (LinkNetwork.enabled, LinkNetwork.openToLocalNetwork, LinkNetwork.bindAddress.ToString())));

        rig.read(() => { rig.panel.wifiToggle.click(); return 0; });
        Assert.Equal((true, "0.0.0.0"), rig.read(() => (LinkNetwork.openToLocalNetwork, LinkNetwork.bindAddress.ToString())));

        rig.read(() => { rig.panel.multiplayerToggle.click(); return 0; });
        Assert.Equal((false, false), rig.read(() => (LinkNetwork.enabled, LinkNetwork.openToLocalNetwork)));
        Assert.False(rig.panel.wifiToggle.isOn);
    }

    /// <summary>
    /// Two players is restored from the saved settings but the network switch is not: opening the
    /// link to other devices takes a click in each session. The address fields stay visible, as
    /// they follow the switch and not the saved value.
    /// </summary>
    [Fact]
    public void A_saved_same_network_setting_does_not_open_the_network_at_start()
    {
        using var rig = new PanelRig(() => { Dat.sameWifi = true; Dat.multiplayerActive = true; });
        Assert.Equal((true, false), rig.read(() => (LinkNetwork.enabled, LinkNetwork.openToLocalNetwork)));
        Assert.False(rig.panel.wifiToggle.isOn);
        Assert.True(rig.panel.ipFields[0].gameObject.activeSelf);
    }

    [Theory]
    [InlineData(KeyCode.Tab, KeyCode.Return, KeyCode.DownArrow)]
    [InlineData(KeyCode.JoystickButton3, KeyCode.JoystickButton0, KeyCode.None)]
    public void The_keyboard_and_a_gamepad_open_the_panel_and_work_its_switches(KeyCode open, KeyCode press, KeyCode down)
    {
        using var rig = new PanelRig();
        rig.read(() => { new GameObject("MenuController").AddComponent<MenuController>(); return 0; });
        // Holds the key for one frame and releases it for another, so that two taps of the same
        // key count as two presses.
        void tap(KeyCode key)
        {
            rig.game.host.Input.SetKey(key, true);
            rig.game.Frames(1);
            rig.game.host.Input.SetKey(key, false);
            rig.game.Frames(1);
        }
        tap(open);
        Assert.True(rig.panel.isOpen);
        // Opening the panel selects the two-player switch, so the first press works that one. One
        // move down reaches the network switch, which the second press turns on.
        tap(press);
        Assert.True(rig.read(() => Dat.multiplayerActive));
        if (down != KeyCode.None) tap(down);
        else
        {
            // The gamepad case passes None for down and moves the selection with axis 6 instead.
            // The axis goes back to 0 so that the move ends before the next press.
            rig.game.host.Input.SetAxis(6, 1);
            rig.game.Frames(1);
            rig.game.host.Input.SetAxis(6, 0);
            rig.game.Frames(1);
        }
        tap(press);
        Assert.True(rig.read(() => LinkNetwork.openToLocalNetwork));
        tap(open);
        Assert.False(rig.panel.isOpen);
    }

    /// <summary>
    /// Neither two players nor LinkNetwork.enabled is set beforehand, so the connect button alone
    /// must switch on both for the datagram to leave. The peer stays silent, which keeps the status
    /// at WAITING.
    /// </summary>
    [Fact]
    public void Connecting_switches_two_players_on()
    {
        using var server = new RawPeer();
        using var rig = new PanelRig(() =>
        {
            LinkNetwork.serverPort = LinkNetwork.serverPort2 = server.port;
            Dat.sameWifi = false;
        });
        rig.type("127", "0", "0", "1");
        rig.read(() => { rig.panel.connectButton(); return 0; });
        Assert.True(rig.read(() => Dat.multiplayerActive && LinkNetwork.enabled));
        Assert.True(LinkRig.pump(() => server.received.Count >= 1, 16, rig.game.host));
        Assert.Equal(LinkStatus.WAITING, rig.read(() => LinkStatus.text));
    }
}
