namespace Host;

/// <summary>A loaded sound. Back ends derive from it to keep their own data.</summary>
public class AudioClip
{
    public string path { get; }
    public AudioClip(string path) => this.path = path;
    public override string ToString() => $"AudioClip({path})";
}

/// <summary>The sound output of a host: WAV clips loaded by file path, played at a volume.</summary>
public interface IAudioOutput
{
    /// <summary>The clip of the WAV file at <paramref name="path"/>, or null when it cannot be loaded.</summary>
    AudioClip Load(string path);

    /// <summary>Plays the clip once at <paramref name="volume"/> (0 silent .. 1 full).</summary>
    void Play(AudioClip clip, float volume);
}
