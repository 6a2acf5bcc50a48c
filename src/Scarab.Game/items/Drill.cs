using Common;

/// <summary>The drill: bores the rock below the player, one cell per three steps, while the use control is held.</summary>
public class Drill : ElementInterface
{
    /// <summary>Boring one cell takes three ordinary steps.</summary>
    public const int DRILL_STEPS = 3;

    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.drill);
        setDepth(objectDepth);
        Sounds.loadSound(ESound.drill);
    }

    public static bool canUse(Player player) =>
        player != null && player.playerControl.idle && player.tile != null
        && player.tile.getNextTile(EDirection.down).type == EMapTile.solid;

    public static void useDrill(Player player)
    {
        Sounds.playSound(ESound.drill);
        var rock = (TSolid)player.tile.getNextTile(EDirection.down);
        TSolidDrill.drill(rock);
        player.playerAnimations.drill();
        player.movable.move(EDirection.down, DRILL_STEPS * player.PLAYER_MOVEMENT_TIME, player.playerActions.endDrill);
    }

    public static void finishDrill(Player player)
    {
        if (!player.playerControl.idle) return;
        player.playerControl.finishMoving();
        repeatWhileHeld(player, EElement.drill);
    }

    /// <summary>Holding the use control goes on using the tool once the last use is over.</summary>
    public static void repeatWhileHeld(Player player, EElement tool)
    {
        if (player.playerActions.objectButtonPressed && player.takenElement == tool && player.playerControl.idle
            && !player.isDead && GameEvents.instance.canUseObject(player))
            GameEvents.instance.eventUseObject(player);
    }

    public override void explode() { }
}
