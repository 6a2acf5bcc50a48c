/*
 * Follows load and play requests from Sounds through AudioManager to the back end that does the
 * work. A rig without a plugin plays into a recording output; one with a plugin gets
 * AudioAndroid2D, which talks to the fake sound pool below. Play requests are only heard once
 * rig.Frame has run, so each test steps a frame before it looks at the results.
 */
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Audio;

public class AudioBackEndTests
{
    [Fact]
    public void Sound_files_are_read_from_the_Sounds_folder_of_the_packaged_assets()
    {
        using var rig = new AudioRig();
        Sounds.loadSound(ESound.laser);
        // The second request must not reach the output: the expected list holds the path once.
        Sounds.loadSound(ESound.laser);
        Assert.Equal(new[] { Path.Combine(rig.host.App.streamingAssetsPath, "Sounds", "laser.wav") }, rig.output.Loaded);
    }

    [Fact]
    public void A_missing_file_is_reported_once_and_never_plays()
    {
        // Only door.wav fails to load; the diamond is never loaded beforehand, so its first play
        // has to load it.
        using var rig = new AudioRig(loads: path => !path.EndsWith("door.wav"));
        Sounds.loadSound(ESound.door);
        Sounds.loadSound(ESound.door);
        for (int i = 0; i < 3; i++)
        {
            Sounds.playSound(ESound.door);
            Sounds.playSound(ESound.diamond);
            rig.Frame();
        }
        // Two loads and three plays of the missing file add up to one error, so the failure must
        // be remembered.
        Assert.Contains("door.wav", Assert.Single(rig.Logged(LogLevel.Error)).Text);
        Assert.Equal(3, rig.Played.Count);
        Assert.All(rig.Played, p => Assert.Equal("diamond.wav", p.file));
    }

    /// <summary>
    /// A failed load is remembered like a good one, so both cases give one warning over three
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_sound_played_before_loading_is_loaded_on_the_spot_with_one_warning(bool exists, int plays)
    {
        using var rig = new AudioRig(loads: _ => exists);
        for (int i = 0; i < 3; i++)
        {
            Sounds.playSound(ESound.gasPistol);
            rig.Frame();
        }
        // The text is compared letter for letter, so it has to change together with the logged
        // message.
        Assert.Equal("Playind sound not loaded: gasPistol.wav", Assert.Single(rig.Logged(LogLevel.Warning)).Text);
        Assert.Equal(exists ? 0 : 1, rig.Logged(LogLevel.Error).Count);
        Assert.Equal(plays, rig.Played.Count);
    }

    [Fact]
    public void Without_the_sound_pool_plugin_the_android_back_end_registers_and_plays_nothing()
    {
        // The rig sets the plugin class to null, and the back end is then driven directly: every
        // call must return without throwing.
        using var rig = new AudioRig();
        var android = new AudioAndroid2D();
        android.initialize();
        android.loadSound("laser.wav");
        android.play("laser.wav", 1);
        android.clear();
        android.destroy();
        Assert.Empty(rig.output.Loaded);
        Assert.Empty(rig.Played);
    }

    [Fact]
    public void With_the_plugin_sounds_go_to_the_sound_pool()
    {
        var pool = new FakeSoundPool();
        using var rig = new AudioRig(plugin: pool);
        Assert.IsType<AudioAndroid2D>(AudioManager.instance.audio2D);
        Assert.Equal(1, pool.created);

        Sounds.loadSound(ESound.laser);
        Sounds.loadSound(ESound.laser);
        Sounds.playSound(ESound.laser, 0.6f);
        rig.Frame();
        Assert.Equal(new[] { "laser.wav" }, pool.registered);
        // The id from register, the one volume for both left and right, then priority, loop and
        // rate.
        Assert.Equal(new[] { (1, 0.6f, 0.6f, 1, 0, 1f) }, pool.played);

        // The diamond was not loaded, so playing it registers it as id 2 with a first warning; the
        // refused play then gives the second.
        pool.failNext = true;
        Sounds.playSound(ESound.diamond);
        rig.Frame();
        Assert.Equal(new[] { "laser.wav", "diamond.wav" }, pool.registered);
        Assert.Equal(new[] { "Playind sound not loaded: diamond.wav", "PlaySound id=2 failed" }, rig.Logged(LogLevel.Warning).Select(e => e.Text));

        // Clearing replaces the pool and forgets its sounds, so the laser is registered again, as
        // the third entry in all.
        AudioManager.Clear();
        Assert.Equal(1, pool.destroyed);
        Assert.Equal(2, pool.created);
        Sounds.playSound(ESound.laser);
        rig.Frame();
        Assert.Equal(3, pool.registered.Count);

        // Destroying the service must release the second pool too, which makes one log line for
        // each pool shut down.
        GameObject.Destroy(AudioManager.instance.gameObject);
        Assert.Equal(2, pool.destroyed);
        Assert.Equal(2, rig.Logged(LogLevel.Info).Count(e => e.Text == "Shutting down SoundPool"));
        Assert.Empty(rig.output.Loaded);
    }

    /// <summary>
    /// One object is both the plugin class and every pool it creates, so the counts and lists run
    /// on across a clear.
    /// </summary>
    sealed class FakeSoundPool : IAudioBypassClass, IAudioBypass
    {
        public int created, destroyed;
        public bool failNext;
        public readonly List<string> registered = new();
        public readonly List<(int, float, float, int, int, float)> played = new();

        public IAudioBypass createInstance(object activityContext)
        {
            created++;
            return this;
        }

        public int register(string path)
        {
            registered.Add(path);
            // Ids count up from 1 in order of registration and do not restart with a new pool.
            return registered.Count;
        }

        public int play(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate)
        {
            played.Add((soundId, leftVolume, rightVolume, priority, loop, rate));
            if (!failNext) return 7;
            // The flag clears itself, so a single play fails.
            failNext = false;
            return -1;
        }

        public void destroy() => destroyed++;
    }
}
