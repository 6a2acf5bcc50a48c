using Common;
using Host;

/// <summary>
/// While a replay plays in a game of one player: a bar at the bottom of the screen with the replay's
/// length and the game time. Clicking or dragging it, or Shift with Left and Right (five seconds),
/// seeks: ahead, the clock jumps and the events on the way run at once; back, the level is built
/// again and the replay played at once up to that time. Space pauses and resumes the playback,
/// "." steps to the next event while paused, 1, 2 and 4 play at full, half and a quarter speed.
/// </summary>
public class ReplayBar : Component
{
    public const int SHIFT_STEP = 5000;
    const float WIDTH = 360;

    static readonly Global<ReplayBar> current = new();
    public static ReplayBar instance { get => current.Value; set => current.Value = value; }

    public GameObject view;
    public SettingsSlider slider;
    public TextLabel timeLabel;
    /// <summary>The playback stands still (its clock is stopped) until Space again.</summary>
    public bool paused;
    /// <summary>A seek asked for and not done yet: a rebuild of the level was on its way.</summary>
    int? target;
    int shownTenths = -1, shownLength = -1;
    // the clock's text is written here ten times a second, not made anew as a string
    readonly char[] timeText = new char[2 * LevelResult.TIME_TEXT_MAX + 3];

    public static ReplayBar create()
    {
        var root = ScreenUi.canvas("ReplayBar", 16);
        var bar = root.AddComponent<ReplayBar>();
        var view = bar.view = new GameObject("View", root);
        ScreenUi.place(view, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(WIDTH + 120, 20));
        bar.slider = SettingsUi.slider(view, "Track", new Vector2(-50, 0), WIDTH, bar.dragged);
        bar.timeLabel = ScreenUi.label(view, "Time", "", 10, SettingsUi.middle, new Vector2(WIDTH / 2 + 10, 0), new Vector2(110, 16), Color.white, TextAnchor.MiddleLeft);
        view.SetActive(false);
        return bar;
    }

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static ReplayMode replay => ModeManager.instance?.replayMode;

    /// <summary>A replay of a one-player game plays (not a test run, not the two-player client's feed).</summary>
    static bool replayPlays =>
        ModeManager.instance is { mode: EMode.replay, replayMode.enabled: true } && Util.MULTIPLAYER == EMultiplayer.disabled && !TestMode.testEnabled;

    bool rebuilding => MapLoader.instance is { restarting: true };

    public override void Update()
    {
        if (target is int t && !rebuilding && replayPlays)
        {
            target = null;
            seek(t);
        }
        bool shown = replayPlays || rebuilding && target != null;
        if (view.activeSelf != shown) view.SetActive(shown);
        if (!replayPlays)
        {
            if (!rebuilding) paused = false;
            return;
        }
        if (paused && time.timeScale != 0) time.timeScale = 0;
        keys();
        show();
    }

    void keys()
    {
        if (!Input.anyKeyDown) return;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        var events = EventManager.instance;
        if (shift && Input.GetKeyDown(KeyCode.LeftArrow)) seek(events.gameTime - SHIFT_STEP);
        else if (shift && Input.GetKeyDown(KeyCode.RightArrow)) seek(events.gameTime + SHIFT_STEP);
        else if (Input.GetKeyDown(KeyCode.Space)) pause(!paused);
        else if (Input.GetKeyDown(KeyCode.Period) && paused && replay.nextEventAfter(events.gameTime) is int next) seek(next);
        else if (Input.GetKeyDown(KeyCode.Alpha1)) replay.setSpeed(1);
        else if (Input.GetKeyDown(KeyCode.Alpha2)) replay.setSpeed(0.5f);
        else if (Input.GetKeyDown(KeyCode.Alpha4)) replay.setSpeed(0.25f);
    }

    public void pause(bool on)
    {
        paused = on;
        time.timeScale = on ? 0 : replay.playSpeed;
    }

    void dragged(float fraction) => seek((int)Math.Round(fraction * span));

    /// <summary>The bar's whole length: the replay's, or the game time once the game has gone on past its last event.</summary>
    static int span => Math.Max(replay.lengthMs, EventManager.instance.gameTime);

    /// <summary>Shows the replay at game time <paramref name="gameTimeMs"/> (within its length).</summary>
    public void seek(int gameTimeMs)
    {
        if (rebuilding)
        {
            target = gameTimeMs;
            return;
        }
        var r = replay;
        int t = Math.Clamp(gameTimeMs, 0, span);
        var events = EventManager.instance;
        if (t >= events.gameTime)
        {
            events.startTime -= t - events.gameTime;
            return;
        }
        bool watching = ModeManager.instance.watching;
        MapLoader.instance.replayTo(r.recordString, t, watching, watching ? WatchBanner.shown() : null);
    }

    /// <summary>The level was built again for a seek: a paused playback stays at the time sought.</summary>
    public void rebuilt()
    {
        if (paused) time.timeScale = 0;
    }

    /// <summary>The knob and the times follow the clock; the text is written only when the tenths change.</summary>
    void show()
    {
        int now = EventManager.instance.gameTime, length = span;
        if (!slider.dragging && length > 0) slider.value = (float)Math.Min(now, length) / length;
        if (now / 100 == shownTenths && length == shownLength) return;
        (shownTenths, shownLength) = (now / 100, length);
        var text = timeText.AsSpan();
        int n = LevelResult.writeTime(now, text);
        " / ".CopyTo(text[n..]);
        n += 3;
        n += LevelResult.writeTime(length, text[n..]);
        timeLabel.SetText(text[..n]);
    }
}
