using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// A paint stroke leaves no gaps: each frame the cell under the finger is painted (by the touch
/// controller), and here every cell the finger crossed since the last frame as well, so a mouse
/// swept fast over the grid paints each cell it passed over.
/// </summary>
public class PaintStroke : Component
{
    /// <summary>World units between two looks along the finger's way: well under a cell.</summary>
    const float STEP = 0.25f;

    public EditorController editor;
    Camera view;
    Vector2? last;
    int finger;

    public override void Awake() => view = GetComponent<Camera>();

    public override void Update()
    {
        var touch = singleTouch();
        if (touch == null || !painting())
        {
            last = null;
            return;
        }
        var t = touch.Value;
        var p = view.ScreenToWorldPoint(new Vector3(t.position.x, t.position.y, 0));
        var now = new Vector2(p.x, p.y);
        if (last is { } from && finger == t.fingerId) paintBetween(from, now);
        else if (tileAt(now) == null) return; // a stroke starts on the grid, not on a palette or a panel
        last = now;
        finger = t.fingerId;
    }

    Touch? singleTouch()
    {
        if (Input.touchCount != 1) return null;
        var t = Input.GetTouch(0);
        return t.phase is TouchPhase.Ended or TouchPhase.Canceled ? null : t;
    }

    bool painting() =>
        editor?.paletteController is { paintPaletteActive: true, changeWhenMouseUp: false }
        && MultiTouchButtonControllerExtended.instance is { enabled: true, checkPressing: true };

    /// <summary>The cells crossed from <paramref name="from"/> up to (not including) the one under <paramref name="to"/>, which the controller paints.</summary>
    void paintBetween(Vector2 from, Vector2 to)
    {
        var end = tileAt(to);
        EditorTile done = tileAt(from);
        float length = (to - from).magnitude;
        int steps = (int)MathF.Ceiling(length / STEP);
        for (int i = 1; i < steps; i++)
        {
            var tile = tileAt(from + (to - from) * (i / (float)steps));
            if (tile == null || tile == done || tile == end) continue;
            tile.pressing();
            done = tile;
        }
    }

    static EditorTile tileAt(Vector2 world) => Physics2D.OverlapPoint(world, 1 << EditorTile.TOUCH_LAYER)?.GetComponent<EditorTile>();
}
