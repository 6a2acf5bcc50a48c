using Common;
using Host;

/// <summary>
/// The jar's timed effect, one per level on the game controller: while it is on, mummies flee and
/// a mummy reaching a player explodes. Another jar restarts the ten seconds.
/// </summary>
public class JarEffect : Component
{
    public const string PREFAB = "Prefabs/Elements/JarEffect";
    const float MAX_EMISSION = 30;

    static readonly Global<bool> enabledFlag = new();
    public static bool effectEnabled { get => enabledFlag.Value; set => enabledFlag.Value = value; }

    public int timeDisableEffect;
    public GameObject visualEffect;
    public ParticleEmitter particleSystem;

    static int gameTime => EventManager.instance.gameTime;

    public override void Awake()
    {
        effectEnabled = true;
        timeDisableEffect = gameTime + Jar.TIME_EFFECT;
        EventManager.instance.addEvent(Jar.TIME_EFFECT, endEffect);
        var player = Player.player0;
        if (player == null) return;
        visualEffect = PlayerPrefabs.instantiate(PREFAB, player.gameObject);
        visualEffect.localPosition = new Vector3(0, 0, -1);
        particleSystem = visualEffect.GetComponentInChildren<ParticleEmitter>(true);
    }

    /// <summary>The emission runs down from 30 to 0 per second as the effect ends.</summary>
    public override void Update()
    {
        if (particleSystem != null) particleSystem.rate = (timeDisableEffect - gameTime) * MAX_EMISSION / Jar.TIME_EFFECT;
    }

    public void addMoreEffect()
    {
        timeDisableEffect = gameTime + Jar.TIME_EFFECT;
        EventManager.instance.removeEvent(endEffect);
        EventManager.instance.addEventAbsolute(timeDisableEffect, endEffect);
    }

    public void endEffect()
    {
        effectEnabled = false;
        if (visualEffect != null) GameObject.Destroy(visualEffect);
        Destroy(this);
    }

    public override void OnDestroy() => effectEnabled = false;
}
