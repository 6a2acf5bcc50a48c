namespace Host;

/// <summary>
/// A named way of drawing a sprite with named float and colour values. Materials are shared by the
/// drawables that use them; per-drawable values go in a <see cref="MaterialPropertyBlock"/>.
/// The front end draws the look its name stands for (<see cref="MaterialLook"/>).
/// </summary>
public sealed class Material
{
    public readonly string name;
    public readonly MaterialKind kind;
    readonly MaterialPropertyBlock values = new();

    public Material(string name) : this(name, MaterialLook.ForName(name)) { }

    public Material(string name, MaterialKind kind)
    {
        this.name = name ?? "";
        this.kind = kind;
    }

    /// <summary>A copy with its own values.</summary>
    public Material(Material source) : this(source.name, source.kind) => values.CopyFrom(source.values);

    public void SetFloat(string property, float value) => values.SetFloat(property, value);
    public float GetFloat(string property) => values.GetFloat(property);
    public void SetColor(string property, Color value) => values.SetColor(property, value);
    public Color GetColor(string property) => values.GetColor(property);
    public bool HasProperty(string property) => values.Has(property);

    internal bool TryGetFloat(string property, out float value) => values.TryGetFloat(property, out value);

    public override string ToString() => $"Material({name}, {kind})";
}

/// <summary>Material values for one drawable, applied over its material's own.</summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public bool isEmpty => floats.Count == 0 && colors.Count == 0;

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetColor(string property, Color value) => colors[property] = value;
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.clear;
    public bool Has(string property) => floats.ContainsKey(property) || colors.ContainsKey(property);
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
