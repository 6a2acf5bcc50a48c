/*
 * Tests painting, numbering, loading and saving on the editor's grid. Most tests work through taps
 * and drags at cell positions and compare the map text, which is two digits of width, two of
 * height, the cells row by row, and then one character for each numbered cell. The default map is
 * 20 by 15. Painting needs the paint palette, so tests call ChangePalette before Choose; in the
 * settings palette a tap on a numbered cell changes its number instead. DeveloperMapFileTests
 * covers writing a level file to disk.
 */
using Common;
using Host;
using MapEditor;
using Xunit;

public class EditorGridTests
{
    static string empty(int cells) => new('0', cells);

    /// <summary>
    /// With 5 frames the mouse moves one cell a frame; with 1 it leaps from x = 0 to x = 5, so the
    /// cells passed over must be filled in between two positions.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_mouse_drag_over_six_cells_paints_all_six_however_few_frames_it_takes(int frames)
    {
        using var rig = new EditorRig();
        rig.ChangePalette();
        rig.Choose('G');
        rig.input.MoveMouse(rig.screenOf(new Vector3(0, 3, 0)));
        rig.input.SetMouseButton(0, true);
        rig.Frames();
        for (int f = 1; f <= frames; f++)
        {
            // Multiplying by 5f first keeps the division in floating point: with 2 frames the
            // stops are 2.5 and 5.
            rig.input.MoveMouse(rig.screenOf(new Vector3(5f * f / frames, 3, 0)));
            rig.Frames();
        }
        rig.input.SetMouseButton(0, false);
        rig.Frames(2);
        var text = rig.mapString;
        // Row 3 starts at 4 + 3 * 20 = 64. Seven characters are read so that the cell after the
        // drag is seen to be empty, and the count below rules out paint elsewhere.
        Assert.Equal("GGGGGG0", text.Substring(4 + 3 * 20, 7));
        Assert.Equal(6, text.Count(c => c == 'G'));
    }

    [Fact]
    public void A_painted_map_goes_through_its_text_and_comes_back_with_the_same_cells_and_numbers_and_the_game_reads_it_alike()
    {
        using var rig = new EditorRig();
        rig.ChangePalette();
        rig.Choose('G');
        rig.Drag((0, 0), (1, 0), (2, 0), (3, 0));
        rig.Choose('C');
        rig.Drag((1, 0), (2, 0));                 // diamonds into the grass
        rig.Choose('P');
        rig.TapCell(0, 1);
        rig.Choose('H');
        rig.TapCell(4, 1);
        rig.Choose('O');
        rig.TapCell(6, 2);
        rig.Choose('a');
        rig.TapCell(19, 14);
        // Back to the settings palette, where taps raise numbers: H goes from 0 to 3, the O keeps
        // 0, and the a reaches 11, written as ';'.
        rig.ChangePalette();
        for (int i = 0; i < 3; i++) rig.TapCell(4, 1);
        for (int i = 0; i < 11; i++) rig.TapCell(19, 14);   // 0..12 wraps past 12 to ... 11

        var text = rig.mapString;
        Assert.StartsWith("2015" + "G55G", text);
        Assert.EndsWith("30;", text);                          // the switch, the block, the teleport, in reading order
        Assert.Equal(2, rig.read(() => rig.editor.numDiamonds));

        var before = rig.read(() => snapshot(rig.grid));
        // Loads the map's own text over itself; the snapshots on both sides show whether a cell or
        // number was lost on the way.
        Assert.True(rig.read(() => rig.grid.loadMap(text, out _)));
        Assert.Equal(before, rig.read(() => snapshot(rig.grid)));
        Assert.Equal(text, rig.mapString);

        using var played = GameHarness.Play(text);
        // The game counts from 1: the P painted at (0, 1) is at (1, 2), and tile (2, 1) is the '5'
        // at (1, 0), which the game sees as grass.
        Assert.Equal(new Point(1, 2), played.player0.tile.pos);
        Assert.Equal(EMapTile.grass, played.tile(2, 1).type);
        // H carries 3 and O carries 0, so the two connections add up to 3.
        Assert.Equal(3, played.read(() => MapLoader.instance.switchesTargets[0].connection) + played.read(() => MapLoader.instance.switches[0].connection));
    }

    /// <summary>
    /// Lists type and number for each cell in reading order, with -1 where a cell has no number, so
    /// that a missing number differs from 0.
    /// </summary>
    static List<(char, int)> snapshot(EditorGenerateMap grid)
    {
        var cells = new List<(char, int)>();
        for (int y = 0; y < grid.height; y++)
            for (int x = 0; x < grid.width; x++)
                cells.Add((grid.map[x, y].type, grid.map[x, y].tileNum?.num ?? -1));
        return cells;
    }

    [Fact]
    public void An_empty_four_by_four_map_is_its_size_and_sixteen_empty_cells()
    {
        using var rig = new EditorRig();
        rig.read(() => { rig.grid.createEmptyMap(4, 4); return 0; });
        Assert.Equal("0404" + empty(16), rig.mapString);
    }

    [Fact]
    public void Connection_digits_follow_the_grid_in_reading_order_and_run_past_nine_as_the_characters_after_it()
    {
        using var rig = new EditorRig();
        var text = rig.read(() =>
        {
            var g = rig.grid;
            g.createEmptyMap(20, 15);
            // The last cell is set first on purpose: the text must order the digits by position,
            // giving ";2" (11, then 2), and not by when they were set.
            g.map[19, 14].updateSprite('a');
            g.map[19, 14].tileNum.num = 2;
            g.map[1, 0].updateSprite('H');
            g.map[1, 0].tileNum.num = 11;
            return g.getCurrentMapString();
        });
        Assert.Equal(4 + 300 + 2, text.Length);
        Assert.EndsWith(";2", text);
    }

    [Fact]
    public void Loading_counts_the_diamonds_plain_and_in_grass_and_shows_the_count()
    {
        using var rig = new EditorRig();
        // Seven '5' cells and three 'C' cells make ten diamonds; ten empty cells fill up the 5 by
        // 4 grid.
        var text = "0504" + "55555" + "55CCC" + empty(10);
        rig.read(() => rig.grid.loadMap(text, out _));
        Assert.Equal(10, rig.read(() => rig.editor.numDiamonds));
        Assert.Equal("10 x", rig.read(() => rig.editor.diamondsText.text));
    }

    [Fact]
    public void A_text_the_map_checker_refuses_leaves_the_grid_as_it_was_and_says_why()
    {
        using var rig = new EditorRig();
        var before = rig.mapString;
        // The size promises 300 cells and two follow, so the text is refused before the grid
        // changes.
        Assert.False(rig.read(() => rig.grid.loadMap("2015GG", out _)));
        Assert.Equal(before, rig.mapString);
        Assert.Contains(rig.logTexts, t => t.Contains("map text too short"));
    }

    [Fact]
    public void Each_player_has_one_start_cell()
    {
        using var rig = new EditorRig();
        rig.ChangePalette();
        rig.Choose('P');
        rig.TapCell(2, 2);
        rig.TapCell(5, 5);
        // A second tap on the cell that already holds the start must keep it there, not remove it.
        rig.TapCell(5, 5);
        rig.Choose('N');
        rig.TapCell(7, 7);
        rig.TapCell(8, 7);
        var text = rig.mapString;
        Assert.Equal(1, text.Count(c => c == 'P'));
        Assert.Equal(1, text.Count(c => c == 'N'));
        Assert.Equal('P', rig.cell(5, 5).type);
        Assert.Equal('N', rig.cell(8, 7).type);
    }

    [Fact]
    public void A_player_start_loaded_with_a_map_is_found_and_moved_by_the_first_painting()
    {
        using var rig = new EditorRig();
        // This start comes from the text and not from the brush, so the first painting has to find
        // it in the grid to clear it.
        rig.read(() => rig.grid.loadMap("0404" + "P" + empty(15), out _));
        rig.ChangePalette();
        rig.Choose('P');
        rig.TapCell(3, 3);
        Assert.Equal(1, rig.mapString.Count(c => c == 'P'));
        Assert.Equal('0', rig.cell(0, 0).type);
    }

    /// <summary>
    /// The cycle has 13 values, so tap 13 returns to 0 and tap 14 gives 1.
    /// </summary>
    [Theory]
    [InlineData(5, "5")]
    [InlineData(12, "12")]
    [InlineData(13, "0")]
    [InlineData(14, "1")]
    public void Tapping_a_numbered_cell_in_settings_mode_cycles_its_number_through_0_to_12(int taps, string shown)
    {
        using var rig = new EditorRig(() => PlayerPrefs.SetString("MAPS", "3"));
        // The map is loaded directly, so the zoom is adjusted by hand before TapCell works out
        // screen points through the camera.
        rig.read(() => { rig.grid.loadMap("0404" + "000H" + empty(12) + "0", out _); rig.editor.adjustZoom(); return 0; });
        for (int i = 0; i < taps; i++) rig.TapCell(3, 0);
        Assert.Equal(shown, rig.read(() => rig.cell(3, 0).tileNum._numberImage.number));
        // The cell shows 12 with two digits, but the text keeps one character per number, here
        // '<'.
        Assert.EndsWith(U.toChar(int.Parse(shown)).ToString(), rig.mapString);
    }

    [Fact]
    public void Grass_takes_the_objects_laid_on_it_while_the_press_lasts_and_a_new_press_lays_them_plain()
    {
        using var rig = new EditorRig();
        rig.ChangePalette();
        rig.Choose('G');
        rig.Drag((0, 0), (1, 0), (2, 0));
        rig.Choose('C');
        // Diamonds dragged over grass become '5', the diamond in grass, and the third cell stays
        // plain G.
        rig.Drag((0, 0), (1, 0));
        Assert.Equal("55G", new string(new[] { rig.cell(0, 0).type, rig.cell(1, 0).type, rig.cell(2, 0).type }));
        rig.TapCell(0, 0);                                    // a new press on a diamond in grass
        Assert.Equal('C', rig.cell(0, 0).type);
        Assert.Equal(2, rig.read(() => rig.editor.numDiamonds));
        rig.Choose('B');
        rig.TapCell(1, 0);                                    // a bomb on a diamond in grass
        // Unlike the repeated diamond above, a different object on a '5' gives '4' and not a plain
        // 'B'. The diamond it replaces leaves the count.
        Assert.Equal('4', rig.cell(1, 0).type);
        Assert.Equal(1, rig.read(() => rig.editor.numDiamonds));
        rig.Choose('G');
        rig.TapCell(0, 0);
        Assert.Equal(0, rig.read(() => rig.editor.numDiamonds));
    }

    [Fact]
    public void A_numbered_cell_painted_with_another_numbered_kind_keeps_its_number_and_grass_takes_it_away()
    {
        using var rig = new EditorRig();
        rig.read(() => rig.grid.loadMap("0404" + "a" + empty(15) + "7", out _));
        rig.ChangePalette();
        rig.Choose('U');
        rig.TapCell(0, 0);
        Assert.Equal(7, rig.read(() => rig.cell(0, 0).tileNum.num));
        rig.Choose('G');
        rig.TapCell(0, 0);
        // Grass has no number, so the 7 must also leave the end of the text, or a later reading
        // would find a digit too many.
        Assert.Null(rig.read(() => rig.cell(0, 0).tileNum));
        Assert.Equal("0404" + "G" + empty(15), rig.mapString);
    }
}

public class DeveloperMapFileTests
{
    [Fact]
    public void The_developer_save_writes_the_level_file_under_the_data_folder_and_logs_what_it_replaces()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-editor-");
        try
        {
            using var rig = new EditorRig();
            rig.read(() =>
            {
                // The data folder is redirected before the first save so that the level file lands
                // in the temporary directory.
                HostContext.Current.App.persistentDataPath = dir.FullName;
                rig.grid.currentMap = 7;
                rig.grid.saveMapInFile("0401P00D");
                // Saving again under the same number replaces the file, and the log keeps the old
                // text.
                rig.grid.saveMapInFile("0401PCCD");
                return 0;
            });
            var file = Path.Combine(dir.FullName, "Resources", "Maps", "map7.txt");
            Assert.Equal("0401PCCD", File.ReadAllText(file));
            Assert.Contains(rig.logTexts, t => t == "Deleting Map7: 0401P00D");
            Assert.Contains(rig.logTexts, t => t == "  Saving Map7: 0401PCCD");
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!));
        }
        finally
        {
            // The rig is declared inside the try block, so it is disposed before its folder is
            // deleted.
            dir.Delete(recursive: true);
        }
    }
}
