using System.Globalization;
using Host;

/// <summary>
/// Tells the players that the two devices no longer show the same game: a line at the top of the
/// screen and, on the server, which alone can restart, the restart menu.
/// </summary>
public static class OutOfStep
{
    public const string NOTICE = "out of step";
    public const string NAME = "OutOfStep";

    /// <summary>The log line of a mismatch: "t|part" as the client reports it.</summary>
    public static string describe(string timeAndPart)
    {
        var rest = timeAndPart;
        var t = GamePackage.getFirstParam(ref rest);
        return describe(t, rest);
    }

    public static string describe(string t, string part) => "out of step at " + t + " ms of game time: the " + part + " differ";

    public static string describe(int t, string part) => describe(t.ToString(CultureInfo.InvariantCulture), part);

    /// <summary>Shows the notice once per attempt (the level's teardown removes it).</summary>
    public static void show(bool offerRestart)
    {
        var map = MapLoader.instance?.map;
        if (map == null || map.destroyed || map.Find(NAME) != null) return;
        var notice = new GameObject(NAME, map);
        Hud.makeLayer(notice);
        var label = Hud.label(Hud.place(notice, "Text", Hud.top, new Vector2(0, -110), new Vector2(600, 48)), TextAnchor.MiddleCenter);
        label.text = NOTICE;
        label.color = new Color(1f, 0.45f, 0.35f, 1f);
        if (offerRestart) PlayerPrefabs.instantiate(Player.RESTART_MENU_PREFAB);
    }
}
