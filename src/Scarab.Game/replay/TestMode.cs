using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using Host;

/// <summary>
/// The solution test run: from the level menu, every level in turn is started and played by its
/// stored solution (the game scene's mode manager does that while <see cref="testEnabled"/>); the
/// game logs how each ended and, after the last level, the run's wall-clock time. Adverts are off
/// while it runs and come back on after it when they were on. The run outlives the scenes it
/// passes through, so its state is run-wide.
/// </summary>
public class TestMode : Component
{
    public const int LAST_LEVEL = Dat.NUM_LEVELS;

    sealed class State
    {
        public bool testEnabled;
        public int currentLvl = 1;
        public float speed;
        public long startedAt;
        /// <summary>Adverts were on when the run took its first level: they go back on at its end.</summary>
        public bool reactiveAds;
    }

    static readonly Global<State> global = new();
    static State state => global.Value ??= new State();

    /// <summary>A run over every stored solution is going on.</summary>
    public static bool testEnabled { get => state.testEnabled; set => state.testEnabled = value; }

    /// <summary>The next level to play.</summary>
    public static int currentLvl { get => state.currentLvl; set => state.currentLvl = value; }

    /// <summary>The time scale the run asks for; the game scene caps it.</summary>
    public static float speed { get => state.speed; set => state.speed = value; }

    /// <summary>Starts a run from level 1; the level menu's test component takes it from its next frame.</summary>
    public static void initTest(int speed)
    {
        testEnabled = true;
        currentLvl = 1;
        TestMode.speed = speed;
        state.startedAt = Stopwatch.GetTimestamp();
    }

    public override void Update()
    {
        if (!testEnabled) return;
        if (currentLvl > LAST_LEVEL)
        {
            endTest();
            return;
        }
        startLevel(currentLvl);
        currentLvl++;
        if (AdsManager.AreEnabled())
        {
            state.reactiveAds = true;
            AdsManager.DisableAds();
        }
        // The menu is being left; the next menu scene brings its own test component.
        enabled = false;
    }

    // As the level menu starts a level; the menu's own starter takes this place when the level selection lands.
    void startLevel(int level)
    {
        Util.CURRENT_MAP = level;
        Util.CURRENT_WORLD = (level - 1) / Dat.LEVELS_PER_WORLD;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    void endTest()
    {
        Debug.Log("RunTime " + runTimeText(Stopwatch.GetElapsedTime(state.startedAt)));
        testEnabled = false;
        time.timeScale = 1;
        if (state.reactiveAds) AdsManager.EnableAds();
        state.reactiveAds = false;
    }

    /// <summary>Hours, minutes, seconds and hundredths, two digits each: 1 h 2 min 3.456 s reads 01:02:03.45.</summary>
    public static string runTimeText(TimeSpan elapsed) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}.{3:00}", (int)elapsed.TotalHours, elapsed.Minutes, elapsed.Seconds, elapsed.Milliseconds / 10);
}
