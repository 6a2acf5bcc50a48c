using Common;
using Common.Buttons;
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

    /// <summary>Where the spot is: a corner of the screen no other button uses.</summary>
    static readonly Vector2 corner = new(1, 1);
    static readonly Vector2 spotSize = new(40, 40);
    const int SORTING_ORDER = 5;

    /// <summary>Puts the spot into the game scene; it hides itself unless the debug commands are on.</summary>
    public static InvisibleButton create()
    {
        var obj = ScreenUi.canvas("InvisibleButton", SORTING_ORDER);
        var spot = new GameObject("Spot", obj);
        ScreenUi.place(spot, corner, new Vector2(-spotSize.x / 2, -spotSize.y / 2), spotSize);
        spot.AddComponent<ScreenCollider>();
        var invisible = obj.AddComponent<InvisibleButton>();
        var button = spot.AddComponent<Button>();
        button.listener = invisible;
        button.message = nameof(openKeyboard);
        button.intParameters = new[] { 0 };
        return invisible;
    }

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
