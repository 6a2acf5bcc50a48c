/*
 * Translates one grid character into a tile kind and, separately, an element kind.
 * MapLoader.loadMap asks for the tile in its first pass over the interior cells and for the
 * element in its second, so a character can give both, one or neither.
 */
using Host;

/// <summary>The character tables of the map text: the tile and the element each grid character makes.</summary>
public partial class MapLoader : Component
{
    public static readonly IReadOnlyDictionary<char, EMapTile> dicLoadMapTileConverter = new Dictionary<char, EMapTile>
    {
        [DataSave.GRASS] = EMapTile.grass,
        [DataSave.LADDER] = EMapTile.ladder,
        [DataSave.SOLID] = EMapTile.solid,
        [DataSave.ROPE] = EMapTile.rope,
        [DataSave.MUD] = EMapTile.mud,
        [DataSave.FALSE_GRASS] = EMapTile.falseGrass,
        [DataSave.HIDDEN_DOOR] = EMapTile.hideDoor,
        [DataSave.DOOR] = EMapTile.door,
        [DataSave.KEY_DOOR] = EMapTile.keyDoor,
        [DataSave.LADDER_GRASS] = EMapTile.ladderGrass,
        [DataSave.BOMB_GRASS] = EMapTile.grass,
        [DataSave.COIN_GRASS] = EMapTile.grass,
        [DataSave.KEY_GRASS] = EMapTile.grass,
        [DataSave.BLOCK] = EMapTile.block,
        [DataSave.BLOCK_2] = EMapTile.block,
        [DataSave.SPIKES_2] = EMapTile.solidSpikes,
        [DataSave.SPIKES] = EMapTile.solidSpikes,
    };

    public static readonly IReadOnlyDictionary<char, EElement> dicLoadElementConverter = new Dictionary<char, EElement>
    {
        [DataSave.COIN] = EElement.coin,
        [DataSave.BOMB] = EElement.bomb,
        [DataSave.PLAYER] = EElement.player,
        [DataSave.PLAYER2] = EElement.player1,
        [DataSave.KEY] = EElement.key,
        [DataSave.MUMMY] = EElement.mummy,
        [DataSave.RED_MUMMY] = EElement.redMummy,
        [DataSave.DRILL] = EElement.drill,
        [DataSave.BIG_BOMB] = EElement.bigBomb,
        [DataSave.TRAP] = EElement.trap,
        [DataSave.GAS_PISTOL] = EElement.gasPistol,
        [DataSave.JAR] = EElement.jar,
        [DataSave.BOMB_GRASS] = EElement.bomb,
        [DataSave.COIN_GRASS] = EElement.coin,
        [DataSave.KEY_GRASS] = EElement.key,
        [DataSave.TELEPORT_ENTRANCE] = EElement.teleportEntrance,
        [DataSave.TELEPORT_EXIT] = EElement.teleportExit,
        [DataSave.SWITCH] = EElement.switchh,
        [DataSave.SPIKES_2] = EElement.spikes,
        [DataSave.SPIKES] = EElement.spikes,
    };

    /// <summary>
    /// A character that only makes an element, such as 'C', gets the nothing tile, so its coin lies
    /// in an empty cell.
    /// </summary>
    public static EMapTile getMapTile(char c) =>
        dicLoadMapTileConverter.TryGetValue(c, out var kind) ? kind : EMapTile.nothing;

    /// <summary>Characters outside the table: lower-case letters make unconnected teleports, the rest nothing.</summary>
    public static EElement getElementType(char c)
    {
        if (dicLoadElementConverter.TryGetValue(c, out var kind)) return kind;
        // Code 96 is the last before 'a', so capitals and digits without an element row end here:
        // 'G' (71) makes grass but no element.
        if (c <= 96) return EElement.nothing;
        // 'b' to 'm' (98 to 109) become entrances, and everything from 110 up becomes an exit, not
        // only letters. 'a' and 'n' were already found in the table.
        return c <= 109 ? EElement.teleportEntrance : EElement.teleportExit;
    }

    /// <summary>
    /// Narrower than getElementType: 'b' is not known here, although that method makes a teleport
    /// entrance of it.
    /// </summary>
    public static bool isKnownCharacter(char c) => dicLoadMapTileConverter.ContainsKey(c) || dicLoadElementConverter.ContainsKey(c);
}
