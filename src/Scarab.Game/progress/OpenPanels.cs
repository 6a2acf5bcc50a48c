using Host;

/// <summary>Which panel is up over a screen, for the window's state line and the screens below it.</summary>
public static class OpenPanels
{
    /// <summary>The name of the panel on top (the exit confirmation, else the menu opened last, else a watched recording's banner), or null when none is up.</summary>
    public static string top()
    {
        foreach (var root in HostContext.Current.RootObjects)
            if (!root.destroyed && root.activeInHierarchy && root.GetComponent<ExitMenu>() is { destroyed: false }) return root.name;
        var focus = SettingsFocus.top;
        if (focus == null) return WatchBanner.shown();
        var o = focus.gameObject;
        while (o.parent != null) o = o.parent;
        return o.name;
    }
}
