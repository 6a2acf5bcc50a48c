/*
 * Tests undo and redo in the editor, by keys, by the tool buttons and by calling the history
 * directly. open stores two maps and shows the first; a test changes the grid and compares whole
 * map texts, which cover size, cells and numbers at once. One press, drag or resize is one step.
 * The history belongs to the open map: it survives a test game, but is empty after another map is
 * selected or the editor is reopened from the menu.
 */
using Host;
using MapEditor;
using Xunit;

public class EditorHistoryTests
{
    // 5 × 4: grass across the second row, a switch (3) bottom left, the player bottom right
    const string MAP = "0504" + "H000P" + "GGGGG" + "00000" + "00000" + "3";

    static EditorRig open(string map = MAP) => new(() =>
    {
        PlayerPrefs.SetString("MAPS", "1 2");
        PlayerPrefs.SetString("MAP_1", map);
        PlayerPrefs.SetString("MAP_2", "0404" + new string('S', 16));
    });

    static void undoKeys(EditorRig rig) => rig.Keys(KeyCode.Z, KeyCode.LeftControl);

    /// <summary>
    /// Taps a button of the EditorUi object by its object name, with an extra frame for the action
    /// to show in the grid.
    /// </summary>
    static void tapTool(EditorRig rig, string name)
    {
        rig.TapScreen(rig.read(() => HostContext.Current.RootObjects.First(o => o.name == "EditorUi").Find(name)));
        rig.Frames();
    }

    static int diamonds(EditorRig rig) => rig.read(() => rig.editor.numDiamonds);

    /// <summary>The undo and redo buttons' alphas: faded while they would do nothing.</summary>
    static (float undo, float redo) buttonAlphas(EditorRig rig) => rig.read(() =>
        (rig.editor.history.undoButton.GetComponentInChildren<TextLabel>().color.a, rig.editor.history.redoButton.GetComponentInChildren<TextLabel>().color.a));

    [Fact]
    public void Undo_takes_back_a_whole_drag_of_painting_exactly_and_redo_paints_it_again()
    {
        using var rig = open();
        // With no history both buttons are faded to half; later checks follow one and then the
        // other as steps move between undo and redo.
        Assert.Equal((0.5f, 0.5f), buttonAlphas(rig));
        rig.ChangePalette();
        rig.Choose('C');
        rig.Drag((0, 1), (1, 1), (2, 1), (3, 1));
        var painted = rig.mapString;
        // Row 1 starts at 4 + 5. Four grass cells take a diamond and the fifth stays G, yet a
        // single undo below must bring all four back.
        Assert.Equal("5555G", painted.Substring(4 + 5, 5));
        Assert.Equal(4, diamonds(rig));

        Assert.Equal((1f, 0.5f), buttonAlphas(rig));
        undoKeys(rig);
        Assert.Equal(MAP, rig.mapString);
        Assert.Equal(0, diamonds(rig));
        Assert.Equal((0.5f, 1f), buttonAlphas(rig));
        rig.Keys(KeyCode.Y, KeyCode.LeftControl);
        Assert.Equal(painted, rig.mapString);
        Assert.Equal(4, diamonds(rig));
        undoKeys(rig);
        // Ctrl+Shift+Z redoes as Ctrl+Y does, and the right Ctrl key counts as well as the left.
        rig.Keys(KeyCode.Z, KeyCode.RightControl, KeyCode.LeftShift);
        Assert.Equal(painted, rig.mapString);
    }

    [Fact]
    public void Two_hundred_and_fifty_steps_go_back_and_forth_through_every_state()
    {
        using var rig = open();
        // Entry 0 is the map before any tap, so entry i is the state after i taps, and one undo
        // from the end leads to entry 249.
        var states = new List<string> { rig.mapString };
        for (int i = 0; i < 250; i++)
        {
            // The settings palette is active, so each tap raises the number of H by one. The texts
            // repeat every 13 taps, but neighbouring states differ, so a skipped step would be
            // noticed.
            rig.TapCell(0, 0);
            states.Add(rig.mapString);
        }
        Assert.Equal(250, rig.read(() => rig.editor.history.undoCount));
        for (int i = 249; i >= 0; i--)
        {
            rig.read(() => rig.editor.history.undo());
            Assert.Equal(states[i], rig.mapString);
        }
        // At either end of the history the call returns false.
        Assert.False(rig.read(() => rig.editor.history.undo()));
        for (int i = 1; i <= 250; i++)
        {
            rig.read(() => rig.editor.history.redo());
            Assert.Equal(states[i], rig.mapString);
        }
        Assert.False(rig.read(() => rig.editor.history.redo()));
    }

    /// <summary>
    /// The operation names are also the names of the button objects, which is how Settings finds
    /// them. H with its number stands in the first column and P in the last, so losing an edge
    /// column costs something that undo must restore.
    /// </summary>
    [Theory]
    [InlineData(nameof(SettingsPalette.incTop))]
    [InlineData(nameof(SettingsPalette.decLeft))]
    [InlineData(nameof(SettingsPalette.decRight))]
    public void A_resize_is_one_step_that_brings_back_the_size_the_cells_and_their_numbers(string button)
    {
        using var rig = open();
        rig.Settings(button);
        Assert.NotEqual(MAP, rig.mapString);
        tapTool(rig, "Undo");
        Assert.Equal(MAP, rig.mapString);
        Assert.Equal((5, 4), rig.read(() => (rig.grid.width, rig.grid.height)));
        tapTool(rig, "Redo");
        Assert.NotEqual(MAP, rig.mapString);
        Assert.Equal(0, rig.read(() => rig.editor.history.redoCount));
    }

    [Fact]
    public void A_new_change_after_an_undo_drops_what_could_be_redone()
    {
        using var rig = open();
        rig.ChangePalette();
        rig.Choose('S');
        rig.TapCell(1, 3);
        undoKeys(rig);
        // This tap is a new step, so the undone S at (1, 3) can no longer return: index 21 of the
        // text holds S and index 20 stays '0'.
        rig.TapCell(2, 3);
        Assert.Equal(0, rig.read(() => rig.editor.history.redoCount));
        Assert.False(rig.read(() => rig.editor.history.redo()));
        Assert.Equal('S', rig.mapString[4 + 3 * 5 + 2]);
        Assert.Equal('0', rig.mapString[4 + 3 * 5 + 1]);
    }

    [Fact]
    public void After_an_undo_the_map_still_keeps_one_player()
    {
        using var rig = open();
        rig.ChangePalette();
        rig.Choose('P');
        rig.TapCell(0, 3);
        undoKeys(rig);
        // The undo put P back at (4, 0). If the editor still took (0, 3) for the start cell, this
        // tap would leave two players on the map.
        rig.TapCell(2, 3);
        Assert.Single(rig.mapString, c => c == 'P');
        Assert.Equal('P', rig.mapString[4 + 3 * 5 + 2]);
    }

    [Fact]
    public void Another_map_opens_with_nothing_to_undo_and_the_grid_is_left_alone()
    {
        using var rig = open();
        // Makes a step in map 1, so there is something that could wrongly be undone in map 2.
        rig.TapCell(0, 0);
        rig.TapScreen(rig.read(() => rig.panel.savedMapObject["2"].gameObject));
        rig.Frames();
        var second = rig.mapString;
        undoKeys(rig);
        Assert.Equal(second, rig.mapString);
        Assert.Equal(0, rig.read(() => rig.editor.history.undoCount));
    }

    [Fact]
    public void A_test_game_keeps_the_map_open_so_its_history_goes_on_after_it_but_not_after_the_menu()
    {
        using var rig = open();
        rig.ChangePalette();
        rig.Choose('S');
        rig.TapCell(1, 3);
        // The play button is hidden while the paint palette is up, so the test returns to the
        // settings palette first.
        rig.ChangePalette();
        var painted = rig.mapString;
        rig.TapScreen(rig.read(() => rig.editor.eventListener.playButtonObj));
        rig.Frames();
        Assert.Equal(GameScene.NAME, rig.scene);
        rig.read(() => { Controls.instance.backButton(); return 0; });
        rig.Frames(3);
        Assert.Equal(painted, rig.mapString);
        undoKeys(rig);
        Assert.Equal(MAP, rig.mapString);
        rig.Keys(KeyCode.Y, KeyCode.LeftControl);
        Assert.Equal(painted, rig.mapString);

        rig.TapScreen(rig.read(() => rig.editor.eventListener.backButtonObj));
        rig.Frames();
        Assert.Equal("menu", rig.scene);
        // Reopening the editor after the menu loads the saved map: the text is the painted one,
        // but the steps are gone.
        rig.game.host.Scenes.LoadSceneNow(EditorScene.NAME);
        rig.Frames(2);
        Assert.Equal(painted, rig.mapString);
        Assert.Equal(0, rig.read(() => rig.editor.history.undoCount));
    }

    [Fact]
    public void Ctrl_Z_while_typing_a_name_undoes_nothing()
    {
        using var rig = open();
        rig.TapCell(0, 0);
        rig.TapScreen(rig.read(() => rig.panel.currentMapInputField.gameObject));
        undoKeys(rig);
        // The tap raised the number of H from 3 to 4. A '4' still at the end shows that the keys
        // went to the name field and not to the history.
        Assert.Equal('4', rig.mapString[^1]);
    }
}
