namespace Host;

/// <summary>
/// A named rectangle of an atlas page. The missing-sprite object has no page and no size, so code
/// that asks for an unknown name draws nothing instead of failing.
/// </summary>
public sealed class Sprite
{
    public string name { get; }
    /// <summary>Index into the catalogue's pages; -1 for the missing sprite.</summary>
    public int page { get; }
    public int x { get; }
    public int y { get; }
    public int width { get; }
    public int height { get; }
    /// <summary>The pivot as a fraction of the size, from the bottom-left corner.</summary>
    public float pivotX { get; }
    public float pivotY { get; }
    public float pixelsPerUnit { get; }

    public Sprite(string name, int page, int x, int y, int width, int height, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 32f)
    {
        this.name = name;
        this.page = page;
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
        this.pivotX = pivotX;
        this.pivotY = pivotY;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    internal static Sprite Missing(string name) => new(name, -1, 0, 0, 0, 0);

    public bool isMissing => page < 0;

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public override string ToString() => isMissing ? $"Sprite({name}, missing)" : $"Sprite({name})";
}
