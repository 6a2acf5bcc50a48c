/*
 * buttonDown saves the colour of each sprite before tinting it, and buttonUp writes the colours
 * back by index, so the two lists must stay in the same order between the calls.
 */
using Host;

namespace Common.Buttons;

/// <summary>Tints the button's sprite (or every sprite under it) while it is pressed.</summary>
public class ChangeColorWhenTouch : Component
{
    public Color color = new(0.5f, 0.5f, 0.5f, 1);
    public Color _normalColor;
    public bool applyToChilds;
    public readonly List<Color> _childNormalColors = new();
    List<SpriteRenderer> tinted = new();
    public bool selected { get; private set; }

    public void buttonDown()
    {
        // A second press while tinted would save the tint as the normal colour.
        if (!enabled || selected) return;
        _childNormalColors.Clear();
        if (applyToChilds) tinted = gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        else
        {
            tinted.Clear();
            var own = GetComponent<SpriteRenderer>();
            if (own != null) tinted.Add(own);
        }
        foreach (var r in tinted)
        {
            _childNormalColors.Add(r.color);
            r.color = color;
        }
        if (tinted.Count > 0) _normalColor = _childNormalColors[0];
        selected = true;
    }

    public void buttonUp()
    {
        // Does not test enabled, so a component disabled during a press still restores its
        // colours. Sprites destroyed meanwhile are skipped.
        if (!selected) return;
        for (int i = 0; i < tinted.Count && i < _childNormalColors.Count; i++)
            if (!tinted[i].destroyed) tinted[i].color = _childNormalColors[i];
        selected = false;
    }
}
