namespace Scarab.SoundGen;

/// <summary>How much an effect should stand out, which sets its loudness.</summary>
enum Presence
{
    /// <summary>Heard all the time (steps, drops, shots, the switch, taking things): kept quiet.</summary>
    Small,
    /// <summary>Repeats for as long as it lasts (the drill, the fuse): under the events.</summary>
    Held,
    /// <summary>Something happened (a blast, a death, a door, a teleport, a mummy): loud.</summary>
    Event,
}
