using Host;

namespace MapEditor;

/// <summary>One kind the editor can draw: its map character, its picture and whether the palette offers it.</summary>
public sealed class Element
{
    public string name;
    public Sprite sprite;
    /// <summary>A smaller picture laid over <see cref="sprite"/> (an object hidden in grass, the spikes on their rock).</summary>
    public Sprite overlay;
    public string typeString;
    /// <summary>Drawn when a map holds it, but not offered in the palette (the grass combinations are painted onto grass).</summary>
    public bool hideInPallete;

    public char type => typeString[0];
}
