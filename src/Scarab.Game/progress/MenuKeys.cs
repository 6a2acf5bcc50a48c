using Host;

/// <summary>
/// The level selection from the keyboard: the arrows move a gold frame over the buttons of the page
/// in view and carry it on to the next or previous world past the side columns; Page Up and Page Down
/// turn pages; Enter (or Space) starts the framed level. A gamepad's stick or d-pad moves the frame
/// like the arrows and its first button plays; the mouse wheel turns pages, and the frame follows the
/// mouse over the buttons. A finger on a touch screen hides the frame until the next key.
/// </summary>
public class MenuKeys : Component
{
    public GenericScroll genericScroll;
    public MenuPageController pageController;
    public GameObject frame;
    /// <summary>The framed button's place on its page, 0 to 17.</summary>
    public int selected;
    bool showing = true;
    MenuElement framedOn;
    /// <summary>The stick's direction last frame (-1, 0, 1 on each axis): it moves the frame once per push.</summary>
    int stickX, stickY;
    /// <summary>Where the mouse was last frame; null before the first frame, so a pointer resting where it was does not move the frame.</summary>
    Vector3? lastMouse;

    /// <summary>How far the stick must be pushed to count.</summary>
    const float STICK_PUSH = 0.5f;

    const int PER_PAGE = MenuPage.WIDTH * MenuPage.HEIGHT;

    /// <summary>Frames the button of <paramref name="level"/> (its world's page must be the one in view).</summary>
    public void select(int level) => selected = Math.Clamp(level - 1, 0, Dat.NUM_LEVELS - 1) % PER_PAGE;

    public override void Update()
    {
        if (MenuController.instance is { panelOpen: true }) return;
        foreach (var t in Input.touches)
            if (t.fingerId != InputSnapshot.MouseFinger) showing = false;
        followMouse();
        int column = selected % MenuPage.WIDTH, row = selected / MenuPage.WIDTH;
        int page = genericScroll.menuPosition;
        var (pushX, pushY) = stickPush();
        float wheel = Input.mouseScrollDelta.y;
        if (wheel < 0 && page < genericScroll.NUM_MENUS - 1) genericScroll.scrollToMenu(page + 1);
        else if (wheel > 0 && page > 0) genericScroll.scrollToMenu(page - 1);
        else if (pressed(KeyCode.RightArrow) || reveal(pushX > 0))
        {
            if (column < MenuPage.WIDTH - 1) selected++;
            else if (page < genericScroll.NUM_MENUS - 1) turn(page + 1, row * MenuPage.WIDTH);
        }
        else if (pressed(KeyCode.LeftArrow) || reveal(pushX < 0))
        {
            if (column > 0) selected--;
            else if (page > 0) turn(page - 1, row * MenuPage.WIDTH + MenuPage.WIDTH - 1);
        }
        else if (pressed(KeyCode.DownArrow) || reveal(pushY < 0)) selected = Math.Min(selected + MenuPage.WIDTH, PER_PAGE - 1);
        else if (pressed(KeyCode.UpArrow) || reveal(pushY > 0)) selected = Math.Max(selected - MenuPage.WIDTH, 0);
        else if (pressed(KeyCode.PageDown) && page < genericScroll.NUM_MENUS - 1) turn(page + 1, selected);
        else if (pressed(KeyCode.PageUp) && page > 0) turn(page - 1, selected);
        else if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.JoystickButton0))
            start();
    }

    /// <summary>A mouse moved over a button of the page in view frames it.</summary>
    void followMouse()
    {
        var mouse = Input.mousePosition;
        var before = lastMouse;
        lastMouse = mouse;
        if (before == null || mouse == before) return;
        var cam = Camera.main;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(mouse);
        var element = Physics2D.OverlapPoint(new Vector2(world.x, world.y))?.GetComponent<MenuElement>();
        if (element == null) return;
        var page = pageController.pageOf(genericScroll.menuPosition);
        int at = page?.menuElements.IndexOf(element) ?? -1;
        if (at < 0) return;
        selected = at;
        showing = true;
    }

    bool pressed(KeyCode key) => reveal(Input.GetKeyDown(key));

    /// <summary>Whether a move goes ahead: the first one after a touch only brings the frame back where it was.</summary>
    bool reveal(bool moved)
    {
        if (!moved) return false;
        if (showing) return true;
        showing = true;
        return false;
    }

    /// <summary>The directions the stick or d-pad was pushed to this frame (up positive), each once per push.</summary>
    (int x, int y) stickPush()
    {
        int x = sign(Input.GetAxis("Axis1") + Input.GetAxis("Axis5")), y = -sign(Input.GetAxis("Axis2") + Input.GetAxis("Axis6"));
        var push = (x != stickX ? x : 0, y != stickY ? y : 0);
        (stickX, stickY) = (x, y);
        return push;
    }

    static int sign(float axis) => axis > STICK_PUSH ? 1 : axis < -STICK_PUSH ? -1 : 0;

    void turn(int page, int place)
    {
        selected = place;
        genericScroll.scrollToMenu(page);
    }

    void start()
    {
        if (!showing)
        {
            showing = true;
            return;
        }
        var element = framed();
        if (element == null || element.locked) return;
        MenuController.instance?.clickGame(element.numMap);
    }

    MenuElement framed()
    {
        var page = pageController.pageOf(genericScroll.menuPosition);
        return page != null && selected < page.menuElements.Count ? page.menuElements[selected] : null;
    }

    public override void LateUpdate()
    {
        if (frame == null) return;
        var element = showing ? framed() : null;
        frame.SetActive(element != null);
        if (element == null || element == framedOn) return;
        // riding on the button, so it follows the page and the button's pulse
        setPulse(framedOn, false);
        framedOn = element;
        frame.SetParent(element.gameObject);
        frame.localPosition = new Vector3(0, 0, -0.3f);
        setPulse(element, true);
    }

    static void setPulse(MenuElement element, bool on)
    {
        if (element == null || element.destroyed) return;
        var pulse = element.GetComponent<Common.Buttons.AnimatedButton>();
        if (pulse != null) pulse.animationON = on;
    }
}
