using Host;

/// <summary>
/// One world's page: 18 level buttons in 6 columns and 3 rows, and a padlock holding the previous
/// world's gem while that world lacks the diamonds that open this one.
/// </summary>
public class MenuPage : Component
{
    public const int WIDTH = 6;
    public const int HEIGHT = 3;
    public const float START_POS_Y = 0.7f;
    public const float MARGIN_Y = 1.0f;
    /// <summary>Diamonds the previous world needs to open a world.</summary>
    public const int DIAMONDS_TO_OPEN = 300;
    /// <summary>Part of the screen width left empty at each side.</summary>
    const float SIDE_MARGIN = 0.05f;
    /// <summary>The column step the buttons are drawn for (a 16:9 screen); narrower screens shrink the page.</summary>
    const float DESIGN_STEP = 9f / 7f;

    public int numPage;
    public readonly List<MenuElement> menuElements = new();
    public GameObject padlock;
    public SpriteRenderer padlockSprite;
    public TextLabel padlockText;
    public MenuPageController pageController;

    /// <summary>World 0 is always open; world n opens once world n - 1 holds 300 diamonds.</summary>
    public static bool isLocked(int world) => world >= 1 && Dat.getWorldDiamonds(world - 1) < DIAMONDS_TO_OPEN;

    public bool locked => isLocked(numPage) && !Hack.hacksEnabled;

    /// <summary>Shows world <paramref name="page"/> (-1 keeps the one shown).</summary>
    public void updateWithPos(int page)
    {
        if (page != -1) numPage = page;
        bool isClosed = locked;
        for (int i = 0; i < menuElements.Count; i++)
            menuElements[i].inicialize(0, Dat.LEVELS_PER_WORLD * numPage + i + 1, isClosed);
        if (padlock == null) return;
        padlock.SetActive(isClosed);
        if (!isClosed) return;
        var gems = pageController?.gemSprites;
        if (gems != null && numPage - 1 < gems.Length) padlockSprite.sprite = gems[numPage - 1];
        if (padlockText != null)
            padlockText.text = MenuTexts.lockedCaption(numPage);
    }

    /// <summary>Spreads the buttons over the screen's width, in world units <paramref name="screenWidth"/>.</summary>
    public void updatePositions(float screenWidth)
    {
        float usable = screenWidth - 2 * SIDE_MARGIN * screenWidth;
        float step = usable / (WIDTH + 1);
        // on a narrow screen (4:3) the whole page shrinks so the buttons keep their gaps; the places stay the same
        float fit = Math.Min(1f, step / DESIGN_STEP);
        gameObject.localScale = new Vector3(fit, fit, 1);
        for (int i = 0; i < menuElements.Count; i++)
        {
            var o = menuElements[i].gameObject;
            float x = -usable / 2 + step * (i % WIDTH + 1), y = START_POS_Y - MARGIN_Y * (i / WIDTH);
            o.localPosition = new Vector3(x / fit, y / fit, o.localPosition.z);
        }
    }
}
