/// <summary>A big bomb: a carried object that, once lit, empties every cell of its blast for good.</summary>
public class BigBomb : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.bigBomb);
        setDepth(objectDepth);
        Sounds.loadSound(ESound.explosion);
        Sounds.loadSound(ESound.fuse);
    }

    public static bool canUse(Player player) => player != null;

    public static void useBigBomb(Player player)
    {
        Controls.destroyTakenObject(player);
        useBigBomb2(player.tile);
    }

    public static void useBigBomb2(Tile tile) => BombActive.light(tile, EElement.bigBombActive);

    public override void explode()
    {
        useBigBomb2(tile);
        destroyElement();
    }
}
