/*
 * Checks playSoundJoin, which holds requests in Sounds.joinSounds and schedules a flush on the
 * given EventManager, so that equal sounds close together play as one. A rig frame lasts 1 ms, so
 * frame counts here are milliseconds.
 */
using Xunit;

namespace Scarab.Tests.Audio;

public class JoinedSoundTests
{
    /// <summary>
    /// The flush comes exactly at 10 ms, not at 9. The two halves join as 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(11, 1)]
    public void Two_bombs_in_the_same_millisecond_give_one_louder_blast_after_ten_ms(int frames, int plays)
    {
        using var rig = new AudioRig();
        Sounds.playSoundJoin(ESound.explosion, 0.5f, rig.events);
        Sounds.playSoundJoin(ESound.explosion, 0.5f, rig.events);
        rig.Frames(frames);
        Assert.Equal(plays, rig.Played.Count);
        if (plays > 0) Assert.Equal(("explosion.wav", 0.75f), rig.Played[0]);
    }

    [Fact]
    public void Requests_within_the_window_join_and_different_sounds_keep_their_order()
    {
        using var rig = new AudioRig();
        Sounds.playSoundJoin(ESound.fuse, 0.5f, rig.events);
        rig.Frames(3);
        Sounds.playSoundJoin(ESound.explosion, 0.5f, rig.events);
        Sounds.playSoundJoin(ESound.fuse, 0.5f, rig.events);
        rig.Frames(4);
        // The third fuse, at 7 ms, still joins the window opened at 0 and does not extend it: 1 -
        // 0.5 * 0.5 * 0.5 = 0.875.
        Sounds.playSoundJoin(ESound.fuse, 0.5f, rig.events);
        rig.Frames(3);
        // The fuse's window closed at 10 ms and took the explosion along; the explosion's own flush at 13 finds nothing.
        Assert.Equal(new[] { ("explosion.wav", 0.5f), ("fuse.wav", 0.875f) }, rig.Played);
        // Runs past the explosion's flush to show that nothing plays twice.
        rig.Frames(10);
        Assert.Equal(2, rig.Played.Count);
        Assert.Empty(Sounds.joinSounds);
    }

    [Fact]
    public void A_restart_during_the_window_does_not_strand_the_sound()
    {
        using var rig = new AudioRig();
        Sounds.playSoundJoin(ESound.fuse, 0.5f, rig.events);
        // The restart drops the pending flush, so this fuse is never heard. The next request must
        // open a new window rather than wait for the lost one.
        rig.events.restart();
        rig.Frames(20);
        Assert.Empty(rig.Played);

        Sounds.playSoundJoin(ESound.fuse, 0.5f, rig.events);
        rig.Frames(10);
        Assert.Equal("fuse.wav", Assert.Single(rig.Played).file);
    }

    [Fact]
    public void With_sound_off_joined_requests_are_dropped()
    {
        using var rig = new AudioRig(soundOn: false);
        Sounds.playSoundJoin(ESound.explosion, 0.5f, rig.events);
        // The request is refused at the call itself: nothing is held and no flush is scheduled.
        Assert.Empty(Sounds.joinSounds);
        Assert.Equal(0, rig.events.eventCount);
        rig.Frames(20);
        Assert.Empty(rig.Played);
    }
}
