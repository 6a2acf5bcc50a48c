using Host;

namespace Common;

/// <summary>
/// Plays through the host's sound output, from the WAV files in the Sounds folder of the packaged
/// assets, scaled by the player's master volume. A file that cannot be loaded is reported once and
/// then stays silent.
/// </summary>
public class AudioHost2D : IAudio2D
{
    /// <summary>Every file asked for; none for one that failed to load.</summary>
    Dictionary<string, AudioClip> soundClipDic = new();

    public void initialize() => soundClipDic = new();

    public void clear() => soundClipDic = new();

    public void destroy() { }

    public void loadSound(string path)
    {
        if (soundClipDic.ContainsKey(path)) return;
        soundClipDic[path] = null;
        loadClip(path);
    }

    void loadClip(string fileName)
    {
        var file = Path.Combine(HostContext.Current.App.streamingAssetsPath, "Sounds", fileName);
        var clip = HostContext.Current.Audio.Load(file);
        if (clip != null) soundClipDic[fileName] = clip;
        else Debug.LogError("Cannot load sound file " + file);
    }

    public void play(string path, float volume)
    {
        if (!soundClipDic.ContainsKey(path))
        {
            Debug.LogWarning("Playind sound not loaded: " + path);
            loadSound(path);
        }
        var clip = soundClipDic[path];
        // The output does not follow the game's time scale, so sounds are heard while the game stands still.
        if (clip != null) HostContext.Current.Audio.Play(clip, volume * Dat.masterVolume);
    }
}
