/*
 * Tests copying and pasting maps as text with Ctrl+C and Ctrl+V. The rig opens stored map 1, a
 * test fills the clipboard by key or by SetText, and paste presses the keys and waits a frame. A
 * good text must become a new selected map, and a refused one must leave the id list, the grid and
 * the stored text alone and show a message.
 */
using System.Globalization;
using Host;
using MapEditor;
using Xunit;

public class EditorClipboardTests
{
    /// <summary>
    /// The digits 3, 1 and 2 belong to H, a and n in reading order; the '5' is the map's one
    /// diamond.
    /// </summary>
    const string MAP = "0504" + "H000P" + "GG5GG" + "a000n" + "00000" + "312";

    static EditorRig open(Action also = null) => new(() =>
    {
        PlayerPrefs.SetString("MAPS", "1");
        PlayerPrefs.SetString("MAP_1", MAP);
        also?.Invoke();
    });

    static IClipboard clipboard(EditorRig rig) => rig.read(() => HostContext.Current.App.clipboard);

    static void paste(EditorRig rig)
    {
        rig.Keys(KeyCode.V, KeyCode.LeftControl);
        rig.Frames();
    }

    [Fact]
    public void Copy_then_paste_makes_a_new_selected_map_with_the_same_text()
    {
        using var rig = open();
        rig.Keys(KeyCode.C, KeyCode.LeftControl);
        Assert.Equal(MAP, clipboard(rig).GetText());
        paste(rig);

        // The id list is separated by spaces and the new map goes in front of the old one.
        var ids = rig.stored("MAPS").Split(' ');
        Assert.Equal(2, ids.Length);
        Assert.Equal("1", ids[1]);
        Assert.Equal(ids[0], rig.read(() => rig.panel.selectedId));
        Assert.Equal(MAP, rig.mapString);
        Assert.Equal(MAP, rig.stored("MAP_" + ids[0]));
        Assert.Equal(1, rig.read(() => rig.editor.numDiamonds));
        Assert.True(rig.read(() => rig.panel.savedMapObject["1"].gameObject.activeSelf));
    }

    [Fact]
    public void A_text_copied_with_a_line_break_pastes_as_the_map_it_holds()
    {
        using var rig = open();
        // Spaces are cells here, and the last one completes the second row. Trimming all white
        // space from the end would leave 9 cells of 10.
        var text = "0502" + "P  D " + "SSSS ";
        clipboard(rig).SetText("  " + text + "\r\n");
        paste(rig);
        Assert.Equal(text, rig.mapString);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a recipe for lentils")]
    [InlineData("0505PD")]
    [InlineData("0202P\u0001DS")]
    public void A_malformed_paste_is_refused_with_the_loaders_reason_and_changes_nothing(string text)
    {
        using var rig = open();
        // An unsaved S makes the grid differ from the stored text, so a refused paste that saved
        // or reloaded the map would show up below.
        rig.ChangePalette();
        rig.Choose('S');
        rig.TapCell(1, 3);
        rig.ChangePalette();
        var grid = rig.mapString;
        clipboard(rig).SetText(text);
        paste(rig);
        Assert.False(MapText.tryParse(text, out _, out var reason));
        Assert.Equal("Not pasted: the clipboard holds no map: " + reason, rig.read(() => rig.editor.message.shownText));
        Assert.Equal("1", rig.stored("MAPS"));
        Assert.Equal(grid, rig.mapString);
        Assert.Equal(MAP, rig.stored("MAP_1"));
        Assert.Equal(1, rig.read(() => rig.editor.history.undoCount));
    }

    [Fact]
    public void With_999_maps_a_paste_is_refused()
    {
        // Id 1 plus the 998 ids from 2 to 999 makes 999.
        var all = "1 " + string.Join(" ", Enumerable.Range(2, 998).Select(i => i.ToString(CultureInfo.InvariantCulture)));
        using var rig = open(() => PlayerPrefs.SetString("MAPS", all));
        clipboard(rig).SetText(MAP);
        paste(rig);
        Assert.Equal("999 maps already: delete one to make another", rig.read(() => rig.editor.message.shownText));
        Assert.Equal(all, rig.stored("MAPS"));
        Assert.Equal("1", rig.read(() => rig.panel.selectedId));
    }
}
