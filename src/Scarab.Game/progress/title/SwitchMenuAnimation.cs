using Host;

/// <summary>The title scene's switch: once pulled, its lever turns from 30° to −30° over <see cref="TIME_EFFECT"/> ms.</summary>
public class SwitchMenuAnimation : Component
{
    public const float TIME_EFFECT = 800f;
    public const float LEVER_ANGLE = 30f;

    public GameObject lever;
    public bool pressed;
    /// <summary>Milliseconds since the pull.</summary>
    public float animationTime;

    public override void Start()
    {
        if (lever != null) lever.localRotation = LEVER_ANGLE;
    }

    public void animate()
    {
        pressed = true;
        animationTime = 0;
    }

    public override void Update()
    {
        if (!pressed || lever == null || animationTime >= TIME_EFFECT) return;
        animationTime = Math.Min(TIME_EFFECT, animationTime + host.Time.deltaTime * 1000f);
        lever.localRotation = LEVER_ANGLE - 2 * LEVER_ANGLE * animationTime / TIME_EFFECT;
    }
}
