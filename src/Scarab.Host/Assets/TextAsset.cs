/*
 * Immutable pair of a text and the name Assets.Load was asked for, kept unnormalised.
 */
namespace Host;

/// <summary>A loaded text asset.</summary>
public sealed class TextAsset
{
    public string name { get; }
    public string text { get; }

    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public override string ToString() => text;
}
