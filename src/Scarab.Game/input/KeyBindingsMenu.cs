using System.Globalization;
using Common;
using Host;

/// <summary>
/// The key-binding menu: the slots, three for each action. A slot that is clicked waits for the
/// next key, gamepad button or stick push and takes it; whatever slot held that code before is
/// cleared, so a code is bound to one slot at most. The first mouse button cancels the wait.
/// </summary>
public class KeysMenuController : Component
{
    public const string PREFAB = "Prefabs/Menu/KeysMenu";
    public const int NUM_BUTTONS = Dat.NUM_CONTROL_KEYS;
    /// <summary>Key codes looked at for a new binding (the gamepad buttons of pad 8 end at 509).</summary>
    const int LAST_KEY_LOOKED_AT = 508;
    const int AXES = 10;
    static readonly Color bound = new(0, 0, 0, 1), unbound = new(0.5f, 0.5f, 0.5f, 1);

    public TextLabel[] buttonsText = new TextLabel[NUM_BUTTONS];
    public int buttonPress = -1;
    public GameObject gamepadIcon;
    public bool joysticConnected;
    public SettingsFocus focus;
    ScreenBehind behind;

    /// <summary>Opens the menu (from the settings).</summary>
    public static GameObject openMenu()
    {
        SettingsPrefabs.register(HostContext.Current.Prefabs);
        return Prefabs.Instantiate(PREFAB);
    }

    public override void Start()
    {
        behind = ScreenBehind.freeze();
        buttonPress = -1;
        if (Dat.keyControls == null)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        loadTexts();
        gamepadIcon?.SetActive(joysticConnected);
    }

    /// <summary>"JoystickButton" reads "Gamepad " (so gamepad button 0 reads Gamepad 0).</summary>
    public static string keyToString(string key) => key.Replace("JoystickButton", "Gamepad ", StringComparison.Ordinal);

    public void loadTexts()
    {
        for (int slot = 0; slot < NUM_BUTTONS; slot++)
        {
            label(slot, keyToString(Dat.getControlKeyString(slot)));
            updateTextColor(slot);
        }
    }

    public void loadTextColors()
    {
        for (int slot = 0; slot < NUM_BUTTONS; slot++) updateTextColor(slot);
    }

    /// <summary>Black while the slot holds a code, grey while it holds none.</summary>
    public void updateTextColor(int button)
    {
        var t = buttonsText[button];
        if (t == null) return;
        var c = Dat.getControlKey(button) != 0 ? bound : unbound;
        t.color = c;
        focus?.setNormal(t, c);
    }

    void label(int slot, string text)
    {
        if (buttonsText[slot] != null) buttonsText[slot].text = text;
    }

    /// <summary>A slot button was clicked: it waits for its new code.</summary>
    public void pressButon(int numButton)
    {
        if (buttonPress >= 0 && buttonPress != numButton) cancelWait();
        buttonPress = numButton;
        label(numButton, "?");
        if (buttonsText[numButton] != null) buttonsText[numButton].color = bound;
        focus?.setNormal(buttonsText[numButton], bound);
    }

    public void resetValuesButton()
    {
        buttonPress = -1;
        Dat.loadControlDefaultKeys();
        loadTexts();
    }

    public void closeButton() => GameObject.Destroy(gameObject);

    public override void OnDestroy()
    {
        behind?.release();
        Controls.instance?.initKeycodesDictionary();
        GameButtonsController.instance?.initKeycodeDictionaries();
    }

    public override void Update()
    {
        bool connected = host.Input.joystickCount > 0;
        if (connected != joysticConnected)
        {
            joysticConnected = connected;
            loadTextColors();
            gamepadIcon?.SetActive(joysticConnected);
        }
        if (focus != null && !focus.isTop) return;
        if (U.clickBackButton())
        {
            closeButton();
            return;
        }
        if (buttonPress < 0)
        {
            focus?.handleKeys();
            return;
        }
        if (Input.anyKeyDown && takeKey()) return;
        for (int axis = 1; axis <= AXES; axis++)
            if (detectAxis("Axis" + axis.ToString(CultureInfo.InvariantCulture))) break;
    }

    /// <summary>The first code that went down this frame becomes the waiting slot's; the first mouse button cancels.</summary>
    bool takeKey()
    {
        for (int k = 0; k <= LAST_KEY_LOOKED_AT; k++)
        {
            if (!Input.GetKeyDown((KeyCode)k)) continue;
            int slot = buttonPress;
            if (k == (int)KeyCode.Mouse0) label(slot, Dat.getControlKeyString(slot));
            else
            {
                bind(slot, k);
                label(slot, keyToString(((KeyCode)k).ToString()));
            }
            updateTextColor(slot);
            buttonPress = -1;
            return true;
        }
        return false;
    }

    /// <summary>A stick pushed fully to one end binds the waiting slot to that end of the axis.</summary>
    public bool detectAxis(string axisName)
    {
        int n = InputSnapshot.AxisNumber(axisName);
        float value = Input.GetAxis(axisName);
        int code;
        string text;
        if (value >= 1)
        {
            code = Dat.AXIS_CODES + n;
            text = axisName;
        }
        else if (Input.GetAxis(axisName) <= -1)
        {
            code = Dat.AXIS_CODES + AXES + n;
            text = "-" + axisName;
        }
        else return false;
        int slot = buttonPress;
        bind(slot, code);
        label(slot, text);
        updateTextColor(slot);
        buttonPress = -1;
        return true;
    }

    /// <summary>Frees <paramref name="code"/> wherever it is bound, then gives it to <paramref name="slot"/>.</summary>
    void bind(int slot, int code)
    {
        for (int other = 0; other < NUM_BUTTONS; other++)
        {
            if (Dat.getControlKey(other) != code) continue;
            Dat.setControlKey(other, 0);
            label(other, "None");
            updateTextColor(other);
        }
        Dat.setControlKey(slot, code);
    }

    /// <summary>Another slot was clicked while one waited: the waiting one shows its binding again.</summary>
    void cancelWait()
    {
        label(buttonPress, keyToString(Dat.getControlKeyString(buttonPress)));
        updateTextColor(buttonPress);
    }
}
