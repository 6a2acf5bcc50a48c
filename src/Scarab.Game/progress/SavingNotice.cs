using Host;

/// <summary>
/// One line at the bottom of every screen while the game cannot save ("progress cannot be saved: …"):
/// the game plays on, and the line goes once saving works again. When the saved data comes in late
/// (its file was held by another program at the start), the settings are read again and the level
/// selection is built anew on it.
/// </summary>
public class SavingNotice : Component
{
    public TextLabel label;
    GameObject strip;
    string shown;
    int arrivalsSeen;

    /// <summary>Made once per run; it stays through every scene.</summary>
    public static SavingNotice create()
    {
        var obj = ScreenUi.canvas("SavingNotice", 90);
        GameObject.DontDestroyOnLoad(obj);
        var notice = obj.AddComponent<SavingNotice>();
        // A dark strip along the bottom edge, wide enough for any window shape, keeps the line readable over any screen.
        notice.strip = new GameObject("Strip", obj);
        ScreenUi.place(notice.strip, new Vector2(0.5f, 0), new Vector2(0, 8), Vector2.zero);
        ScreenUi.image(notice.strip, "Veil", "Sprites/Game/bigPause", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(4000, 16), Color.white);
        notice.label = ScreenUi.label(notice.strip, "Text", "", 9, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(620, 12), Color.FromBytes(255, 190, 120));
        notice.strip.SetActive(false);
        notice.arrivalsSeen = notice.host.Saving.savedDataArrivals;
        notice.Refresh();
        return notice;
    }

    public override void Update()
    {
        Refresh();
        int arrivals = host.Saving.savedDataArrivals;
        if (arrivals == arrivalsSeen) return;
        arrivalsSeen = arrivals;
        Debug.Log("The saved settings and progress came in: they are read again");
        Dat.init();
        if (host.Scenes.activeScene == MenuScene.NAME) host.Scenes.LoadScene(MenuScene.NAME);
    }

    void Refresh()
    {
        var now = host.Saving.notice;
        if (ReferenceEquals(now, shown)) return;
        shown = now;
        label.text = now ?? "";
        strip.SetActive(now != null);
    }
}
