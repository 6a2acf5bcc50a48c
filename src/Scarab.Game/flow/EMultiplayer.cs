/// <summary>The role of this device in a two-player game.</summary>
public enum EMultiplayer
{
    disabled = 0,
    /// <summary>Runs the game; the first player.</summary>
    server = 1,
    /// <summary>The second player's device.</summary>
    client = 2,
}
