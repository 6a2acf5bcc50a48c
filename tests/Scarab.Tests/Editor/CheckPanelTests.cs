/*
 * Tests the editor's map check, which lists notes about a map and marks the cells they name. A
 * test opens a stored map with open, taps Check through check, then reads the panel's texts and
 * the positions from marks; the theory calls MapCheck.run directly. Cells are counted in two ways:
 * marks sit at zero-based grid positions, while notes count columns and rows from 1.
 */
using System.Text.Json;
using Host;
using MapEditor;
using Scarab.Cli;
using Xunit;

public class CheckPanelTests
{
    // 5 × 3: a second player start at (3, 0), a '!' at (1, 1), a teleport entrance (4) at (4, 2) with no exit
    const string FAULTY = "0503" + "P0PD0" + "S!SSS" + "0000a" + "4";

    static EditorRig open(string map) => new(() =>
    {
        PlayerPrefs.SetString("MAPS", "1");
        PlayerPrefs.SetString("MAP_1", map);
    });

    static CheckPanel check(EditorRig rig)
    {
        rig.TapScreen(rig.read(() => HostContext.Current.RootObjects.First(o => o.name == "EditorUi").Find("Check")));
        rig.Frames();
        return rig.read(() => rig.editor.checkPanel);
    }

    /// <summary>
    /// Gives an empty array when the CheckMarks object is missing or destroyed, so a closed list
    /// reads as no marks.
    /// </summary>
    static (float x, float y)[] marks(EditorRig rig) => rig.read(() =>
        HostContext.Current.RootObjects.FirstOrDefault(o => o.name == "CheckMarks" && !o.destroyed)?.Children
            .Where(c => c.name == "Mark").Select(c => (c.localPosition.x, c.localPosition.y)).ToArray() ?? Array.Empty<(float, float)>());

    [Fact]
    public void The_check_lists_the_texts_of_check_map_and_marks_each_cell_it_names()
    {
        using var rig = open(FAULTY);
        var panel = check(rig);
        // The command line's JSON log for the same map supplies the expected texts, so wording and
        // order must both agree.
        var cli = JsonDocument.Parse(CheckMapCommand.check(FAULTY, false, true).json).RootElement.GetProperty("log").EnumerateArray().Select(e => e.GetString());
        Assert.Equal(cli, rig.read(() => panel.notes.Select(n => n.text).ToList()));
        Assert.Equal(3, rig.read(() => panel.notes.Count));
        Assert.True(CheckPanel_shown(rig));
        Assert.StartsWith("3 to look at", rig.read(() => panel.title.text));
        Assert.StartsWith("1  grid character 'P' at column 3, row 1 is a second start", rig.read(() => panel.body.text));
        // Sorted by x, so creation order does not matter. The second P, "column 3, row 1" in the
        // text, is marked at (2, 0).
        Assert.Equal(new[] { (1f, 1f), (2f, 0f), (4f, 2f) }, marks(rig).OrderBy(m => m.x).ToArray());
    }

    static bool CheckPanel_shown(EditorRig rig) => rig.read(() => CheckPanel.shown);

    /// <summary>
    /// H and O take one digit each in reading order, so a missing or bad second digit belongs to
    /// the O: index 9 in a grid 5 wide is zero-based (4, 1), named as (5, 2).
    /// </summary>
    [Theory]
    [InlineData("0502" + "HP00D" + "SSSSO" + "3", MapLoader.MISSING_CONNECTIONS, 5, 2)]
    [InlineData("0502" + "HP00D" + "SSSSO" + "3=", "connection digit '='", 5, 2)]
    [InlineData("0502" + "HP\u0007" + "0DSSSSO" + "33", "unknown grid character U+0007", 3, 1)]
    public void A_note_about_a_cell_names_it_even_where_the_editor_cannot_draw_the_fault(string map, string text, int x, int y)
    {
        MapCheck.run(map, false, true, out var notes);
        var note = Assert.Single(notes);
        Assert.StartsWith(text, note.text);
        Assert.Equal(new Common.Point(x, y), note.cell);
    }

    [Fact]
    public void A_clean_map_says_so_and_a_change_to_the_grid_takes_the_list_away()
    {
        using var rig = open("0502" + "P000D" + "SSSSS");
        var panel = check(rig);
        Assert.Equal("Nothing to fix: the game loads this map as it is", rig.read(() => panel.title.text));
        Assert.Equal("", rig.read(() => panel.body.text));

        rig.read(() => { rig.grid.createEmptyMap(5, 2); return 0; });
        check(rig);
        // The cells are changed directly, without a tap, and the list must be gone after one
        // frame.
        rig.read(() => { rig.grid.map[0, 0].updateSprite('P'); rig.grid.map[1, 0].updateSprite('P'); return 0; });
        rig.Frames();
        Assert.False(CheckPanel_shown(rig));
        Assert.Empty(marks(rig));
    }

    [Fact]
    public void The_back_key_closes_the_list_and_leaves_the_editor_open()
    {
        using var rig = open(FAULTY);
        check(rig);
        rig.Keys(KeyCode.Escape);
        Assert.False(CheckPanel_shown(rig));
        Assert.Empty(marks(rig));
        Assert.Equal(EditorScene.NAME, rig.scene);
    }
}
