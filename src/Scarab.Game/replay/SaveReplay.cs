using System.Globalization;
using System.Text;
using Common;
using Host;

/// <summary>
/// Writes every game event into the replay text: the milliseconds since the previous event, the
/// event letter, the player letter (and a buff letter), e.g. 0Kab0Kaa0Ra290Ra290Sa.
/// </summary>
public class SaveReplay : Component
{
    readonly StringBuilder events = new(EXPECTED_TEXT);
    /// <summary>Room for the text of a long game, so that recording does not grow it move by move.</summary>
    const int EXPECTED_TEXT = 8192;
    // Events are made a block at a time, so recording one makes no garbage on most frames.
    GameEvents.BasicEvent[] spare = [];
    int spareTaken;
    int lastEventTime;
    public BigList<GameEvents.BasicEvent> eventList { get; } = new();

    /// <summary>The sum of the recorded deltas: the game time of the last recorded event.</summary>
    public int totalEventsTime { get; private set; }

    static string playerLetter(Player player) => player.getNumPlayer() == 0 ? "a" : "b";

    public void addEventMove(Player player, EDirection dir) =>
        addEventAtCurrentTime(made(ReplayMode.dicDirToChar[dir], playerLetter(player)));

    public void addEventShoot(Player player) => addEventAtCurrentTime(made('S', playerLetter(player)));
    public void addEventBomb(Player player) => addEventAtCurrentTime(made('B', playerLetter(player)));
    public void addEventTakeOrDropObject(Player player) => addEventAtCurrentTime(made('G', playerLetter(player)));
    public void addEventUseObject(Player player) => addEventAtCurrentTime(made('X', playerLetter(player)));
    public void addEventActivateBuffShield(Player player) => addEventAtCurrentTime(made('K', playerLetter(player) + "a"));
    public void addEventActivateBuffShoes(Player player) => addEventAtCurrentTime(made('K', playerLetter(player) + "b"));
    public void addEventActivateBuffExtraBomb(Player player) => addEventAtCurrentTime(made('K', playerLetter(player) + "c"));

    /// <summary>A new event of that letter and parameter, taken from the block made last.</summary>
    GameEvents.BasicEvent made(char type, string param)
    {
        if (spareTaken == spare.Length)
        {
            spare = new GameEvents.BasicEvent[BigList<GameEvents.BasicEvent>.BLOCK_SIZE];
            for (int i = 0; i < spare.Length; i++) spare[i] = new GameEvents.BasicEvent(' ', 0, null);
            spareTaken = 0;
        }
        var e = spare[spareTaken++];
        (e.type, e.time, e.param) = (type, 0, param);
        return e;
    }

    /// <summary>Stamps the event with the time since the previous one and appends it.</summary>
    public void addEventAtCurrentTime(GameEvents.BasicEvent basicEvent)
    {
        int now = EventManager.instance.gameTime;
        int delta = now - lastEventTime;
        lastEventTime = now;
        basicEvent.time = delta;
        eventList.add(basicEvent);
        totalEventsTime += delta;
        events.Append(CultureInfo.InvariantCulture, $"{delta}").Append(basicEvent.type).Append(basicEvent.param);
    }

    /// <summary>Appends text as it is (no event, no time).</summary>
    public void addEvents(string s) => events.Append(s);

    public string getReplayString() => events.ToString();

    /// <summary>Keeps this game's recording as the level's last one on this device and writes it to the log.</summary>
    public void saveReplay()
    {
        Dat.setRecord(Util.CURRENT_MAP, getReplayString());
        Hack.logReplay(Util.CURRENT_MAP);
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.M)) saveReplay();
    }

    /// <summary>A new attempt: the next event is timed from game time 0 again.</summary>
    public void restart()
    {
        lastEventTime = 0;
        totalEventsTime = 0;
        events.Clear();
        eventList.Clear();
    }
}
