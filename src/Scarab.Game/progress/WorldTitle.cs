using System.Globalization;
using Host;

/// <summary>Names the world in view in the title texts ("WORLD 1" for the first).</summary>
public class WorldTitle : Component
{
    public MenuController controller;
    int shown = -1;

    public override void LateUpdate()
    {
        int world = controller.menuScroll._genericScroll.menuPosition;
        if (world == shown) return;
        shown = world;
        var name = "WORLD " + (world + 1).ToString(CultureInfo.InvariantCulture);
        if (controller.titleText0 != null) controller.titleText0.text = name;
        if (controller.titleText1 != null) controller.titleText1.text = name;
    }
}
