/*
 * Creates the objects of the level selection in one pass and wires their references by hand, so
 * that the components can run the screen from then on. build makes the camera first, then the
 * layout, the scrolling strip with its three pages, and the pieces around it. The small helpers
 * below it make a sprite, a label or a button, and pin what belongs at a screen side to the shared
 * MenuLayout, which works out its place. The pager is the state that the pages, markers and
 * keyboard share, so the same instance is handed to each. Opening the last level comes at the end,
 * when the parts it moves exist.
 */
using Common;
using Common.Buttons;
using Host;

/// <summary>
/// Builds the "menu" scene, the level selection: the torch-lit hall with the title, the world pages
/// on their strip (three recycled pages of 18 buttons), the arrows and page markers, the world's
/// diamond counter, the sound switch, and the keyboard help line.
/// </summary>
public static class MenuScene
{
    public const string NAME = "menu";
    /// <summary>
    /// Besides the number of worlds, this sets how many markers and gem sprites are made.
    /// MenuPageController keeps its middle page between 1 and NUM_MENUS - 2, so there must be at
    /// least three worlds.
    /// </summary>
    public const int NUM_MENUS = Dat.NUM_LEVELS / Dat.LEVELS_PER_WORLD;
    /// <summary>The 320 × 180 backdrop exactly: four screen pixels to one art pixel on 720 lines.</summary>
    public const float HALF_HEIGHT = 2.8125f;
    /// <summary>The grid's rows sit this far below the middle of the screen.</summary>
    const float PAGES_Y = -0.15f;
    const float PADLOCK_SCALE = 2f;
    /// <summary>The page markers' row, above the bottom edge; the arrows flank it.</summary>
    const float MARKERS_INSET = 0.55f;
    /// <summary>
    /// World units between neighbouring markers. It is also the smallest touch width of a marker
    /// and part of the arrows' distance from the middle, so changing it moves and resizes these
    /// together.
    /// </summary>
    const float MARKER_SPACING = 0.5f;
    /// <summary>Half an arrow's width, grown by its pulse.</summary>
    const float ARROW_HALF_WIDTH = 0.3f;
    const float TITLE_REFERENCE_HEIGHT = 1080f;
    const string TITLE_ART = "Sprites/Menu/logoBand";
    static readonly Color gold = Color.FromBytes(255, 214, 110);
    static readonly Color ink = Color.FromBytes(20, 12, 8);
    static readonly Color indicatorNormal = new(0.45f, 0.38f, 0.3f, 0.9f);

    /// <summary>
    /// The pieces the settings side hangs off this screen, each placed at a side (x, y as in
    /// <see cref="MenuLayout.pin"/>) with an inset; a piece that places itself at its start wins.
    /// Built only when its template is registered.
    /// </summary>
    static readonly (string prefab, int sideX, int sideY, Vector2 inset)[] panels =
    {
        ("Prefabs/Menu/BuffsMenu", 1, 0, new Vector2(0.65f, 0)),
        ("Prefabs/Menu/VideoButton", -1, 0, new Vector2(0.65f, 0.35f)),
        ("Prefabs/Menu/EditorButton", -1, -1, new Vector2(0.95f, 0.45f)),
    };

    public static void register(SceneManager scenes) => scenes.Register(NAME, build);

    /// <summary>
    /// A piece pinned here must be in the layout's list before MenuLayout.Start runs, because
    /// Update lays out again only when the window changes size. A later pin would stay where it was
    /// created until then.
    /// </summary>
    public static void build(HostContext host)
    {
        // The level button's template has to be registered before the pages are generated from it
        // further down. Registering again on a later visit does nothing, as the registry is asked
        // first.
        MenuPrefabs.register(host.Prefabs);
        InGamePrefabs.register(host.Prefabs);
        PlatformServices.create();
        // The tag is what lets Camera.main find this camera; the layout, the pages and the mouse
        // handling rely on it. At z -10 it looks towards positive z, so pieces with a smaller z
        // stand in front.
        var cam = new GameObject("Main Camera") { tag = "MainCamera", localPosition = new Vector3(0, 0, -10) };
        var view = cam.AddComponent<Camera>();
        // The same formula is used by MenuLayout and MenuPageController, so the first size already
        // agrees with theirs. A 16:9 or 4:3 screen gives 2.8125, a square one 3.75.
        view.orthographicSize = MenuLayout.halfHeightFor(Screen.width, Screen.height);
        view.backgroundColor = Color.FromBytes(8, 6, 10);
        new GameObject("TouchButtons").AddComponent<MultiTouchButtonController>();

        var controllerObj = new GameObject("MenuController");
        var controller = controllerObj.AddComponent<MenuController>();
        // No call to start the tune is needed: its on flag begins false, so the first LateUpdate
        // with sound enabled sees a difference and plays it.
        controller.music = controllerObj.AddComponent<MenuMusic>();
        var layout = controllerObj.AddComponent<MenuLayout>();

        hall(host, layout);
        var logo = sprite(host, null, "Logo", TITLE_ART, 0, 0, -1, TitleBand.LOGO_SCALE);

        // The pages are children of this strip and MenuPageController.place changes just their x,
        // so the strip alone carries the grid's height.
        var strip = new GameObject("MenuScroll") { localPosition = new Vector3(0, PAGES_Y, 0) };
        var pager = strip.AddComponent<GenericScroll>();
        pager.NUM_MENUS = NUM_MENUS;
        var scroll = strip.AddComponent<MenuScroll>();
        scroll._genericScroll = pager;
        controller.menuScroll = scroll;

        var pagesObj = new GameObject("Pages", strip);
        var pageController = pagesObj.AddComponent<MenuPageController>();
        pageController.genericScroll = pager;
        pageController.menuScroll = scroll;
        // Indexed by world. A locked page n reads entry n - 1, the gem of the world whose diamonds
        // open it.
        pageController.gemSprites = new Sprite[NUM_MENUS];
        for (int w = 0; w < NUM_MENUS; w++) pageController.gemSprites[w] = Dat.getGemSprite(w);
        controller.menuPageController = pageController;
        // The width of the view in world units, which is also the distance between pages: 2 *
        // 2.8125 * 16 / 9 = 10 on a 16:9 screen.
        float screenWidth = 2 * view.orthographicSize * Screen.width / Screen.height;
        // The three slots must be filled before the page controller's Start, which goes through
        // them without a null check. Worlds 0 to 2 are provisional: if the view opens on world 4,
        // Start refills the slots with 3, 4 and 5.
        for (int i = 0; i < 3; i++) pageController.pages[i] = page(host, pagesObj, pageController, controller, i, screenWidth);

        controller.menuCounter = counter(host, layout);
        scroll.menuCounter = controller.menuCounter;
        scroll.backArrow = arrow(host, layout, "BackArrow", "Sprites/Menu/arrowLeft", -1, scroll, nameof(MenuScroll.arrowBack));
        scroll.nextArrow = arrow(host, layout, "NextArrow", "Sprites/Menu/arrowRight", 1, scroll, nameof(MenuScroll.arrowNext));
        indicators(host, layout, pager, scroll);
        layout.backArrow = scroll.backArrow;
        layout.nextArrow = scroll.nextArrow;
        // Must equal the offset used in arrow(). fitBottomRow runs after the pins are applied and
        // sets the arrows' x from this value, so on a mismatch this one wins. With nine worlds it
        // is 4.5 * 0.5 + 0.5 = 2.75, and the half width below becomes 3.05.
        layout.arrowOffset = NUM_MENUS / 2f * MARKER_SPACING + 0.5f;
        layout.rowHalfWidth = layout.arrowOffset + ARROW_HALF_WIDTH;
        controller.soundIcon = corner(host, layout, "Sound", "Sprites/Menu/soundOn", 0.5f, controller, nameof(MenuController.soundButton));
        var settings = corner(host, layout, "Settings", "Sprites/Menu/settings", 1.35f, controller, nameof(MenuController.settingsButton));
        var band = titleBand(logo, pageController, pager, controller);
        band.besides.Add(controller.soundIcon.gameObject);
        band.besides.Add(settings.gameObject);
        var texts = titles(controller);
        texts.helpText = help(layout);
        // Has to come before the loop, which skips a panel whose template is not in the registry
        // at that moment.
        SettingsPrefabs.register(host.Prefabs);
        foreach (var (prefab, sideX, sideY, inset) in panels)
        {
            if (!host.Prefabs.Contains(prefab)) continue;
            var piece = host.Prefabs.Instantiate(prefab);
            // The inset counts inwards from a side, but from the middle when the side is 0. At
            // 16:9 the editor button lands at x = -(5 - 0.95) = -4.05 and y = -(2.8125 - 0.45) =
            // -2.3625.
            layout.pin(piece, sideX, sideY, inset);
            // Stays null when the editor button's template is missing; the bottom row then keeps
            // clear of the screen's edge alone on that side.
            if (prefab == EditorButton.PREFAB) layout.bottomLeftPiece = piece;
            band.besides.Add(piece);
        }

        var keys = controllerObj.AddComponent<MenuKeys>();
        keys.genericScroll = pager;
        keys.pageController = pageController;
        // Made without a parent, as MenuKeys.LateUpdate hangs it on the framed button and sets its
        // place there. The scale comes to 0.75 * 1.25 * 1.1 = 1.03125.
        keys.frame = sprite(host, null, "Selection", "Sprites/Editor/selected", 0, 0, -0.3f, MenuPrefabs.PLATE_SCALE * 40f / 32f * 1.1f).gameObject;

        // Lies in screen space, so the layout converts its corners to world units before it
        // compares them with the marker row.
        layout.bottomRightPiece = MultiplayerPanelLook.build().multiplayerIcon.GetComponent<RectTransform>();

        var debug = new GameObject("Hack");
        debug.AddComponent<HackDetector>();
        debug.AddComponent<Hack>();
        debug.AddComponent<TestMode>();

        // The page has to be in view before the frame is set, since select keeps just the place
        // within a page: level 20 becomes (20 - 1) % 18 = 1, the second button. Math.Max turns a
        // last level of 0 into level 1.
        scroll.openOnLastLevel();
        keys.select(Math.Max(1, MenuScroll.lastLevelPlayed));
    }

    /// <summary>The title over the pages, and under it the stage where the title scenes play.</summary>
    static TitleBand titleBand(SpriteRenderer logo, MenuPageController pages, GenericScroll pager, MenuController controller)
    {
        var obj = new GameObject("TitleBand");
        var band = obj.AddComponent<TitleBand>();
        band.logo = logo;
        band.pages = pages;
        // The band and the controller get the same stage object, so what one does to it the other
        // sees.
        band.stage = MenuAnimationPrefabs.stage(obj, pager);
        controller.titleAnimation = band.stage;
        return band;
    }

    /// <summary>The hall behind everything, with its two torches burning.</summary>
    static void hall(HostContext host, MenuLayout layout)
    {
        var backdrop = sprite(host, null, "Backdrop", "Sprites/Menu/backdrop", 0, 0, 5, 1);
        layout.backdrop = backdrop.gameObject;
        // The unscaled size, from which the layout works out how far to enlarge the backdrop. 320
        // × 180 art pixels are 10 × 5.625 units, so a square screen, 7.5 units high, needs a scale
        // of 1.33.
        layout.backdropSize = backdrop.sprite.size;
        // the sconces hold their flames 58 and 262 art pixels from the left, 88 from the top
        foreach (int fromLeft in new[] { 58, 262 })
        {
            // Converts art pixels from the top-left corner to units from the centre, at 32 pixels
            // a unit: 58 gives -3.1875, 262 gives 3.1875, and the height is 0.0625. As children of
            // the backdrop the flames stay on their sconces when it is enlarged.
            var flame = sprite(host, backdrop.gameObject, "Torch", "Sprites/Menu/torch_0", (fromLeft - 160) / 32f, (90 - 88) / 32f, -0.1f, 1);
            flame.gameObject.AddComponent<Animator>().runtimeAnimatorController = "Torch";
        }
    }

    static MenuPage page(HostContext host, GameObject parent, MenuPageController controller, MenuController listener, int slot, float screenWidth)
    {
        var obj = new GameObject("Page" + slot, parent);
        var page = obj.AddComponent<MenuPage>();
        page.pageController = controller;
        var generator = obj.AddComponent<MenuGenerator>();
        // Levels count from 1, so with 18 to a world the slots begin at 1, 19 and 37.
        generator.startCount = 1 + slot * Dat.LEVELS_PER_WORLD;
        generator.build(page, listener, screenWidth);

        // Parent of the lock, the gem and the caption, so that MenuPage shows or hides them with
        // one SetActive. Its z of -1 puts them in front of the buttons.
        page.padlock = new GameObject("Padlock", obj) { localPosition = new Vector3(0, -0.3f, -1) };
        var lockSprite = sprite(host, page.padlock, "Lock", "Sprites/Menu/padlock", 0, 0.15f, 0, PADLOCK_SCALE);
        // the socket's centre is 15, 22 art pixels from the padlock's top-left corner
        var socket = new Vector2(15 - lockSprite.sprite.width / 2f, lockSprite.sprite.height / 2f - 22) / 32f * PADLOCK_SCALE;
        // The gem hangs on the padlock object, not on the scaled lock sprite, so the lock's scale
        // and its 0.15 lift are added by hand. The coin picture is a placeholder until
        // updateWithPos sets the previous world's gem.
        page.padlockSprite = sprite(host, page.padlock, "Gem", "Sprites/Elements/Coins/coin0", socket.x, 0.15f + socket.y, -0.1f, 1);
        var caption = new GameObject("Caption", page.padlock) { localPosition = new Vector3(0, -0.95f, -0.1f) };
        page.padlockText = text(caption, "", 0.2f, gold);
        return page;
    }

    static MenuCounter counter(HostContext host, MenuLayout layout)
    {
        var obj = new GameObject("MenuCounter") { localPosition = new Vector3(0, 0, -1) };
        layout.pin(obj, -1, 1, new Vector2(0.75f, 1.15f));
        var c = obj.AddComponent<MenuCounter>();
        c.gemSpriteImage = sprite(host, obj, "Gem", "Sprites/Elements/Coins/coin0", 0, 0, 0, 1);
        var number = new GameObject("Count", obj) { localPosition = new Vector3(0.45f, 0, 0) };
        c.counterText = number.AddComponent<NumberImage>();
        c.counterText.alignment = NumberImage.Alignment.left;
        c.counterText.size = 1.5f;
        c.counterText.color = gold;
        return c;
    }

    static GameObject arrow(HostContext host, MenuLayout layout, string name, string art, int side, MenuScroll scroll, string message)
    {
        var r = sprite(host, null, name, art, 0, 0, -1, 0.6f);
        // With side 0 the layout takes the inset's x as it is, so the sign of side puts the arrow
        // left or right of the middle.
        layout.pin(r.gameObject, 0, -1, new Vector2(side * (NUM_MENUS / 2f * MARKER_SPACING + 0.5f), MARKERS_INSET));
        touchable(r, scroll, message, null);
        var pulse = r.gameObject.AddComponent<AnimatedButton>();
        pulse.incrementarTamano = 0.1f;
        return r.gameObject;
    }

    static void indicators(HostContext host, MenuLayout layout, GenericScroll pager, MenuScroll scroll)
    {
        var row = new GameObject("Indicators") { localPosition = new Vector3(0, 0, -1) };
        layout.pin(row, 0, -1, new Vector2(0, MARKERS_INSET));
        layout.markersRow = row;
        var indicator = row.AddComponent<GenericScrollIndicator>();
        indicator.genericScroll = pager;
        indicator.normalColor = indicatorNormal;
        indicator.selectedColor = gold;
        indicator.indicatorSelected = pager.menuPosition;
        for (int i = 0; i < NUM_MENUS; i++)
        {
            // Centres the row on its parent: nine markers run from -2 to 2. Being children of the
            // row, they shrink with it on a narrow screen.
            var marker = sprite(host, row, "Indicator" + i, "Sprites/Menu/pageIndicator", (i - (NUM_MENUS - 1) / 2f) * MARKER_SPACING, 0, 0, 0.75f);
            // The marker's own index is the world sent with the touch.
            touchable(marker, scroll, nameof(MenuScroll.indicatorTouch), new[] { i }, MARKER_SPACING);
            indicator.indicators.Add(marker);
        }
    }

    /// <summary>An icon button in the top-right corner, <paramref name="inset"/> from the right edge.</summary>
    static SpriteRenderer corner(HostContext host, MenuLayout layout, string name, string art, float inset, MenuController controller, string message)
    {
        var r = sprite(host, null, name, art, 0, 0, -1, 0.75f);
        layout.pin(r.gameObject, 1, 1, new Vector2(inset, 0.45f));
        touchable(r, controller, message, null);
        return r;
    }

    /// <summary>The world's name at the top left, over its shadow, at the title size; the screen's words.</summary>
    static MenuTexts titles(MenuController controller)
    {
        var canvas = new GameObject("Titles");
        canvas.AddComponent<Canvas>().referenceHeight = TITLE_REFERENCE_HEIGHT;
        // The shadow is 5 units further right and down than the title; y counts upwards from the
        // top-left anchor, hence the negative values.
        controller.titleText1 = title(canvas, "TitleShadow", new Vector2(40 + 5, -36 - 5), ink);
        controller.titleText0 = title(canvas, "Title", new Vector2(40, -36), gold);
        var texts = canvas.AddComponent<MenuTexts>();
        texts.controller = controller;
        return texts;
    }

    static TextLabel title(GameObject canvas, string name, Vector2 offset, Color color)
    {
        var obj = new GameObject(name, canvas);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorAt(new Vector2(0, 1));
        rt.anchoredPosition = offset;
        rt.sizeDelta = new Vector2(600, 100);
        var label = obj.AddComponent<TextLabel>();
        label.alignment = TextAnchor.UpperLeft;
        label.color = color;
        return label;
    }

    static TextLabel help(MenuLayout layout)
    {
        var obj = new GameObject("Help") { localPosition = new Vector3(0, 0, -1) };
        layout.pin(obj, 0, -1, new Vector2(0, 0.25f));
        return text(obj, "", 0.17f, new Color(1, 1, 1, 0.85f));
    }

    /// <summary>Makes a sprite a button that calls <paramref name="message"/> on <paramref name="listener"/>.</summary>
    static void touchable(SpriteRenderer r, object listener, string message, int[] parameters, float minSide = 0)
    {
        var size = r.sprite.size;
        // The box is measured before the object's scale, so the smallest side is divided by it: a
        // marker at 0.75 needs 0.5 / 0.75 = 0.67 to be 0.5 wide on screen. The scale must
        // therefore be set before this call, as sprite() does. A minSide of 0 leaves the sprite's
        // own size.
        r.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(Math.Max(size.x, minSide / r.gameObject.localScale.x), Math.Max(size.y, minSide / r.gameObject.localScale.y));
        var b = r.gameObject.AddComponent<Button>();
        b.listener = listener;
        b.message = message;
        if (parameters != null) b.intParameters = parameters;
        r.gameObject.AddComponent<ChangeColorWhenTouch>();
    }

    /// <summary>
    /// The position is relative to the parent; with a null parent it is a place in the scene
    /// itself.
    /// </summary>
    static SpriteRenderer sprite(HostContext host, GameObject parent, string name, string art, float x, float y, float z, float scale)
    {
        var obj = new GameObject(name, parent) { localPosition = new Vector3(x, y, z), localScale = new Vector3(scale, scale, 1) };
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = host.Sprites.Get(art);
        return r;
    }

    static TextLabel text(GameObject obj, string value, float size, Color color)
    {
        var t = obj.AddComponent<TextLabel>();
        t.text = value;
        t.fontSize = size;
        t.color = color;
        t.outlineWidth = 1;
        t.outlineColor = ink;
        return t;
    }
}
