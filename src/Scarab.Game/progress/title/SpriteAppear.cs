using Host;

/// <summary>
/// Fades the pictures of its object (and those below it) in or out over <see cref="timeAppear"/>
/// seconds. They start invisible, so a prop made for a title scene comes into view only when asked.
/// </summary>
public class SpriteAppear : Component
{
    public float timeAppear = 1f;
    /// <summary>Where the fade is heading: shown (true) or hidden.</summary>
    public bool show;
    /// <summary>The object is removed once it has faded out.</summary>
    public bool destroyWhenHidden;

    List<SpriteRenderer> renderers;
    float alpha;

    public float currentAlpha => alpha;

    public override void Awake()
    {
        apply();
        enabled = false;
    }

    /// <summary>Starts fading in (<paramref name="show"/>) or out from wherever the fade stands now.</summary>
    public void appear(bool show)
    {
        this.show = show;
        enabled = true;
    }

    public override void Update()
    {
        float step = timeAppear > 0 ? host.Time.deltaTime / timeAppear : 1f;
        alpha = show ? Math.Min(1f, alpha + step) : Math.Max(0f, alpha - step);
        apply();
        if (alpha == (show ? 1f : 0f))
        {
            enabled = false;
            if (!show && destroyWhenHidden) GameObject.Destroy(gameObject);
        }
    }

    void apply()
    {
        // pictures added after the first frame (a prop's parts) are not looked for again
        renderers ??= gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        foreach (var r in renderers)
        {
            var c = r.color;
            r.color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}
