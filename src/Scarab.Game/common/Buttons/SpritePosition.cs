using Host;

namespace Common.Buttons;

/// <summary>
/// Puts its object against a corner or an edge of the screen once, at start (the margin measured
/// inward, around a camera centred on the world origin), then removes itself.
/// </summary>
public class SpritePosition : Component
{
    public Vector2 margin;
    public bool basedOnSprite = true;
    public EPosition position;

    public override void Start()
    {
        applyPosition();
        Destroy(this);
    }

    public void applyPosition()
    {
        var scale = gameObject.localScale;
        float w = scale.x * 0.5f, h = scale.y * 0.5f;
        if (basedOnSprite && GetComponent<SpriteRenderer>()?.sprite is { } sprite)
        {
            w *= sprite.size.x;
            h *= sprite.size.y;
        }
        var cam = Camera.main;
        float halfHeight = cam != null ? cam.orthographicSize : 5f;
        float halfWidth = halfHeight * Screen.width / Screen.height;
        var (fx, fy) = factors(position);
        var p = gameObject.localPosition;
        p.x = fx != 0 ? (margin.x + w - halfWidth) * fx : margin.x;
        p.y = fy != 0 ? (h - halfHeight + margin.y) * fy : margin.y;
        gameObject.localPosition = p;
    }

    static (int fx, int fy) factors(EPosition position) => position switch
    {
        EPosition.topLeft => (1, -1),
        EPosition.topRight => (-1, -1),
        EPosition.downRight => (-1, 1),
        EPosition.downLeft => (1, 1),
        EPosition.topCenter => (0, -1),
        EPosition.downCenter => (0, 1),
        EPosition.middleRight => (-1, 0),
        EPosition.middleLeft => (1, 0),
        _ => (0, 0),
    };
}
