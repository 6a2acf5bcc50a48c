using Common;

/// <summary>The gas pistol: blows a stunning cloud over the three cells in front of the player.</summary>
public class GasPistol : ElementInterface
{
    public const int FIRE_TIME = 500;

    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.gasPistol);
        setDepth(objectDepth);
        Sounds.loadSound(ESound.gasPistol);
    }

    public static bool canUse(Player player) => player != null && player.playerControl.idle;

    public static void useGasPistol(Player player)
    {
        player.playerAnimations.gasPistol();
        Gas.createGas(player);
        EventManager.instance.addEvent(FIRE_TIME, player.playerActions.endGasPistol);
    }

    public static void finishGasPistol(Player player) => Drill.repeatWhileHeld(player, EElement.gasPistol);

    public override void explode() { }
}
