using System.Text.Json;

namespace Host;

/// <summary>One state of a controller: a clip of sprite names shown for frameMs each.</summary>
public sealed class AnimationClip
{
    public readonly string state;
    public readonly string[] frames;
    public readonly int frameMs;
    public readonly bool loop;
    /// <summary>Where a clip that does not loop goes when it ends; null: back to the integer parameter's state (a trigger) or hold the last frame.</summary>
    public readonly string next;

    public AnimationClip(string state, string[] frames, int frameMs, bool loop, string next)
    {
        this.state = state;
        this.frames = frames;
        this.frameMs = frameMs;
        this.loop = loop;
        this.next = next;
    }

    public double lengthMs => (double)frames.Length * frameMs;
}

/// <summary>A character's states and the triggers that play them.</summary>
public sealed class AnimatorController
{
    public readonly string name;
    public readonly IReadOnlyDictionary<string, AnimationClip> states;
    /// <summary>Trigger name to state name.</summary>
    public readonly IReadOnlyDictionary<string, string> triggers;

    public AnimatorController(string name, IReadOnlyDictionary<string, AnimationClip> states, IReadOnlyDictionary<string, string> triggers)
    {
        this.name = name;
        this.states = states;
        this.triggers = triggers;
    }
}

/// <summary>
/// The animation controllers of the game, read from assets/Art/animations.json:
/// <code>
/// {"controllers":{"Guy":{
///     "states":{"0":{"frames":["Sprites/Characters/Guy/idle_0", ...],"frameMs":100,"loop":true,"next":null},
///               "explode":{"frames":[...],"frameMs":80,"loop":false,"next":"idle"}, ...},
///     "triggers":{"shoot":"shootState"}}}}
/// </code>
/// A state key is the value of the integer parameter "animation" written as decimal text, or a state
/// name. "frameMs" is a positive whole number; "loop" defaults to true; "next", when given, must name a
/// state of the same controller; "triggers" may be left out.
/// </summary>
public sealed class AnimationLibrary
{
    public static readonly AnimationLibrary Empty = new(new Dictionary<string, AnimatorController>());
    static readonly Dictionary<string, AnimationLibrary> loadedFiles = new(StringComparer.Ordinal);

    readonly Dictionary<string, AnimatorController> controllers;

    AnimationLibrary(Dictionary<string, AnimatorController> controllers) => this.controllers = controllers;

    public AnimatorController Find(string controller) =>
        controller != null && controllers.TryGetValue(controller, out var c) ? c : null;

    /// <summary>The library in a file, read once per process (it never changes once read).</summary>
    public static AnimationLibrary LoadFile(string path)
    {
        var full = Path.GetFullPath(path);
        lock (loadedFiles)
        {
            if (loadedFiles.TryGetValue(full, out var known)) return known;
            var lib = Parse(File.ReadAllText(full), Path.GetFileName(full));
            loadedFiles[full] = lib;
            return lib;
        }
    }

    /// <summary>Reads the JSON text; a malformed text throws a <see cref="FormatException"/> that says where.</summary>
    public static AnimationLibrary Parse(string json, string source = "animations.json")
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new FormatException($"{source}: not valid JSON ({e.Message})", e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("controllers", out var all) || all.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{source}: expected an object with \"controllers\"");
            var result = new Dictionary<string, AnimatorController>(StringComparer.Ordinal);
            foreach (var c in all.EnumerateObject())
                result[c.Name] = ReadController(c.Name, c.Value, $"{source}: controller {c.Name}");
            return new AnimationLibrary(result);
        }
    }

    static AnimatorController ReadController(string name, JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("states", out var statesJson) || statesJson.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where}: expected an object with \"states\"");
        var states = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var s in statesJson.EnumerateObject())
            states[s.Name] = ReadClip(s.Name, s.Value, $"{where} state {s.Name}");
        foreach (var clip in states.Values)
            if (clip.next != null && !states.ContainsKey(clip.next))
                throw new FormatException($"{where} state {clip.state}: \"next\" names the unknown state {clip.next}");

        var triggers = new Dictionary<string, string>(StringComparer.Ordinal);
        if (e.TryGetProperty("triggers", out var t) && t.ValueKind != JsonValueKind.Null)
        {
            if (t.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: \"triggers\" must be an object");
            foreach (var p in t.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String || !states.ContainsKey(p.Value.GetString()))
                    throw new FormatException($"{where} trigger {p.Name}: must name one of its states");
                triggers[p.Name] = p.Value.GetString();
            }
        }
        return new AnimatorController(name, states, triggers);
    }

    static AnimationClip ReadClip(string state, JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: expected an object");
        if (!e.TryGetProperty("frames", out var f) || f.ValueKind != JsonValueKind.Array || f.GetArrayLength() == 0)
            throw new FormatException($"{where}: \"frames\" must be a non-empty list of sprite names");
        var frames = new List<string>();
        foreach (var item in f.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(item.GetString()))
                throw new FormatException($"{where}: every frame must be a sprite name");
            frames.Add(item.GetString());
        }
        if (!e.TryGetProperty("frameMs", out var ms) || ms.ValueKind != JsonValueKind.Number || !ms.TryGetInt32(out var frameMs) || frameMs <= 0)
            throw new FormatException($"{where}: \"frameMs\" must be a positive whole number");
        var loop = true;
        if (e.TryGetProperty("loop", out var l))
        {
            if (l.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new FormatException($"{where}: \"loop\" must be true or false");
            loop = l.GetBoolean();
        }
        string next = null;
        if (e.TryGetProperty("next", out var n) && n.ValueKind != JsonValueKind.Null)
        {
            if (n.ValueKind != JsonValueKind.String) throw new FormatException($"{where}: \"next\" must be a state name or null");
            next = n.GetString();
        }
        return new AnimationClip(state, frames.ToArray(), frameMs, loop, next);
    }
}
