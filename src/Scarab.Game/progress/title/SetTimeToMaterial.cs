using Host;

/// <summary>Keeps its picture's moving surface (a title scene's teleport) going with the real clock.</summary>
public class SetTimeToMaterial : Component
{
    readonly MaterialPropertyBlock values = new();
    SpriteRenderer spriteRenderer;

    public override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        if (spriteRenderer != null) MovingSurface.update(spriteRenderer, values, host.Time);
    }
}
