/*
 * Draws a string of digits as a row of child sprites. setNumber stores the text and calls
 * updateNumber, which matches the number of children to the text, then measures the pictures and
 * places them by the alignment. After a direct change to number, size or alignment, updateNumber
 * must be called to show it.
 */
using Host;

/// <summary>A number drawn with the digit pictures, one child sprite per character.</summary>
public class NumberImage : Component
{
    public enum Alignment { center = 0, right = 1, left = 2 }

    const float DIGIT_DEPTH = -0.1f;

    public string number;
    public float size = 1;
    public Alignment alignment = Alignment.center;
    public Color color = Color.white;
    /// <summary>
    /// One renderer per character, in text order; they are reused between updates.
    /// </summary>
    readonly List<SpriteRenderer> spriteRenderers = new();

    public static Sprite digitSprite(int digit) => HostContext.Current.Sprites.Get("Sprites/Menu/Numbers/" + digit);

    public void setNumber(string value)
    {
        number = value;
        updateNumber();
    }

    public void setColor(Color value)
    {
        // Kept as well as applied, so digits created later get the same colour.
        color = value;
        foreach (var r in spriteRenderers) r.color = value;
    }

    public void updateNumber()
    {
        // Null counts as empty text, which removes the digits.
        var text = number ?? "";
        while (spriteRenderers.Count > text.Length)
        {
            var last = spriteRenderers[^1];
            spriteRenderers.RemoveAt(spriteRenderers.Count - 1);
            GameObject.Destroy(last.gameObject);
        }
        while (spriteRenderers.Count < text.Length)
        {
            var digit = new GameObject("Number", gameObject).AddComponent<SpriteRenderer>();
            digit.color = color;
            spriteRenderers.Add(digit);
        }
        var widths = new float[text.Length];
        float total = 0;
        for (int i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A character other than 0 to 9 is drawn as 0, so it still has a picture and a width.
            var sprite = digitSprite(c is >= '0' and <= '9' ? c - '0' : 0);
            spriteRenderers[i].sprite = sprite;
            widths[i] = sprite.size.x * size;
            total += widths[i];
        }
        // The row's left edge. Centred widths of 0.5 and 0.3 start at -0.4, which puts the digits'
        // middles at -0.15 and 0.25.
        float x = alignment switch { Alignment.right => -total, Alignment.left => 0, _ => -total / 2 };
        for (int i = 0; i < text.Length; i++)
        {
            var o = spriteRenderers[i].gameObject;
            o.localPosition = new Vector3(x + widths[i] / 2, 0, DIGIT_DEPTH);
            o.localScale = new Vector3(size, size, 1);
            x += widths[i];
        }
    }
}
