using Host;

/// <summary>
/// The level selection's tune: it loops while the menu is up and sound is on, holds its place while
/// sound is off, follows the volumes, and ends with the menu. It watches the settings itself, so it
/// answers whichever panel changes them.
/// </summary>
public class MenuMusic : MusicLoop
{
    public const string FILE = "menuMusic.wav";

    /// <summary>Whether the tune plays, and at which volume it was started.</summary>
    bool on;
    float volume;

    protected override string file => FILE;

    /// <summary>Plays (or resumes) the tune, or holds it.</summary>
    public void play(bool play)
    {
        on = play;
        volume = settingsVolume;
        if (!play) host.Audio.PauseLoop();
        else if (tune != null) host.Audio.PlayLoop(tune, volume);
    }

    public override void LateUpdate()
    {
        if (Dat.soundEnabled != on || (on && settingsVolume != volume)) play(Dat.soundEnabled);
    }

    public override void OnDestroy() => host.Audio.StopLoop();
}
