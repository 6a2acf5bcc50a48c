using System.Globalization;
using Common;
using Host;

/// <summary>
/// Help for a stuck player: the level's stored solution plays from the start as a replay (its speed
/// and skip keys work), watched at no cost; any move takes the game over from where it stands, and
/// from then on it is the player's own game.
/// </summary>
public static class ShowMe
{
    public const string BANNER = "showMe";
    /// <summary>The banner while the player watches the run he just won played again.</summary>
    public const string REPLAY_BANNER = "watch";

    /// <summary>The level's stored one-player solution, or null.</summary>
    public static string solution(int level) =>
        level >= 1 ? Assets.Load<TextAsset>("Solutions/Map" + level.ToString(CultureInfo.InvariantCulture))?.text : null;

    /// <summary>Starts the level again with its solution playing.</summary>
    public static void start()
    {
        var text = solution(Util.CURRENT_MAP);
        if (text == null || MapLoader.instance == null) return;
        GamePanel.closeAll();
        MapLoader.instance.restartWithReplay(text, BANNER);
    }

    /// <summary>A move while a recording is watched: the player takes the game over at this moment (Shift with an arrow seeks instead).</summary>
    public static void takeOver()
    {
        if (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift)) return;
        var modes = ModeManager.instance;
        if (modes is { watching: true, mode: EMode.replay }) modes.replayMode.stopReplay();
    }
}

/// <summary>
/// A line at the bottom of the screen while a recording is watched: how to take over and the speed
/// keys. It goes when the watching ends (taken over, restarted).
/// </summary>
public class WatchBanner : Component
{
    public static GameObject create(string name)
    {
        var obj = ScreenUi.canvas(name, 15);
        var label = ScreenUi.label(obj, "Hint", Texts.get("watch.hint"), 12, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(600, 16), SettingsUi.gold);
        label.gameObject.AddComponent<TextKey>().key = "watch.hint";
        obj.AddComponent<WatchBanner>();
        return obj;
    }

    public override void Update()
    {
        if (ModeManager.instance is not { watching: true }) GameObject.Destroy(gameObject);
    }

    /// <summary>The banner's name while one is up, else null.</summary>
    public static string shown()
    {
        foreach (var root in HostContext.Current.RootObjects)
            if (!root.destroyed && root.GetComponent<WatchBanner>() != null) return root.name;
        return null;
    }
}
