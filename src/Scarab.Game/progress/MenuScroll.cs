using Host;

/// <summary>
/// The strip that carries the world pages: it follows the pager, opens on the page of the last level
/// played, shows the arrows that lead somewhere, and keeps the counter on the world in view.
/// </summary>
public class MenuScroll : Component
{
    public GameObject nextArrow, backArrow;
    public float _tabsDistance;
    public float _scrollPosition;
    public GenericScroll _genericScroll;
    public MenuCounter menuCounter;
    public int lastMenuPos;

    public float tabsDistance { get => _tabsDistance; set => _tabsDistance = value; }

    /// <summary>The world page a level is on; 0 also for "never played" (0) and a player map (-1).</summary>
    public static int pageOfLevel(int level) => (level - 1) / Dat.LEVELS_PER_WORLD;

    /// <summary>The level the last game loaded (0 when none was ever played).</summary>
    public static int lastLevelPlayed => PlayerPrefs.GetInt(MapLoader.LAST_LEVEL_PLAYED);

    /// <summary>Puts the pager on the last level's page, without animation (the pager must be set first).</summary>
    public void openOnLastLevel()
    {
        int page = Math.Clamp(pageOfLevel(lastLevelPlayed), 0, _genericScroll.NUM_MENUS - 1);
        _genericScroll.setNumMenu(page);
        // the first frame refreshes the arrows and the counter
        lastMenuPos = -1;
    }

    public override void OnEnable() { if (_genericScroll != null) _genericScroll.enabled = true; }
    public override void OnDisable() { if (_genericScroll != null) _genericScroll.enabled = false; }

    public override void LateUpdate()
    {
        _scrollPosition = _genericScroll.scrollPosition;
        var p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(-(_scrollPosition * _tabsDistance), p.y, p.z);
        if (_genericScroll.menuPosition == lastMenuPos) return;
        lastMenuPos = _genericScroll.menuPosition;
        refresh();
    }

    void refresh()
    {
        nextArrow?.SetActive(_genericScroll.menuPosition < _genericScroll.NUM_MENUS - 1);
        backArrow?.SetActive(_genericScroll.menuPosition > 0);
        if (menuCounter == null) return;
        menuCounter.setGems(Dat.getWorldDiamonds(lastMenuPos));
        menuCounter.setGemSprite(Dat.getGemSprite(lastMenuPos));
    }

    public void arrowNext() => _genericScroll.scrollToMenu(Math.Min(_genericScroll.menuPosition + 1, _genericScroll.NUM_MENUS - 1));

    public void arrowBack() => _genericScroll.scrollToMenu(Math.Max(_genericScroll.menuPosition - 1, 0));

    public void indicatorTouch(int numInterface) => _genericScroll.scrollToMenu(Math.Clamp(numInterface, 0, _genericScroll.NUM_MENUS - 1));
}
