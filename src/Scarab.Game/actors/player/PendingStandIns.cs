using Host;

// TEMPORARY stand-ins for the game camera and the two-player link, which have not landed yet; each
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
