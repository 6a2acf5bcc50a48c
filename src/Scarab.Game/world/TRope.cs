using Common;

/// <summary>A rope: whatever falls in stays hanging, since nothing falls out of it.</summary>
public class TRope : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.rope;
        showSprite(Sprites.tile(type));
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => open(tileFrom, direction);
    public override bool fallTo(bool isEnemy) => true;
}
