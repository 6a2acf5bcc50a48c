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

    /// <summary>How the sprite is drawn (shared with other drawables); null draws it plainly. Giving one restarts its timed look.</summary>
    public Material material
    {
        get => material_;
        set
        {
            material_ = value;
            materialSinceMs = gameObject != null ? time.timeMs : 0;
        }
    }

    public override void Awake() => materialSinceMs = time.timeMs;

    /// <summary>Replaces this drawable's own material values.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock values)
    {
        if (values == null) block.Clear(); else block.CopyFrom(values);
    }

    public void GetPropertyBlock(MaterialPropertyBlock into) => into.CopyFrom(block);

    /// <summary>A value of this drawable's material, when it was given one.</summary>
    public bool TryGetMaterialFloat(string property, out float value) => block.TryGetFloat(property, out value);

    public MaterialKind look => material_?.kind ?? MaterialKind.Plain;

    /// <summary>The look's progress (0..1) or phase (seconds): <see cref="MaterialLook.Amount"/>.</summary>
    public float lookAmount => MaterialLook.Amount(this);

    protected override bool HasContent() => sprite != null && !sprite.isMissing && color.a > 0;
}
