using Host;

namespace MapEditor;

/// <summary>Lays the tomb wall the levels stand on behind the grid, as far as the view can reach at its widest zoom.</summary>
public class EditorBackdrop : Component
{
    const float DEPTH = 10;
    const float PAINT_BAR = 0.21f;
    public EditorGenerateMap grid;
    int builtWidth = -1, builtHeight = -1;
    GameObject wall;

    public override void LateUpdate()
    {
        if (grid.width == builtWidth && grid.height == builtHeight) return;
        builtWidth = grid.width;
        builtHeight = grid.height;
        if (wall != null) GameObject.Destroy(wall);
        var picture = EditorLook.sprite(EditorLook.WALL);
        var size = picture.size;
        if (size.x <= 0 || size.y <= 0 || builtWidth == 0) return;
        float aspect = (float)Screen.width / Screen.height;
        float half = MathF.Max((builtHeight + 0.2f) / (1 - PAINT_BAR), (builtWidth + 0.2f) / aspect) / 2;
        float mx = MathF.Max(0, half * aspect - builtWidth / 2f) + 2, my = MathF.Max(0, half - builtHeight / 2f) + 2 + half * PAINT_BAR * 2;
        // whole stones out from the grid's corner, so the pattern lines up with the cells
        mx = MathF.Ceiling(mx / size.x) * size.x;
        my = MathF.Ceiling(my / size.y) * size.y;
        wall = new GameObject("Wall", gameObject) { localPosition = new Vector3(0, 0, DEPTH) };
        for (float x = -0.5f - mx; x < builtWidth - 0.5f + mx; x += size.x)
            for (float y = -0.5f - my; y < builtHeight - 0.5f + my; y += size.y)
                new GameObject("Stone", wall) { localPosition = new Vector3(x + size.x / 2, y + size.y / 2, 0) }.AddComponent<SpriteRenderer>().sprite = picture;
    }
}
