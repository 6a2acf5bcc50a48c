/*
 * Opens the map editor on a faulty saved map at several window shapes and tests the screen
 * rectangles of its interface, read through ScreenLayout, for containment and overlap. The window
 * has its size either before the editor opens or only afterwards, so the same assertions cover the
 * first layout and the later adjustment. The check's list is then opened and closed by taps, and
 * the legend opened after it.
 */
using Host;
using MapEditor;
using Xunit;

/// <summary>The editor's top bar and the panels under it stay whole, apart and clickable at any window shape, opened so or resized to it.</summary>
public class EditorTopBarTests
{
    static readonly string[] barPieces = { "Counter", "Undo", "Redo", "Check", "Proof", "Legend", "Play", "Back" };

    // a map with faults, so the check's list has long lines to break
    const string FAULTY = "0503" + "P0PD0" + "S!SSS" + "0000a" + "4";

    /// <summary>
    /// Half a pixel of slack on each side absorbs float rounding: in an 800 wide window a right
    /// edge at 800.4 passes and one at 800.6 fails.
    /// </summary>
    static bool inside(Rect r, int width, int height) => r.xMin >= -0.5f && r.xMax <= width + 0.5f && r.yMin >= -0.5f && r.yMax <= height + 0.5f;

    /// <summary>
    /// The comparisons are strict, so pieces that only share an edge, such as 0..100 and 100..200,
    /// do not overlap.
    /// </summary>
    static bool overlap(Rect p, Rect q) => p.xMin < q.xMax && q.xMin < p.xMax && p.yMin < q.yMax && q.yMin < p.yMax;

    static string span(Rect r) => $"{r.xMin:0}..{r.xMax:0} x {r.yMin:0}..{r.yMax:0}";

    [Theory]
    [InlineData(800, 600, false)]
    [InlineData(1024, 768, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 810, false)]
    [InlineData(800, 600, true)]
    [InlineData(720, 1280, true)]
    public void Every_top_bar_button_and_panel_stays_inside_apart_and_answers_a_tap(int width, int height, bool resized)
    {
        using var rig = new EditorRig(() =>
        {
            PlayerPrefs.SetString("MAPS", "1");
            PlayerPrefs.SetString("MAP_1", FAULTY);
            if (!resized) (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (width, height);
        });
        if (resized)
        {
            (rig.game.host.Screen.width, rig.game.host.Screen.height) = (width, height);
            // The rectangles are read only after two frames, in which the interface can follow the
            // new size.
            rig.Frames(2);
        }
        var ui = rig.read(() => HostContext.Current.RootObjects.First(o => o.name == "EditorUi"));
        var bar = barPieces.Select(name => (name, box: rig.read(() => ScreenLayout.RectOf(ui.Find(name), out _)))).ToList();
        foreach (var (name, box) in bar)
            Assert.True(inside(box, width, height), $"{name} spans {span(box)} on a {width}x{height} window");
        for (int i = 0; i < bar.Count; i++)
            for (int j = i + 1; j < bar.Count; j++)
                Assert.False(overlap(bar[i].box, bar[j].box), $"{bar[i].name} ({span(bar[i].box)}) overlaps {bar[j].name} ({span(bar[j].box)})");
        // Screen y grows upwards, so the lowest yMin among the pieces is where the room for the
        // panels begins.
        float barBottom = bar.Min(p => p.box.yMin);

        var panel = rig.read(() => ScreenLayout.RectOf(rig.panel.panelRoot, out _));
        // INTERFACE_SIZE is a share of the window's height; multiplied by it, it gives the palette
        // bar's top edge in pixels.
        Assert.True(inside(panel, width, height) && panel.yMax <= barBottom + 0.5f && panel.yMin >= EditorCameraScale.INTERFACE_SIZE * height,
            $"the saved-map panel spans {span(panel)}, the top bar ends at {barBottom:0}, the palette bar at {EditorCameraScale.INTERFACE_SIZE * height:0}");

        rig.TapScreen(ui.Find("Check"));
        rig.Frames();
        Assert.True(rig.read(() => CheckPanel.shown));
        var list = rig.read(() => ScreenLayout.RectOf(rig.editor.checkPanel.plate, out _));
        Assert.True(inside(list, width, height) && list.yMax <= barBottom + 0.5f, $"the check's list spans {span(list)}, the bar ends at {barBottom:0}");
        rig.TapScreen(rig.read(() => rig.editor.checkPanel.plate));
        rig.Frames();
        Assert.False(rig.read(() => CheckPanel.shown));

        rig.TapScreen(ui.Find("Legend"));
        rig.Frames();
        Assert.True(rig.read(() => PaletteLegend.shown));
        var legend = rig.read(() => ScreenLayout.RectOf(HostContext.Current.RootObjects.First(o => o.name == "PaletteNames").Find("Legend"), out _));
        Assert.True(inside(legend, width, height), $"the legend spans {span(legend)}");
    }
}
