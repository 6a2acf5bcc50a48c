using Common;
using Host;

/// <summary>
/// One player's trip through a teleport, carried on the player's object so that its two timed phases
/// belong to that player (two players may use one entrance at once) and die with it.
/// </summary>
public class PlayerTeleport : Component
{
    TeleportEntrance entrance;
    Player player;

    public static void start(TeleportEntrance entrance, Player player)
    {
        var trip = player.gameObject.AddComponent<PlayerTeleport>();
        trip.entrance = entrance;
        trip.player = player;
        EventManager.instance.addEvent(TeleportEntrance.TELEPORT_TIME, trip.enterEnd);
    }

    void enterEnd()
    {
        entrance.enterEnd(player);
        EventManager.instance.addEvent(TeleportEntrance.TELEPORT_TIME, exitEnd);
    }

    void exitEnd()
    {
        Destroy(this);
        entrance.exitEnd(player);
    }
}
