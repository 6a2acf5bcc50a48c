using Common;
using Host;

/// <summary>
/// A hidden spot of the game screen, there only while the debug commands are open: it opens the
/// on-screen keyboard, and the play word typed there plays the level's stored solution.
/// </summary>
public class InvisibleButton : Component
{
    public const string PLAY_WORD = "P";

    public TouchScreenKeyboard keyboard;
    public bool detectWords;

    public override void Awake()
    {
        if (!Hack.hacksEnabled) gameObject.SetActive(false);
    }

    public void openKeyboard(int param)
    {
        keyboard = TouchScreenKeyboard.Open("");
        detectWords = true;
    }

    public override void Update()
    {
        if (!detectWords || keyboard.active || keyboard.text.ToUpperInvariant() != PLAY_WORD) return;
        ModeManager.instance.enableReplayMode();
        GameObject.Destroy(gameObject);
    }
}
