using Host;

/// <summary>
/// Holds still the screen behind a menu until <see cref="release"/>: the game's controls and action keys, or the
/// level selection's keys and page strip. The menu's veil keeps touches from their buttons.
/// </summary>
public sealed class ScreenBehind
{
    static readonly Global<int> holding = new();
    /// <summary>A menu holds the screen behind it (its back key and keys are the menu's).</summary>
    public static bool active => holding.Value > 0;

    readonly List<Component> held = new();
    bool released;

    public static ScreenBehind freeze()
    {
        var behind = new ScreenBehind();
        holding.Value++;
        behind.hold(Controls.instance);
        behind.hold(GameButtonsController.instance);
        var menu = MenuController.instance;
        if (menu != null)
        {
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
        if (released) return;
        released = true;
        holding.Value--;
        foreach (var c in held)
            if (!c.destroyed) c.enabled = true;
        held.Clear();
    }
}
