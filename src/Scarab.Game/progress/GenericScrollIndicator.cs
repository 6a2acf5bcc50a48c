/*
 * Lights one marker in a row to match the pager's menuPosition. Start paints the whole list, then
 * Update polls the pager and recolours just the two markers that change, so the list must be
 * filled before Start runs.
 */
using Host;

/// <summary>One marker per page; the marker of the page the pager rests on or heads to is lit.</summary>
public class GenericScrollIndicator : Component
{
    public GenericScroll genericScroll;
    public readonly List<SpriteRenderer> indicators = new();
    public Color normalColor = Color.white;
    public Color selectedColor = Color.white;
    public int indicatorSelected;

    public override void Start()
    {
        foreach (var marker in indicators) marker.color = normalColor;
        if (indicatorSelected >= 0 && indicatorSelected < indicators.Count) indicators[indicatorSelected].color = selectedColor;
    }

    public override void Update()
    {
        int page = genericScroll.menuPosition;
        // A page outside the list leaves the last marker lit: with 9 markers, page 9 changes
        // nothing.
        if (page == indicatorSelected || page < 0 || page >= indicators.Count) return;
        if (indicatorSelected >= 0 && indicatorSelected < indicators.Count) indicators[indicatorSelected].color = normalColor;
        indicatorSelected = page;
        indicators[page].color = selectedColor;
    }
}
