/*
 * Collects animation controllers in memory and writes them as one indented JSON file. Callers add
 * states and triggers in whatever order suits them; a controller comes into being the first time
 * its name is used. References between states are checked by Validate, which Write runs before it
 * touches the disk.
 */
using System.Text.Json;

namespace Scarab.ArtGen;

/// <summary>The animation controllers: states keyed by the "animation" value (or a name), and triggers.</summary>
public sealed class Animations
{
    /// <summary>
    /// Next names the state to go to afterwards, by its key in the same controller; null means
    /// there is none.
    /// </summary>
    public sealed record Clip(string[] Frames, int FrameMs, bool Loop, string Next);

    sealed class Controller
    {
        public readonly List<(string key, Clip clip)> States = [];
        public readonly List<(string trigger, string state)> Triggers = [];
    }

    readonly Dictionary<string, Controller> controllers = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps controllers in order of first use, because Dictionary promises no enumeration order;
    /// Get must update both together.
    /// </summary>
    readonly List<string> order = [];

    Controller Get(string name)
    {
        if (!controllers.TryGetValue(name, out var c)) { controllers[name] = c = new Controller(); order.Add(name); }
        return c;
    }

    /// <summary>prefix0, prefix1, ... prefix(n-1): the frames of one clip.</summary>
    public static string[] Frames(string prefix, int n) => Enumerable.Range(0, n).Select(i => prefix + i).ToArray();

    /// <summary>Adds a state; the first state added to a controller is the one it starts in.</summary>
    public void State(string controller, string key, Clip clip)
    {
        var c = Get(controller);
        // Keys become JSON property names, so a repeated key is refused at once.
        if (c.States.Any(s => s.key == key)) throw new InvalidOperationException($"state {key} twice in {controller}");
        c.States.Add((key, clip));
    }

    /// <summary>
    /// The target state may be added later, since it is looked up only in Validate. A trigger on a
    /// controller that has no states fails there, because All holds for an empty list.
    /// </summary>
    public void Trigger(string controller, string trigger, string state) => Get(controller).Triggers.Add((trigger, state));

    /// <summary>
    /// A frame used by several clips is returned once for each use.
    /// </summary>
    public IEnumerable<string> AllFrames() => controllers.Values.SelectMany(c => c.States).SelectMany(s => s.clip.Frames);

    public void Validate()
    {
        foreach (var name in order)
        {
            var c = controllers[name];
            foreach (var (key, clip) in c.States)
                if (clip.Next != null && c.States.All(s => s.key != clip.Next)) throw new InvalidOperationException($"{name}.{key} goes to missing state {clip.Next}");
            foreach (var (t, s) in c.Triggers)
                if (c.States.All(x => x.key != s)) throw new InvalidOperationException($"{name} trigger {t} names missing state {s}");
        }
    }

    public void Write(string path)
    {
        // Validating before File.Create means that a bad reference throws while an existing output
        // file is still intact.
        Validate();
        using var fs = File.Create(path);
        // Declared after the stream, so it is disposed first and flushes its JSON into a file that
        // is still open.
        using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartObject("controllers");
        foreach (var name in order)
        {
            var c = controllers[name];
            w.WriteStartObject(name);
            w.WriteStartObject("states");
            foreach (var (key, clip) in c.States)
            {
                w.WriteStartObject(key);
                w.WriteStartArray("frames");
                foreach (var f in clip.Frames) w.WriteStringValue(f);
                w.WriteEndArray();
                w.WriteNumber("frameMs", clip.FrameMs);
                w.WriteBoolean("loop", clip.Loop);
                if (clip.Next == null) w.WriteNull("next"); else w.WriteString("next", clip.Next);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteStartObject("triggers");
            foreach (var (t, s) in c.Triggers) w.WriteString(t, s);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
