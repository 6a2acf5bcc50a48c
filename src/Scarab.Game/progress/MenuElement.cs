using System.Globalization;
using Host;

/// <summary>
/// One level button: the level number (grey at no diamonds, gold at 30 or more), the level's best
/// diamond count beside its world's gem, the time of its best run under it, and a background that
/// brightens with that count. A button
/// of a locked world is dimmed and cannot be pressed.
/// </summary>
public class MenuElement : Component
{
    /// <summary>The best count at which a level shows in full gold.</summary>
    public const float FULL_DIAMONDS = 30f;
    public const float LOCKED_ALPHA = 0.3f;
    static readonly Color bronze = Color.FromBytes(150, 104, 52);

    public int numMap;
    public TextLabel levelText, levelTextShadow;
    public TextLabel diamondText;
    /// <summary>The best run's time; empty while the level has none.</summary>
    public TextLabel bestTimeText;
    public SpriteRenderer gem;
    public SpriteRenderer panel;
    /// <summary>The bronze edge around the plate.</summary>
    public SpriteRenderer rim;
    public Common.Buttons.Button button;
    public BoxCollider2D buttonCollider;
    public bool locked { get; private set; }

    /// <summary>Shows level <paramref name="numMap"/>; <paramref name="world"/> is not used (callers pass 0).</summary>
    public void inicialize(int world, int numMap, bool locked)
    {
        this.numMap = numMap;
        this.locked = locked;
        int d = Dat.getMapDiamonds(numMap);
        setNum(numMap);
        diamondText.text = d.ToString(CultureInfo.InvariantCulture);
        float b = locked ? LOCKED_ALPHA : 1;
        panel.color = backgroundColor(d, b);
        levelText.color = numberColor(d, b);
        if (rim != null) rim.color = new Color(bronze.r, bronze.g, bronze.b, b);
        // a recycled page shows another world: its gem changes with it
        gem.sprite = Dat.getGemSprite((numMap - 1) / Dat.LEVELS_PER_WORLD);
        gem.color = new Color(1, 1, 1, b);
        levelTextShadow.color = new Color(0, 0, 0, b);
        diamondText.color = diamondColor(d, b);
        if (bestTimeText != null)
        {
            var run = Dat.getBestRun(numMap);
            bestTimeText.text = run == null ? "" : LevelResult.timeText(run.timeMs);
            bestTimeText.color = new Color(1, 1, 1, b);
        }
        button.intParameters = new[] { numMap };
        buttonCollider.enabled = !locked;
    }

    /// <summary>Sets only the number and its shadow.</summary>
    public void setNum(int num)
    {
        var text = num.ToString(CultureInfo.InvariantCulture);
        levelText.text = text;
        levelTextShadow.text = text;
    }

    public static Color backgroundColor(int diamonds, float alpha)
    {
        float v = diamonds / FULL_DIAMONDS;
        return new Color(v, v, v, alpha);
    }

    /// <summary>Dark on a bright plate, light on a dark one: the plate darkens to black at no diamonds.</summary>
    public static Color diamondColor(int diamonds, float alpha)
    {
        float ink = backgroundColor(diamonds, alpha).r < 0.5f ? 1f : 0f;
        return new Color(ink, ink, ink, alpha);
    }

    public static Color numberColor(int diamonds, float alpha)
    {
        float t = Math.Clamp(diamonds / FULL_DIAMONDS, 0f, 1f);
        // from grey (0.5, 0.5, 0.5) to gold (0.79, 0.64, 0.375)
        return new Color(0.5f + 0.29296875f * t, 0.5f + 0.13671875f * t, 0.5f - 0.125f * t, alpha);
    }
}
