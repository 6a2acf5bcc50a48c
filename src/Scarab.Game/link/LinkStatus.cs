using Host;

/// <summary>
/// What the two-player link is doing, in words for the connection panel: waiting, connected to whom,
/// the other player gone, a refused map. One per host context.
/// </summary>
public static class LinkStatus
{
    public const string WAITING = "waiting for the other player";
    public const string CONNECTED = "connected to ";
    public const string LEFT = "the other player left";
    public const string REFUSED = "the server's map was refused: ";

    static readonly Global<string> current = new();

    public static string text => current.Value ?? "";

    public static void set(string status) => current.Value = status;
}
