using Host;

/// <summary>
/// The frame counter: frames per second over each half second, shown at the top of the screen while
/// the debug commands are on, and an optional limiter that holds the frame rate down to <see cref="falseFps"/>.
/// </summary>
public class ShowFps : Component
{
    const int MAX_WAIT_MS = 200;
    const int MIN_LIMITED_FPS = 5;

    static readonly Global<int> lastFps = new();
    /// <summary>The rate of the last frame.</summary>
    public static int fps { get => lastFps.Value; set => lastFps.Value = value; }

    static readonly Global<Action<int>> sleeper = new();
    /// <summary>How the limiter waits (the main thread sleeps; tests record instead).</summary>
    public static Action<int> sleep { get => sleeper.Value ?? Thread.Sleep; set => sleeper.Value = value; }

    public float timeCountFps = 0.5f, timeLastFpsUpdate;
    public int countFps, showFps;
    int shownFps;
    public int falseFps, lastWaitTime;
    public bool show = true;
    public float color_r, color_g, color_b, color_a = 1;
    public TextLabel label;

    public override void Awake()
    {
        var layer = ScreenUi.canvas("Fps", 100);
        layer.SetParent(gameObject);
        label = ScreenUi.label(layer, "Fps", "", 12, new Vector2(0.5f, 1), new Vector2(0, -25), new Vector2(50, 50), Color.black);
        label.outlineWidth = 0;
    }

    public override void Update() => frame(time.unscaledDeltaTime);

    /// <summary>One frame of <paramref name="dt"/> real seconds.</summary>
    public void frame(float dt)
    {
        timeLastFpsUpdate += dt;
        countFps++;
        if (timeLastFpsUpdate >= timeCountFps)
        {
            showFps = round(countFps / timeCountFps);
            timeLastFpsUpdate -= timeCountFps;
            countFps = 0;
        }
        if (dt > 0) fps = round(1 / dt);
        if (falseFps >= MIN_LIMITED_FPS) limit(dt);
        label.gameObject.SetActive(show && Hack.hacksEnabled);
        // the text is made only when the figure changes, not every frame
        if (showFps != shownFps || label.text.Length == 0)
        {
            shownFps = showFps;
            label.text = "fps:" + showFps.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        label.color = new Color(color_r, color_g, color_b, color_a);
    }

    void limit(float dt)
    {
        int wait = round(1000f / falseFps - dt * 1000 + lastWaitTime);
        lastWaitTime = wait;
        if (wait > 0 && wait < MAX_WAIT_MS) sleep(wait);
        else
        {
            Debug.LogWarning("waitTime may cause errors: " + wait.ToString(System.Globalization.CultureInfo.InvariantCulture));
            lastWaitTime = 0;
        }
    }

    static int round(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
}
