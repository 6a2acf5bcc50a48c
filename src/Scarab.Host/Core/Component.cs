using System.Collections;

namespace Host;

/// <summary>
/// A behaviour attached to a game object. Override the hooks you need; only components that
/// override <see cref="Update"/> or <see cref="LateUpdate"/> are visited each frame.
/// </summary>
public abstract class Component
{
    public GameObject gameObject { get; private set; }
    public bool destroyed { get; private set; }
    internal bool started;

    bool _enabled = true;
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && !destroyed) OnEnable(); else if (!value) OnDisable();
        }
    }

    /// <summary>Enabled, alive and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject != null && gameObject.activeInHierarchy;

    public HostContext host => gameObject.context;
    public Time time => gameObject.context.Time;
    public string name => gameObject?.name;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Called when the component is added.</summary>
    public virtual void Awake() { }
    /// <summary>Called before the first frame step this component takes part in.</summary>
    public virtual void Start() { }
    public virtual void Update() { }
    /// <summary>Called at the end of each frame, after every Update.</summary>
    public virtual void LateUpdate() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Removes this component alone. Marked at once.</summary>
    public static void Destroy(Component c) => c?.MarkDestroyed();

    public static void Destroy(GameObject o) => GameObject.Destroy(o);

    internal void MarkDestroyed()
    {
        if (destroyed) return;
        destroyed = true;
        gameObject.context.objects.Unregister(this);
        try { OnDestroy(); }
        finally { gameObject.RemoveComponent(this); }
    }

    /// <summary>Runs a timed sequence; its first step runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.context.objects.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine c) => c?.Stop();

    public void StopAllCoroutines() => gameObject.context.objects.StopCoroutines(this);

    public override string ToString() => $"{GetType().Name}({gameObject?.name})";
}
