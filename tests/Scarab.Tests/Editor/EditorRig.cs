using Host;
using MapEditor;

/// <summary>
/// The real "editor" scene headless, next to the real "game" scene: stored maps arranged before it
/// opens, taps and drags written into the input snapshot at the screen points of cells and buttons.
/// </summary>
sealed class EditorRig : IDisposable
{
    public readonly GameHarness game = new();

    /// <param name="arrange">Runs in the context before the scene opens: stored maps, the help key...</param>
    public EditorRig(Action arrange = null, bool help = false)
    {
        EditorScene.register(game.host.Scenes);
        game.read(() =>
        {
            if (!help) PlayerPrefs.SetInt(EditorHelp.EDITOR_HELP, 1);
            arrange?.Invoke();
            return 0;
        });
        game.host.Scenes.LoadSceneNow(EditorScene.NAME);
        Frames(2);
    }

    public InputSnapshot input => game.host.Input;
    public EditorController editor => game.read(() => EditorController.instance);
    public EditorGenerateMap grid => game.read(() => EditorController.instance.editorGenerateMap);
    public SavePanelController panel => game.read(() => EditorController.instance.savePanelController);
    public string scene => game.host.Scenes.activeScene;
    public string mapString => game.read(() => grid.getCurrentMapString());
    public EditorTile cell(int x, int y) => grid.map[x, y];
    public string stored(string key) => game.read(() => PlayerPrefs.GetString(key, null));
    public IEnumerable<string> logTexts => game.logTexts;

    public void Frames(int count = 1) => game.Frames(count);

    public T read<T>(Func<T> what) => game.read(what);

    /// <summary>The screen point of a world point, through the editor's camera.</summary>
    public Vector2 screenOf(Vector3 world) => game.read(() => (Vector2)Camera.main.WorldToScreenPoint(world));

    /// <summary>The middle of a screen object's rectangle.</summary>
    public Vector2 screenOf(GameObject screenObject) => game.read(() => ScreenLayout.RectOf(screenObject, out _).center);

    /// <summary>A finger down and up again at one point, a frame each.</summary>
    public void Tap(Vector2 at, int finger = 1)
    {
        input.TouchDown(finger, at);
        Frames();
        input.TouchUp(finger, at);
        Frames();
    }

    public void TapCell(int x, int y) => Tap(screenOf(new Vector3(x, y, 0)));

    public void TapWorld(GameObject o) => Tap(screenOf(o.position));

    public void TapScreen(GameObject o) => Tap(screenOf(o));

    /// <summary>One finger pressed on the first cell, drawn over the others a frame each, then lifted.</summary>
    public void Drag(params (int x, int y)[] cells)
    {
        var first = screenOf(new Vector3(cells[0].x, cells[0].y, 0));
        input.TouchDown(1, first);
        Frames();
        foreach (var (x, y) in cells.Skip(1))
        {
            input.TouchMove(1, screenOf(new Vector3(x, y, 0)));
            Frames();
        }
        input.TouchUp(1, screenOf(new Vector3(cells[^1].x, cells[^1].y, 0)));
        Frames();
    }

    /// <summary>Switches to the other palette with a tap on its Change button and waits for the finger to lift.</summary>
    public void ChangePalette()
    {
        var palettes = read(() => editor.paletteController);
        var change = read(() => palettes.paintPaletteActive
            ? palettes.paintPalette.gameObject.Find("Change")
            : palettes.settingsPalette.gameObject.Find("Change"));
        TapWorld(change);
        Frames();
    }

    /// <summary>In paint mode: selects the palette button that paints <paramref name="type"/> (the empty cell: the eraser).</summary>
    public void Choose(char type)
    {
        var paint = read(() => editor.paletteController.paintPalette);
        int index = read(() => paint.types.FindIndex(t => t != null && t[0] == type));
        if (index < 0) throw new ArgumentException($"no palette button paints '{type}'");
        TapWorld(read(() => paint.elements[index]));
    }

    /// <summary>Presses a settings palette button by its operation's name.</summary>
    public void Settings(string operation)
    {
        var settings = read(() => editor.paletteController.settingsPalette);
        TapWorld(read(() => settings.gameObject.Find(operation)));
        Frames();
    }

    /// <summary>Holds <paramref name="held"/> (Ctrl, Shift...), presses <paramref name="key"/> for a frame, lets all go.</summary>
    public void Keys(KeyCode key, params KeyCode[] held)
    {
        foreach (var h in held) input.SetKey(h, true);
        input.SetKey(key, true);
        Frames();
        input.SetKey(key, false);
        foreach (var h in held) input.SetKey(h, false);
        Frames();
    }

    public void Dispose() => game.Dispose();
}
