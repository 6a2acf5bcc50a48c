/*
 * Checks when the pad and action buttons are active, with and without a keyboard, then looks for
 * HUD parts lying over the start or a door in each level's opening view. The visibility tests feed
 * simulated input to a ControlsRig and read whether the objects are active. The layout test opens
 * every shipped map in its own GameHarness at four screen sizes. screenRect measures the HUD parts
 * and cellRect the map cells, both in screen coordinates, so that overlap can compare them.
 */
using System.Globalization;
using Host;
using Xunit;

/// <summary>On a computer the pad and the action buttons are for the mouse and fingers only, and the HUD never hides where a level starts or ends.</summary>
public class OnScreenControlsTests
{
    static void computer(GameHarness g) => g.host.App.hasKeyboard = true;

    /// <summary>
    /// activeInHierarchy is false under an inactive parent too, so hiding a container counts as
    /// hiding the pad.
    /// </summary>
    static bool padShown(ControlsRig rig) => rig.controls.leftPad.gameObject.activeInHierarchy;
    static bool actionsShown(ControlsRig rig) => rig.controls.rightButtons.activeInHierarchy;

    [Fact]
    public void With_a_keyboard_they_wait_for_the_mouse_and_a_key_hides_them_again_for_good()
    {
        using var rig = new ControlsRig(arrange: computer);
        Assert.False(padShown(rig));
        Assert.False(actionsShown(rig));
        Assert.True(rig.controls.pausButton.activeInHierarchy);

        rig.input.MoveMouse(new Vector2(640, 360));
        rig.input.SetMouseButton(0, true);
        // Frames run between press and release; with both in the same frame the held button would
        // never be there to see.
        rig.game.Frames(2);
        rig.input.SetMouseButton(0, false);
        rig.game.Frames(2);
        Assert.True(padShown(rig));
        Assert.True(actionsShown(rig));

        rig.Key(KeyCode.Space, true);
        rig.Key(KeyCode.Space, false);
        Assert.False(padShown(rig));
        Assert.False(actionsShown(rig));
        rig.game.Frames(300); // well past the pad's three seconds
        Assert.False(padShown(rig));
    }

    [Fact]
    public void Without_a_keyboard_the_pad_and_the_buttons_show_from_the_start()
    {
        using var rig = new ControlsRig();
        Assert.True(padShown(rig));
        Assert.True(actionsShown(rig));
    }

    static readonly FolderAssets shipped = new(HostContext.DefaultAssetsFolder);

    /// <summary>The screen rectangle of a world-space button (its collider's box) or of a HUD picture.</summary>
    static Rect screenRect(GameObject o)
    {
        var hud = ScreenLayout.RectOf(o, out _);
        // A rectangle without width means that the object has no HUD picture, and its size in the
        // world is measured instead.
        if (hud.width > 0) return hud;
        var box = o.GetComponent<BoxCollider2D>();
        // The collider wins over the sprite because it may be larger or smaller than the picture.
        // An object without a collider needs a SpriteRenderer here.
        var size = box != null ? box.size : o.GetComponent<SpriteRenderer>().sprite.size;
        var s = o.lossyScale;
        // A mirrored object has a negative scale; Math.Abs keeps its size positive.
        return cellRect(o.position, size.x * Math.Abs(s.x), size.y * Math.Abs(s.y));
    }

    static Rect cellRect(Vector3 centre, float w, float h)
    {
        // Two opposite corners are projected: a 1 by 1 cell centred on (3, 2) gives (2.5, 1.5) and
        // (3.5, 2.5). Min and Abs below keep the rectangle upright whichever way the screen axes
        // run.
        var a = Camera.main.WorldToScreenPoint(new Vector3(centre.x - w / 2, centre.y - h / 2, 0));
        var b = Camera.main.WorldToScreenPoint(new Vector3(centre.x + w / 2, centre.y + h / 2, 0));
        return new Rect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Abs(b.x - a.x), Math.Abs(b.y - a.y));
    }

    /// <summary>
    /// The comparisons are strict, so touching edges do not overlap: spans 0 to 10 and 10 to 20
    /// fail on 10 &lt; 10.
    /// </summary>
    static bool overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 810)]
    [InlineData(720, 1280)]
    public void At_the_first_view_of_every_shipped_level_no_HUD_part_covers_the_start_or_a_door(int width, int height)
    {
        // Gathered over all levels and asserted once at the end, so one failure lists every
        // covered cell.
        var covered = new List<string>();
        for (int level = 1; level <= Dat.NUM_LEVELS; level++)
        {
            var text = shipped.ReadText("Maps/map" + level.ToString(CultureInfo.InvariantCulture));
            using var game = GameHarness.Play(text, level, g =>
            {
                computer(g);
                (g.host.Screen.width, g.host.Screen.height) = (width, height);
            });
            game.Frames(2);
            game.read(() =>
            {
                var targets = new List<(string, Rect)>();
                foreach (var tile in Map.map)
                    if (tile is TDoor || tile == Player.player0.tile)
                        targets.Add((tile is TDoor ? "door" : "start", cellRect(tile.gameObject.position, 1, 1)));
                var controls = Controls.instance;
                var hud = new List<GameObject> { Counter.instance.counterImage.gameObject, Counter.instance.counterText.gameObject, controls.pausButton, controls.settingsBut };
                foreach (var b in controls.leftPad.buttons) hud.Add(b.gameObject);
                foreach (var b in new[] { controls.bombButton, controls.objectButton, controls.takeButton, controls.rightButtons.Find("Shoot") }) hud.Add(b);
                foreach (var part in hud)
                {
                    // A hidden part covers nothing, so pad and action buttons count only while
                    // they are active.
                    if (part == null || !part.activeInHierarchy) continue;
                    var r = screenRect(part);
                    foreach (var (what, cell) in targets)
                        if (overlap(r, cell)) covered.Add($"level {level}: {part.name} over the {what}");
                }
                // read wants a function with a result; the findings leave through covered and the
                // 0 is not used.
                return 0;
            });
        }
        Assert.Empty(covered);
    }
}
