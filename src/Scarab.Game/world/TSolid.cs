using Common;

/// <summary>Solid rock: a wall a drill can bore through.</summary>
public class TSolid : Tile
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.solid;
        showSprite(Sprites.tile(EMapTile.solid));
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => false;
    public override bool canShootDown() => false;

    /// <summary>A drill starts boring into this rock.</summary>
    public virtual void startDrill() { }
}
