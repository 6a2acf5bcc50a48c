/*
 * Shows the level choice and starts the chosen map. Build makes the camera, the touch controller
 * and the screen object, and Awake lays out the pictures, the level buttons and the hint lines.
 * The lists levels and buttons run in parallel, so the selected index fits both, though levels can
 * be the longer one. Keys read in Update and clicks on a button both end in startLevel, which
 * stores the choice in Util and then loads the game scene.
 */
using System.Globalization;
using Common.Buttons;
using Host;

namespace Scarab.Desktop.Screens;

/// <summary>
/// The "menu" scene until the level selection lands: the tomb hall with the title and one button per
/// level found among the assets (the first ones, as many as fit). Click a level, or choose one with
/// the arrows and press Enter; Esc asks whether to leave the game.
/// </summary>
public sealed class StartScreen : Component
{
    public const string NAME = "menu";
    const int COLUMNS = 6, ROWS = 3;
    const float SPACING = 1.05f;
    const float BUTTON_SCALE = 0.7f;
    /// <summary>
    /// The view is 5.625 units tall for 180 art pixels, which makes one unit 32 art pixels; torch
    /// relies on that ratio.
    /// </summary>
    const float HALF_HEIGHT = 2.8125f; // the 320 × 180 backdrop exactly, at four screen pixels per art pixel on 720 lines
    static readonly Color gold = Color.FromBytes(255, 214, 110);

    readonly List<int> levels = new();
    readonly List<GameObject> buttons = new();
    /// <summary>
    /// Index into buttons and levels alike. Change it through select only, or the pulse stays on
    /// the old button.
    /// </summary>
    int selected;

    public static void Build(HostContext host)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera", localPosition = new Vector3(0, 0, -10) };
        var view = cam.AddComponent<Camera>();
        view.orthographicSize = HALF_HEIGHT;
        view.backgroundColor = Color.FromBytes(8, 6, 10);
        new GameObject("TouchButtons").AddComponent<MultiTouchButtonController>();
        new GameObject("StartScreen").AddComponent<StartScreen>();
    }

    /// <summary>The levels whose map text is among the assets, in order.</summary>
    public static List<int> availableLevels()
    {
        var found = new List<int>();
        // Gaps are allowed: with only map1 and map3 present the result is 1, 3, so a button's
        // index says nothing about its level number.
        for (int n = 1; n <= Dat.NUM_LEVELS; n++)
            if (Assets.Load<TextAsset>("Maps/map" + n.ToString(CultureInfo.InvariantCulture)) != null) found.Add(n);
        return found;
    }

    public override void Awake()
    {
        var root = gameObject;
        sprite(root, "Sprites/Menu/backdrop", 0, 0, 5, 1);
        torch(root, 58);
        torch(root, 262);
        sprite(root, "Sprites/Menu/logo", 0, 1.75f, 0, 0.5f);

        // Must be filled before the first levelButton call, which reads the count to centre the
        // grid.
        levels.AddRange(availableLevels());
        // The grid holds 6 × 3 = 18 buttons; with 20 levels the last two get no button and the
        // text below reads "+2 more".
        int shown = Math.Min(levels.Count, COLUMNS * ROWS);
        for (int i = 0; i < shown; i++) buttons.Add(levelButton(root, levels[i], i));
        if (levels.Count == 0)
            text(root, "No levels found: put map texts in assets/Maps (map1.txt...)", 0, -0.3f, 0.2f, Color.white);
        else if (levels.Count > shown)
            text(root, "+" + (levels.Count - shown).ToString(CultureInfo.InvariantCulture) + " more: start one with --level N", 0, -2.05f, 0.16f, Color.white);
        text(root, "Arrows: choose   Enter: play   Esc: exit", 0, -2.45f, 0.16f, gold);
        select(0);
    }

    GameObject levelButton(GameObject root, int level, int index)
    {
        // The centring uses the width of the first row, so a shorter last row starts at the left
        // under it. Six columns put column 0 at -2.5 × 1.05 = -2.625; with three levels it sits at
        // -1.05.
        int columns = Math.Min(COLUMNS, levels.Count);
        int col = index % COLUMNS, row = index / COLUMNS;
        float x = (col - (columns - 1) / 2f) * SPACING, y = 0.45f - row * SPACING;
        var obj = sprite(root, "Sprites/Menu/levelButton", x, y, 0, BUTTON_SCALE);
        int best = Dat.getMapDiamonds(level);
        // The button brightens with the level's best diamond count: 0 gives 0.55, 15 gives 0.775,
        // and 30 or more gives full brightness.
        float shade = 0.55f + 0.45f * Math.Min(1f, best / 30f);
        obj.GetComponent<SpriteRenderer>().color = new Color(shade, shade * 0.92f, shade * 0.75f, 1);
        var number = new GameObject("Number", obj) { localPosition = new Vector3(0, 0.05f, -0.1f) };
        var label = number.AddComponent<TextLabel>();
        label.text = level.ToString(CultureInfo.InvariantCulture);
        label.fontSize = 0.5f;
        label.color = Color.FromBytes(60, 36, 16);
        obj.AddComponent<BoxCollider2D>().size = obj.GetComponent<SpriteRenderer>().sprite.size;
        var click = obj.AddComponent<Button>();
        click.listener = this;
        // The target is given by name with its arguments in an array, so the parameters of
        // startLevel and this array have to change together.
        click.message = nameof(startLevel);
        click.intParameters = new[] { level };
        obj.AddComponent<ChangeColorWhenTouch>();
        obj.AddComponent<IncrementScaleWhenTouch>();
        var pulse = obj.AddComponent<AnimatedButton>();
        pulse.incrementarTamano = 0.12f;
        // Buttons start still; select turns the pulse on for the chosen one.
        pulse.animationON = false;
        return obj;
    }

    public override void Update()
    {
        // While the exit menu is open its keys must not also move the selection or start a level
        // behind it.
        if (HasExitMenu()) return;
        if (Common.U.clickBackButton())
        {
            ExitMenu.open();
            return;
        }
        if (buttons.Count == 0) return;
        int step = 0;
        if (Input.GetKeyDown(KeyCode.RightArrow)) step = 1;
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) step = -1;
        else if (Input.GetKeyDown(KeyCode.DownArrow)) step = COLUMNS;
        else if (Input.GetKeyDown(KeyCode.UpArrow)) step = -COLUMNS;
        // Left and right run on across row ends, and steps past either end stop at the first or
        // last button: with 8 buttons, down from index 4 asks for 10 and lands on 7.
        if (step != 0) select(Math.Clamp(selected + step, 0, buttons.Count - 1));
        // Read after the arrows, so a move and Enter in the same frame play the newly selected
        // level.
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space))
            startLevel(levels[selected]);
    }

    static bool HasExitMenu()
    {
        // A menu already marked destroyed but still listed among the roots does not count, so it
        // no longer blocks the keys.
        foreach (var root in HostContext.Current.RootObjects)
            if (root.GetComponent<ExitMenu>() is { destroyed: false }) return true;
        return false;
    }

    void select(int index)
    {
        if (buttons.Count == 0) return;
        // Switching off comes before switching on, so selecting the current index again, as Awake
        // does with 0, leaves its button pulsing.
        buttons[selected].GetComponent<AnimatedButton>().animationON = false;
        selected = index;
        buttons[selected].GetComponent<AnimatedButton>().animationON = true;
    }

    /// <summary>Plays <paramref name="level"/>.</summary>
    public void startLevel(int level)
    {
        Util.CURRENT_MAP = level;
        // Worlds count from 0 while levels count from 1, so the last level of a world needs the -1
        // to stay in it.
        Util.CURRENT_WORLD = (level - 1) / Dat.LEVELS_PER_WORLD;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    static GameObject sprite(GameObject parent, string name, float x, float y, float z, float scale)
    {
        var obj = new GameObject(name, parent) { localPosition = new Vector3(x, y, z), localScale = new Vector3(scale, scale, 1) };
        obj.AddComponent<SpriteRenderer>().sprite = HostContext.Current.Sprites.Get(name);
        return obj;
    }

    /// <summary>A flame over one of the backdrop's sconces, <paramref name="fromLeft"/> art pixels from its left edge.</summary>
    static void torch(GameObject parent, int fromLeft)
    {
        // Converts art pixels to units from the centre of the 320 × 180 backdrop: 58 gives -102 /
        // 32 = -3.1875 and 262 gives +3.1875. Depth 4 puts the flame just in front of the backdrop
        // at 5.
        var obj = sprite(parent, "Sprites/Menu/torch_0", (fromLeft - 160) / 32f, (90 - 88) / 32f, 4, 1);
        obj.AddComponent<Animator>().runtimeAnimatorController = "Torch";
    }

    static void text(GameObject parent, string value, float x, float y, float size, Color color)
    {
        var obj = new GameObject("Text", parent) { localPosition = new Vector3(x, y, -0.5f) };
        var t = obj.AddComponent<TextLabel>();
        t.text = value;
        t.fontSize = size;
        t.color = color;
        t.outlineWidth = 1;
        t.outlineColor = Color.FromBytes(20, 12, 8);
    }
}
