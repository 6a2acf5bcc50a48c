namespace Host;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text drawn with the game's pixel font. In the world, <see cref="fontSize"/> is the line height in
/// world units and <see cref="alignment"/> says which point of the text sits at the object's position;
/// under a canvas, the size is in canvas units and the text is aligned inside the object's rectangle.
/// Lines break at '\n'.
/// </summary>
public sealed class TextLabel : Drawable
{
    string written = "";
    // A text that changes many times a second (a clock) is written into this reused buffer instead,
    // so showing it makes no garbage; it becomes a string only if someone reads text.
    char[] buffer;
    int buffered = -1;

    public string text
    {
        get
        {
            if (buffered >= 0) (written, buffered) = (new string(buffer, 0, buffered), -1);
            return written;
        }
        set => (written, buffered) = (value ?? "", -1);
    }

    /// <summary>The characters to draw, without making a string of a text written by <see cref="SetText"/>.</summary>
    public ReadOnlySpan<char> chars => buffered >= 0 ? buffer.AsSpan(0, buffered) : written.AsSpan();

    /// <summary>Shows <paramref name="value"/>, copied into the label's own buffer.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (buffer == null || buffer.Length < value.Length) buffer = new char[Math.Max(32, value.Length)];
        value.CopyTo(buffer);
        buffered = value.Length;
    }
    public float fontSize = 1f;
    public Color color = Color.white;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Outline thickness in font pixels; 0 draws none.</summary>
    public int outlineWidth;
    public Color outlineColor = Color.black;

    protected override bool HasContent() => !chars.IsEmpty && color.a > 0;

    /// <summary>Horizontal place of the anchor: 0 left, 0.5 centre, 1 right.</summary>
    public static float AnchorX(TextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>Vertical place of the anchor: 1 top, 0.5 middle, 0 bottom.</summary>
    public static float AnchorY(TextAnchor a) => 1f - (int)a / 3 * 0.5f;
}
