/*
 * Gives the rest of the world code fixed lookups from an enum value or number to what it stands
 * for. MapLoader.createTile turns a tile kind into a class through these tables and creates it by
 * reflection, so a new kind needs its row here before a map can use it. The colours are found by
 * position, so their order is part of the data.
 */
using Common;
using Host;

/// <summary>The world's fixed tables: opposite directions, tile and element classes, connection colours.</summary>
public static partial class Dat
{
    /// <summary>
    /// The pairs are symmetric, so looking up twice leads back to the start: left gives right, and
    /// right gives left. Indexing with a direction that has no row throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<EDirection, EDirection> oppositeDirecction = new Dictionary<EDirection, EDirection>
    {
        [EDirection.left] = EDirection.right,
        [EDirection.right] = EDirection.left,
        [EDirection.up] = EDirection.down,
        [EDirection.down] = EDirection.up,
    };

    /// <summary>
    /// createTile indexes this without a check, so a kind with no row throws while the level is
    /// being built. Each class must derive from Tile and have a public constructor without
    /// parameters. MapLoader also casts the tiles of block and solidSpikes characters to TBlock and
    /// TSolidSpikes, so those two rows cannot point to unrelated classes.
    /// </summary>
    public static readonly IReadOnlyDictionary<EMapTile, Type> dicMapTileTypeOf = new Dictionary<EMapTile, Type>
    {
        [EMapTile.nothing] = typeof(TNothing),
        [EMapTile.grass] = typeof(TGrass),
        [EMapTile.ladder] = typeof(TLadder),
        [EMapTile.solid] = typeof(TSolid),
        [EMapTile.rope] = typeof(TRope),
        [EMapTile.falseGrass] = typeof(TFalseGrass),
        [EMapTile.mud] = typeof(TMud),
        [EMapTile.hideDoor] = typeof(THideDoor),
        [EMapTile.door] = typeof(TDoor),
        [EMapTile.keyDoor] = typeof(TKeyDoor),
        [EMapTile.border] = typeof(TBorder),
        [EMapTile.ladderGrass] = typeof(TLadderGrass),
        [EMapTile.block] = typeof(TBlock),
        [EMapTile.solidSpikes] = typeof(TSolidSpikes),
    };

    /// <summary>Element class of each kind; peak, mudCube and gas are never made from this table.</summary>
    public static readonly IReadOnlyDictionary<EElement, Type> dicElementTypeOf = new Dictionary<EElement, Type>
    {
        [EElement.player] = typeof(Player),
        [EElement.coin] = typeof(Diamond),
        [EElement.bomb] = typeof(Bomb),
        [EElement.drill] = typeof(Drill),
        [EElement.trap] = typeof(Trap),
        [EElement.bigBomb] = typeof(BigBomb),
        [EElement.gasPistol] = typeof(GasPistol),
        [EElement.key] = typeof(Key),
        [EElement.bombActive] = typeof(BombActive),
        [EElement.mummy] = typeof(Mummy),
        [EElement.bigBombActive] = typeof(BigBombActive),
        [EElement.trapActive] = typeof(TrapActive),
        [EElement.teleportEntrance] = typeof(TeleportEntrance),
        [EElement.teleportExit] = typeof(TeleportExit),
        [EElement.switchh] = typeof(Switchh),
        [EElement.spikes] = typeof(Spikes),
        [EElement.jar] = typeof(Jar),
        [EElement.redMummy] = typeof(RedMummy),
        [EElement.player1] = typeof(Player),
    };

    /// <summary>Reveal-mode tint of each connection number 0..12.</summary>
    public static readonly IReadOnlyList<Color> hiddenElementsColors = new[]
    {
        new Color(0, 0, 1, 1),
        new Color(0, 1, 0, 1),
        new Color(0.5f, 0, 1, 1),
        new Color(0, 1, 1, 1),
        new Color(1, 0, 0, 1),
        new Color(0, 0, 0, 1),
        new Color(1, 0, 1, 1),
        new Color(1, 1, 1, 1),
        new Color(1, 1, 0, 1),
        new Color(0.55f, 0.95f, 0.1f, 1),
        new Color(1, 0.5f, 0, 1),
        new Color(0.5f, 0.1f, 0.1f, 1),
        new Color(0.7f, 0.28f, 1, 1),
    };
}
