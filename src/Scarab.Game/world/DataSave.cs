/// <summary>The grid characters of the map text.</summary>
public static class DataSave
{
    public const char GRASS = 'G';
    public const char LADDER = 'L';
    public const char SOLID = 'S';
    public const char ROPE = 'R';
    public const char MUD = 'M';
    public const char FALSE_GRASS = 'F';
    public const char HIDDEN_DOOR = 'W';
    public const char DOOR = 'D';
    public const char KEY_DOOR = '3';
    public const char LADDER_GRASS = '7';
    public const char COIN = 'C';
    public const char BOMB = 'B';
    public const char PLAYER = 'P';
    public const char PLAYER2 = 'N';
    public const char KEY = 'K';
    public const char MUMMY = 'E';
    public const char RED_MUMMY = 'V';
    public const char DRILL = 'I';
    public const char BIG_BOMB = 'X';
    public const char TRAP = 'T';
    public const char GAS_PISTOL = '1';
    public const char JAR = 'Q';
    /// <summary>
    /// This character and the next two fill one cell twice: the tile table reads them as grass, and
    /// the element table as a bomb, a coin or a key.
    /// </summary>
    public const char BOMB_GRASS = '4';
    public const char COIN_GRASS = '5';
    public const char KEY_GRASS = '6';
    public const char TELEPORT_ENTRANCE = 'a';
    public const char TELEPORT_EXIT = 'n';
    public const char SWITCH = 'H';
    public const char BLOCK = 'O';
    /// <summary>
    /// Makes the same block tile as BLOCK and adds the same BLOCK_VALUE, but loadMap also calls
    /// switchh(0) on it right after creating it.
    /// </summary>
    public const char BLOCK_2 = 'Y';
    public const char SPIKES_2 = 'J';
    /// <summary>
    /// Like SPIKES_2 it makes both a solidSpikes tile and a spikes element, but only this one has
    /// initSwitchh called on its tile.
    /// </summary>
    public const char SPIKES = 'U';

    /// <summary>Characters followed, after the grid, by a connection digit.</summary>
    public static readonly IReadOnlySet<char> hasTileNum = new HashSet<char>
    {
        TELEPORT_ENTRANCE, TELEPORT_EXIT, SWITCH, BLOCK, BLOCK_2, SPIKES, SPIKES_2,
    };
}
