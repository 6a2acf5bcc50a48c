using Host;

/// <summary>The level's grid holder, on the map root. <see cref="map"/> is indexed [x, y], y upward.</summary>
public class Map : Component
{
    static readonly Global<Tile[,]> grid = new();
    public static Tile[,] map { get => grid.Value; set => grid.Value = value; }

    public static int width => map.GetLength(0);
    public static int height => map.GetLength(1);
}
