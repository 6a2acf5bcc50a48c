using Host;

/// <summary>A trap: carried, then set down in the player's cell to hold the first mummy that steps in.</summary>
public class Trap : ElementInterface
{
    public static readonly Color tint = new(0.6f, 1, 0.6f, 1);

    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.trap);
        spriteRenderer.color = tint;
        setDepth(objectDepth);
        Sounds.loadSound(ESound.trapOpen);
        Sounds.loadSound(ESound.trapClose);
    }

    public static bool canUse(Player player) => player != null;

    public static void use(Player player)
    {
        addElement(new GameObject(nameof(EElement.trap)), player.tile, EElement.trapActive);
        Controls.destroyTakenObject(player);
    }

    public override void explode() { }
}
