using Common;
using Common.Buttons;
using Host;

/// <summary>
/// A small menu over a level (the pause, a lost level, the results): a column of buttons chosen with
/// the arrows or a gamepad's stick and d-pad, pressed with Enter, Space or the gamepad's first button.
/// Esc or the gamepad's second button takes its way back, the restart keys try again, the pause keys
/// do its pause action. While it is up the game's own controls stand still; the press that opened it
/// does nothing more.
/// </summary>
public class GamePanel : Component
{
    const float STICK_PUSH = 0.5f;

    public SettingsFocus focus;
    public Action back, restart, pause;
    ScreenBehind behind;
    int openedInFrame = -1;
    int stickX, stickY;

    public override void Awake() => openedInFrame = time.frameCount;

    public override void Start() => behind = ScreenBehind.freeze();

    public override void OnDestroy() => behind?.release();

    public override void Update()
    {
        if (time.frameCount == openedInFrame || focus == null || !focus.isTop) return;
        var push = stickPush();
        if (U.clickBackButton() || Input.GetKeyDown(KeyCode.JoystickButton1)) back?.Invoke();
        else if (restart != null && GameButtonsController.slotKeyDown(Dat.RESTART_SLOT)) restart();
        else if (pause != null && GameButtonsController.slotKeyDown(Dat.PAUSE_SLOT)) pause();
        else if (Input.GetKeyDown(KeyCode.JoystickButton0)) focus.press();
        else if (push.y != 0) focus.moveBy(-push.y);
        else if (push.x != 0) focus.sidewaysBy(push.x);
        else focus.handleKeys();
    }

    /// <summary>The directions the stick or d-pad was pushed to this frame (up positive), each once per push.</summary>
    (int x, int y) stickPush()
    {
        if (host.Input.joystickCount == 0) return (0, 0);
        int x = sign(Input.GetAxis("Axis1") + Input.GetAxis("Axis5")), y = -sign(Input.GetAxis("Axis2") + Input.GetAxis("Axis6"));
        var push = (x != stickX ? x : 0, y != stickY ? y : 0);
        (stickX, stickY) = (x, y);
        return push;
    }

    static int sign(float axis) => axis > STICK_PUSH ? 1 : axis < -STICK_PUSH ? -1 : 0;

    /// <summary>Closes every menu standing over the level (a restart or a new level starts clean).</summary>
    public static void closeAll()
    {
        foreach (var root in HostContext.Current.RootObjects.ToList())
            if (!root.destroyed && root.GetComponent<GamePanel>() is { destroyed: false }) GameObject.Destroy(root);
    }

    /// <summary>The panel up over the level, or null.</summary>
    public static GamePanel open
    {
        get
        {
            foreach (var root in HostContext.Current.RootObjects)
                if (!root.destroyed && root.GetComponent<GamePanel>() is { destroyed: false } panel) return panel;
            return null;
        }
    }
}

/// <summary>A button's way to an action rather than to an operation named by a text.</summary>
public class ActionButton : Component
{
    public Action action;

    public void press() => action?.Invoke();
}

/// <summary>
/// Lays out a <see cref="GamePanel"/>: a veil over the level, a plate with a title, text lines, and a
/// column of buttons, each a row of the keyboard's way through it.
/// </summary>
public sealed class GamePanelBuilder
{
    public const float WIDTH = 240, LINE = 18, BUTTON_STEP = 30;
    static readonly Vector2 buttonSize = new(170, 24);

    public readonly GameObject root, plate;
    public readonly GamePanel panel;
    readonly float top;
    float y;
    int rows;

    /// <summary>A panel named <paramref name="name"/> (the window's state line shows it) with room for its lines and buttons.</summary>
    public GamePanelBuilder(string name, string titleKey, int lines, int buttons, int sortingOrder = 20)
    {
        root = SettingsUi.layer(name, sortingOrder, null);
        panel = root.AddComponent<GamePanel>();
        panel.focus = root.AddComponent<SettingsFocus>();
        float height = 56 + lines * LINE + buttons * BUTTON_STEP + 12;
        plate = SettingsUi.panel(root, new Vector2(WIDTH, height));
        top = height / 2;
        SettingsUi.text(plate, titleKey, 22, new Vector2(0, top - 24), new Vector2(WIDTH, 28), SettingsUi.gold);
        y = top - 52;
    }

    /// <summary>The next line of text, in <paramref name="color"/>; its text is the caller's.</summary>
    public TextLabel line(string name, Color color, float fontSize = 12)
    {
        var label = ScreenUi.label(plate, name, "", fontSize, SettingsUi.middle, new Vector2(0, y - LINE / 2 + 4), new Vector2(WIDTH - 16, LINE), color);
        y -= LINE;
        return label;
    }

    /// <summary>The next button, showing the table text <paramref name="key"/>.</summary>
    public GameObject button(string key, Action action)
    {
        y -= 6;
        var holder = panel.gameObject.AddComponent<ActionButton>();
        holder.action = action;
        var obj = SettingsUi.button(plate, key, new Vector2(0, y - buttonSize.y / 2), buttonSize, holder, nameof(ActionButton.press));
        panel.focus.add(rows++, action, null, obj.GetComponentInChildren<TextLabel>());
        y -= BUTTON_STEP - 6;
        return obj;
    }
}
