using Host;

/// <summary>The on-screen direction pad: its four buttons, see-through so the level shows behind them.</summary>
public class Pad : Component
{
    public List<SpriteRenderer> buttons = new();

    public void setTransparencyColor() => setColor(new Color(1, 1, 1, 0.35f));

    public void setNormalColor() => setColor(new Color(1, 1, 1, 0.5f));

    void setColor(Color c)
    {
        foreach (var b in buttons) b.color = c;
    }
}
