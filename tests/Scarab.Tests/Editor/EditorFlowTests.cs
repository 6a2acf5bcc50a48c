/*
 * Tests the ways into and out of the editor scene: a test game and back, the menu, the help box
 * and the switch between palettes. Most tests start from corridor, which stores two maps and opens
 * the first id in the list, 8. play then taps the play button and checks that the game scene has
 * taken over. The help tests build their rig with help on, which leaves the stored key that hides
 * the help unset.
 */
using Common;
using Host;
using MapEditor;
using Xunit;

public class EditorFlowTests
{
    /// <summary>
    /// Four by four: the player at (0, 0) and the door at (3, 0) with two empty cells between, over
    /// a row of S, so one order to the right wins the game.
    /// </summary>
    const string CORRIDOR = "0404" + "P00D" + "SSSS" + "00000000";

    /// <summary>
    /// Map 3 is all grass, so opening the wrong map could not pass for the corridor. The extra
    /// action runs last and can override what was stored.
    /// </summary>
    static EditorRig corridor(Action also = null) => new(() =>
    {
        PlayerPrefs.SetString("MAPS", "8 3");
        PlayerPrefs.SetString("MAP_8", CORRIDOR);
        PlayerPrefs.SetString("MAPNAME_8", "corridor");
        PlayerPrefs.SetString("MAP_3", "0404" + new string('G', 16));
        also?.Invoke();
    });

    static void play(EditorRig rig)
    {
        rig.TapScreen(rig.read(() => rig.editor.eventListener.playButtonObj));
        rig.Frames();
        Assert.Equal(GameScene.NAME, rig.scene);
    }

    [Fact]
    public void Play_hands_the_map_to_the_game_and_its_back_button_returns_to_the_editor_on_the_same_map()
    {
        using var rig = corridor();
        play(rig);
        // The map reaches the game through two static values: EDITOR_MAP holds its text while
        // CURRENT_MAP is -1.
        Assert.Equal(-1, rig.read(() => global::Util.CURRENT_MAP));
        Assert.Equal(CORRIDOR, rig.read(() => global::Util.EDITOR_MAP));
        Assert.Equal(CORRIDOR, rig.stored("MAP_8"));
        // The game counts cells from 1, so the editor's (0, 0) is (1, 1) here.
        Assert.Equal(new Point(1, 1), rig.game.player0.tile.pos);

        rig.read(() => { Controls.instance.backButton(); return 0; });
        rig.Frames(3);
        Assert.Equal(EditorScene.NAME, rig.scene);
        Assert.Equal(CORRIDOR, rig.mapString);
        Assert.Equal("corridor", rig.read(() => rig.panel.currentMapInputField.text));
    }

    [Fact]
    public void Winning_the_test_game_returns_to_the_editor()
    {
        using var rig = corridor();
        play(rig);
        rig.game.Order(0, EOrders.move, EDirection.right);
        rig.game.RunUntil(10_000);
        rig.Frames(2);
        Assert.Equal(EditorScene.NAME, rig.scene);
        Assert.Equal(CORRIDOR, rig.mapString);
    }

    [Fact]
    public void With_the_two_player_mode_on_the_test_game_starts_as_the_server()
    {
        using var rig = corridor(() => Dat.multiplayerActive = true);
        play(rig);
        Assert.Equal(EMultiplayer.server, rig.read(() => global::Util.MULTIPLAYER));
    }

    [Fact]
    public void Back_saves_the_map_and_goes_to_the_menu()
    {
        using var rig = corridor();
        rig.ChangePalette();
        rig.Choose('G');
        rig.TapCell(2, 2);
        // Painting needs the paint palette, but the tool buttons belong to the settings palette,
        // so the test switches back before tapping.
        rig.ChangePalette();
        rig.TapScreen(rig.read(() => rig.editor.eventListener.backButtonObj));
        rig.Frames();
        Assert.Equal("menu", rig.scene);
        // Four size characters, two rows of four, then column 2: index 14.
        Assert.Equal('G', rig.stored("MAP_8")[4 + 2 * 4 + 2]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_help_shows_until_it_is_closed_with_its_box_ticked(bool tick, bool storedAfter)
    {
        using var rig = new EditorRig(help: true);
        Assert.True(rig.read(() => EditorHelp.shown));
        var help = rig.read(() => HostContext.Current.RootObjects.First(o => o.GetComponent<EditorHelp>() != null).GetComponent<EditorHelp>());
        // Button handling is off while the help is up and must come back when it closes, or the
        // editor would stay dead to taps.
        Assert.False(rig.read(() => MultiTouchButtonControllerExtended_enabled()));
        if (tick) rig.TapScreen(rig.read(() => help.toggle.gameObject));
        rig.TapScreen(rig.read(() => help.closeButton));
        Assert.False(rig.read(() => EditorHelp.shown));
        Assert.True(rig.read(() => MultiTouchButtonControllerExtended_enabled()));
        Assert.Equal(storedAfter, rig.read(() => PlayerPrefs.HasKey(EditorHelp.EDITOR_HELP)));
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    public void The_help_closes_from_the_keyboard_and_the_same_press_does_nothing_more(KeyCode key)
    {
        using var rig = new EditorRig(help: true);
        // The key stays down for one frame, and the frames after it would reveal a press that also
        // reached the editor, such as Escape leaving the scene.
        rig.input.SetKey(key, true);
        rig.Frames();
        rig.input.SetKey(key, false);
        rig.Frames(2);
        Assert.False(rig.read(() => EditorHelp.shown));
        Assert.Equal("editor", rig.scene);
    }

    /// <summary>
    /// The last two cases reach the same tall window differently: one has the size before the scene
    /// opens, the other changes it while the help is already laid out.
    /// </summary>
    [Theory]
    [InlineData(800, 600, false)]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    public void The_help_fits_any_window_and_its_OK_can_be_clicked(int width, int height, bool resized)
    {
        using var rig = new EditorRig(() => { if (!resized) (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (width, height); }, help: true);
        if (resized)
        {
            (rig.game.host.Screen.width, rig.game.host.Screen.height) = (width, height);
            // The layout gets two frames to follow the new size before its rectangle is read.
            rig.Frames(2);
        }
        var help = rig.read(() => HostContext.Current.RootObjects.First(o => o.GetComponent<EditorHelp>() != null).GetComponent<EditorHelp>());
        var panel = rig.read(() => ScreenLayout.RectOf(help.mainPanel, out _));
        Assert.True(panel.xMin >= 0 && panel.xMax <= width && panel.yMin >= 0 && panel.yMax <= height, $"the help spans {panel.xMin:0}..{panel.xMax:0} x {panel.yMin:0}..{panel.yMax:0}");
        rig.TapScreen(rig.read(() => help.closeButton));
        Assert.False(rig.read(() => EditorHelp.shown));
    }

    static bool MultiTouchButtonControllerExtended_enabled() => Common.Buttons.MultiTouchButtonControllerExtended.instance.enabled;

    [Fact]
    public void Change_completes_only_when_the_finger_that_pressed_it_lifts()
    {
        using var rig = corridor();
        var palettes = rig.read(() => rig.editor.paletteController);
        var change = rig.read(() => palettes.settingsPalette.gameObject.Find("Change"));
        var at = rig.screenOf(rig.read(() => change.position));
        rig.input.TouchDown(1, at);
        rig.Frames(5);
        // While the finger is down neither palette is active; the new one appears after the lift.
        // This is why ChangePalette in the rig runs an extra frame after its tap.
        Assert.False(rig.read(() => palettes.paintPalette.gameObject.activeSelf || palettes.settingsPalette.gameObject.activeSelf));
        rig.input.TouchUp(1, at);
        rig.Frames(2);
        Assert.True(rig.read(() => palettes.paintPalette.gameObject.activeSelf));
        Assert.False(rig.read(() => rig.editor.eventListener.playButtonObj.activeSelf));
    }
}
