using System.Globalization;
using Common;
using Host;

/// <summary>
/// Who drives the players of this scene — the user or a recording — and the scene's recorder and
/// recording player.
/// </summary>
public class ModeManager : Component
{
    static readonly Global<ModeManager> current = new();
    public static ModeManager instance { get => current.Value; set => current.Value = value; }

    /// <summary>Test runs play at most this many times faster than real time.</summary>
    public const float MAX_TEST_SPEED = 100;

    public ReplayMode replayMode;
    public SaveReplay saveReplay;
    public EMode mode;
    /// <summary>
    /// A recording is being watched (the run just won, or the level's solution shown to a stuck
    /// player): it costs nothing and its end is no result. Taking the game over ends the watching.
    /// </summary>
    public bool watching;

    public override void Awake()
    {
        instance = this;
        mode = EMode.normal;
    }

    public override void Start()
    {
        if (TestMode.testEnabled) EventManager.instance.addEvent(0, testMode);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A new attempt: the user plays and a new recording begins.</summary>
    public void restart()
    {
        mode = EMode.normal;
        watching = false;
        saveReplay.restart();
    }

    /// <summary>Plays <paramref name="replay"/> from the level's start for the player to watch.</summary>
    public void watchReplay(string replay)
    {
        enableReplayMode(replay);
        watching = mode == EMode.replay;
    }

    /// <summary>Plays the stored solution of the current level.</summary>
    public void enableReplayMode()
    {
        var folder = Util.MULTIPLAYER != EMultiplayer.disabled ? "Solutions2P/Map" : "Solutions/Map";
        enableReplayMode(Assets.Load<TextAsset>(folder + level)?.text);
    }

    public void enableReplayMode(string replay)
    {
        mode = EMode.replay;
        replayMode.init(replay);
    }

    public void testMode()
    {
        var text = Assets.Load<TextAsset>("Solutions/map" + level)?.text;
        if (text == null)
        {
            Debug.Log("TEST - lvl " + level + " ??????");
            EventManager.instance.addEvent(0, backToMenu);
            return;
        }
        enableReplayMode(text);
        // The run's speed is the replay's playback speed, which a pause keeps.
        replayMode.playSpeed = Math.Min(TestMode.speed, MAX_TEST_SPEED);
        time.timeScale = replayMode.playSpeed;
    }

    void backToMenu() => host.Scenes.LoadScene("menu");

    public void initSlowMode() => mode = EMode.slow;

    public void enableNormalMode() => mode = EMode.normal;

    static string level => Util.CURRENT_MAP.ToString(CultureInfo.InvariantCulture);
}
