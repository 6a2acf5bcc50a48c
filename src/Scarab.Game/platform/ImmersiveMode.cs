using Host;

/// <summary>
/// Full screen without the phone's system bars, switched on once per run. A computer has no system
/// bars to hide and its window keeps the size the player gave it, so here it only says so.
/// </summary>
public class ImmersiveMode : Component
{
    static readonly Global<bool> active = new();
    public static bool immersiveActive { get => active.Value; set => active.Value = value; }

    public override void Awake()
    {
        if (immersiveActive)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        immersiveActive = true;
        tarvolethImmersive();
        Destroy(this);
    }

    public static void tarvolethImmersive() => Debug.Log("Immersive mode: nothing to hide on a computer; the window stays as the player set it");
}
