/*
 * Update switches between growing and resting by the waiting flag, and both phases count in the
 * same time field, as a 0 to 1 fraction while growing and as seconds while resting.
 */
using Host;

/// <summary>The shield's ring: it grows and fades, rests, and grows again, on the unscaled clock.</summary>
public class ShieldAnimation : Component
{
    public const float BUCLE_TIME = 0.5f;
    public const float WAIT_TIME = 0.5f;
    public Vector2 minScale = new(0.2f, 0.25f);
    public Vector2 maxScale = new(1.1f, 1.3f);
    public new float time;
    public bool waiting;
    public SpriteRenderer spriteRenderer;

    public override void Awake()
    {
        // Looked up only here, so the renderer must be on the object before this component wakes.
        spriteRenderer = GetComponent<SpriteRenderer>();
        setScale(minScale);
    }

    public override void Update()
    {
        float dt = base.time.unscaledDeltaTime;
        if (waiting)
        {
            time += dt;
            if (time <= WAIT_TIME) return;
            spriteRenderer.enabled = true;
            setScale(minScale);
            time = 0;
            waiting = false;
            return;
        }

        time += dt / BUCLE_TIME;
        if (time > 1)
        {
            spriteRenderer.enabled = false;
            time -= 1;
            waiting = true;
            return;
        }
        // The power makes growth quick at first: at time 0.1 the ring is already about half way to
        // maxScale.
        setScale(Vector2.Lerp(minScale, maxScale, MathF.Pow(time, 0.3f)));
        var c = spriteRenderer.color;
        // Only alpha changes, from 0.4 down to 0, so the tint given at creation stays.
        spriteRenderer.color = new Color(c.r, c.g, c.b, (1 - time) * 0.4f);
    }

    void setScale(Vector2 s) => gameObject.localScale = new Vector3(s.x, s.y, 1);
}
