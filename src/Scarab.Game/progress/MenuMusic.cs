using Host;

/// <summary>
/// The level selection's tune on the host's music channel: it loops while the menu is up and sound is
/// on, holds its place while sound is off, and ends with the menu.
/// </summary>
public class MenuMusic : Component
{
    public const string FILE = "menuMusic.wav";
    /// <summary>Kept under the effects.</summary>
    public const float VOLUME = 0.6f;

    AudioClip clip;
    bool loaded;

    AudioClip tune
    {
        get
        {
            if (loaded) return clip;
            loaded = true;
            var path = Path.Combine(host.App.streamingAssetsPath ?? "", "Sounds", FILE);
            clip = host.Audio.Load(path);
            if (clip == null) Debug.LogError("Cannot load sound file " + path);
            return clip;
        }
    }

    public void Play()
    {
        if (tune != null) host.Audio.PlayLoop(tune, VOLUME * Dat.masterVolume);
    }

    public void Pause() => host.Audio.PauseLoop();

    public override void OnDestroy() => host.Audio.StopLoop();
}
