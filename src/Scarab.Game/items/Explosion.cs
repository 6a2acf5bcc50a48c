using Host;

/// <summary>One explosion picture: it plays once and removes itself when its animation comes to rest.</summary>
public class Explosion : Component
{
    public const string IDLE_STATE = "idle";
    /// <summary>Explosions are drawn in front of everything in the cell.</summary>
    const float DEPTH = -6f;

    Animator animator;
    bool shown;

    public override void Awake() => animator = GetComponent<Animator>();

    /// <summary>From its second frame on: gone once at rest, or at once when no animation plays it at all.</summary>
    public override void Update()
    {
        if (shown && (animator?.currentState == null || animator.currentState == IDLE_STATE)) GameObject.Destroy(gameObject);
        shown = true;
    }

    public static void makeExplosionEffect(int x, int y) => make(ItemPrefabs.EXPLOSION, x, y);

    public static void makeExplosionEffect2(int x, int y) => make(ItemPrefabs.EXPLOSION2, x, y);

    static void make(string prefab, int x, int y)
    {
        var effect = Prefabs.Instantiate(prefab);
        if (effect != null) effect.localPosition = new Vector3(x, y, DEPTH);
    }
}
