using Host;

// TEMPORARY stand-in for the two-player link, which has not landed yet; it goes when its owner
// lands the real class.

/// <summary>TEMPORARY: the two-player client's side of the link, until the link lands.</summary>
public static class MultiplayerGameClient
{
    /// <summary>The level ended on this device.</summary>
    public static void gameEnds() { }

    /// <summary>An order of the second player, for the server to carry out.</summary>
    public static void sendOrderToServer(string order) { }
}
