using Host;

/// <summary>
/// A tune on the host's music channel, loaded from the sounds folder the first time it is needed.
/// The music sits under the effects and follows both the master volume and the music volume.
/// </summary>
public abstract class MusicLoop : Component
{
    /// <summary>The music's level against the effects at full settings.</summary>
    public const float VOLUME = 0.6f;

    AudioClip clip;
    string loadedFile;

    /// <summary>The file of the tune to play now.</summary>
    protected abstract string file { get; }

    /// <summary>The volume the settings ask for.</summary>
    public static float settingsVolume => VOLUME * Dat.masterVolume * Dat.musicVolume;

    /// <summary>The clip of <see cref="file"/>, or null when it cannot be loaded (said once in the log).</summary>
    protected AudioClip tune
    {
        get
        {
            if (loadedFile == file) return clip;
            loadedFile = file;
            var path = Path.Combine(host.App.streamingAssetsPath ?? "", "Sounds", loadedFile);
            clip = host.Audio.Load(path);
            if (clip == null) Debug.LogError("Cannot load sound file " + path);
            return clip;
        }
    }
}
