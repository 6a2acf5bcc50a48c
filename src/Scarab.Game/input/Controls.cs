using Common;
using Host;

/// <summary>
/// The in-game controls: the on-screen pad and action buttons, the keyboard and the gamepad, all
/// turned into orders for <see cref="UserOrders"/>. They keep the action buttons in step with what
/// the steered player carries, pause and resume the game (also when the window loses the focus),
/// and leave the level. Where a keyboard is at hand, the pad and the action buttons show only while
/// the mouse or a finger is in use: a key or the gamepad hides them until the next touch.
/// </summary>
public class Controls : Component
{
    static readonly Global<Controls> current = new();
    public static Controls instance { get => current.Value; set => current.Value = value; }

    static readonly Global<bool> paused = new();
    public static bool gamePaused { get => paused.Value; set => paused.Value = value; }

    /// <summary>Seconds after the last key or axis order before the on-screen pad shows again.</summary>
    public const float PAD_SHOW_DELAY = 3f;
    public const string BIG_PAUSE_PREFAB = "Prefabs/Game/BigPause";
    public const string SETTINGS_MENU_PREFAB = "Prefabs/Menu/SettingsMenu";
    /// <summary>The settings menu's object, while it is open.</summary>
    public const string SETTINGS_MENU_NAME = "SettingsMenu";
    const float AXIS_PUSHED = 0.5f;

    // The move orders' parameter, boxed once.
    static readonly object[] directionParams = { EDirection.left, EDirection.up, EDirection.right, EDirection.down };

    /// <summary>The player these controls steer: the second player on the two-player client, else the first.</summary>
    public Player player;

    public bool bombButtonShown;
    /// <summary>The bomb button's picture: the number of bombs in the bag, less one.</summary>
    public int bombButtonPicture;
    public bool objectButtonShown;
    /// <summary>The carried element the object button shows.</summary>
    public EElement objectButtonElement = EElement.nothing;
    public bool takeButtonShown;
    /// <summary>The take button offers to drop (red) rather than to take (green).</summary>
    public bool takeButtonDrop;

    /// <summary>The direction of the last move order, from any source.</summary>
    public EDirection _direction = EDirection.nothing;
    /// <summary>No move input is held.</summary>
    public bool idle = true;
    /// <summary>The current move comes from an analog axis.</summary>
    public bool movingWithJoystick;
    /// <summary>The current move comes from a held key: it ends when no key of its direction is held, whenever that was let go.</summary>
    public bool movingWithKeys;
    public Pad leftPad;
    public GameObject rightButtons, bombButton, objectButton, takeButton, pausButton;
    /// <summary>The gear beside the pause button: the settings in the middle of a level.</summary>
    public GameObject settingsBut;
    public SpriteRenderer takeButtonImage, objectButtonImage, bombButtonImage;
    /// <summary>The carried element's picture on the object button.</summary>
    public SpriteRenderer objectButtonElementImage;
    /// <summary>How many pad buttons are held.</summary>
    public int buttonsDown { get; set; }
    /// <summary>An on-screen button was touched and the touch has not ended yet.</summary>
    public bool buttonPressed;
    public bool joysticConected;
    /// <summary>When a key or axis last gave an order (frame time, seconds); +infinity when none is pending.</summary>
    public float _lastButtonTouchTime = float.PositiveInfinity;
    /// <summary>The overlay shown while the game is paused.</summary>
    public GameObject bigPause;

    /// <summary>Bound key code → direction (bindings of the first four actions).</summary>
    public Dictionary<int, EDirection> dicMovementKeycodes = new();
    /// <summary>Bound axis name ("Axis1", "-Axis2"...) → direction; null while no gamepad is connected.</summary>
    public Dictionary<string, EDirection> dicMovementAxis;
    readonly List<AxisBinding> axisBindings = new();
    bool wasFocused = true;
    ScreenShapeWatch shape;
    /// <summary>The last input was the mouse or a finger (always so on a device without a keyboard).</summary>
    public bool pointerInUse { get; private set; } = true;

    /// <summary>The pad and the action buttons are for fingers: with a keyboard at hand they wait for the mouse or a touch.</summary>
    bool onScreenWanted => pointerInUse || !host.App.hasKeyboard;

    readonly record struct AxisBinding(string name, string axis, bool negative, EDirection direction);

    public override void Awake()
    {
        instance = this;
        gamePaused = false;
        InGamePrefabs.register(host.Prefabs);
        Sounds.loadSound(ESound.takeObject);
        Sounds.loadSound(ESound.dropObject);
        initKeycodesDictionary();
        InGameScreen.build(this);
    }

    public override void Start()
    {
        InGameScreen.attachToCamera(this);
        pointerInUse = !host.App.hasKeyboard;
        if (LevelRefusedNotice.showIfRefused()) showActions(false);
        else if (!onScreenWanted) showActions(true);
        idle = true;
        leftPad?.setTransparencyColor();
        refreshButtons();
        controlTypeChanged();
        _lastButtonTouchTime = float.PositiveInfinity;
        updatePlayer();
        if (Util.MULTIPLAYER == EMultiplayer.client && pausButton != null) pausButton.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Steers the player of this device; a new level's player starts with nothing offered or held.</summary>
    public void updatePlayer()
    {
        var steered = devicePlayer;
        if (steered == player) return;
        player = steered;
        restart();
    }

    /// <summary>The player of this device: the second one on the two-player client, else the first.</summary>
    static Player devicePlayer => Util.MULTIPLAYER == EMultiplayer.client ? Player.player1 : Player.player0;

    public static bool isOwnPlayer(Player p) => p != null && p == devicePlayer;

    /// <summary>A level (re)load: nothing carried, nothing offered, not paused.</summary>
    public void restart()
    {
        gamePaused = false;
        idle = true;
        movingWithJoystick = false;
        movingWithKeys = false;
        buttonsDown = 0;
        _direction = EDirection.nothing;
        if (bigPause != null) GameObject.Destroy(bigPause);
        bigPause = null;
        showActions(true);
        bombButtonShown = false;
        objectButtonShown = false;
        objectButtonElement = EElement.nothing;
        takeButtonShown = false;
        refreshButtons();
    }

    // ---- keys and axes ----

    /// <summary>Rebuilds the movement maps from the binding slots 0 to 11; axes only while a gamepad is connected.</summary>
    public void initKeycodesDictionary()
    {
        dicMovementKeycodes = new Dictionary<int, EDirection>();
        dicMovementAxis = null;
        axisBindings.Clear();
        joysticConected = host.Input.joystickCount > 0;
        var keys = Dat.keyControls;
        if (keys == null) return;
        for (int slot = 0; slot < 12; slot++)
        {
            int code = keys[slot];
            if (code == 0 || dicMovementKeycodes.ContainsKey(code)) continue;
            var dir = (slot / 3) switch { 0 => EDirection.left, 1 => EDirection.right, 2 => EDirection.up, _ => EDirection.down };
            if (code < Dat.AXIS_CODES)
            {
                dicMovementKeycodes[code] = dir;
                continue;
            }
            if (!joysticConected) continue;
            dicMovementAxis ??= new Dictionary<string, EDirection>();
            bool negative = code > Dat.AXIS_CODES + 10;
            string axis = "Axis" + (negative ? code - Dat.AXIS_CODES - 10 : code - Dat.AXIS_CODES).ToString(System.Globalization.CultureInfo.InvariantCulture);
            string name = negative ? "-" + axis : axis;
            if (dicMovementAxis.TryAdd(name, dir)) axisBindings.Add(new AxisBinding(name, axis, negative, dir));
        }
    }

    public override void Update()
    {
        checkFocus();
        // the pad and the buttons keep to the corners of a resized window
        if ((shape ??= new ScreenShapeWatch()).changed()) controlTypeChanged();
        if (buttonPressed && Input.touchCount == 0) buttonPressed = false;
        watchPointer();
        if (!joysticConected && host.Input.joystickCount > 0)
        {
            joysticConected = true;
            initKeycodesDictionary();
        }
        if (time.time > _lastButtonTouchTime + PAD_SHOW_DELAY)
        {
            showPad(true);
            _lastButtonTouchTime = float.PositiveInfinity;
        }
        // keys typed into the on-screen keyboard are text, not moves
        if (TouchScreenKeyboard.visible != null) return;
        updateDetectMovementKeyboard();
        if (U.clickBackButton()) backButton();
    }

    public void updateDetectMovementKeyboard()
    {
        if (Input.anyKeyDown || !idle)
        {
            foreach (var (key, dir) in dicMovementKeycodes)
            {
                if (Input.GetKeyDown((KeyCode)key))
                {
                    _direction = dir;
                    keyboardPressed();
                    idle = false;
                    movingWithKeys = true;
                    movingWithJoystick = false;
                    order(EOrders.move, dir);
                }
                else if (Input.GetKeyUp((KeyCode)key) && dir == _direction && !idle)
                {
                    keyboardPressed();
                    idle = true;
                    movingWithKeys = false;
                    order(EOrders.stopMoving);
                }
            }
        }
        // its release came while these controls could not see it (a menu was over the game, the window had lost the focus)
        if (movingWithKeys && !idle && !directionKeyHeld(_direction))
        {
            idle = true;
            movingWithKeys = false;
            order(EOrders.stopMoving);
        }
        if (!joysticConected || dicMovementAxis == null) return;
        bool pushed = false;
        for (int i = 0; i < axisBindings.Count; i++)
        {
            var b = axisBindings[i];
            float value;
            try { value = Input.GetAxis(b.axis); }
            catch (ArgumentException)
            {
                Debug.LogError("No existe: " + b.axis);
                continue;
            }
            bool active = b.negative ? value < -AXIS_PUSHED : value > AXIS_PUSHED;
            if (!active) continue;
            if (movingWithJoystick && b.direction == _direction) return;
            if (!movingWithJoystick)
            {
                movingWithJoystick = true;
                movingWithKeys = false;
                keyboardPressed();
                idle = false;
            }
            _direction = b.direction;
            order(EOrders.move, b.direction);
            pushed = true;
        }
        if (!pushed && movingWithJoystick)
        {
            idle = true;
            movingWithJoystick = false;
            order(EOrders.stopMoving);
        }
    }

    static bool mouseButtonWentDown()
    {
        for (int b = 0; b <= 6; b++)
            if (Input.GetMouseButtonDown(b)) return true;
        return false;
    }

    bool directionKeyHeld(EDirection dir)
    {
        foreach (var (key, d) in dicMovementKeycodes)
            if (d == dir && Input.GetKey((KeyCode)key)) return true;
        return false;
    }

    /// <summary>A key or axis gave an order: the on-screen pad hides until a while after the last one.</summary>
    public void keyboardPressed()
    {
        _lastButtonTouchTime = time.time;
        showPad(false);
        if (!host.App.hasKeyboard || !pointerInUse) return;
        pointerInUse = false;
        rightButtons?.SetActive(false);
    }

    /// <summary>A finger or the mouse touching the screen brings the on-screen controls back where a keyboard hid them.</summary>
    void watchPointer()
    {
        if (!host.App.hasKeyboard) return;
        if (pointerInUse)
        {
            // any key or gamepad button, not only a move, says the keyboard or the pad is in use
            if (Input.anyKeyDown && !mouseButtonWentDown()) keyboardPressed();
            return;
        }
        foreach (var t in Input.touches)
        {
            if (t.phase != TouchPhase.Began) continue;
            pointerInUse = true;
            _lastButtonTouchTime = float.PositiveInfinity;
            if (!gamePaused && bigPause == null) showActions(true);
            return;
        }
    }

    void showPad(bool show)
    {
        if (show && !onScreenWanted) return;
        if (leftPad != null && leftPad.gameObject.activeSelf != show && !(show && gamePaused)) leftPad.gameObject.SetActive(show);
    }

    static void order(EOrders o, EDirection dir)
    {
        // a move while a recording is watched takes the game over
        if (o == EOrders.move) ShowMe.takeOver();
        UserOrders.instance?.executeOrder(o, directionParams[(int)dir]);
    }

    static void order(EOrders o) => UserOrders.instance?.executeOrder(o);

    // ---- the window's focus ----

    void checkFocus()
    {
        bool focused = host.Input.isFocused;
        if (focused == wasFocused) return;
        wasFocused = focused;
        if (!focused) OnApplicationPause(true);
    }

    /// <summary>
    /// The game went to the background: a running game pauses, and a held move ends (its release will
    /// not be seen). A two-player game goes on: it is the other player's game too.
    /// </summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause) return;
        if (!gamePaused && Util.MULTIPLAYER == EMultiplayer.disabled) pauseButton();
        if (!idle) order(EOrders.stopMoving);
        idle = true;
        movingWithKeys = false;
        movingWithJoystick = false;
        buttonsDown = 0;
    }

    // ---- the on-screen buttons ----

    public void buttonLeftDown(GameObject leftControls) => buttonDown(EDirection.left);
    public void buttonUpDown(GameObject leftControls) => buttonDown(EDirection.up);
    public void buttonRightDown(GameObject leftControls) => buttonDown(EDirection.right);
    public void buttonDownDown(GameObject leftControls) => buttonDown(EDirection.down);
    public void buttonLeftUp(GameObject leftControls) => buttonUp(EDirection.left);
    public void buttonUpUp(GameObject leftControls) => buttonUp(EDirection.up);
    public void buttonRightUp(GameObject leftControls) => buttonUp(EDirection.right);
    public void buttonDownUp(GameObject leftControls) => buttonUp(EDirection.down);

    public void buttonDown(EDirection dir)
    {
        buttonPressed = true;
        idle = false;
        movingWithKeys = false;
        _direction = dir;
        buttonsDown++;
        order(EOrders.move, dir);
    }

    public void buttonUp(EDirection dir)
    {
        buttonsDown--;
        if (idle || dir != _direction) return;
        idle = true;
        order(EOrders.stopMoving);
    }

    public void pistolButton()
    {
        buttonPressed = true;
        order(EOrders.pistol);
    }

    public void pistolButtonUP() { }

    public void bombButtonClick()
    {
        buttonPressed = true;
        order(EOrders.bomb);
    }

    public void objectButtonClick()
    {
        if (player == null || player.isDead) return;
        buttonPressed = true;
        order(EOrders.useObject);
    }

    public void objectButtonClickUP()
    {
        if (player != null && player.takenElement is EElement.gasPistol or EElement.drill) order(EOrders.stopUsingObject);
    }

    public void takeButtonClick()
    {
        if (player == null || player.isDead) return;
        buttonPressed = true;
        order(EOrders.takeOrDropObject);
    }

    /// <summary>Pauses or resumes; not on the two-player client, not over the settings, not before play has started.</summary>
    public void pauseButton()
    {
        if (Util.MULTIPLAYER == EMultiplayer.client || settingsOpen) return;
        if (!gamePaused && time.timeScale == 0) return;
        gamePaused = !gamePaused;
        time.timeScale = gamePaused ? 0 : GameController.instance?.resumeSpeed ?? 1;
        if (!idle) order(EOrders.stopMoving);
        movingWithKeys = false;
        buttonPressed = false;
        buttonsDown = 0;
        if (!gamePaused)
        {
            if (bigPause != null) GameObject.Destroy(bigPause);
            bigPause = null;
            showActions(true);
            return;
        }
        idle = true;
        bigPause = host.Prefabs.Instantiate(BIG_PAUSE_PREFAB);
        showActions(false);
    }

    static bool settingsOpen
    {
        get
        {
            foreach (var root in HostContext.Current.RootObjects)
                if (root.name == SETTINGS_MENU_NAME && !root.destroyed) return true;
            return false;
        }
    }

    void showActions(bool show)
    {
        leftPad?.gameObject.SetActive(show && onScreenWanted && _lastButtonTouchTime == float.PositiveInfinity);
        rightButtons?.SetActive(show && onScreenWanted);
        pausButton?.SetActive(show && Util.MULTIPLAYER != EMultiplayer.client);
        settingsBut?.SetActive(show);
    }

    /// <summary>
    /// Starts the attempt again from the level's start, whatever is up over it. Only in a game of one
    /// player: a two-player level is started again by the restart menu once both are out.
    /// </summary>
    public void restartButton()
    {
        if (Util.MULTIPLAYER != EMultiplayer.disabled || TestMode.testEnabled || MapLoader.instance == null) return;
        GamePanel.closeAll();
        if (bigPause != null) GameObject.Destroy(bigPause);
        bigPause = null;
        MapLoader.instance.restart();
    }

    public void settingsButton()
    {
        SettingsMenu.loadMenu();
    }

    /// <summary>Leaves the level: to the editor when it was the editor's map, else to the menu.</summary>
    public void backButton()
    {
        if (Util.MULTIPLAYER == EMultiplayer.client) MultiplayerGameClient.gameEnds();
        host.Scenes.LoadScene(Util.CURRENT_MAP == -1 ? "editor" : "menu");
    }

    // ---- what the action buttons offer ----

    public bool takeBomb()
    {
        takeBombVoid();
        return true;
    }

    public void takeBombVoid()
    {
        bombButtonShown = true;
        bombButtonPicture = player.numBombs - 1;
        refreshButtons();
    }

    public void bombUsed()
    {
        if (player.numBombs <= 0) bombButtonShown = false;
        else bombButtonPicture = player.numBombs - 1;
        refreshButtons();
    }

    /// <summary>Take when the cell offers something (or <paramref name="foreceTakeButton"/>), else drop when carrying, else hidden.</summary>
    public void updateTakeButton(bool foreceTakeButton)
    {
        if (player?.tile == null) return;
        bool offered = player.tile.elements.Exists(e => Util.isGroup(e.group, EElementGroup.takeObject));
        takeButtonShown = offered || foreceTakeButton || player.takenElement != EElement.nothing;
        if (takeButtonShown) setTakeButtonColor(!(offered || foreceTakeButton));
        refreshButtons();
    }

    public void setTakeButtonColor(bool drop)
    {
        takeButtonDrop = drop;
        refreshButtons();
    }

    public void updateObjectButton()
    {
        objectButtonShown = player != null && player.takenElement != EElement.nothing;
        objectButtonElement = player?.takenElement ?? EElement.nothing;
        refreshButtons();
    }

    /// <summary>The carried object is used up; the buttons follow when it was the steered player's.</summary>
    public static void destroyTakenObject(Player p)
    {
        p.takenElement = EElement.nothing;
        var controls = instance;
        if (controls == null || p != controls.player) return;
        controls.updateTakeButton(false);
        controls.updateObjectButton();
    }

    /// <summary>Shows the action buttons as the state above says.</summary>
    void refreshButtons()
    {
        bombButton?.SetActive(bombButtonShown);
        if (bombButtonShown && bombButtonImage != null) bombButtonImage.sprite = InGameScreen.bombButtonSprite(bombButtonPicture);
        objectButton?.SetActive(objectButtonShown);
        if (objectButtonShown && objectButtonElementImage != null) objectButtonElementImage.sprite = Sprites.element(objectButtonElement);
        takeButton?.SetActive(takeButtonShown);
        if (takeButtonImage != null) takeButtonImage.color = takeButtonDrop ? new Color(1, 0, 0) : new Color(0, 1, 0);
    }

    // ---- layout ----

    /// <summary>Control type 0: the pad at the bottom left, the action buttons at the bottom right; 1: the other way round.</summary>
    public void controlTypeChanged()
    {
        bool mirrored = Dat.controlType == 1;
        if (takeButtonImage != null) takeButtonImage.flipX = mirrored;
        if (objectButtonImage != null) objectButtonImage.flipX = mirrored;
        setSize(Dat.controlSize);
    }

    /// <summary>Scales the pad and the action buttons for the screen's shape and the chosen size.</summary>
    public void setSize(float size) => InGameScreen.place(this, controlsScale(size), Dat.controlType == 1);

    /// <summary>The controls' scale for the screen's shape and the chosen size.</summary>
    public static float controlsScale(float size) => ((float)Screen.width / Screen.height - 0.46f) * size + 0.8f;
}
