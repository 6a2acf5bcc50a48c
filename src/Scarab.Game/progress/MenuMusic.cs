using Host;

/// <summary>
/// The level selection's tune on the host's music channel: it loops while the menu is up and sound is
/// on, holds its place while sound is off, follows the master volume, and ends with the menu. It
/// watches the setting itself, so it answers whichever panel changes it.
/// </summary>
public class MenuMusic : Component
{
    public const string FILE = "menuMusic.wav";
    /// <summary>Kept under the effects.</summary>
    public const float VOLUME = 0.6f;

    AudioClip clip;
    bool loaded;
    /// <summary>Whether the tune plays, and at which master volume it was started.</summary>
    bool on;
    float volume;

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

    /// <summary>Plays (or resumes) the tune, or holds it.</summary>
    public void play(bool play)
    {
        on = play;
        volume = Dat.masterVolume;
        if (!play) host.Audio.PauseLoop();
        else if (tune != null) host.Audio.PlayLoop(tune, VOLUME * volume);
    }

    public override void LateUpdate()
    {
        if (Dat.soundEnabled != on || (on && Dat.masterVolume != volume)) play(Dat.soundEnabled);
    }

    public override void OnDestroy() => host.Audio.StopLoop();
}
