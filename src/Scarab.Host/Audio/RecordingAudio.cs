namespace Host;

/// <summary>A sound output for tests: remembers what was loaded and played.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    readonly Func<string, bool> loads;
    readonly object gate = new();
    readonly List<string> loaded = new();
    readonly List<(string path, float volume)> played = new();

    /// <param name="loads">Which paths load; by default every one.</param>
    public RecordingAudio(Func<string, bool> loads = null) => this.loads = loads ?? (_ => true);

    public IReadOnlyList<string> Loaded { get { lock (gate) return loaded.ToArray(); } }
    public IReadOnlyList<(string path, float volume)> Played { get { lock (gate) return played.ToArray(); } }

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
}
