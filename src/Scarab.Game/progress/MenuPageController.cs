using Host;

/// <summary>
/// Three pages recycled over the nine worlds: they always show three neighbouring worlds around the
/// one in view, and when the view moves on, the page left behind is moved to the far side and
/// refilled (one a frame). The middle slot stays within worlds 1 to 7.
/// </summary>
public class MenuPageController : Component
{
    public int NUM_PAGES;
    public Sprite[] gemSprites = Array.Empty<Sprite>();
    public MenuPage[] pages = new MenuPage[3];
    public MenuScroll menuScroll;
    public GenericScroll genericScroll;
    public int menuPosLoaded;
    public int width, height;
    public float screenWidth;

    /// <summary>The pager's page in view: its position's size, rounded half to even.</summary>
    int nearestPage => (int)MathF.Round(MathF.Abs(genericScroll.scrollPosition), MidpointRounding.ToEven);

    public override void Start()
    {
        NUM_PAGES = genericScroll.NUM_MENUS;
        setPagesWidth();
        int c = nearestPage;
        menuPosLoaded = c < 1 ? 1 : Math.Min(c, NUM_PAGES - 2);
        for (int i = 0; i < pages.Length; i++) show(pages[i], menuPosLoaded + i - 1);
    }

    public override void Update()
    {
        if (Screen.width != width || Screen.height != height) setPagesWidth();
        if (menuPosLoaded == menuScroll.lastMenuPos) return;
        int c = nearestPage;
        if (menuPosLoaded < c && menuPosLoaded < NUM_PAGES - 2)
        {
            menuPosLoaded++;
            var first = pages[0];
            pages[0] = pages[1];
            pages[1] = pages[2];
            pages[2] = first;
            show(first, menuPosLoaded + 1);
        }
        else if (menuPosLoaded > 1 && c < menuPosLoaded)
        {
            menuPosLoaded--;
            var last = pages[2];
            pages[2] = pages[1];
            pages[1] = pages[0];
            pages[0] = last;
            show(last, menuPosLoaded - 1);
        }
    }

    /// <summary>The page showing <paramref name="world"/>, if one does.</summary>
    // A plain loop: the menu asks every frame, and a lambda on world would be made each time.
    public MenuPage pageOf(int world)
    {
        foreach (var p in pages)
            if (p.numPage == world) return p;
        return null;
    }

    void show(MenuPage page, int world)
    {
        page.updateWithPos(world);
        place(page);
    }

    void place(MenuPage page)
    {
        var p = page.gameObject.localPosition;
        page.gameObject.localPosition = new Vector3(screenWidth * page.numPage, p.y, p.z);
    }

    /// <summary>Lays the pages out again for the screen's width.</summary>
    void setPagesWidth()
    {
        width = Screen.width;
        height = Screen.height;
        var cam = Camera.main;
        if (cam != null) cam.orthographicSize = MenuLayout.halfHeightFor(width, height);
        float halfHeight = cam != null ? cam.orthographicSize : 5f;
        screenWidth = 2 * halfHeight * Screen.width / Screen.height;
        foreach (var page in pages)
        {
            place(page);
            page.updatePositions(screenWidth);
        }
        menuScroll.tabsDistance = screenWidth;
    }
}
