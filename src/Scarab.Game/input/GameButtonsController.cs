using Host;

/// <summary>
/// Maps the keys and gamepad buttons bound to the actions (shoot, take or drop, use, bomb, pause, restart)
/// onto the on-screen buttons' handlers; the use action also acts on the key's release, also when
/// that release came while these controls could not see it (a menu over the game, a focus loss).
/// An axis bound to an action never reports a press here (no key has its code).
/// </summary>
public class GameButtonsController : Component
{
    static readonly Global<GameButtonsController> current = new();
    public static GameButtonsController instance { get => current.Value; set => current.Value = value; }

    const int FIRST_ACTION_SLOT = 12;

    public Dictionary<int, Action> dicActionKeycodes = new();
    public Dictionary<int, Action> dicReleaseActionKeycodes = new();
    public HashSet<int> checkReleaseKeycodes = new();
    readonly List<int> released = new();
    /// <summary>A replay was playing at the end of the last frame: its keys (P stops it) are not the game's.</summary>
    bool replayPlaying;

    public override void Awake() => instance = this;

    public override void Start() => initKeycodeDictionaries();

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void initKeycodeDictionaries()
    {
        dicActionKeycodes = new Dictionary<int, Action>();
        dicReleaseActionKeycodes = new Dictionary<int, Action>();
        checkReleaseKeycodes = new HashSet<int>();
        var keys = Dat.keyControls;
        if (keys == null) return;
        for (int slot = FIRST_ACTION_SLOT; slot < Dat.NUM_CONTROL_KEYS; slot++)
        {
            int code = keys[slot];
            if (code == 0 || dicActionKeycodes.ContainsKey(code)) continue;
            switch ((slot - FIRST_ACTION_SLOT) / 3)
            {
                case 0: dicActionKeycodes[code] = shootButtonClick; break;
                case 1: dicActionKeycodes[code] = takeButtonClick; break;
                case 2:
                    dicActionKeycodes[code] = useObjectButtonClick;
                    dicReleaseActionKeycodes[code] = releaseObjectButtonClick;
                    break;
                case 3: dicActionKeycodes[code] = useBombButtonClick; break;
                case 4: dicActionKeycodes[code] = usePauseButtonClick; break;
                default: dicActionKeycodes[code] = useRestartButtonClick; break;
            }
        }
    }

    public override void LateUpdate() => replayPlaying = playingReplay;

    static bool playingReplay => ModeManager.instance is { mode: EMode.replay };

    public override void Update()
    {
        // a replay's game can be started again too: the new attempt is the player's
        if (slotKeyDown(Dat.RESTART_SLOT))
        {
            useRestartButtonClick();
            return;
        }
        // The two-player client plays the server's stream as a replay, but its keys steer its own player.
        if ((replayPlaying || playingReplay) && Util.MULTIPLAYER != EMultiplayer.client) return;
        if (Input.anyKeyDown)
        {
            foreach (var (key, action) in dicActionKeycodes)
            {
                if (!Input.GetKeyDown((KeyCode)key)) continue;
                action();
                if (dicReleaseActionKeycodes.ContainsKey(key)) checkReleaseKeycodes.Add(key);
            }
        }
        if (checkReleaseKeycodes.Count == 0) return;
        released.Clear();
        foreach (var key in checkReleaseKeycodes)
            if (Input.GetKeyUp((KeyCode)key) || !Input.GetKey((KeyCode)key)) released.Add(key);
        foreach (var key in released)
        {
            checkReleaseKeycodes.Remove(key);
            dicReleaseActionKeycodes[key]();
        }
    }

    static Controls controls => Controls.instance;

    /// <summary>A key or gamepad button bound to one of the three slots from <paramref name="firstSlot"/> went down this frame.</summary>
    public static bool slotKeyDown(int firstSlot)
    {
        var keys = Dat.keyControls;
        if (keys == null || !Input.anyKeyDown) return false;
        for (int slot = firstSlot; slot < firstSlot + Dat.SLOTS_PER_ACTION; slot++)
            if (keys[slot] is > 0 and < Dat.AXIS_CODES && Input.GetKeyDown((KeyCode)keys[slot])) return true;
        return false;
    }

    public void shootButtonClick() => controls?.pistolButton();
    public void takeButtonClick() => controls?.takeButtonClick();
    public void useObjectButtonClick() => controls?.objectButtonClick();
    public void releaseObjectButtonClick() => controls?.objectButtonClickUP();
    public void useBombButtonClick() => controls?.bombButtonClick();
    public void usePauseButtonClick() => controls?.pauseButton();
    public void useRestartButtonClick() => controls?.restartButton();
}
