using System.Globalization;
using Common;
using Host;

/// <summary>
/// The hidden debug commands, registered with the <see cref="HackDetector"/> on the same object.
/// Opening the command mode switches the debug flag on for the rest of the run.
/// </summary>
public class Hack : Component
{
    // The command words, typed on the keyboard or the on-screen keyboard, each optionally followed by -N.
    public const string RESET_DATA_WORD = "RESETDATA";
    public const string COMPLETE_MAP_WORD = "COMPLETE";
    public const string CLEAR_MAP_WORD = "CLEARMAP";
    public const string TEST_WORD = "TEST";
    public const string BUFF_WORD = "BUFF";
    public const string LOG_REPLAY_WORD = "R";
    public const string REDUCE_SPEED_WORD = "SPEED";

    /// <summary>Diamonds a completed-by-command level is given.</summary>
    const int COMPLETE_DIAMONDS = 30;
    const int DEFAULT_TEST_SPEED = 100;
    const int DEFAULT_BUFF_AMOUNT = 100;
    const float DEFAULT_REDUCED_SPEED = 0.5f;
    /// <summary>Piece size of a recording written to the log, so that no line grows too long.</summary>
    const int LOG_PIECE = 1000;

    sealed class State
    {
        public bool hacksEnabled;
        public float reducedSpeed = 1;
    }

    static readonly Global<State> global = new();
    static State state => global.Value ??= new State();

    /// <summary>The debug commands are open; stays on for the rest of the run.</summary>
    public static bool hacksEnabled { get => state.hacksEnabled; set => state.hacksEnabled = value; }

    /// <summary>The game speed the next game scene plays at; 1 unless a debug command lowered it.</summary>
    public static float reducedSpeed { get => state.reducedSpeed; set => state.reducedSpeed = value; }

    public HackDetector hackDetector;

    public override void Awake()
    {
        hackDetector = GetComponent<HackDetector>() ?? AddComponent<HackDetector>();
        hackDetector.addHackDetectedListener(defaultHack);
        hackDetector.addWordHack(RESET_DATA_WORD, resetData);
        hackDetector.addWordHack(COMPLETE_MAP_WORD, compleateMap);
        hackDetector.addWordHack(CLEAR_MAP_WORD, clearMap);
        hackDetector.addWordHack(TEST_WORD, test);
        hackDetector.addWordHack(BUFF_WORD + "0", buff0);
        hackDetector.addWordHack(BUFF_WORD + "1", buff1);
        hackDetector.addWordHack(BUFF_WORD + "2", buff2);
        hackDetector.addWordHack(BUFF_WORD + "3", buff3);
        hackDetector.addWordHack(LOG_REPLAY_WORD, logReplay);
        hackDetector.addWordHack(REDUCE_SPEED_WORD, reduceSpeed);
    }

    /// <summary>The command mode opened: every world opens and the buff counts show at once, on the menu in view.</summary>
    static void defaultHack()
    {
        hacksEnabled = true;
        if (MenuController.instance?.menuPageController is { } pages)
            foreach (var page in pages.pages) page?.updateWithPos(-1);
        BuffsMenu.instance?.checkNums();
    }

    /// <summary>-1: every level and world back to 0 diamonds; otherwise level n, and its world's total recounted.</summary>
    void resetData(int numMap)
    {
        if (numMap == -1)
        {
            for (int level = 1; level <= Dat.NUM_LEVELS; level++) Dat.clearMapDiamonds(level);
            for (int world = 0; world < Dat.NUM_WORLDS; world++) Dat.clearWorldDiamonds(world);
        }
        else
        {
            Dat.clearMapDiamonds(numMap);
            Dat.updateWorldGems((numMap - 1) / Dat.LEVELS_PER_WORLD);
        }
        toMenu();
    }

    void compleateMap(int numMap)
    {
        Dat.setMapDiamonds(numMap, COMPLETE_DIAMONDS);
        toMenu();
    }

    // Recorded like a won game, so a better count already kept stays.
    void clearMap(int numMap)
    {
        Dat.setMapDiamonds(numMap, 0);
        toMenu();
    }

    void toMenu() => host.Scenes.LoadScene("menu");

    // 0 would stand the game still: like no number, it means the default
    static void test(int speed) => TestMode.initTest(speed <= 0 ? DEFAULT_TEST_SPEED : speed);

    static void buff0(int num) => setBuff(0, num);
    static void buff1(int num) => setBuff(1, num);
    static void buff2(int num) => setBuff(2, num);
    static void buff3(int num) => setBuff(3, num);

    static void setBuff(int buff, int num) => Dat.setBuffCount(buff, num == -1 ? DEFAULT_BUFF_AMOUNT : num);

    static void reduceSpeed(int speed) => reducedSpeed = speed <= 0 ? DEFAULT_REDUCED_SPEED : speed / 100f;

    /// <summary>Writes the stored recording of a level to the log in pieces of 1000 characters (the last one may be empty).</summary>
    public static void logReplay(int numMap)
    {
        var record = Dat.getRecord(numMap);
        Debug.Log("SOLUTION (" + numMap.ToString(CultureInfo.InvariantCulture) + ")");
        for (int start = 0; start <= record.Length; start += LOG_PIECE)
            Debug.Log(record.Substring(start, Math.Min(LOG_PIECE, record.Length - start)));
    }
}
