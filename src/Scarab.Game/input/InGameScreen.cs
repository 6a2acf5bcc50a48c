using System.Globalization;
using Common.Buttons;
using Host;

/// <summary>
/// Builds what stands around a level on the screen: the game camera with its zoom, the touch
/// tracking, the on-screen pad and action buttons (riding on the camera, in units of half the view's
/// height, so they keep their size on the screen under any zoom), the counter and clock, and the
/// wall pattern behind the level.
/// </summary>
public static class InGameScreen
{
    const string INTERFACE = "Sprites/Interface/";
    /// <summary>The level selection's gear, so the settings look the same from both screens.</summary>
    const string SETTINGS = "Sprites/Menu/settings";
    /// <summary>The controls ride this far in front of the camera: before every level object.</summary>
    const float CONTROLS_DEPTH = 4;
    const float PAD_BUTTON = 0.16f;
    const float PAD_SPREAD = 0.17f;
    const float ACTION_BUTTON = 0.15f;
    const float SHOOT_BUTTON = 0.22f;
    const float PAUSE_BUTTON = 0.12f;
    /// <summary>From the screen's corner to the middle of the pad and of the action group, before scaling.</summary>
    const float CORNER_INSET = 0.3f;
    const float EDGE_INSET = 0.1f;
    static readonly Color actionColor = new(1, 1, 1, 0.8f);

    public static Sprite interfaceSprite(string name) => HostContext.Current.Sprites.Get(INTERFACE + name);

    /// <summary>The bomb button's picture for a bag of <paramref name="picture"/> + 1 bombs (one to five).</summary>
    public static Sprite bombButtonSprite(int picture) => HostContext.Current.Sprites.Get(bombButtonNames[Math.Clamp(picture, 0, bombButtonNames.Length - 1)]);

    // named once: the button follows every step of the player, and its name must not be made anew each time
    static readonly string[] bombButtonNames = Enumerable.Range(1, 5).Select(n => INTERFACE + "buttonBomb" + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static void build(Controls controls)
    {
        var obj = controls.gameObject;
        obj.AddComponent<GameButtonsController>();
        new GameObject("TouchButtons").AddComponent<MultiTouchButtonController>();

        var pad = new GameObject("LeftPad", obj).AddComponent<Pad>();
        controls.leftPad = pad;
        padButton(controls, pad, "padLeft", -PAD_SPREAD, 0, nameof(Controls.buttonLeftDown), nameof(Controls.buttonLeftUp));
        padButton(controls, pad, "padUp", 0, PAD_SPREAD, nameof(Controls.buttonUpDown), nameof(Controls.buttonUpUp));
        padButton(controls, pad, "padRight", PAD_SPREAD, 0, nameof(Controls.buttonRightDown), nameof(Controls.buttonRightUp));
        padButton(controls, pad, "padDown", 0, -PAD_SPREAD, nameof(Controls.buttonDownDown), nameof(Controls.buttonDownUp));

        var group = new GameObject("RightButtons", obj);
        controls.rightButtons = group;
        button(controls, group, "Shoot", interfaceSprite("buttonShootRight"), 0.06f, -0.02f, SHOOT_BUTTON, nameof(Controls.pistolButton), nameof(Controls.pistolButtonUP));
        controls.takeButton = button(controls, group, "Take", interfaceSprite("buttonTake"), -0.21f, -0.08f, ACTION_BUTTON, nameof(Controls.takeButtonClick), null);
        controls.takeButtonImage = controls.takeButton.GetComponent<SpriteRenderer>();
        controls.bombButton = button(controls, group, "Bomb", interfaceSprite("buttonBomb1"), -0.19f, 0.16f, ACTION_BUTTON, nameof(Controls.bombButtonClick), null);
        controls.bombButtonImage = controls.bombButton.GetComponent<SpriteRenderer>();
        controls.objectButton = button(controls, group, "Object", interfaceSprite("buttonUse"), 0.03f, 0.22f, ACTION_BUTTON, nameof(Controls.objectButtonClick), nameof(Controls.objectButtonClickUP));
        controls.objectButtonImage = controls.objectButton.GetComponent<SpriteRenderer>();
        var carried = new GameObject("Carried", controls.objectButton) { localPosition = new Vector3(0, 0, -0.01f), localScale = new Vector3(0.8f, 0.8f, 1) };
        controls.objectButtonElementImage = carried.AddComponent<SpriteRenderer>();

        controls.pausButton = cornerButton(controls, "Pause", interfaceSprite("buttonPause"), nameof(Controls.pauseButton));
        controls.settingsBut = cornerButton(controls, "Settings", HostContext.Current.Sprites.Get(SETTINGS), nameof(Controls.settingsButton));
    }

    /// <summary>A button of the top-right corner: it acts when the finger lifts, as a tap and not a hold.</summary>
    static GameObject cornerButton(Controls controls, string name, Sprite sprite, string message)
    {
        var obj = button(controls, controls.gameObject, name, sprite, 0, 0, PAUSE_BUTTON, null, null);
        var hold = obj.GetComponent<HoldButton>();
        hold.onButtonDown = false;
        hold.message = message;
        return obj;
    }

    /// <summary>
    /// Puts the controls on the scene's camera and gives the camera its zoom, pinch reader and the
    /// wall behind the level (the scene made the camera after the controls).
    /// </summary>
    public static void attachToCamera(Controls controls)
    {
        var cam = Camera.main;
        if (cam == null || cam.GetComponent<GameCameraScale>() != null) return;
        var camObj = cam.gameObject;
        cam.backgroundColor = Color.FromBytes(10, 10, 18);
        var zoom = camObj.AddComponent<GameCameraScale>();
        zoom.rotationControls = camObj.AddComponent<RotationControls>();
        camObj.AddComponent<LevelBackdrop>();
        var obj = controls.gameObject;
        obj.SetParent(camObj);
        obj.localPosition = new Vector3(0, 0, CONTROLS_DEPTH);
        obj.AddComponent<ControlsFollowZoom>();
    }

    static void padButton(Controls controls, Pad pad, string sprite, float x, float y, string down, string up)
    {
        var b = button(controls, pad.gameObject, sprite, interfaceSprite(sprite), x, y, PAD_BUTTON, down, up);
        b.AddComponent<ChangeColorWhenTouch>().color = new Color(1, 1, 1, 0.6f);
        pad.buttons.Add(b.GetComponent<SpriteRenderer>());
    }

    /// <summary>A touch button <paramref name="size"/> controls-units tall that calls the controls on press and on release.</summary>
    static GameObject button(Controls controls, GameObject parent, string name, Sprite sprite, float x, float y, float size, string down, string up)
    {
        var obj = new GameObject(name, parent) { localPosition = new Vector3(x, y, 0) };
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = actionColor;
        float h = Math.Max(r.sprite.size.y, 1e-3f);
        obj.localScale = new Vector3(size / h, size / h, 1);
        obj.AddComponent<BoxCollider2D>().size = r.sprite.size;
        var hold = obj.AddComponent<HoldButton>();
        hold.listener = controls;
        hold.message = down;
        hold.messageUp = up;
        hold.allowMultitouch = true;
        return obj;
    }

    /// <summary>Places the pad and the action group in their corners at scale <paramref name="s"/>, swapped when <paramref name="mirrored"/>.</summary>
    public static void place(Controls controls, float s, bool mirrored)
    {
        float a = (float)Screen.width / Screen.height;
        float inset = CORNER_INSET * s;
        float side = mirrored ? -1 : 1;
        if (controls.leftPad != null)
        {
            var pad = controls.leftPad.gameObject;
            pad.localScale = new Vector3(s, s, 1);
            pad.localPosition = new Vector3(-side * (a - inset), -1 + inset, 0);
        }
        if (controls.rightButtons != null)
        {
            controls.rightButtons.localScale = new Vector3(side * s, s, 1);
            controls.rightButtons.localPosition = new Vector3(side * (a - inset), -1 + inset, 0);
            if (controls.bombButtonImage != null) controls.bombButtonImage.flipX = mirrored;
        }
        // left of the sound-off sign in the top-right corner: the pause, then the gear
        placeInCorner(controls.pausButton, s, a - 3 * EDGE_INSET);
        placeInCorner(controls.settingsBut, s, a - 4 * EDGE_INSET - PAUSE_BUTTON * s);
        PlayerCamera followed = Player.player0?.playerCamera is { enabled: true } c0 ? c0 : Player.player1?.playerCamera;
        followed?.zoomChanged();
    }

    /// <summary>
    /// The share of the screen's height, from the top, that the counter, the clock, the pause button
    /// and the gear take: the first view of a level keeps the level below it.
    /// </summary>
    public static float topBandShare()
    {
        float corner = (EDGE_INSET + PAUSE_BUTTON * Controls.controlsScale(Dat.controlSize)) / 2;
        return Math.Max(Hud.TOP_BAND / Hud.REFERENCE_HEIGHT, corner);
    }

    /// <summary>A corner button <see cref="PAUSE_BUTTON"/> × <paramref name="s"/> tall, its right edge at <paramref name="right"/>.</summary>
    static void placeInCorner(GameObject button, float s, float right)
    {
        if (button == null) return;
        float half = PAUSE_BUTTON * s / 2;
        button.localPosition = new Vector3(right - half, 1 - EDGE_INSET - half, 0);
        var h = Math.Max(button.GetComponent<SpriteRenderer>().sprite.size.y, 1e-3f);
        button.localScale = new Vector3(PAUSE_BUTTON * s / h, PAUSE_BUTTON * s / h, 1);
    }
}

/// <summary>Keeps the controls one unit to half the view's height, whatever the zoom.</summary>
public class ControlsFollowZoom : Component
{
    Camera view;

    public override void Awake()
    {
        view = gameObject.parent?.GetComponent<Camera>();
        LateUpdate();
    }

    public override void LateUpdate()
    {
        if (view == null) return;
        float o = view.orthographicSize;
        if (gameObject.localScale.x != o) gameObject.localScale = new Vector3(o, o, 1);
    }
}
