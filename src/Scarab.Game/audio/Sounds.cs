using Common;
using Host;

/// <summary>
/// The game's way to make a sound: by <see cref="ESound"/>, through the one <see cref="AudioManager"/>.
/// Nothing plays while sound is switched off, but loading always goes ahead so switching it back on
/// never waits for a file.
/// </summary>
public static class Sounds
{
    /// <summary>How long identical joined requests are gathered before they play as one.</summary>
    public const int JOIN_TIME = 10;

    public static readonly IReadOnlyDictionary<ESound, string> audioPath = new Dictionary<ESound, string>
    {
        [ESound.catchBomb] = "catchBomb.wav",
        [ESound.diamond] = "diamond.wav",
        [ESound.door] = "door.wav",
        [ESound.drill] = "drill.wav",
        [ESound.drop] = "drop.wav",
        [ESound.dropObject] = "dropObject.wav",
        [ESound.explosion] = "explosion.wav",
        [ESound.fuse] = "fuse.wav",
        [ESound.gasPistol] = "gasPistol.wav",
        [ESound.keyDoor] = "keyDoor.wav",
        [ESound.laser] = "laser.wav",
        [ESound.mummyAppear] = "mummyAppear.wav",
        [ESound.mummyDead] = "mummyDead.wav",
        [ESound.mummyEat] = "mummyEat.wav",
        [ESound.playerDead] = "playerDead.wav",
        [ESound.playerDrop] = "playerDrop.wav",
        [ESound.shootError] = "shootError.wav",
        [ESound.takeObject] = "takeObject.wav",
        [ESound.teleportEnter] = "teleportEnter.wav",
        [ESound.teleportExit] = "teleportExit.wav",
        [ESound.trapClose] = "trapClose.wav",
        [ESound.trapOpen] = "trapOpen.wav",
        [ESound.switchh] = "switch.wav",
        [ESound.shieldBreak] = "shieldBreak.wav",
        [ESound.jarOpen] = "jarOpen.wav",
    };

    static readonly Global<List<(ESound sound, float volume)>> joined = new();

    /// <summary>Joined requests waiting for their <see cref="JOIN_TIME"/> to run out, in arrival order.</summary>
    public static List<(ESound sound, float volume)> joinSounds => joined.Value ??= new();

    public static void loadSound(ESound sound) => AudioManager.LoadSound(audioPath[sound]);

    public static void playSound(ESound sound) => playSound(sound, 1);

    public static void playSound(ESound sound, float volume)
    {
        if (Dat.soundEnabled) AudioManager.Play(audioPath[sound], volume);
    }

    /// <summary>
    /// Gathers identical requests over the next <see cref="JOIN_TIME"/> ms of game time into one louder
    /// sound, so a chain of bombs is heard as one blast rather than dozens stacked.
    /// </summary>
    public static void playSoundJoin(ESound sound, float volume, EventManager eventManager)
    {
        if (!Dat.soundEnabled) return;
        var waiting = joinSounds;
        // a loop rather than FindIndex, whose lambda would capture the sound anew at every call
        int i = 0;
        while (i < waiting.Count && waiting[i].sound != sound) i++;
        if (i == waiting.Count)
        {
            waiting.Add((sound, volume));
            eventManager.addEvent(JOIN_TIME, playAllJoinedSounds);
            return;
        }
        float louder = 1 - (1 - Math.Max(volume, waiting[i].volume)) * 0.5f;
        waiting.RemoveAt(i);
        waiting.Add((sound, louder));
        // A level restart drops the pending flush; without a new one this sound would wait for ever.
        if (!eventManager.containsEvent(playAllJoinedSounds)) eventManager.addEvent(JOIN_TIME, playAllJoinedSounds);
    }

    public static void playAllJoinedSounds()
    {
        var waiting = joinSounds;
        foreach (var (sound, volume) in waiting) AudioManager.Play(audioPath[sound], volume);
        waiting.Clear();
    }
}
