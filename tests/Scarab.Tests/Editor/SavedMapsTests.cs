/*
 * Drives the editor's list of saved maps and checks what reaches the store. MAPS holds the ids
 * separated by spaces with the selected map first, MAP_ plus an id holds the map text and MAPNAME_
 * plus an id its name. Most tests fill these keys before the scene opens, then tap rows, the bin
 * or the add button, or type into the name field, and compare the stored keys with the grid. The
 * later tests feed in damaged data and check that the stored text outlives it.
 */
using Host;
using MapEditor;
using Xunit;

public class SavedMapsTests
{
    /// <summary>
    /// Each text has as many cells as its header asks for, 4 × 4 or 5 × 5, and all three differ, so
    /// comparing the map string tells which one is loaded.
    /// </summary>
    const string MAP5 = "0404" + "P00D" + "000000000000";
    const string MAP9 = "0404" + "GGGG" + "C00P" + "00000000";
    const string MAP2 = "0505" + "P" + "000000000000000000000000";

    /// <summary>
    /// Writes the list exactly as given, so a test can name ids in it that have no map, or repeat
    /// one. A null text writes the name without a MAP_ key. It must run inside the host context, as
    /// the arrange step does.
    /// </summary>
    static void store(string maps, params (string id, string text, string name)[] saved)
    {
        PlayerPrefs.SetString("MAPS", maps);
        foreach (var (id, text, name) in saved)
        {
            if (text != null) PlayerPrefs.SetString("MAP_" + id, text);
            PlayerPrefs.SetString("MAPNAME_" + id, name);
        }
    }

    /// <summary>
    /// Map 5 comes first in the list and is therefore the one that opens.
    /// </summary>
    static EditorRig threeMaps() => new(() => store("5 9 2", ("5", MAP5, "five"), ("9", MAP9, "nine"), ("2", MAP2, "two")));

    static SavedMap row(EditorRig rig, string id) => rig.read(() => rig.panel.savedMapObject[id]);

    [Fact]
    public void The_first_visit_makes_one_map_named_with_the_date_and_the_automatic_save_writes_it_within_five_seconds()
    {
        using var rig = new EditorRig();
        var ids = rig.stored("MAPS");
        Assert.Matches("^[0-9]{1,3}$", ids);
        Assert.Matches(@"^\d\d/\d\d/\d\d \d{1,2}:\d\d$", rig.stored("MAPNAME_" + ids));
        Assert.Equal((20, 15), (rig.read(() => rig.grid.width), rig.read(() => rig.grid.height)));
        // The id and the name are stored at once, but the map text waits for the automatic save.
        Assert.Null(rig.stored("MAP_" + ids));
        // One frame as long as the whole save interval makes the save due without stepping through
        // it. The text is then the header 2015 and 20 × 15 = 300 empty cells.
        rig.game.Frames(1, AutomaticSave.TIME_AUTOMATIC_SAVE * 1000);
        Assert.Equal("2015" + new string('0', 300), rig.stored("MAP_" + ids));
    }

    [Fact]
    public void The_time_of_a_new_map_reads_month_day_year_and_the_hour_without_its_zero()
    {
        Assert.Equal("03/05/24 9:07", MapEditor.Util.format(new DateTime(2024, 3, 5, 9, 7, 0)));
        Assert.Equal("12/31/24 23:59", MapEditor.Util.format(new DateTime(2024, 12, 31, 23, 59, 0)));
    }

    [Fact]
    public void Tapping_a_row_saves_the_map_on_the_grid_loads_that_one_and_moves_it_to_the_front()
    {
        using var rig = threeMaps();
        Assert.Equal(MAP5, rig.mapString);
        // The selected map's row is hidden; its name stands in the input field instead.
        Assert.False(rig.read(() => row(rig, "5").gameObject.activeSelf));
        // The editor opens on the settings palette, so painting needs a change to the paint
        // palette first and a second change to go back.
        rig.ChangePalette();
        rig.Choose('S');
        rig.TapCell(1, 1);
        rig.ChangePalette();
        rig.TapScreen(row(rig, "2").gameObject);
        rig.Frames();
        Assert.Equal(MAP2, rig.mapString);
        Assert.Equal("2 5 9", rig.stored("MAPS"));
        // After the four header characters come the two lowest rows of four cells. The S painted
        // at (1, 1) is the second cell of the second row, which shows that leaving map 5 saved it.
        Assert.Equal("P00D" + "0S00", rig.stored("MAP_5").Substring(4, 8));
        Assert.Equal("two", rig.read(() => rig.panel.currentMapInputField.text));
        Assert.Equal("two", rig.stored("MAPNAME_2"));
    }

    [Fact]
    public void The_bin_deletes_the_selected_map_and_selects_the_next_without_saving_anything_for_the_deleted_one()
    {
        using var rig = new EditorRig(() => store("2 5 9", ("2", MAP2, "two"), ("5", MAP5, "five"), ("9", MAP9, "nine")));
        var bin = rig.read(() => rig.panel.panelRoot.Find("Bin"));
        rig.TapScreen(bin);
        rig.Frames(2);
        Assert.Equal("5 9", rig.stored("MAPS"));
        // Choosing another row saves the grid under the old id first. Doing that here would bring
        // the deleted key back.
        Assert.Null(rig.stored("MAP_2"));
        Assert.Null(rig.stored("MAPNAME_2"));
        Assert.Equal(MAP5, rig.mapString);
        Assert.False(rig.read(() => rig.panel.savedMapObject.ContainsKey("2")));
    }

    [Fact]
    public void The_bin_keeps_the_only_map()
    {
        // With one id in the list the bin must leave both the list and the map text as they were.
        using var rig = new EditorRig(() => store("7", ("7", MAP5, "seven")));
        rig.TapScreen(rig.read(() => rig.panel.panelRoot.Find("Bin")));
        rig.Frames(2);
        Assert.Equal("7", rig.stored("MAPS"));
        Assert.Equal(MAP5, rig.stored("MAP_7"));
    }

    [Fact]
    public void The_add_button_saves_the_map_and_starts_an_empty_one_in_front_of_the_list()
    {
        using var rig = threeMaps();
        rig.TapScreen(rig.read(() => rig.panel.panelRoot.Find("Add")));
        rig.Frames(2);
        var ids = rig.stored("MAPS").Split(' ');
        Assert.Equal(4, ids.Length);
        // The new id goes in front and the old ones keep their order behind it.
        Assert.Equal(new[] { "5", "9", "2" }, ids[1..]);
        Assert.Equal("2015" + new string('0', 300), rig.mapString);
        Assert.Equal(0, rig.read(() => rig.editor.numDiamonds));
        Assert.True(rig.read(() => rig.panel.addButtonEnabled));
    }

    [Fact]
    public void Typed_text_renames_the_selected_map_at_each_keystroke_and_enter_ends_it()
    {
        using var rig = threeMaps();
        var field = rig.read(() => rig.panel.currentMapInputField);
        rig.TapScreen(field.gameObject);
        // Four backspaces empty the name "five". The empty name is stored too, as each change is
        // written without waiting for enter.
        rig.input.TypeText("\b\b\b\b");
        rig.Frames();
        Assert.Equal("", rig.stored("MAPNAME_5"));
        rig.input.TypeText("Tomb");
        rig.Frames();
        Assert.Equal("Tomb", rig.stored("MAPNAME_5"));
        Assert.Equal("Tomb", rig.read(() => row(rig, "5").text.text));
        // The line break ends the editing after the exclamation mark is taken, so the x typed next
        // must change nothing.
        rig.input.TypeText("!\n");
        rig.Frames();
        Assert.False(rig.read(() => field.editing));
        rig.input.TypeText("x");
        rig.Frames();
        Assert.Equal("Tomb!", rig.stored("MAPNAME_5"));

        rig.TapScreen(field.gameObject);
        rig.input.TypeText(" of the long forgotten king");
        rig.Frames();
        Assert.Equal("Tomb! of the long forgotten king", rig.stored("MAPNAME_5"));
        // The row cuts the long name to its first 16 characters and two dots, while the store
        // keeps all of it.
        Assert.Equal("Tomb! of the lon..", rig.read(() => row(rig, "5").text.text));
    }

    [Fact]
    public void A_damaged_list_shows_the_readable_maps_with_a_warning_and_removes_nothing_from_the_store()
    {
        using var rig = new EditorRig(() =>
        {
            // The list holds a word, a repeated 9 and the id 1200, which is left out even though a
            // map is stored for it. The first 9 and the 5 remain, in that order.
            store("9 x 5 9 1200", ("5", MAP5, "five"), ("9", MAP9, "nine"));
            PlayerPrefs.SetString("MAP_1200", MAP2);
        });
        Assert.Equal(MAP9, rig.mapString);
        Assert.Equal("9 5", rig.stored("MAPS"));
        // Dropping an id from the list must not delete its map text.
        Assert.Equal(MAP2, rig.stored("MAP_1200"));
        Assert.Contains(rig.logTexts, t => t.Contains("\"x\"") && t.Contains("left out"));
        Assert.Equal(Texts.get("editor.storedListDamaged"), rig.read(() => rig.editor.message.shownText));
    }

    [Fact]
    public void A_stored_map_that_cannot_be_read_opens_empty_and_keeps_its_text_until_the_player_draws()
    {
        using var rig = new EditorRig(() => store("4", ("4", "20XX" + "GGG", "broken")));
        Assert.Equal("2015" + new string('0', 300), rig.mapString);
        Assert.Contains(Texts.get("editor.storedMapUnreadable"), rig.read(() => rig.editor.message.shownText));
        // Opening the map and letting frames pass must not write the empty grid over the
        // unreadable text. Once a cell is drawn, a save may replace it.
        rig.Frames(2);
        Assert.Equal("20XX" + "GGG", rig.stored("MAP_4"));
        rig.ChangePalette();
        rig.Choose('G');
        rig.TapCell(5, 5);
        rig.read(() => rig.panel.save());
        Assert.StartsWith("2015", rig.stored("MAP_4"));
    }

    [Fact]
    public void A_map_with_an_empty_text_opens_as_an_empty_20_by_15_map()
    {
        // Map 3 is first in the list, so its empty text is the one opened, and map 5 must not be
        // taken in its place.
        using var rig = new EditorRig(() => store("3 5", ("3", "", "empty"), ("5", MAP9, "five")));
        Assert.Equal("2015" + new string('0', 300), rig.mapString);
    }

    [Fact]
    public void A_grid_the_map_checker_refuses_is_not_saved_over_the_stored_map_and_is_not_played()
    {
        using var rig = new EditorRig(() => store("5", ("5", MAP5, "five")));
        // Sets the character on the cell directly, without a palette button, to get a grid that
        // the checker refuses.
        rig.read(() => { rig.cell(2, 2).setType('\u00e9'); return 0; });
        rig.read(() => rig.panel.save());
        Assert.Equal(MAP5, rig.stored("MAP_5"));
        Assert.Contains(Texts.get("editor.mapNotSaved"), rig.read(() => rig.editor.message.shownText));
        // Play is refused for the same grid: the editor scene stays open and the message changes
        // to the one for playing.
        rig.read(() => { rig.editor.eventListener.playButton(); return 0; });
        rig.Frames(2);
        Assert.Equal(EditorScene.NAME, rig.scene);
        Assert.Equal(Texts.get("editor.mapNotPlayed"), rig.read(() => rig.editor.message.shownText));
    }
}
