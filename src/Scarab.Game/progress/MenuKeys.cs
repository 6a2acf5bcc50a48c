using Host;

/// <summary>
/// The level selection from the keyboard: the arrows move a gold frame over the buttons of the page
/// in view and carry it on to the next or previous world past the side columns; Page Up and Page Down
/// turn pages; Enter (or Space) starts the framed level. A touch hides the frame until the next key.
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

    const int PER_PAGE = MenuPage.WIDTH * MenuPage.HEIGHT;

    /// <summary>Frames the button of <paramref name="level"/> (its world's page must be the one in view).</summary>
    public void select(int level) => selected = Math.Clamp(level - 1, 0, Dat.NUM_LEVELS - 1) % PER_PAGE;

    public override void Update()
    {
        if (MenuController.instance is { exitMenuOpen: true }) return;
        if (Input.touchCount > 0) showing = false;
        int column = selected % MenuPage.WIDTH, row = selected / MenuPage.WIDTH;
        int page = genericScroll.menuPosition;
        if (pressed(KeyCode.RightArrow))
        {
            if (column < MenuPage.WIDTH - 1) selected++;
            else if (page < genericScroll.NUM_MENUS - 1) turn(page + 1, row * MenuPage.WIDTH);
        }
        else if (pressed(KeyCode.LeftArrow))
        {
            if (column > 0) selected--;
            else if (page > 0) turn(page - 1, row * MenuPage.WIDTH + MenuPage.WIDTH - 1);
        }
        else if (pressed(KeyCode.DownArrow)) selected = Math.Min(selected + MenuPage.WIDTH, PER_PAGE - 1);
        else if (pressed(KeyCode.UpArrow)) selected = Math.Max(selected - MenuPage.WIDTH, 0);
        else if (pressed(KeyCode.PageDown) && page < genericScroll.NUM_MENUS - 1) turn(page + 1, selected);
        else if (pressed(KeyCode.PageUp) && page > 0) turn(page - 1, selected);
        else if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space))
            start();
    }

    bool pressed(KeyCode key)
    {
        if (!Input.GetKeyDown(key)) return false;
        // the first key only brings the frame back where it was
        if (showing) return true;
        showing = true;
        return false;
    }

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
