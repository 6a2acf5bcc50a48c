using System.Globalization;
using Host;

public static partial class Dat
{
    /// <summary>Three slots for each of the ten actions; the restart's three came after the first 27.</summary>
    public const int NUM_CONTROL_KEYS = 30;
    public const int SLOTS_PER_ACTION = 3;
    public const int PAUSE_SLOT = 24;
    public const int RESTART_SLOT = 27;
    /// <summary>Codes from here on are analog axes: 600 + n pushed to the positive end, 610 + n to the negative end.</summary>
    public const int AXIS_CODES = 600;
    const int AXIS_NEGATIVE_CODES = 610;
    const int LAST_AXIS_CODE = 620;
    const int FIRST_GAMEPAD_BUTTON = 330;
    const int END_GAMEPAD_BUTTONS = 510;

    /// <summary>Three slots each: left, right, up, down, shoot, take or drop, use, bomb, pause, restart (R, the gamepad's Back).</summary>
    static readonly int[] defaultControlKeys =
    {
        276, 611, 615,
        275, 601, 605,
        273, 612, 616,
        274, 602, 606,
        32, 330, 0,
        97, 331, 0,
        122, 332, 0,
        120, 333, 0,
        112, 19, 0,
        114, 336, 0,
    };

    /// <summary>The key code bound to each slot (0: none).</summary>
    public static int[] keyControls => state.keyControls;

    static string controlKeyName(int slot) => "CONTROLKEY" + slot.ToString(CultureInfo.InvariantCulture);

    public static void setControlKey(int button, int key)
    {
        state.keyControls[button] = key;
        PlayerPrefs.SetInt(controlKeyName(button), key);
    }

    public static int getControlKey(int button) => state.keyControls[button];

    /// <summary>The text shown for a binding: the key's name ("None" for 0), "Axis 3", or "-Axis 3".</summary>
    public static string getControlKeyString(int button)
    {
        int code = state.keyControls[button];
        if (code > AXIS_NEGATIVE_CODES) return "-Axis " + (code - AXIS_NEGATIVE_CODES).ToString(CultureInfo.InvariantCulture);
        if (code > AXIS_CODES) return "Axis " + (code - AXIS_CODES).ToString(CultureInfo.InvariantCulture);
        return ((KeyCode)code).ToString();
    }

    /// <summary>Reads the slots into a new array: an absent slot is unbound, a damaged one keeps its default binding.</summary>
    public static void loadControlKeys()
    {
        var keys = new int[NUM_CONTROL_KEYS];
        for (int slot = 0; slot < NUM_CONTROL_KEYS; slot++)
        {
            var name = controlKeyName(slot);
            if (tryReadInt(name, 0, LAST_AXIS_CODE, out int code)) keys[slot] = code;
            else keys[slot] = PlayerPrefs.HasKey(name) ? defaultControlKeys[slot] : 0; // damaged: the slot's default binding
        }
        state.keyControls = keys;
    }

    public static void loadControlDefaultKeys()
    {
        for (int slot = 0; slot < NUM_CONTROL_KEYS; slot++) PlayerPrefs.SetInt(controlKeyName(slot), defaultControlKeys[slot]);
        loadControlKeys();
    }

    /// <summary>
    /// Bindings saved before the restart action existed get its defaults, each only where no other
    /// slot already holds that code (a code is bound to one slot at most).
    /// </summary>
    static void addRestartDefaults()
    {
        if (PlayerPrefs.HasKey(controlKeyName(RESTART_SLOT))) return;
        for (int slot = RESTART_SLOT; slot < RESTART_SLOT + SLOTS_PER_ACTION; slot++)
        {
            int code = defaultControlKeys[slot];
            if (Array.IndexOf(state.keyControls, code, 0, RESTART_SLOT) >= 0) code = 0;
            setControlKey(slot, code);
        }
    }

    public static bool isKeycodeGamepad(int code) => code >= AXIS_CODES || (code >= FIRST_GAMEPAD_BUTTON && code < END_GAMEPAD_BUTTONS);
}
