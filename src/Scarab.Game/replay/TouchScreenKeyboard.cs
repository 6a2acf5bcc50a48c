using Host;

namespace Common;

/// <summary>
/// The on-screen text keyboard: opened with a text, shown until the user closes it (the front end
/// draws the one that is <see cref="visible"/> and types into it); its text is read afterwards.
/// One at a time: opening a keyboard closes the one shown before.
/// </summary>
public sealed class TouchScreenKeyboard
{
    static readonly Global<TouchScreenKeyboard> shown = new();

    /// <summary>The keyboard on screen, or none.</summary>
    public static TouchScreenKeyboard visible { get => shown.Value; private set => shown.Value = value; }

    public string text;

    /// <summary>Still shown: the user has not closed it yet.</summary>
    public bool active { get; private set; }

    TouchScreenKeyboard(string text) => this.text = text ?? "";

    public static TouchScreenKeyboard Open(string text)
    {
        visible?.close();
        var keyboard = new TouchScreenKeyboard(text) { active = true };
        visible = keyboard;
        KeyboardPanel.show(keyboard);
        return keyboard;
    }

    /// <summary>The user is done with it (done key, back key or a tap outside).</summary>
    public void close()
    {
        active = false;
        if (visible == this) visible = null;
    }
}
