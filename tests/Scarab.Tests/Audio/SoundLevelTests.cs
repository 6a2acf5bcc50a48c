/*
 * Decodes the effect files and checks their measured loudness kind by kind. Small, Held and Events
 * divide the ESound values, and one test proves that division complete. Range reduces a kind to
 * its quietest and loudest effect, which the band test then compares. A new effect has to be
 * entered in one array and meet that kind's limits.
 */
using Xunit;

namespace Scarab.Tests.Audio;

/// <summary>The shipped effects as a player hears them: each kind at its own loudness, none clipped.</summary>
public class SoundLevelTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");

    /// <summary>Heard all the time, so quiet.</summary>
    static readonly ESound[] Small =
    {
        ESound.drop, ESound.dropObject, ESound.playerDrop, ESound.laser, ESound.gasPistol, ESound.shootError,
        ESound.switchh, ESound.takeObject, ESound.catchBomb, ESound.diamond, ESound.trapOpen, ESound.trapClose,
    };
    /// <summary>Repeat while they last.</summary>
    static readonly ESound[] Held = { ESound.drill, ESound.fuse };
    /// <summary>Something happened.</summary>
    static readonly ESound[] Events =
    {
        ESound.explosion, ESound.playerDead, ESound.door, ESound.keyDoor, ESound.teleportEnter, ESound.teleportExit,
        ESound.mummyAppear, ESound.mummyDead, ESound.mummyEat, ESound.shieldBreak, ESound.jarOpen,
    };

    static WavFile Effect(ESound sound) => WavFile.Read(Path.Combine(Folder, Sounds.audioPath[sound]));

    static (double low, double high) Range(ESound[] sounds)
    {
        // The list keeps the measured levels, so Min and Max don't each decode the files again.
        var levels = sounds.Select(s => Effect(s).ActiveDb()).ToList();
        return (levels.Min(), levels.Max());
    }

    [Fact]
    public void Every_effect_belongs_to_one_kind()
    {
        var all = Small.Concat(Held).Concat(Events).ToList();
        // Equal counts rule out an effect listed twice; the sorted comparison below then finds one
        // that is missing.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(Enum.GetValues<ESound>().OrderBy(s => s), all.OrderBy(s => s));
    }

    [Fact]
    public void Each_kind_keeps_within_3_dB_and_its_band()
    {
        var small = Range(Small);
        var held = Range(Held);
        var events = Range(Events);
        foreach (var (name, (low, high)) in new[] { ("small", small), ("held", held), ("events", events) })
        {
            Assert.True(high - low <= 3, $"{name} sounds spread over {low:0.0} .. {high:0.0} dBFS");
            // Testing the low end is enough: with a spread of at most 3 dB, the high end can't
            // pass -7 dBFS.
            Assert.InRange(low, -26, -10);
        }
        // The loudest small sound is held against the quietest event, so the two kinds can't
        // overlap. Small and held sounds are not ranked against each other.
        Assert.True(small.high < events.low, $"small sounds reach {small.high:0.0} dBFS, events start at {events.low:0.0}");
        Assert.True(held.high < events.low, $"held sounds reach {held.high:0.0} dBFS, events start at {events.low:0.0}");
    }

    [Fact]
    public void No_effect_clips()
    {
        // 0.95 of full scale lies about 0.45 dB under the ceiling.
        foreach (ESound sound in Enum.GetValues<ESound>())
            Assert.True(Effect(sound).Peak < 0.95f, $"{sound} peaks at {Effect(sound).Peak}");
    }
}
