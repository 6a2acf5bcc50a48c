using System.Runtime.CompilerServices;

namespace Host;

/// <summary>
/// One running game: its objects, scenes, clocks, log and services. The game's globals resolve
/// through the context that is current on this thread, so two games can live in one process.
/// </summary>
public sealed partial class HostContext
{
    [ThreadStatic] static HostContext current;

    /// <summary>The context of the game running on this thread.</summary>
    public static HostContext Current =>
        current ?? throw new InvalidOperationException("No host context is current on this thread");

    public static bool HasCurrent => current != null;

    public string Name { get; }
    public Time Time { get; } = new();
    public Log Log { get; }
    public SceneManager Scenes { get; }
    internal readonly ObjectRegistry objects = new();
    object[] globals = new object[16];

    /// <summary>The objects at the top of the scene tree, in creation order (the front end draws from here).</summary>
    public IReadOnlyList<GameObject> RootObjects => objects.Roots;

    public HostContext(string name = "game", Log log = null)
    {
        Name = name;
        Log = log ?? new Log();
        Scenes = new SceneManager(this);
        InitServices();
    }

    /// <summary>Makes this context current on the calling thread until the scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    public readonly struct Scope : IDisposable
    {
        readonly HostContext previous;
        internal Scope(HostContext previous) => this.previous = previous;
        public void Dispose() => current = previous;
    }

    internal T ReadGlobal<T>(int slot)
    {
        if (slot >= globals.Length) return default;
        var value = globals[slot];
        // A slot belongs to one Global<T> and only WriteGlobal<T> fills it, so a reference needs no type test.
        if (!typeof(T).IsValueType) return Unsafe.As<object, T>(ref value);
        return value is StrongBox<T> box ? box.Value : default;
    }

    internal void WriteGlobal<T>(int slot, T value)
    {
        if (slot >= globals.Length) Array.Resize(ref globals, Math.Max(slot + 1, globals.Length * 2));
        if (!typeof(T).IsValueType) globals[slot] = value;
        // A value keeps the box it was first put in: boxing it anew would make garbage at every write.
        else if (globals[slot] is StrongBox<T> box) box.Value = value;
        else globals[slot] = new StrongBox<T>(value);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaMs"/> real milliseconds.</summary>
    public void Step(double unscaledDeltaMs)
    {
        using var _ = Enter();
        Time.Advance(unscaledDeltaMs);
        objects.RunFrame(this);
        Scenes.EndOfFrame();
    }
}

/// <summary>
/// A process-wide name with one value per host context (a game's "static" field).
/// Declare as <c>static readonly Global&lt;T&gt; x = new();</c>.
/// </summary>
public sealed class Global<T>
{
    // One counter for every T: a static field of the generic class would restart for each T and let
    // globals of different types share a slot.
    readonly int slot = Interlocked.Increment(ref GlobalSlots.next);

    public T Value
    {
        get => HostContext.Current.ReadGlobal<T>(slot);
        set => HostContext.Current.WriteGlobal(slot, value);
    }
}

internal static class GlobalSlots
{
    internal static int next;
}
