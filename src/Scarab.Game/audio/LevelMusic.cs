using Host;

/// <summary>
/// The theme of the level's world: it starts with the level, follows the volumes and the sound switch,
/// and fades out once the level is over for every player (dead or through the door). A new attempt
/// starts it again from the top.
/// </summary>
public class LevelMusic : MusicLoop
{
    public const int WORLDS = 9;
    /// <summary>How long the fade at death or at the door takes, in seconds of real time.</summary>
    public const float FADE_SECONDS = 1.5f;

    enum Stage { Waiting, Playing, Fading, Ended }

    Stage stage;
    /// <summary>The fade's gain, 1 until the level is over.</summary>
    float fade = 1;
    /// <summary>The volume last given to the channel, or NaN while the tune is held.</summary>
    float given = float.NaN;

    /// <summary>The theme of a world (0 to 8); a map outside the worlds (the editor's) takes the first.</summary>
    public static string fileOf(int world) => "worldMusic" + (world is >= 0 and < WORLDS ? world + 1 : 1) + ".wav";

    protected override string file => fileOf(Util.CURRENT_WORLD);

    public override void LateUpdate()
    {
        // between the frames of a restart there is no player: nothing to follow yet
        if (Player.player0 == null) return;
        bool over = levelOver();
        if (!over && stage is Stage.Fading or Stage.Ended) startAgain();
        else if (over && stage == Stage.Playing) stage = Stage.Fading;
        else if (over && stage == Stage.Waiting) stage = Stage.Ended;

        if (stage == Stage.Fading)
        {
            fade = Math.Max(0, fade - time.unscaledDeltaTime / FADE_SECONDS);
            if (fade == 0)
            {
                host.Audio.StopLoop();
                stage = Stage.Ended;
                return;
            }
        }
        if (stage == Stage.Ended) return;

        if (!Dat.soundEnabled)
        {
            if (!float.IsNaN(given)) host.Audio.PauseLoop();
            given = float.NaN;
            return;
        }
        if (stage == Stage.Waiting) stage = Stage.Playing;
        float volume = settingsVolume * fade;
        if (volume == given || tune == null) return;
        host.Audio.PlayLoop(tune, volume);
        given = volume;
    }

    void startAgain()
    {
        host.Audio.StopLoop();
        stage = Stage.Waiting;
        fade = 1;
        given = float.NaN;
    }

    static bool levelOver() => Player.player0 is not { isOut: false } && Player.player1 is not { isOut: false };

    public override void OnDestroy() => host.Audio.StopLoop();
}
