/*
 * Resizes the editor's grid from its four sides and compares the whole map string before and
 * after, so cells, header and trailing numbers are checked together. The string holds width and
 * height as two digits each, the rows from the bottom up, then one digit for each cell that
 * carries a number. Some tests call the button's method by reflection and others tap the button on
 * screen; both ways run against a live EditorRig.
 */
using MapEditor;
using Xunit;

public class EditorResizeTests
{
    // 5 × 5: a switch (3) bottom left, diamonds in the left column, a player, a teleport exit (5)
    const string MAP = "0505" + "H00P0" + "C0000" + "500G0" + "000n0" + "00000" + "35";

    static EditorRig open(string map = MAP)
    {
        var rig = new EditorRig(() => { Host.PlayerPrefs.SetString("MAPS", "1"); Host.PlayerPrefs.SetString("MAP_1", map); });
        return rig;
    }

    /// <summary>
    /// Rows are stored bottom first, so incTop adds its empty row at the end of the cells and
    /// incDown at their start, pushing the rest up by one. The sides that shrink here lose empty
    /// cells, which is why 35 stays whole.
    /// </summary>
    [Theory]
    [InlineData(nameof(SettingsPalette.incTop), "0506" + "H00P0" + "C0000" + "500G0" + "000n0" + "00000" + "00000" + "35")]
    [InlineData(nameof(SettingsPalette.incDown), "0506" + "00000" + "H00P0" + "C0000" + "500G0" + "000n0" + "00000" + "35")]
    [InlineData(nameof(SettingsPalette.incLeft), "0605" + "0H00P0" + "0C0000" + "0500G0" + "0000n0" + "000000" + "35")]
    [InlineData(nameof(SettingsPalette.incRight), "0605" + "H00P00" + "C00000" + "500G00" + "000n00" + "000000" + "35")]
    [InlineData(nameof(SettingsPalette.decRight), "0405" + "H00P" + "C000" + "500G" + "000n" + "0000" + "35")]
    [InlineData(nameof(SettingsPalette.decTop), "0504" + "H00P0" + "C0000" + "500G0" + "000n0" + "35")]
    public void Growing_or_shrinking_a_side_keeps_every_other_cell_in_place_with_its_number(string button, string expected)
    {
        using var rig = open();
        rig.read(() => { ButtonCall(rig, button); return 0; });
        rig.Frames(2);
        Assert.Equal(expected, rig.mapString);
    }

    /// <summary>
    /// Calls the parameterless operation straight on the palette, with no tap or button lookup.
    /// Callers wrap it in rig.read so that it runs inside the host context.
    /// </summary>
    static void ButtonCall(EditorRig rig, string button) =>
        typeof(SettingsPalette).GetMethod(button)!.Invoke(rig.editor.paletteController.settingsPalette, null);

    [Fact]
    public void Shrinking_the_left_side_takes_its_diamonds_off_the_counter_and_its_switch_out_of_the_digits()
    {
        using var rig = open();
        Assert.Equal(2, rig.read(() => rig.editor.numDiamonds));
        rig.read(() => { ButtonCall(rig, nameof(SettingsPalette.decLeft)); return 0; });
        // The lost column held H, C and 5 from the bottom up. The switch takes its digit 3 with
        // it, while the teleport exit n in the remaining columns keeps its 5.
        Assert.Equal("0405" + "00P0" + "0000" + "00G0" + "00n0" + "0000" + "5", rig.mapString);
        Assert.Equal(0, rig.read(() => rig.editor.numDiamonds));
    }

    [Theory]
    [InlineData(50, 10, nameof(SettingsPalette.incLeft))]
    [InlineData(50, 10, nameof(SettingsPalette.incRight))]
    [InlineData(10, 50, nameof(SettingsPalette.incTop))]
    [InlineData(10, 4, nameof(SettingsPalette.decTop))]
    [InlineData(10, 4, nameof(SettingsPalette.decDown))]
    [InlineData(4, 10, nameof(SettingsPalette.decLeft))]
    public void A_side_at_its_limit_of_4_or_50_cells_does_not_move(int width, int height, string button)
    {
        using var rig = open();
        // The empty grid is made directly at the limit. A move would show in the header, for
        // example 5110 instead of 5010.
        rig.read(() => { rig.grid.createEmptyMap(width, height); return 0; });
        var before = rig.mapString;
        rig.Settings(button);
        Assert.Equal(before, rig.mapString);
    }

    [Fact]
    public void The_resize_buttons_work_from_the_settings_palette_and_the_view_refits_the_new_size()
    {
        using var rig = open();
        float before = rig.read(() => rig.editor.editorCameraScale.cameraScaleMaxZoom);
        // Six taps take the height from 5 to 11, which needs more zoom than the first view had.
        for (int i = 0; i < 6; i++) rig.Settings(nameof(SettingsPalette.incTop));
        Assert.Equal(11, rig.read(() => rig.grid.height));
        Assert.True(rig.read(() => rig.editor.editorCameraScale.cameraScaleMaxZoom) > before);
        Assert.Equal(rig.read(() => rig.editor.editorCameraScale.cameraScaleMaxZoom), rig.read(() => Host.Camera.main.orthographicSize), 3);
    }
}
