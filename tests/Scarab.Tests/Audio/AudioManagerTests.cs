/*
 * Checks how AudioManager turns the play requests of a frame into output. Requests gather until
 * rig.Frame runs; equal sounds are then merged into one and sent on, scaled by the master volume.
 * The last test covers the life of the service itself, from a second create to its destruction.
 */
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// Volumes join as 1 minus the product of what each leaves: 0.2 and 0.6 give 1 - 0.8 * 0.4 =
    /// 0.68. The result never passes 1, so two full-volume requests stay at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f }, 1f)]
    [InlineData(new[] { 0.5f, 0.5f }, 0.75f)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 0.875f)]
    [InlineData(new[] { 0.2f, 0.6f }, 0.68f)]
    [InlineData(new[] { 0.3f }, 0.3f)]
    public void Identical_requests_of_one_frame_play_once_louder(float[] volumes, float expected)
    {
        using var rig = new AudioRig();
        foreach (var v in volumes) Sounds.playSound(ESound.explosion, v);
        rig.Frame();
        var played = Assert.Single(rig.Played);
        Assert.Equal("explosion.wav", played.file);
        Assert.Equal(expected, played.volume, 5);
    }

    [Fact]
    public void Each_frame_plays_its_own_requests_in_the_order_first_asked()
    {
        using var rig = new AudioRig();
        Sounds.playSound(ESound.diamond);
        Sounds.playSound(ESound.laser, 0.5f);
        Sounds.playSound(ESound.diamond);
        rig.Frame();
        Sounds.playSound(ESound.laser, 0.5f);
        rig.Frame();
        rig.Frame();
        // The repeated diamond keeps its first place, ahead of the laser. The third frame adds
        // nothing, as requests do not carry over.
        Assert.Equal(new[] { ("diamond.wav", 1f), ("laser.wav", 0.5f), ("laser.wav", 0.5f) }, rig.Played);
    }

    [Fact]
    public void With_sound_off_nothing_plays_but_sounds_still_load()
    {
        using var rig = new AudioRig(soundOn: false);
        Sounds.loadSound(ESound.diamond);
        Sounds.playSound(ESound.diamond);
        Sounds.playSound(ESound.laser, 0.5f);
        rig.Frames(3);
        Assert.Empty(rig.Played);
        // The laser is missing here: with sound off, a play request does not even trigger the
        // loading it would otherwise cause.
        Assert.Equal(new[] { "diamond.wav" }, rig.output.Loaded.Select(Path.GetFileName));
    }

    [Fact]
    public void The_switch_plays_its_irregularly_named_file()
    {
        using var rig = new AudioRig();
        Sounds.playSound(ESound.switchh);
        rig.Frame();
        // A file name built from the enum value would be switchh.wav, so the name has to come from
        // the table of paths.
        Assert.Equal("switch.wav", Assert.Single(rig.Played).file);
    }

    /// <summary>
    /// A master volume of 0 still sends the sound to the output, at volume 0, rather than dropping
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, 0.8f)]
    [InlineData(0.5f, 0.8f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    public void The_master_volume_scales_every_sound(float master, float volume, float heard)
    {
        using var rig = new AudioRig(masterVolume: master);
        Sounds.playSound(ESound.diamond, volume);
        rig.Frame();
        Assert.Equal(heard, Assert.Single(rig.Played).volume, 5);
    }

    [Fact]
    public void Sounds_are_heard_while_game_time_stands_still()
    {
        using var rig = new AudioRig();
        // Sending the requests must hang on the frame and not on scaled time, or sounds would wait
        // until the game resumes.
        rig.host.Time.timeScale = 0;
        Sounds.playSound(ESound.door);
        rig.Frame();
        Assert.Equal("door.wav", Assert.Single(rig.Played).file);
    }

    [Fact]
    public void One_service_lives_for_the_whole_run()
    {
        using var rig = new AudioRig();
        var first = AudioManager.instance;
        Assert.IsType<AudioHost2D>(first.audio2D);

        // Creating a second service destroys the newcomer before the call returns and leaves the
        // first in place.
        var second = AudioManager.create();
        Assert.True(second.destroyed);
        Assert.Same(first, AudioManager.instance);

        rig.host.Scenes.Register("menu", _ => new GameObject("menu root"));
        // A scene change must not take the service's object with it.
        rig.host.Scenes.LoadSceneNow("menu");
        Assert.False(first.destroyed);
        Sounds.playSound(ESound.diamond);
        rig.Frame();
        Assert.Single(rig.Played);

        GameObject.Destroy(first.gameObject);
        // The instance is cleared at once, without waiting for a frame. Later calls then do
        // nothing, so the count of played sounds stays at one.
        Assert.Null(AudioManager.instance);
        Sounds.loadSound(ESound.laser);
        Sounds.playSound(ESound.laser);
        rig.Frame();
        Assert.Single(rig.Played);
    }
}
