using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// The help shown on the first visits to the editor. While it is up the editor behind it does not
/// react; its own box and button are read here. Ticking the box keeps it away for good.
/// </summary>
public class EditorHelp : Component
{
    public const string PREFAB = "Prefabs/EditorHelpCanvas2";
    public const string EDITOR_HELP = "EDITOR_HELP";

    static readonly Global<EditorHelp> current = new();
    public static bool shown => current.Value is { destroyed: false };

    public GameObject mainPanel;
    public GameObject closeButton;
    public SpriteRenderer toggle;
    public bool dontShowAgain;

    /// <summary>Shows the help unless it was closed with its box ticked.</summary>
    public static void openIfWanted()
    {
        if (PlayerPrefs.HasKey(EDITOR_HELP)) return;
        if (!Prefabs.Contains(PREFAB)) Prefabs.Register(PREFAB, EditorScreen.help);
        Prefabs.Instantiate(PREFAB);
    }

    public override void Awake()
    {
        current.Value = this;
        setInputOn(false);
    }

    public override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    static void setInputOn(bool on)
    {
        if (EditorController.instance?.editorControls is { } c) c.enabled = on;
        if (MultiTouchButtonControllerExtended.instance is { } b) b.enabled = on;
    }

    public override void Update()
    {
        // OK is the only answer, so the keys that confirm close it as well as Esc
        if (global::Util.clickBackButton() || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space))
        {
            close();
            return;
        }
        foreach (var t in Input.touches)
        {
            if (t.phase != TouchPhase.Began) continue;
            if (hit(closeButton, t.position)) { close(); return; }
            if (hit(toggle?.gameObject, t.position)) clickDontShowAgain();
        }
    }

    static bool hit(GameObject o, Vector2 p) => o != null && ScreenLayout.RectOf(o, out _).Contains(p);

    public void clickDontShowAgain()
    {
        dontShowAgain = !dontShowAgain;
        if (toggle != null) toggle.sprite = EditorLook.sprite(dontShowAgain ? EditorLook.TOGGLE_ON : EditorLook.TOGGLE_OFF);
    }

    public void close()
    {
        if (dontShowAgain) PlayerPrefs.SetInt(EDITOR_HELP, 1);
        setInputOn(true);
        GameObject.Destroy(gameObject);
    }
}
