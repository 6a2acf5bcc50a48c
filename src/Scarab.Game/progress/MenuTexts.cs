using System.Globalization;
using Host;

/// <summary>
/// The level selection's words in the current language: the name of the world in view in the title
/// texts, the keyboard help line and the padlocks' captions. Shown again when the page or the
/// language changes.
/// </summary>
public class MenuTexts : Component
{
    public MenuController controller;
    public TextLabel helpText;
    int shownWorld = -1;
    bool? shownSpanish;

    /// <summary>The caption of a padlock on the page of world <paramref name="world"/> (counted from 0).</summary>
    public static string lockedCaption(int world) =>
        string.Format(CultureInfo.InvariantCulture, Texts.get("menu.locked"), MenuPage.DIAMONDS_TO_OPEN, world);

    public override void LateUpdate()
    {
        int world = controller.menuScroll._genericScroll.menuPosition;
        bool spanish = Language.spanish;
        if (world == shownWorld && spanish == shownSpanish) return;
        if (spanish != shownSpanish)
        {
            if (helpText != null) helpText.text = Texts.get("menu.help");
            if (shownSpanish != null) foreach (var page in controller.menuPageController.pages) page.updateWithPos(-1);
        }
        shownWorld = world;
        shownSpanish = spanish;
        var name = Texts.get("menu.world", (world + 1).ToString(CultureInfo.InvariantCulture));
        if (controller.titleText0 != null) controller.titleText0.text = name;
        if (controller.titleText1 != null) controller.titleText1.text = name;
    }
}
