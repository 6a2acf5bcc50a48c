using Common;

/// <summary>A ladder: passable, climbable out of upward, and its top is a floor.</summary>
public class TLadder : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.ladder;
        showSprite(Sprites.tile(type));
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => open(tileFrom, direction);
    public override bool canShootDown() => false;
}
