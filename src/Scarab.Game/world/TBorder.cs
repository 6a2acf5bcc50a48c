using Common;

/// <summary>The ring round the playable area: nothing enters, falls or shoots through it, and it never breaks.</summary>
public class TBorder : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.border;
        showSprite(Sprites.tile(type));
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => false;
    public override bool canShootDown() => false;
}
