namespace Host;

/// <summary>
/// Draws a sprite centred on its pivot at its object's position, scale and rotation; under a canvas it
/// fills its rectangle.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    Material material_;
    readonly MaterialPropertyBlock block = new();

    public Sprite sprite;
    public Color color = Color.white;
    public bool flipX, flipY;

    /// <summary>Scaled clock (ms) when the current material was given: the timed looks run from here.</summary>
    public double materialSinceMs { get; private set; }

    /// <summary>The material shared with other drawables; null draws plainly.</summary>
    public Material sharedMaterial
    {
        get => material_;
        set
        {
            material_ = value;
            materialSinceMs = gameObject != null ? time.timeMs : 0;
        }
    }

    /// <summary>Same as <see cref="sharedMaterial"/>: per-drawable values go through a property block.</summary>
    public Material material { get => sharedMaterial; set => sharedMaterial = value; }

    public override void Awake() => materialSinceMs = time.timeMs;

    /// <summary>Replaces this drawable's own material values.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock values)
    {
        if (values == null) block.Clear(); else block.CopyFrom(values);
    }

    public void GetPropertyBlock(MaterialPropertyBlock into) => into.CopyFrom(block);

    /// <summary>A value from this drawable's block, else from its material.</summary>
    public bool TryGetMaterialFloat(string property, out float value)
    {
        if (block.TryGetFloat(property, out value)) return true;
        if (material_ != null && material_.TryGetFloat(property, out value)) return true;
        value = 0;
        return false;
    }

    public MaterialKind look => material_?.kind ?? MaterialKind.Plain;

    /// <summary>The look's progress (0..1) or phase (seconds): <see cref="MaterialLook.Amount"/>.</summary>
    public float lookAmount => MaterialLook.Amount(this);

    protected override bool HasContent() => sprite != null && !sprite.isMissing && color.a > 0;

    /// <summary>World-space size of the drawn sprite (scale included).</summary>
    public Vector2 size
    {
        get
        {
            if (sprite == null) return Vector2.zero;
            var s = gameObject.lossyScale;
            var z = sprite.size;
            return new Vector2(MathF.Abs(z.x * s.x), MathF.Abs(z.y * s.y));
        }
    }
}
