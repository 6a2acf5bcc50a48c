using Common;
using Host;

/// <summary>The level's exit: an open cell that finishes the level for a player whose step ends in it.</summary>
public class TDoor : Tile
{
    public MaterialPropertyBlock mpb;

    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        showDoor();
    }

    protected void showDoor()
    {
        type = EMapTile.door;
        showSprite(Sprites.tile(EMapTile.door));
        spriteRenderer.material = Sprites.doorMaterial;
        mpb = new MaterialPropertyBlock();
    }

    public override bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => open(tileFrom, direction);
    public override bool fallFrom(bool isEnemy) => true;
    public override bool fallTo(bool isEnemy) => true;

    public override void Update() => MovingSurface.update(spriteRenderer, mpb, time);
}
