using Host;

/// <summary>
/// The level selection headless: a host with the shipped art and levels, preferences in memory, a
/// recording sound output, and the "menu" and "game" scenes. Fingers and keys are written into the
/// input snapshot between frames of 16 ms.
/// </summary>
sealed class MenuRig : IDisposable
{
    public const double FRAME_MS = 16;

    public readonly HostContext host;
    public readonly MemoryPrefs prefs = new();
    public readonly RecordingAudio audio = new();
    public readonly List<LogEntry> log;
    readonly HostContext.Scope scope;

    /// <param name="arrange">Runs first, inside the context: saved progress, settings...</param>
    public MenuRig(Action arrange = null)
    {
        host = new HostContext("menu-test", new Log { WriteToConsole = false }) { Prefs = prefs, Audio = audio };
        scope = host.Enter();
        log = host.Log.Capture();
        MenuScene.register(host.Scenes);
        GameScene.register(host.Scenes);
        host.Scenes.Register("editor", _ => { });
        // a player who has answered the consent form already, so the form does not cover the pages
        DesktopConsent.answer(false);
        arrange?.Invoke();
        host.Scenes.LoadSceneNow(MenuScene.NAME);
        Frames(2);
    }

    public InputSnapshot input => host.Input;
    public string scene => host.Scenes.activeScene;
    public MenuController controller => MenuController.instance;
    public GenericScroll pager => controller.menuScroll._genericScroll;
    public MenuPageController pages => controller.menuPageController;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) host.Step(FRAME_MS);
    }

    /// <summary>Runs frames until the pager rests (at most five seconds).</summary>
    public void Settle()
    {
        for (int i = 0; i < 320 && pager.state != EScrollState.eNone; i++) Frames(1);
        Frames(2);
    }

    public void Key(KeyCode key)
    {
        input.SetKey(key, true);
        Frames(1);
        input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>The page showing the world in view.</summary>
    public MenuPage pageInView => pages.pageOf(pager.menuPosition);

    /// <summary>A tap of finger 0 (the mouse) on a world object.</summary>
    public void Tap(GameObject target)
    {
        var p = Camera.main.WorldToScreenPoint(target.position);
        var at = new Vector2(p.x, p.y);
        input.MoveMouse(at);
        input.SetMouseButton(0, true);
        Frames(2);
        input.SetMouseButton(0, false);
        Frames(2);
    }

    public GameObject find(string name) => find(host.RootObjects, name);

    static GameObject find(IReadOnlyList<GameObject> objects, string name)
    {
        foreach (var o in objects)
        {
            if (o.name == name && !o.destroyed) return o;
            var below = find(o.Children, name);
            if (below != null) return below;
        }
        return null;
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }
}
