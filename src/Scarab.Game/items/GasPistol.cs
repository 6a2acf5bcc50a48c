using Common;
using Host;

/// <summary>A gas pistol: blows a stunning cloud over the three cells in front of the player, again while held.</summary>
public class GasPistol : CarriedObject
{
    public const int FIRE_TIME = 500;

    public override void inicialize()
    {
        base.inicialize();
        Sounds.loadSound(ESound.gasPistol);
    }

    public static bool canUse(Player player) => player != null && player.playerControl.idle;

    public static void useGasPistol(Player player)
    {
        player.playerAnimations.gasPistol();
        Gas.createGas(player);
        EventManager.instance.addEvent(FIRE_TIME, player.playerActions.endGasPistol);
    }

    public static void finishGasPistol(Player player)
    {
        if (player.playerControl.idle && player.playerActions.objectButtonPressed && player.takenElement == EElement.gasPistol
            && !player.isDead)
            GameEvents.instance.eventUseObject(player);
    }
}
