using Host;

/// <summary>Lays the tomb-wall pattern behind each level the loader builds, as part of the level so it goes with it.</summary>
public class LevelBackdrop : Component
{
    const string WALL = "Sprites/Tiles/background";
    const float DEPTH = 10;
    /// <summary>The pattern runs on this many cells past the grid, where the view may show beside a small map.</summary>
    const int MARGIN = 8;
    GameObject builtFor;

    public override void LateUpdate()
    {
        var loader = MapLoader.instance;
        var map = loader?.map;
        if (map == null || map == builtFor || map.destroyed) return;
        builtFor = map;
        var wall = HostContext.Current.Sprites.Get(WALL);
        var size = wall.size;
        if (size.x <= 0 || size.y <= 0) return;
        var root = new GameObject("Backdrop", map) { localPosition = new Vector3(0, 0, DEPTH) };
        // the pattern's tiles start at the grid's bottom-left corner
        for (float x = -0.5f - MARGIN; x < loader.width - 0.5f + MARGIN; x += size.x)
            for (float y = -0.5f - MARGIN; y < loader.height - 0.5f + MARGIN; y += size.y)
            {
                var tile = new GameObject("Wall", root) { localPosition = new Vector3(x + size.x / 2, y + size.y / 2, 0) };
                tile.AddComponent<SpriteRenderer>().sprite = wall;
            }
    }
}
