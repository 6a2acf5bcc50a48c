using Common;

/// <summary>Mud: a wall; a side step standing on it takes longer (the movers decide that).</summary>
public class TMud : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.mud;
        showSprite(Sprites.tile(type));
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => false;
    public override bool canShootDown() => false;
}
