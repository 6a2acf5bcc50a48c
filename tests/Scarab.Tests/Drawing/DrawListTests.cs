/*
 * Checks the order in which drawables are collected and where they land on the screen.
 * DrawList.Collect walks the objects of a host and splits them into a world list, sorted by depth,
 * and a screen list for whatever stands under a Canvas. The other tests cover the two mappings a
 * picture depends on: anchored rectangles to pixels, and camera conversion between pixels and
 * world units. Objects are created while the host is entered, and screen sizes are set before
 * anything is measured.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// z is local, so under a parent the depth that counts is the sum of both.
    /// </summary>
    static SpriteRenderer Sprite(string name, float z, int order = 0, GameObject parent = null)
    {
        var o = new GameObject(name, parent) { localPosition = new Vector3(0, 0, z) };
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name, 0, 0, 0, 32, 32);
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void World_is_drawn_back_to_front_then_the_screen_layer_canvas_by_canvas_in_hierarchy_order()
    {
        var host = new HostContext("draw");
        using var _ = host.Enter();
        var cam = new GameObject("cam");
        cam.AddComponent<Camera>();

        Sprite("near", -1);
        Sprite("far", 5);
        Sprite("mid-front", 0, order: 2);
        Sprite("mid-first", 0);
        Sprite("mid-second", 0);
        var hidden = Sprite("hidden", 0);
        hidden.visible = false;
        var parent = new GameObject("parent") { localPosition = new Vector3(0, 0, 3) };
        Sprite("child", -1, parent: parent); // world z 2
        var off = new GameObject("off");
        off.SetActive(false);
        Sprite("under-inactive", -9, parent: off);

        var top = new GameObject("top canvas");
        top.AddComponent<Canvas>().sortingOrder = 1;
        Sprite("top-a", 99, parent: top);
        var bottom = new GameObject("bottom canvas");
        bottom.AddComponent<Canvas>();
        var panel = new GameObject("panel", bottom);
        Sprite("panel-bg", 0, parent: panel);
        Sprite("panel-icon", 50, parent: panel);
        Sprite("bottom-last", -50, parent: bottom);

        var list = new DrawList();
        list.Collect(host);

        // Greater world z comes first: 5, then the child's 3 - 1 = 2, then 0, then -1. At equal z
        // the sortingOrder decides, and after it the order of creation, which keeps mid-first
        // before mid-second.
        Assert.Equal(new[] { "far", "child", "mid-first", "mid-second", "mid-front", "near" }, list.world.Select(d => d.name));
        // Under a canvas z has no say: panel-icon at 50 and bottom-last at -50 stay in hierarchy
        // order. The canvas with sortingOrder 1 follows the one left at its default, though it was
        // created first.
        Assert.Equal(new[] { "panel-bg", "panel-icon", "bottom-last", "top-a" }, list.screen.Select(i => i.drawable.name));
        Assert.Same(cam.GetComponent<Camera>(), list.camera);
    }

    [Fact]
    public void Screen_rectangles_follow_anchors_pivot_and_canvas_scale()
    {
        var host = new HostContext("layout");
        host.Screen.width = 1600;
        host.Screen.height = 960;
        using var _ = host.Enter();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>().referenceHeight = 480; // 2 pixels per unit
        var bar = new GameObject("bar", canvas);
        var rt = bar.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0);
        // The anchors span the full width, so -20 is taken off it: 1600 / 2 = 800 units, less 20
        // is 780, or 1560 pixels. Centred, that leaves 20 pixels on the left, and the 5 units of
        // offset raise it by 10.
        rt.sizeDelta = new Vector2(-20, 60);
        rt.anchoredPosition = new Vector2(0, 5);
        var button = new GameObject("button", bar);
        var b = button.AddComponent<RectTransform>();
        b.AnchorAt(new Vector2(1, 1));
        b.sizeDelta = new Vector2(40, 20);

        Assert.Equal(new Rect(20, 10, 1560, 120), rt.screenRect);
        // The button's top right corner sits on the bar's, at 20 + 1560 = 1580 and 10 + 120 = 130.
        // Taking off its 80 x 40 pixels gives 1500 and 90.
        Assert.Equal(new Rect(1500, 90, 80, 40), b.screenRect);
    }

    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f)]
    [InlineData(1920, 1080, 7.3f, 12.5f, -3.25f)]
    [InlineData(800, 1280, 2.5f, -4f, 9f)]
    public void Screen_and_world_points_convert_both_ways(int w, int h, float size, float camX, float camY)
    {
        var host = new HostContext("cam");
        host.Screen.width = w;
        host.Screen.height = h;
        using var _ = host.Enter();
        var cam = new GameObject("cam") { localPosition = new Vector3(camX, camY, -10) }.AddComponent<Camera>();
        cam.orthographicSize = size;

        var centre = cam.ScreenToWorldPoint(new Vector3(w / 2f, h / 2f, 10));
        Assert.Equal(camX, centre.x, 4);
        Assert.Equal(camY, centre.y, 4);
        var top = cam.ScreenToWorldPoint(new Vector3(w / 2f, h, 0));
        // orthographicSize is half the view's height, so the top edge lies that far above the
        // camera. In the first row 720 pixels show 10 units, 72 pixels to the unit.
        Assert.Equal(camY + size, top.y, 4);

        var world = new Vector3(camX + 1.75f, camY - 0.5f, 0);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.x, back.x, 3);
        Assert.Equal(world.y, back.y, 3);
    }
}
