using System.Globalization;
using System.Text;
using Host;

namespace Common;

/// <summary>
/// Opens the hidden command mode and reads its command words. The mode opens after a fixed walk
/// over the level menu's world pages (or, on a machine with a keyboard, one of two keys switches
/// word reading on); then words typed on the keyboard or on the on-screen keyboard run the
/// commands registered for them. "WORD-7" passes 7 to the command; a word alone passes -1.
/// </summary>
public class HackDetector : Component
{
    static readonly Global<HackDetector> current = new();
    public static HackDetector instance { get => current.Value; set => current.Value = value; }

    /// <summary>The world pages to scroll to, in this order, to open the command mode.</summary>
    public static readonly int[] OPENING_PAGES = { 1, 0, 1, 2, 1 };

    /// <summary>Either key switches word reading on without opening the command mode.</summary>
    public static readonly KeyCode[] WORDS_DETECTION_KEYS = { KeyCode.F8, KeyCode.Alpha8 };

    /// <summary>Typed text per key code; codes without an entry add their number.</summary>
    public static readonly string[] keys = buildKeys();

    // The key enumeration in ascending code order, the order typed keys of one frame are added in.
    static readonly KeyCode[] keyOrder = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).Distinct().OrderBy(k => (int)k).ToArray();

    public int state;
    public string keyIntroduced = "";

    static readonly Global<bool> readingWords = new();
    /// <summary>Typed words are read; once on, it stays on for the run, through every rebuild of the menu.</summary>
    public bool wordsDetectionEnabled { get => readingWords.Value; set => readingWords.Value = value; }

    /// <summary>Keys that change what others type (Shift, Caps Lock, Ctrl, Alt...) are no part of a word.</summary>
    static bool isModifier(KeyCode code) => code is >= KeyCode.Numlock and <= KeyCode.AltGr;
    public readonly Dictionary<string, Action<int>> dicWordsFunction = new();
    public TouchScreenKeyboard keyboard;
    Action hackDetectedListener;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static string[] buildKeys()
    {
        var table = new string[330];
        for (int i = 0; i < table.Length; i++) table[i] = i.ToString(CultureInfo.InvariantCulture);
        table[44] = ",";
        table[45] = "-";
        table[46] = ".";
        for (int i = 0; i <= 9; i++) table[48 + i] = table[256 + i] = i.ToString(CultureInfo.InvariantCulture);
        table[59] = ";";
        table[61] = "+";
        table[91] = "[";
        table[92] = "\\";
        table[93] = "]";
        for (int i = 0; i < 26; i++) table[97 + i] = ((char)('A' + i)).ToString();
        table[269] = "-";
        table[270] = "+";
        table[271] = "\n";
        table[273] = "↑";
        for (int i = 1; i <= 12; i++) table[281 + i] = "F" + i.ToString(CultureInfo.InvariantCulture);
        return table;
    }

    /// <summary>The level menu scrolled to world page <paramref name="num"/>.</summary>
    public void hack(int num)
    {
        if (num != OPENING_PAGES[state]) state = 0;
        else if (state == OPENING_PAGES.Length - 1) openKeyboard(num);
        else state++;
    }

    public void addWordHack(string word, Action<int> function) => dicWordsFunction[word.ToUpperInvariant()] = function;

    public void addHackDetectedListener(Action function) => hackDetectedListener += function;

    public void openKeyboard(int param)
    {
        keyboard = TouchScreenKeyboard.Open("");
        state = 0;
        wordsDetectionEnabled = true;
        hackDetectedListener?.Invoke();
    }

    public override void Update()
    {
        if (wordsDetectionEnabled)
        {
            detectWords();
            detectKeyboard();
        }
        else if (Array.Exists(WORDS_DETECTION_KEYS, Input.GetKeyDown))
        {
            Debug.Log("detectWords");
            wordsDetectionEnabled = true;
        }
    }

    void detectWords()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Backspace) || Input.GetKeyDown(KeyCode.Space))
        {
            if (keyIntroduced.Length > 0) detectWord(keyIntroduced);
            keyIntroduced = "";
            return;
        }
        if (!Input.anyKeyDown) return;
        var typed = new StringBuilder(keyIntroduced);
        foreach (var code in keyOrder)
            if (Input.GetKeyDown(code) && !isModifier(code)) typed.Append((int)code < keys.Length ? keys[(int)code] : ((int)code).ToString(CultureInfo.InvariantCulture));
        keyIntroduced = typed.ToString();
    }

    void detectKeyboard()
    {
        if (keyboard != null && !keyboard.active && keyboard.text.Length > 0) detectWord(keyboard.text);
    }

    /// <summary>Runs the command of <paramref name="word"/>, with the number after its first "-" when there is one.</summary>
    public void detectWord(string word)
    {
        int argument = -1;
        int dash = word.IndexOf('-');
        if (dash >= 0)
        {
            int next = word.IndexOf('-', dash + 1);
            var number = next < 0 ? word.Substring(dash + 1) : word.Substring(dash + 1, next - dash - 1);
            if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                argument = n;
                word = word.Substring(0, dash);
            }
        }
        if (!dicWordsFunction.TryGetValue(word.ToUpperInvariant(), out var command)) return;
        Debug.Log("Detected: " + word + " - " + argument.ToString(CultureInfo.InvariantCulture));
        command(argument);
        if (keyboard != null) keyboard.text = "";
        keyIntroduced = "";
    }
}
