/*
 * Checks the map editor's camera: the zoom that fits a map above the palette bar, the zoom limits,
 * and dragging past the edge. Tests store a map in PlayerPrefs, open an EditorRig on it, send
 * touches, wheel turns or button presses, and let frames run before measuring. Camera and editor
 * values are read through rig.read. The main measure is the camera's orthographicSize, half the
 * height of the view in cells.
 */
using Host;
using MapEditor;
using Xunit;

public class EditorCameraTests
{
    static EditorRig withMap(string text) => new(() => { PlayerPrefs.SetString("MAPS", "1"); PlayerPrefs.SetString("MAP_1", text); });

    /// <summary>
    /// Two digits each for width and height, then one '0' per cell: 4 by 4 gives "0404" and 16
    /// zeros.
    /// </summary>
    static string emptyMap(int w, int h) => w.ToString("00") + h.ToString("00") + new string('0', w * h);

    float halfHeight(EditorRig rig) => rig.read(() => Camera.main.orthographicSize);

    [Fact]
    public void A_20_by_15_map_on_a_16_by_9_screen_opens_fully_zoomed_out_above_the_bar_and_paint_mode_leaves_room_for_two_lines()
    {
        using var rig = withMap(emptyMap(20, 15));
        // 15 rows and a margin of 0.2 must fit into 0.89 of the height, so half the view is 15.2 /
        // 0.89 / 2, about 8.54. Paint mode leaves 0.79, about 9.62.
        Assert.Equal(15.2f / 0.89f / 2, halfHeight(rig), 3);
        rig.ChangePalette();
        Assert.Equal(15.2f / 0.79f / 2, rig.read(() => rig.editor.editorCameraScale.cameraScaleMaxZoom), 3);
        Assert.Equal(15.2f / 0.79f / 2, halfHeight(rig), 3);
    }

    [Fact]
    public void A_small_map_zooms_out_below_the_closest_zoom_until_the_first_pinch_and_cannot_scroll()
    {
        using var rig = withMap(emptyMap(4, 4));
        Assert.Equal(4.2f / 0.89f / 2, halfHeight(rig), 3);
        rig.input.TouchDown(1, new Vector2(500, 300));
        rig.input.TouchDown(2, new Vector2(700, 300));
        rig.Frames();
        // The fingers part from 200 to 220 pixels. That asks for a closer view than the opening
        // 2.36, but the limit now applies and the half height rises to the minimum instead.
        rig.input.TouchMove(2, new Vector2(720, 300));
        rig.Frames();
        Assert.Equal(EditorCameraScale.CAMERA_SCALE_MIN_ZOOM, halfHeight(rig));
        var scroll = rig.read(() => rig.editor.scrollCamera);
        Assert.Equal(rig.read(() => scroll._minXdistanceCamera), rig.read(() => scroll._maxXdistanceCamera), 3);
    }

    /// <summary>
    /// 4.2 / 1.1 is about 3.82 and is held at 4, while 6.6 / 1.1 = 6 passes untouched.
    /// </summary>
    [Theory]
    [InlineData(4.2f, 4f)]
    [InlineData(6.6f, 6f)]
    public void Zooming_in_divides_the_half_height_by_1_1_and_stops_at_4(float from, float to)
    {
        using var rig = withMap(emptyMap(30, 30));
        rig.read(() => Camera.main.orthographicSize = from);
        rig.Settings(nameof(SettingsPalette.zoomIn));
        Assert.Equal(to, halfHeight(rig), 3);
    }

    [Fact]
    public void Dragging_past_the_limit_moves_the_view_a_damped_way_and_it_springs_back_when_the_finger_lifts()
    {
        using var rig = withMap(emptyMap(40, 30));
        // The scroll limits depend on the zoom, so refit has to run before maxX is read.
        rig.read(() => { Camera.main.orthographicSize = 4; rig.editor.editorCameraScale.refit(); return 0; });
        var scroll = rig.read(() => rig.editor.scrollCamera);
        float maxX = rig.read(() => scroll._maxXdistanceCamera);
        rig.read(() => { Camera.main.gameObject.localPosition = new Vector3(maxX - 1, 10, -10); return 0; });
        float pixelsPerUnit = 720 / 8f;
        var start = new Vector2(900, 360);
        rig.input.TouchDown(1, start);
        rig.Frames();
        rig.input.TouchMove(1, start - new Vector2(2 * pixelsPerUnit, 0));   // the map follows the finger: the view goes right by 2
        rig.Frames();
        float x = rig.read(() => Camera.main.gameObject.localPosition.x);
        // The view starts 1 short of the limit and is pulled by 2, so it would overshoot by 1. The
        // damping turns that into (sqrt(2) - 1) / 5, about 0.08.
        Assert.Equal(maxX + (MathF.Sqrt(2) - 1) / 5, x, 3);
        rig.input.TouchUp(1, start);
        rig.game.Frames(60, 16);
        Assert.Equal(maxX, rig.read(() => Camera.main.gameObject.localPosition.x), 2);
    }

    [Theory]
    [InlineData(1200, 800, true, 15f / 16.2f)]
    [InlineData(1200, 800, false, 1f)]
    public void The_bar_is_squeezed_only_when_the_view_is_narrower_than_its_palette(int w, int h, bool paint, float squeeze)
    {
        using var rig = withMap(emptyMap(20, 15));
        rig.game.host.Screen.width = w;
        rig.game.host.Screen.height = h;
        if (paint) rig.ChangePalette();
        rig.read(() => { rig.editor.adjustZoom(); return 0; });
        var bar = rig.read(() => rig.editor.paletteController.gameObject);
        var scale = rig.read(() => bar.localScale);
        // Dividing x by y cancels the scaling common to both, leaving the sideways squeeze, here
        // 15 / 16.2 or about 0.93.
        Assert.Equal(squeeze, scale.x / scale.y, 3);
    }
}

public class EditorWheelTests
{
    /// <summary>
    /// A notch forward divides the half height by ZOOM_STEP. A notch back changes nothing, since
    /// the map already opens fully zoomed out.
    /// </summary>
    [Theory]
    [InlineData(1f, 1 / EditorCameraScale.ZOOM_STEP)]
    [InlineData(-1f, 1f)]
    public void The_wheel_zooms_like_the_zoom_buttons_and_not_past_the_whole_map(float notches, float factor)
    {
        using var rig = new EditorRig(() => { PlayerPrefs.SetString("MAPS", "1"); PlayerPrefs.SetString("MAP_1", "3030" + new string('0', 900)); });
        float before = rig.read(() => Camera.main.orthographicSize);
        rig.input.MoveMouse(new Vector2(900, 360));
        rig.input.Scroll(notches);
        rig.Frames();
        Assert.Equal(before * factor, rig.read(() => Camera.main.orthographicSize), 3);
    }
}
