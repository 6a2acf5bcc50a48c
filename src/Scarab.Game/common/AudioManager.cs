using Host;

namespace Common;

/// <summary>
/// The application's one sound service. Requests of a frame are gathered and played at its end, the
/// same file once, louder: one frame with two identical explosions plays one explosion.
/// </summary>
public class AudioManager : Component
{
    static readonly Global<AudioManager> current = new();
    public static AudioManager instance { get => current.Value; set => current.Value = value; }

    public IAudio2D audio2D;
    /// <summary>This frame's requests, in the order first asked for.</summary>
    List<(string path, float volume)> clipsToPlay = new(), playing = new();

    /// <summary>Creates the service unless one is already live (a second one removes itself).</summary>
    public static AudioManager create() => new GameObject("AudioManager").AddComponent<AudioManager>();

    public override void Awake()
    {
        if (instance != null)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        // The Android sound pool plays with the lowest latency; everywhere else the host's output plays.
        audio2D = AudioBypass.pluginClass != null ? new AudioAndroid2D() : new AudioHost2D();
        audio2D.initialize();
    }

    public static void LoadSound(string path) => instance?.audio2D.loadSound(path);

    /// <summary>Asks for <paramref name="path"/> to play at the end of this frame (nothing while no service is live).</summary>
    public static void Play(string path, float volume) => instance?.Play2(path, volume);

    public void Play2(string path, float volume)
    {
        // A plain search: a lambda on path would be made anew with every sound.
        int i = 0;
        while (i < clipsToPlay.Count && clipsToPlay[i].path != path) i++;
        if (i == clipsToPlay.Count) clipsToPlay.Add((path, volume));
        else clipsToPlay[i] = (path, SumVolumes(clipsToPlay[i].volume, volume));
    }

    /// <summary>Two sounds heard together: the louder one plus the quieter one's share of what is left.</summary>
    public static float SumVolumes(float volume0, float volume1)
    {
        float max = Math.Max(volume0, volume1), min = Math.Min(volume0, volume1);
        return max + min * (1 - max);
    }

    public static void Clear() => instance?.audio2D.clear();

    public override void LateUpdate()
    {
        if (clipsToPlay.Count == 0) return;
        // The two lists change places, so a sound asked for while these play waits for the next frame.
        (playing, clipsToPlay) = (clipsToPlay, playing);
        foreach (var (path, volume) in playing) audio2D.play(path, volume);
        playing.Clear();
    }

    public override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        audio2D.destroy();
    }
}
