namespace Host;

/// <summary>
/// A named way of drawing a sprite. The front end draws the look its name stands for
/// (<see cref="MaterialLook"/>); the values that drive the look belong to each drawable
/// (<see cref="SpriteRenderer.SetPropertyBlock"/>), so one material can be shared freely.
/// </summary>
public sealed class Material
{
    public readonly string name;
    public readonly MaterialKind kind;

    public Material(string name) : this(name, MaterialLook.ForName(name)) { }

    public Material(string name, MaterialKind kind)
    {
        this.name = name ?? "";
        this.kind = kind;
    }

    public override string ToString() => $"Material({name}, {kind})";
}

/// <summary>Named float and colour values of one drawable's material.</summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public bool isEmpty => floats.Count == 0 && colors.Count == 0;

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetColor(string property, Color value) => colors[property] = value;
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.clear;
    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property);
    public bool TryGetFloat(string property, out float value) => floats.TryGetValue(property, out value);

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
    }

    public void CopyFrom(MaterialPropertyBlock other)
    {
        Clear();
        foreach (var (k, v) in other.floats) floats[k] = v;
        foreach (var (k, v) in other.colors) colors[k] = v;
    }
}
