namespace Host;

/// <summary>A sound output for tests: remembers what was loaded and played, and what the music channel does.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    readonly Func<string, bool> loads;
    readonly object gate = new();
    readonly List<string> loaded = new();
    readonly List<(string path, float volume)> played = new();
    string loopPath_;
    float loopVolume_;
    LoopState loopState_;

    /// <param name="loads">Which paths load; by default every one.</param>
    public RecordingAudio(Func<string, bool> loads = null) => this.loads = loads ?? (_ => true);

    public IReadOnlyList<string> Loaded { get { lock (gate) return loaded.ToArray(); } }
    public IReadOnlyList<(string path, float volume)> Played { get { lock (gate) return played.ToArray(); } }

    /// <summary>The music channel's clip (null when none was ever given or it was stopped), volume and state.</summary>
    public (string path, float volume, LoopState state) Loop { get { lock (gate) return (loopPath_, loopVolume_, loopState_); } }

    public AudioClip Load(string path)
    {
        lock (gate)
        {
            loaded.Add(path);
            return path != null && loads(path) ? new AudioClip(path) : null;
        }
    }

    public void Play(AudioClip clip, float volume)
    {
        if (clip == null) return;
        lock (gate) played.Add((clip.path, volume));
    }

    public void PlayLoop(AudioClip clip, float volume)
    {
        if (clip == null) return;
        lock (gate) (loopPath_, loopVolume_, loopState_) = (clip.path, volume, LoopState.Playing);
    }

    public void PauseLoop()
    {
        lock (gate) if (loopState_ == LoopState.Playing) loopState_ = LoopState.Paused;
    }

    public void StopLoop()
    {
        lock (gate) (loopPath_, loopState_) = (null, LoopState.Stopped);
    }
}
