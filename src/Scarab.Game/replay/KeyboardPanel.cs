using Common;
using Host;

/// <summary>
/// Our own on-screen text keyboard for a desktop without one: a strip over the screen that shows the
/// text being typed. Typed characters go into it, Backspace takes the last one off, and Return or Esc
/// closes it. It is opened with the keyboard and goes when the keyboard closes or its scene ends.
/// </summary>
public class KeyboardPanel : Component
{
    const int SORTING_ORDER = 40;
    static readonly Color gold = Color.FromBytes(255, 214, 110);

    TouchScreenKeyboard keyboard;
    TextLabel line;
    int openedAt;

    /// <summary>Shows <paramref name="keyboard"/> in the current scene.</summary>
    public static void show(TouchScreenKeyboard keyboard)
    {
        var obj = ScreenUi.canvas("KeyboardPanel", SORTING_ORDER);
        var strip = ScreenUi.image(obj, "Strip", "Sprites/Game/bigPause", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(420, 60), new Color(1, 1, 1, 0.95f));
        ScreenUi.label(strip.gameObject, "Prompt", ">", 18, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(20, 24), gold);
        var panel = obj.AddComponent<KeyboardPanel>();
        panel.keyboard = keyboard;
        panel.line = ScreenUi.label(strip.gameObject, "Text", "", 18, new Vector2(0, 0.5f), new Vector2(220, 0), new Vector2(380, 24), Color.white, TextAnchor.MiddleLeft);
        panel.refresh();
    }

    public override void Awake() => openedAt = time.frameCount;

    public override void Update()
    {
        if (!keyboard.active) { GameObject.Destroy(gameObject); return; }
        // the key press that opened it is not typed into it
        if (time.frameCount == openedAt) return;
        keyboard.text = TypedText.apply(keyboard.text, Input.inputString, out var ended);
        if (ended) keyboard.close();
        if (Input.GetKeyDown(KeyCode.Escape)) keyboard.close();
        refresh();
        if (!keyboard.active) GameObject.Destroy(gameObject);
    }

    void refresh() => line.text = keyboard.text + (keyboard.active && time.unscaledTime % 1f < 0.5f ? "_" : "");

    /// <summary>A keyboard nobody can see any more is closed, so whoever waits on it goes on.</summary>
    public override void OnDestroy() => keyboard?.close();
}
