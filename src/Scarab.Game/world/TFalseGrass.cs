/*
 * Draws itself as plain grass unless Dat.hideElements is set, and stops shots like a floor, yet
 * both fall rules let elements drop in and out.
 */
using Common;

/// <summary>Looks like grass but holds nothing: a trapdoor entered only from above.</summary>
public class TFalseGrass : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.falseGrass;
        showSprite(Sprites.tile(Dat.hideElements ? EMapTile.falseGrass : EMapTile.grass));
        MapLoader.instance?.invisibleValueAddFalseGrass();
    }

    /// <summary>
    /// Besides sideways and upward steps, a step down from either ladder type is refused.
    /// </summary>
    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) =>
        direction == EDirection.down && tileFrom.type != EMapTile.ladder && tileFrom.type != EMapTile.ladderGrass;

    public override bool fallFrom(bool isEnemy) => true;
    public override bool fallTo(bool isEnemy) => true;
    public override bool canShootDown() => false;
}
