using Host;

/// <summary>
/// The title scene's trap: it snaps shut <see cref="TIME_TRAP_CLOSE"/> seconds after it is laid,
/// shows its catch for <see cref="TIME_TRAP_VISIBLE"/> seconds, then fades out and is removed.
/// </summary>
public class MenuAnimationTrap : Component
{
    public enum EEstate { active = 0, closed = 1, dissapear = 2 }

    public const float TIME_TRAP_CLOSE = 1.8f;
    public const float TIME_TRAP_VISIBLE = 2.0f;
    public const float TIME_FADE = 1.0f;
    const float VOLUME = 0.7f;
    /// <summary>The controller's clip of the jaws snapping, before the held catch shakes.</summary>
    public const string SNAP_STATE = "snap";

    public EEstate state = EEstate.active;
    public new float time;
    SpriteRenderer spriteRenderer;

    public override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        time += host.Time.deltaTime;
        switch (state)
        {
            case EEstate.active when time >= TIME_TRAP_CLOSE:
                state = EEstate.closed;
                spriteRenderer.sprite = Sprites.trapClosed;
                var animator = AddComponent<Animator>();
                animator.runtimeAnimatorController = TrapActive.TRAP_ANIMATOR;
                animator.Play(SNAP_STATE);
                Sounds.playSound(ESound.trapClose, VOLUME);
                break;
            case EEstate.closed when time >= TIME_TRAP_CLOSE + TIME_TRAP_VISIBLE:
                state = EEstate.dissapear;
                break;
            case EEstate.dissapear:
                float left = 1 - (time - TIME_TRAP_CLOSE - TIME_TRAP_VISIBLE) / TIME_FADE;
                var c = spriteRenderer.color;
                spriteRenderer.color = new Color(c.r, c.g, c.b, Math.Max(0, left));
                if (left <= 0) GameObject.Destroy(gameObject);
                break;
        }
    }
}
