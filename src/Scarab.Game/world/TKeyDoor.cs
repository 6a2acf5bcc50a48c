using Common;

/// <summary>A door that counts as the exit only after a key was used in it; until then an open cell.</summary>
public class TKeyDoor : TDoor
{
    public const int OPEN_TIME = 500;

    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        enabled = false;
        type = EMapTile.keyDoor;
        spriteRenderer.material = Sprites.defaultMaterial;
        showSprite(Sprites.tile(EMapTile.keyDoor));
    }
}
