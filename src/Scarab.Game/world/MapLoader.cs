using Common;
using Host;

/// <summary>Turns the current level's map text into the running level.</summary>
public partial class MapLoader : Component
{
    static readonly Global<MapLoader> current = new();
    public static MapLoader instance { get => current.Value; set => current.Value = value; }

    public const int FALSE_GRASS_VALUE = 5;
    public const int HIDDEN_ELEMENT_VALUE = 5;
    public const int EXTRA_CONNECTION_VALUE = 10;

    public int width, height;
    public string mapString;
    public GameObject[,] mapObjs;
    public Point[] enemyStart;
    public int invisibleValue;
    public List<TeleportEntrance> teleportEntrance = new();
    public List<TeleportExit> teleportExit = new();
    public List<Switchh> switches = new();
    public List<IHasNum> switchesTargets = new();

    /// <summary>Adds the tile class of <paramref name="kind"/> to the cell object and puts it in the grid.</summary>
    public static Tile createTile(GameObject cellObj, Point pos, EMapTile kind)
    {
        var tile = (Tile)cellObj.AddComponent((Component)Activator.CreateInstance(Dat.dicMapTileTypeOf[kind]));
        tile.inicialize(pos);
        Map.map[pos.x, pos.y] = tile;
        return tile;
    }

    public void invisibleValueAddFalseGrass() => invisibleValue += FALSE_GRASS_VALUE;

    public void invisibleValueAddHiddenElement() => invisibleValue += HIDDEN_ELEMENT_VALUE;

    /// <summary>Every exit or switch beyond the first of its kind is a hidden thing to find.</summary>
    public void invisibleValueTeleportsOrSwitchesAdded(int count)
    {
        if (count > 1) invisibleValue += EXTRA_CONNECTION_VALUE * (count - 1);
    }
}
