namespace Host;

/// <summary>A loaded sound. Back ends derive from it to keep their own data.</summary>
public class AudioClip
{
    public string path { get; }
    public AudioClip(string path) => this.path = path;
    public override string ToString() => $"AudioClip({path})";
}

/// <summary>
/// The sound output of a host: WAV clips loaded by file path, played once at a volume, and one music
/// channel that plays a clip over and over.
/// </summary>
public interface IAudioOutput
{
    /// <summary>The clip of the WAV file at <paramref name="path"/>, or null when it cannot be loaded.</summary>
    AudioClip Load(string path);

    /// <summary>Plays the clip once at <paramref name="volume"/> (0 silent .. 1 full).</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>
    /// Loops the clip on the music channel at <paramref name="volume"/>. The clip already there carries
    /// on (from where it was paused) at the new volume; another clip replaces it from its start.
    /// </summary>
    void PlayLoop(AudioClip clip, float volume);

    /// <summary>Holds the music channel where it is; <see cref="PlayLoop"/> with the same clip resumes it.</summary>
    void PauseLoop();

    /// <summary>Ends the music channel's clip.</summary>
    void StopLoop();
}
