using Host;

// TEMPORARY stand-ins for the game camera, the two-player link and a few members of the world, which
// have not landed yet; each
// goes when its owner lands the real class.

/// <summary>TEMPORARY: the camera that follows the player this device steers.</summary>
public class PlayerCamera : Component
{
}

/// <summary>TEMPORARY: the two-player client's side of the link, until the link lands.</summary>
public static class MultiplayerGameClient
{
    /// <summary>The level ended on this device.</summary>
    public static void gameEnds() { }

    /// <summary>An order of the second player, for the server to carry out.</summary>
    public static void sendOrderToServer(string order) { }
}

// TEMPORARY: members of the world's items and loader that the player calls; as extension members
// they give way by themselves to the real ones.

public static class PendingKeyDoor
{
    extension(TKeyDoor door)
    {
        public void open(Player player) { }
    }
}

public static class PendingLoader
{
    extension(MapLoader loader)
    {
        public void restart() { }
    }
}
