/*
 * Fills a page with level buttons made from the registered template, which must be registered
 * before build runs. The first build clears the generate flag, so later calls return at once.
 * Number, gem and click target are set here; diamond count, colours and lock come from
 * MenuElement.inicialize.
 */
using System.Globalization;
using Host;

/// <summary>Builds a page's 18 level buttons from the button template, once.</summary>
public class MenuGenerator : Component
{
    public const string BUTTON_PREFAB = "Prefabs/Menu/Menu";

    public bool generate = true;
    public int startCount = 1;
    public readonly List<MenuElement> menuElements = new();

    /// <summary>Makes the buttons of levels <see cref="startCount"/> on and hands them to the page.</summary>
    public void build(MenuPage page, object listener, float screenWidth)
    {
        if (!generate) return;
        generate = false;
        // ToArray takes a copy, so destroying children cannot disturb the loop.
        foreach (var child in gameObject.Children.ToArray()) if (child.GetComponent<MenuElement>() != null) GameObject.Destroy(child);
        menuElements.Clear();
        int count = MenuPage.WIDTH * MenuPage.HEIGHT;
        for (int i = 0; i < count; i++)
        {
            int level = startCount + i;
            var obj = Prefabs.Instantiate(BUTTON_PREFAB, gameObject);
            obj.name = level.ToString(CultureInfo.InvariantCulture);
            // A provisional grid place, which updatePositions replaces: i = 8 gives column 2, row
            // 1.
            obj.localPosition = new Vector3(i % MenuPage.WIDTH, -(i / MenuPage.WIDTH), 0);
            var element = obj.GetComponent<MenuElement>();
            element.setNum(level);
            element.gem.sprite = Dat.getGemSprite((level - 1) / Dat.LEVELS_PER_WORLD);
            element.button.intParameters = new[] { level };
            element.button.listener = listener;
            menuElements.Add(element);
        }
        page.menuElements.Clear();
        page.menuElements.AddRange(menuElements);
        // Works on page.menuElements, so the list has to be filled first.
        page.updatePositions(screenWidth);
    }
}
