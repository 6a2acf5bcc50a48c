using Host;

namespace MapEditor;

/// <summary>
/// A one-line text field fed by the host's typed text (the desktop has no on-screen keyboard): a
/// click starts editing, typed characters go in, Backspace takes the last one out, Enter, Esc or a
/// click elsewhere ends it. Every change is reported at once.
/// </summary>
public class NameField : Component
{
    const string CARET = "_";

    public TextLabel label;
    public Action changed;
    string _text = "";

    public bool editing { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            show();
            changed?.Invoke();
        }
    }

    public void click()
    {
        editing = true;
        show();
    }

    public void stopEditing()
    {
        editing = false;
        show();
    }

    void show()
    {
        if (label != null) label.text = editing ? SavedMap.fitted(_text + CARET, SavedMap.SHOWN_CHARACTERS, true) : SavedMap.fitted(_text, SavedMap.SHOWN_CHARACTERS, false);
    }

    public override void Update()
    {
        if (!editing) return;
        if (Input.GetKeyDown(KeyCode.Escape) || clickedElsewhere())
        {
            stopEditing();
            return;
        }
        var typed = Input.inputString;
        if (string.IsNullOrEmpty(typed)) return;
        var edited = Common.TypedText.apply(_text, typed, out var ended);
        if (ended) stopEditing();
        if (edited != _text) text = edited;
    }

    bool clickedElsewhere()
    {
        if (!Input.GetMouseButtonDown(0) && !anyTouchBegan()) return false;
        var r = ScreenLayout.RectOf(gameObject, out _);
        var p = Input.touchCount > 0 ? Input.GetTouch(0).position : (Vector2)Input.mousePosition;
        return !r.Contains(p);
    }

    static bool anyTouchBegan()
    {
        foreach (var t in Input.touches) if (t.phase == TouchPhase.Began) return true;
        return false;
    }
}
