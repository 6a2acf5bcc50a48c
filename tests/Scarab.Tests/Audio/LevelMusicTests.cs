/*
 * Plays small text-drawn levels through a PlayerRig and checks the state, file and volume of its
 * audio loop. Each test builds its own rig, changes a setting or runs a scripted input, then steps
 * frames before it asserts, because the expected music changes are checked only after a frame has
 * run. Together the tests follow the theme from level start through volume changes, pausing and
 * fade-out to a restart.
 */
using Host;
using Scarab.Tests.Players;
using Xunit;

namespace Scarab.Tests.Audio;

/// <summary>The world's theme over a small level played headless.</summary>
public class LevelMusicTests
{
    static string file(PlayerRig rig) => Path.GetFileName(rig.audio.Loop.path);

    /// <summary>
    /// The cases sit on the edges of an 18-level step: (18 - 1) / 18 + 1 gives theme 1, (19 - 1) /
    /// 18 + 1 gives 2, and (162 - 1) / 18 + 1 gives 9.
    /// </summary>
    [Theory]
    [InlineData(1, "worldMusic1.wav")]
    [InlineData(18, "worldMusic1.wav")]
    [InlineData(19, "worldMusic2.wav")]
    [InlineData(162, "worldMusic9.wav")]
    public void The_world_theme_starts_with_the_level(int level, string theme)
    {
        using var rig = new PlayerRig(new[] { "P  " }, level: level);
        Assert.Equal(LoopState.Playing, rig.audio.Loop.state);
        Assert.Equal(theme, file(rig));
        Assert.Equal(MusicLoop.VOLUME, rig.audio.Loop.volume, 4);
    }

    [Fact]
    public void It_follows_both_volumes_and_holds_while_sound_is_off()
    {
        using var rig = new PlayerRig(new[] { "P  " });
        Dat.musicVolume = 0.5f;
        rig.game.Frames(1);
        Assert.Equal(MusicLoop.VOLUME * 0.5f, rig.audio.Loop.volume, 4);
        // The two volumes multiply: 0.5 * 0.5 leaves a quarter of the base volume.
        Dat.masterVolume = 0.5f;
        rig.game.Frames(1);
        Assert.Equal(MusicLoop.VOLUME * 0.25f, rig.audio.Loop.volume, 4);

        Dat.soundEnabled = false;
        rig.game.Frames(1);
        Assert.Equal(LoopState.Paused, rig.audio.Loop.state);
        rig.play("0R").runTo(300);
        Assert.Equal(LoopState.Paused, rig.audio.Loop.state);

        Dat.soundEnabled = true;
        rig.game.Frames(1);
        Assert.Equal((LoopState.Playing, "worldMusic1.wav"), (rig.audio.Loop.state, file(rig)));
    }

    [Fact]
    public void With_sound_off_the_theme_waits_for_it_to_come_on()
    {
        // Sound is already off when the level starts, so the loop is expected Stopped, not Paused
        // as when a playing theme is silenced.
        using var rig = new PlayerRig(new[] { "P  " }, arrange: _ => Dat.soundEnabled = false);
        rig.game.Frames(3);
        Assert.Equal(LoopState.Stopped, rig.audio.Loop.state);
        Dat.soundEnabled = true;
        rig.game.Frames(1);
        Assert.Equal(LoopState.Playing, rig.audio.Loop.state);
    }

    [Theory]
    [InlineData("PD", "0R", 400)]          // through the door
    [InlineData("PB ", "0R 100P 400B", 3400)] // by its own bomb
    public void It_fades_out_when_the_level_ends(string row, string script, int end)
    {
        using var rig = new PlayerRig(new[] { row });
        rig.play(script).runTo(end);
        Assert.True(rig.player.isOut);
        rig.game.Frames(1);
        // Sampled one frame into the fade as the baseline: 30 frames later the volume must be at
        // least 10% lower, with the loop still playing.
        float fading = rig.audio.Loop.volume;
        Assert.InRange(fading, 0.01f, MusicLoop.VOLUME * 0.99f);
        rig.game.Frames(30);
        Assert.InRange(rig.audio.Loop.volume, 0.01f, fading * 0.9f);
        Assert.Equal(LoopState.Playing, rig.audio.Loop.state);

        // Converts the fade length to frames of 16 ms; the 31 frames already run carry it past the
        // end.
        rig.game.Frames((int)(LevelMusic.FADE_SECONDS * 1000 / 16));
        Assert.Equal(LoopState.Stopped, rig.audio.Loop.state);
    }

    [Fact]
    public void A_new_attempt_starts_the_theme_again()
    {
        using var rig = new PlayerRig(new[] { "PB " });
        rig.play("0R 100P 400B").runTo(3400);
        rig.game.Frames(120);
        // Without this check, a theme still playing from the first attempt could pass for a
        // restarted one.
        Assert.Equal(LoopState.Stopped, rig.audio.Loop.state);

        rig.game.host.RootObjects.Select(o => o.GetComponent<RestartMenu>()).First(m => m != null && !m.destroyed).restartButton();
        rig.game.Frames(4);
        Assert.False(rig.player.isDead);
        Assert.Equal((LoopState.Playing, "worldMusic1.wav"), (rig.audio.Loop.state, file(rig)));
        Assert.Equal(MusicLoop.VOLUME, rig.audio.Loop.volume, 4);
    }
}
