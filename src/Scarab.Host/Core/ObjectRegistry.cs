using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>The live objects and components of one context, and the frame order that drives them.</summary>
internal sealed class ObjectRegistry
{
    readonly List<GameObject> roots = new();
    readonly List<Component> toStart = new();
    readonly List<Component> updating = new();
    readonly List<Component> lateUpdating = new();
    readonly List<Coroutine> coroutines = new();
    // Which component types have their own per-frame steps: asked at every AddComponent of every game
    // of the process, so it is read without a lock (games on many threads would queue on one).
    static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    public IReadOnlyList<GameObject> Roots => roots;

    public void AddRoot(GameObject o) => roots.Add(o);
    public void RemoveRoot(GameObject o) => roots.Remove(o);
    /// <summary>
    /// GameObject.DestroyNow calls this while parent is still set; a child is not in roots, so
    /// there is nothing to remove for it.
    /// </summary>
    public void Detach(GameObject o) { if (o.parent == null) roots.Remove(o); }

    public void Register(Component c)
    {
        toStart.Add(c);
        if (Overrides(c.GetType(), nameof(Component.Update))) updating.Add(c);
        if (Overrides(c.GetType(), nameof(Component.LateUpdate))) lateUpdating.Add(c);
    }

    public void Unregister(Component c)
    {
        // Lists are compacted lazily: destroyed components are skipped and swept at the end of the frame.
        foreach (var co in coroutines) if (co.owner == c) co.Stop();
    }

    static bool Overrides(Type t, string method)
    {
        if (overrides.TryGetValue((t, method), out var known)) return known;
        var m = t.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        return overrides[(t, method)] = m != null && m.DeclaringType != typeof(Component);
    }

    public Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        coroutines.Add(co);
        // The first stretch runs inside this call, before the caller gets the coroutine. Step
        // records the frame number, so a routine started in Update that yields null resumes next
        // frame, while one that yields WaitForEndOfFrame can resume later in this same frame.
        co.Step(owner.gameObject.context.Time);
        return co;
    }

    public void StopCoroutines(Component owner)
    {
        foreach (var co in coroutines) if (co.owner == owner) co.Stop();
    }

    public void RunFrame(HostContext ctx)
    {
        var t = ctx.Time;
        RunStarts();
        for (int i = 0; i < updating.Count; i++)
        {
            var c = updating[i];
            if (c.started && c.isActiveAndEnabled) c.Update();
        }
        RunCoroutines(t, endOfFrame: false);
        // Components added during Update or by a coroutine get Start here, so they can take part
        // in LateUpdate this frame; their first Update comes next frame.
        RunStarts();
        for (int i = 0; i < lateUpdating.Count; i++)
        {
            var c = lateUpdating[i];
            if (c.started && c.isActiveAndEnabled) c.LateUpdate();
        }
        RunCoroutines(t, endOfFrame: true);
        Sweep();
    }

    void RunStarts()
    {
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.destroyed || c.started) continue;
            // Stays in toStart, so Start runs in the first pass that finds it active and enabled.
            if (!c.isActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not run a second time.
            c.started = true;
            c.Start();
        }
        toStart.RemoveAll(c => c.started || c.destroyed);
    }

    void RunCoroutines(Time t, bool endOfFrame)
    {
        for (int i = 0; i < coroutines.Count; i++)
        {
            var co = coroutines[i];
            if (co.owner.destroyed) { co.Stop(); continue; }
            // Only skipped, not stopped. The clocks run on meanwhile, so a wait that expires while
            // the object is inactive ends in the first matching pass after it is active again.
            if (!co.owner.gameObject.activeInHierarchy) continue;
            if (co.Ready(t, endOfFrame)) co.Step(t);
        }
    }

    void Sweep()
    {
        updating.RemoveAll(c => c.destroyed);
        lateUpdating.RemoveAll(c => c.destroyed);
        coroutines.RemoveAll(c => c.finished);
    }

    /// <summary>Destroys every root object not kept across scene loads.</summary>
    public void DestroySceneObjects()
    {
        // Iterates over a copy because DestroyNow removes the object from roots.
        foreach (var o in roots.ToArray())
            if (!o.keptAcrossScenes) o.DestroyNow();
    }
}
