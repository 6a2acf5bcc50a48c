namespace Scarab.Cli;

/// <summary>
/// The characters of the map text and the mechanisms they make. Levels bring the mechanisms in one at
/// a time: a mechanism "debuts" in the first level holding any of its characters, and the item a
/// world is about must not show up in an earlier world.
/// </summary>
public static class MapCharacters
{
    /// <summary>Every character with a meaning of its own (the empty cell aside).</summary>
    public const string all = "GLSRMFWD37CBPNKEVIXT1Q456anHOYJU";

    public sealed record Mechanism(string name, string characters, int world);

    /// <summary>What a first level may hold without anything being taught: rock, the start, diamonds and the door.</summary>
    public const string basics = "SPNCD";

    /// <summary>Each mechanism with its characters and the world (from 0) it belongs to.</summary>
    public static readonly Mechanism[] mechanisms =
    {
        new("ladders", "L7", 0),
        new("ropes", "R", 0),
        new("grass", "G5", 0),
        new("false grass", "F", 0),
        new("mud", "M", 0),
        new("keys", "K36", 0),
        new("mummies", "EW", 0),
        new("bombs", "B4", 1),
        new("big bombs", "X", 1),
        new("the drill", "I", 1),
        new("the trap", "T", 2),
        new("teleports", "an", 3),
        new("the gas pistol", "1", 4),
        new("switches and blocks", "HOY", 5),
        new("spikes", "JU", 6),
        new("the red mummy", "V", 7),
        new("the jar", "Q", 8),
    };

    public static Mechanism of(char c) => Array.Find(mechanisms, m => m.characters.Contains(c));
}
