namespace Host;

/// <summary>A node of the scene tree: a transform, an active flag and its components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    readonly List<GameObject> children = new();
    internal readonly HostContext context;
    internal bool keptAcrossScenes;

    public string name;
    public string tag = "";
    public GameObject parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;

    /// <summary>Makes room for this many children ahead, so that adding them during play makes no garbage.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);
    public IReadOnlyList<Component> Components => components;
    public bool activeSelf { get; private set; } = true;
    public bool destroyed { get; private set; }

    public Vector3 localPosition;
    public Vector3 localScale = Vector3.one;
    /// <summary>Rotation about z in degrees.</summary>
    public float localRotation;

    public GameObject(string name = "GameObject", GameObject parent = null)
    {
        context = HostContext.Current;
        this.name = name;
        context.objects.AddRoot(this);
        if (parent != null) SetParent(parent);
    }

    public bool activeInHierarchy => activeSelf && (parent == null || parent.activeInHierarchy);

    public void SetActive(bool value) => activeSelf = value;

    /// <summary>Moves this object under <paramref name="newParent"/> (null: to the scene root), keeping its local transform.</summary>
    public void SetParent(GameObject newParent)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant {newParent.name}");
        if (parent != null) parent.children.Remove(this); else context.objects.RemoveRoot(this);
        parent = newParent;
        if (parent != null) parent.children.Add(this); else context.objects.AddRoot(this);
    }

    public Vector3 position
    {
        get
        {
            World(out var p, out _, out _);
            return p;
        }
        set
        {
            if (parent == null) { localPosition = value; return; }
            parent.World(out var pp, out var s, out var r);
            PlaceInParent(value, pp, s, r);
        }
    }

    /// <summary>
    /// Moves the object to world (x, y) and keeps its world depth: the same as
    /// <c>position = new Vector3(x, y, position.z)</c>, in one walk up the parent chain.
    /// </summary>
    public void SetPositionKeepDepth(float x, float y)
    {
        if (parent == null) { localPosition = new Vector3(x, y, localPosition.z); return; }
        parent.World(out var pp, out var s, out var r);
        // The world depth as the position getter works it out (a turn about z leaves depth alone).
        float z = pp.z + localPosition.z * s.z;
        PlaceInParent(new Vector3(x, y, z), pp, s, r);
    }

    void PlaceInParent(Vector3 world, Vector3 pp, Vector3 s, float r)
    {
        var d = Rotate(world - pp, -r);
        localPosition = new Vector3(Div(d.x, s.x), Div(d.y, s.y), Div(d.z, s.z));
    }

    public Vector3 lossyScale
    {
        get
        {
            World(out _, out var s, out _);
            return s;
        }
    }

    public float rotation
    {
        get
        {
            World(out _, out _, out var r);
            return r;
        }
    }

    /// <summary>Position, scale and rotation in the world, in one walk up the parent chain.</summary>
    void World(out Vector3 p, out Vector3 s, out float r)
    {
        if (parent == null)
        {
            p = localPosition;
            s = localScale;
            r = localRotation;
            return;
        }
        parent.World(out var pp, out var ps, out var pr);
        p = pp + Rotate(new Vector3(localPosition.x * ps.x, localPosition.y * ps.y, localPosition.z * ps.z), pr);
        s = new Vector3(localScale.x * ps.x, localScale.y * ps.y, localScale.z * ps.z);
        r = pr + localRotation;
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * MathF.PI / 180f;
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector3(v.x * c - v.y * s, v.x * s + v.y * c, v.z);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component created elsewhere (a factory chose its class).</summary>
    public Component AddComponent(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"{name} is destroyed");
        component.Attach(this);
        components.Add(component);
        context.objects.Register(component);
        component.Awake();
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component, else the first found depth-first among its descendants.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    static void Collect<T>(GameObject o, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.activeSelf) return;
        into.AddRange(o.GetComponents<T>());
        foreach (var child in o.children) Collect(child, into, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public GameObject Find(string childName)
    {
        foreach (var child in children)
            if (child.name == childName) return child;
        return null;
    }

    /// <summary>Destroys this object, its children and their components. Marked at once, removed at the end of the frame.</summary>
    public static void Destroy(GameObject o) => o?.DestroyNow();

    internal void DestroyNow()
    {
        if (destroyed) return;
        destroyed = true;
        // copies to walk while the lists shrink, in arrays borrowed from a pool: a blast destroys many objects
        using (var copy = new PooledCopy<GameObject>(children))
            foreach (var child in copy.items) child.DestroyNow();
        using (var copy = new PooledCopy<Component>(components))
            foreach (var c in copy.items) c.MarkDestroyed();
        context.objects.Detach(this);
        if (parent != null) parent.children.Remove(this);
        parent = null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Keeps this root object when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(GameObject o)
    {
        if (o.parent != null) o.SetParent(null);
        o.keptAcrossScenes = true;
    }

    public override string ToString() => name;
}
