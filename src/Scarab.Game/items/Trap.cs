using Host;

/// <summary>A trap, set down in the player's cell to hold the first mummy that steps in; used up when set.</summary>
public class Trap : CarriedObject
{
    static readonly Color tint = new(0.6f, 1, 0.6f, 1);

    public override void inicialize()
    {
        base.inicialize();
        spriteRenderer.color = tint;
        Sounds.loadSound(ESound.trapOpen);
        Sounds.loadSound(ESound.trapClose);
    }

    public static bool canUse(Player player) => player != null;

    public static void use(Player player)
    {
        ElementInterface.addElement(new GameObject(EElement.trap.ToString()), player.tile, EElement.trapActive);
        Controls.destroyTakenObject(player);
    }
}
