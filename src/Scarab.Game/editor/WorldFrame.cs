using Host;

namespace MapEditor;

/// <summary>
/// A picture drawn in the world over a w × h rectangle with its corners kept at their art size and
/// its edges and middle stretched (the rim of the map and of the palettes).
/// </summary>
public class WorldFrame : Component
{
    public Sprite picture;
    /// <summary>Art pixels of the rim on each side.</summary>
    public int border;
    public Color color = Color.white;
    readonly List<GameObject> parts = new();

    public static WorldFrame create(GameObject parent, string name, string sprite, int border, float z)
    {
        var o = new GameObject(name, parent) { localPosition = new Vector3(0, 0, z) };
        var f = o.AddComponent<WorldFrame>();
        f.picture = EditorLook.sprite(sprite);
        f.border = border;
        return f;
    }

    public void setSize(float w, float h)
    {
        foreach (var p in parts) GameObject.Destroy(p);
        parts.Clear();
        var s = picture;
        if (s == null || s.isMissing || s.width <= 2 * border || s.height <= 2 * border) return;
        float b = border / s.pixelsPerUnit;
        float innerW = MathF.Max(0, w - 2 * b), innerH = MathF.Max(0, h - 2 * b);
        int[] xs = { s.x, s.x + border, s.x + s.width - border }, ws = { border, s.width - 2 * border, border };
        // atlas rows run downward: row 0 is the picture's top
        int[] ys = { s.y, s.y + border, s.y + s.height - border }, hs = { border, s.height - 2 * border, border };
        float[] cx = { -w / 2 + b / 2, 0, w / 2 - b / 2 }, cw = { b, innerW, b };
        float[] cy = { h / 2 - b / 2, 0, -h / 2 + b / 2 }, ch = { b, innerH, b };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = new Sprite(s.name, s.page, xs[col], ys[row], ws[col], hs[row], 0.5f, 0.5f, s.pixelsPerUnit);
                var size = part.size;
                var o = new GameObject("Part", gameObject)
                {
                    localPosition = new Vector3(cx[col], cy[row], 0),
                    localScale = new Vector3(cw[col] / size.x, ch[row] / size.y, 1),
                };
                var r = o.AddComponent<SpriteRenderer>();
                r.sprite = part;
                r.color = color;
                parts.Add(o);
            }
    }
}
