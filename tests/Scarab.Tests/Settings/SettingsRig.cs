using Host;

/// <summary>Drives the menus of a headless game as a player would: mouse clicks on their objects, key presses, frames.</summary>
public static class SettingsRig
{
    public static void frames(this GameHarness game, int n = 1) => game.Frames(n);

    /// <summary>The first object called <paramref name="name"/> under <paramref name="root"/>, depth first.</summary>
    public static GameObject find(GameObject root, string name)
    {
        if (root.name == name) return root;
        foreach (var child in root.Children)
            if (find(child, name) is { } hit) return hit;
        return null;
    }

    public static GameObject find(this GameHarness game, GameObject root, string name) =>
        find(root, name) ?? throw new InvalidOperationException(name + " is not under " + root.name);

    /// <summary>Presses and lets go of the mouse's first button over the middle of <paramref name="target"/>.</summary>
    public static void click(this GameHarness game, GameObject target)
    {
        Vector2 at;
        using (game.host.Enter()) at = ScreenLayout.RectOf(target, out _).center;
        game.host.Input.MoveMouse(at);
        game.host.Input.SetMouseButton(0, true);
        game.frames();
        game.host.Input.SetMouseButton(0, false);
        game.frames(2);
    }

    /// <summary>Holds the mouse's first button down at a point from <paramref name="from"/> to <paramref name="to"/> (fractions of <paramref name="target"/>'s width).</summary>
    public static void drag(this GameHarness game, GameObject target, float from, float to)
    {
        Rect r;
        using (game.host.Enter()) r = ScreenLayout.RectOf(target, out _);
        game.host.Input.MoveMouse(new Vector2(r.x + r.width * from, r.center.y));
        game.host.Input.SetMouseButton(0, true);
        game.frames();
        game.host.Input.MoveMouse(new Vector2(r.x + r.width * to, r.center.y));
        game.frames();
        game.host.Input.SetMouseButton(0, false);
        game.frames(2);
    }

    public static void press(this GameHarness game, KeyCode key)
    {
        game.host.Input.SetKey(key, true);
        game.frames();
        game.host.Input.SetKey(key, false);
        game.frames();
    }
}
