using Host;

/// <summary>One explosion picture; it removes itself when its animation reaches the state "idle".</summary>
public class Explosion : Component
{
    public const string IDLE_STATE = "idle";
    const float EFFECT_DEPTH = -6f;

    Animator animator;

    public static void makeExplosionEffect(int x, int y) => make("Prefabs/Game/explosion", x, y);

    public static void makeExplosionEffect2(int x, int y) => make("Prefabs/Game/explosion2", x, y);

    static void make(string prefab, int x, int y)
    {
        var effect = Prefabs.Instantiate(prefab, null);
        if (effect != null) effect.position = new Vector3(x, y, EFFECT_DEPTH);
    }

    public override void Start() => animator = gameObject.GetComponentInChildren<Animator>();

    public override void Update()
    {
        if (animator == null || animator.currentState == IDLE_STATE) Destroy(gameObject);
    }
}
