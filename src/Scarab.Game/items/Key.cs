/// <summary>Carried like any object; used up in a key door, which opens 500 ms later.</summary>
public class Key : ElementInterface
{
    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.key);
        setDepth(objectDepth);
        Sounds.loadSound(ESound.keyDoor);
    }

    /// <summary>Only in a key-door cell.</summary>
    public static bool canUse(Player player) => player != null && player.tile != null && player.tile.type == EMapTile.keyDoor;

    public static void useKey(Player player) => ((TKeyDoor)player.tile).open(player);

    public override void explode() { }
}
