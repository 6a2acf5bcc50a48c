using Host;

/// <summary>
/// Holds still the screen behind a menu: the game's controls, or the level selection's keys, back
/// key and page strip, until <see cref="release"/>. The menu's veil keeps touches from their buttons.
/// </summary>
public sealed class ScreenBehind
{
    readonly List<Component> held = new();

    public static ScreenBehind freeze()
    {
        var behind = new ScreenBehind();
        behind.hold(Controls.instance);
        var menu = MenuController.instance;
        if (menu != null)
        {
            behind.hold(menu);
            behind.hold(menu.menuScroll);
            behind.hold(menu.GetComponent<MenuKeys>());
        }
        return behind;
    }

    void hold(Component c)
    {
        if (c == null || c.destroyed || !c.enabled) return;
        c.enabled = false;
        held.Add(c);
    }

    public void release()
    {
        foreach (var c in held)
            if (!c.destroyed) c.enabled = true;
        held.Clear();
    }
}
