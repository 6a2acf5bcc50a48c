using Common;
using Host;

/// <summary>A drill: bores down through the rock below the player, one cell per three steps' time, while held.</summary>
public class Drill : CarriedObject
{
    /// <summary>Boring one cell takes three ordinary steps.</summary>
    public const int DRILL_STEPS = 3;

    public override void inicialize()
    {
        base.inicialize();
        Sounds.loadSound(ESound.drill);
    }

    /// <summary>Rock (with or without spikes) lies right below an idle player.</summary>
    public static bool canUse(Player player) =>
        player != null && player.playerControl.idle && player.tile.getNextTile(EDirection.down).type == EMapTile.solid;

    public static void useDrill(Player player)
    {
        Sounds.playSound(ESound.drill);
        TSolidDrill.drill((TSolid)player.tile.getNextTile(EDirection.down));
        player.playerAnimations.drill();
        player.movable.move(EDirection.down, DRILL_STEPS * player.PLAYER_MOVEMENT_TIME, player.playerActions.endDrill);
    }

    /// <summary>The drill move ended: the player lands (or falls on), and bores again while the control is held.</summary>
    public static void finishDrill(Player player)
    {
        if (player.playerControl.idle) player.playerControl.finishMoving();
        if (player.playerActions.objectButtonPressed && player.takenElement == EElement.drill && player.playerControl.idle
            && !player.isDead && GameEvents.instance.canUseObject(player))
            GameEvents.instance.eventUseObject(player);
    }
}
