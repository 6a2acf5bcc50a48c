/*
 * Elements may enter and fall through, but open() allows a step up into it only from a ladder tile
 * below.
 */
using Common;

/// <summary>An empty cell.</summary>
public class TNothing : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.nothing;
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => open(tileFrom, direction);
    public override bool fallFrom(bool isEnemy) => true;
    public override bool fallTo(bool isEnemy) => true;
}
