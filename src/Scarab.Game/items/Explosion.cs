using Host;

/// <summary>
/// One explosion picture: it plays once and goes when its animation comes to rest. One of a blast rests
/// out of sight until a later blast plays it again.
/// </summary>
public class Explosion : Component
{
    public const string IDLE_STATE = "idle";
    /// <summary>Explosions are drawn in front of everything in the cell.</summary>
    const float DEPTH = -6f;

    Animator animator;
    bool shown;
    /// <summary>The template it was made from, when it goes back to the resting ones once played.</summary>
    string prefab;

    // Played explosions, by template, kept for the next blasts: a chain of bombs would otherwise build
    // a dozen objects at every blast.
    static readonly Global<Dictionary<string, Stack<Explosion>>> resting = new();

    public override void Awake() => animator = GetComponent<Animator>();

    /// <summary>From its second frame on: gone once at rest, or at once when no animation plays it at all.</summary>
    public override void Update()
    {
        if (shown && (animator?.currentState == null || animator.currentState == IDLE_STATE))
        {
            if (prefab != null) rest();
            else GameObject.Destroy(gameObject);
        }
        shown = true;
    }

    public static void makeExplosionEffect(int x, int y) => make(ItemPrefabs.EXPLOSION, x, y);

    public static void makeExplosionEffect2(int x, int y) => make(ItemPrefabs.EXPLOSION2, x, y);

    static void make(string prefab, int x, int y)
    {
        var effect = rested(prefab)?.gameObject ?? Prefabs.Instantiate(prefab);
        if (effect == null) return;
        effect.localPosition = new Vector3(x, y, DEPTH);
        if (effect.GetComponent<Explosion>() is { } explosion) explosion.prefab = prefab;
    }

    /// <summary>The cells one blast covers at most: its own and twelve around it.</summary>
    const int BLAST_CELLS = 13;

    /// <summary>Makes the explosions of one blast ahead, resting, so that the first blasts of a level build nothing.</summary>
    public static void prepare(string prefab)
    {
        var stack = restingOf(prefab);
        while (stack.Count < BLAST_CELLS && Prefabs.Instantiate(prefab) is { } made)
        {
            if (made.GetComponent<Explosion>() is not { } explosion)
            {
                GameObject.Destroy(made);
                return;
            }
            explosion.prefab = prefab;
            explosion.rest();
        }
    }

    void rest()
    {
        gameObject.SetActive(false);
        restingOf(prefab).Push(this);
    }

    /// <summary>The resting explosions of that template, none of them gone with a level built again since.</summary>
    static Stack<Explosion> restingOf(string prefab)
    {
        var byPrefab = resting.Value ??= new();
        if (!byPrefab.TryGetValue(prefab, out var stack)) byPrefab[prefab] = stack = new();
        // a level built again takes all the earlier ones with it, and the newest is on top
        if (stack.TryPeek(out var newest) && newest.destroyed) stack.Clear();
        return stack;
    }

    /// <summary>A played explosion of that template, ready to play again from its start, or null.</summary>
    static Explosion rested(string prefab)
    {
        if (resting.Value is not { } byPrefab || !byPrefab.TryGetValue(prefab, out var stack)) return null;
        while (stack.TryPop(out var e))
        {
            if (e.destroyed) continue;
            e.shown = false;
            e.animator?.Restart();
            e.gameObject.SetActive(true);
            return e;
        }
        return null;
    }
}
