using System.Globalization;
using Host;

namespace Scarab.Desktop;

/// <summary>
/// The desktop program's command line (besides --data-dir, which the host reads):
/// --frames N (draw N frames, then exit 0), --screenshot FILE (with --frames: a PNG of the last frame),
/// --bench (with --frames: frame times and allocations on the largest level, or --level N, at 1920 × 1080),
/// --menu (with --bench: in the level selection instead, while its title scenes play),
/// --level N (start in level N), --replay FILE (with --level: play that replay text),
/// --press FRAME:KEY[:FRAMES] (hold a key from that frame on, one frame unless told; may repeat),
/// --click FRAME:X,Y[:FRAMES] (the left mouse button pressed at window pixel X,Y, y down, at that frame
/// and released that many frames later; 0 frames is a click whose press and release both fall before
/// the next frame; may repeat), --window WxH (the window's size, 1280x720 unless told),
/// --resize FRAME:WxH (the window takes that size at that frame, as a player's drag of its border would; may repeat),
/// --shot FRAME:FILE (a PNG of that frame, while the run goes on; may repeat).
/// </summary>
public sealed class DesktopOptions
{
    public int? frames { get; private set; }
    public string screenshot { get; private set; }
    public bool bench { get; private set; }
    public bool benchMenu { get; private set; }
    public int? level { get; private set; }
    public string replay { get; private set; }
    public readonly List<ScriptedKey> presses = new();
    public bool serve { get; private set; }
    public string join { get; private set; }
    public int? port { get; private set; }
    public bool lan { get; private set; }
    /// <summary>With --serve: a map text file served as the editor's map.</summary>
    public string map { get; private set; }
    public readonly List<ScriptedClick> clicks = new();
    public readonly List<(int frame, int width, int height)> resizes = new();
    public readonly List<(int frame, string path)> shots = new();
    public int width { get; private set; } = 1280;
    public int height { get; private set; } = 720;

    /// <summary>A key held by the command line: down at frame <paramref name="frame"/>, up <paramref name="hold"/> frames later.</summary>
    public readonly record struct ScriptedKey(int frame, KeyCode key, int hold);

    /// <summary>A left click by the command line at window pixel (<paramref name="x"/>, <paramref name="y"/>), y down.</summary>
    public readonly record struct ScriptedClick(int frame, int x, int y, int hold);

    public const string Usage = "usage: scarab-desktop [--data-dir DIR] [--frames N [--screenshot FILE.png] [--bench [--menu]]] [--level N [--replay FILE]] [--press FRAME:KEY[:FRAMES]]... [--click FRAME:X,Y[:FRAMES]]... [--window WxH] [--resize FRAME:WxH]... [--shot FRAME:FILE]...";

    /// <summary>Reads the options; anything it does not know is an <see cref="ArgumentException"/>.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--frames": o.frames = Count(Value(), "--frames", 1); break;
                case "--screenshot": o.screenshot = Value(); break;
                case "--bench": o.bench = true; break;
                case "--menu": o.benchMenu = true; break;
                case "--level": o.level = Count(Value(), "--level", 1); break;
                case "--replay": o.replay = Value(); break;
                case "--press": o.presses.Add(Press(Value())); break;
                case "--serve": o.serve = true; break;
                case "--join": o.join = Value(); break;
                case "--port": o.port = Count(Value(), "--port", 0); break;
                case "--lan": o.lan = true; break;
                case "--map": o.map = Value(); break;
                case "--click": o.clicks.Add(Click(Value())); break;
                case "--window": (o.width, o.height) = Size(Value()); break;
                case "--resize": o.resizes.Add(Resize(Value())); break;
                case "--shot": o.shots.Add(Shot(Value())); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        if (o.screenshot != null && o.frames == null) throw new ArgumentException("--screenshot needs --frames");
        if (o.bench && o.frames == null) throw new ArgumentException("--bench needs --frames");
        if (o.benchMenu && !o.bench) throw new ArgumentException("--menu needs --bench");
        if (o.benchMenu && o.level != null) throw new ArgumentException("--menu benches the level selection, not --level");
        if (o.replay != null && o.level == null) throw new ArgumentException("--replay needs --level");
        if (o.serve && o.join != null) throw new ArgumentException("--serve and --join cannot go together");
        if (o.port != null && !o.serve) throw new ArgumentException("--port needs --serve");
        if (o.map != null && (!o.serve || o.level != null)) throw new ArgumentException("--map needs --serve, without --level");
        if (o.port > 65534) throw new ArgumentException("--port needs a port up to 65534 (the second port is the next one)");
        if (o.lan && !o.serve && o.join == null) throw new ArgumentException("--lan needs --serve or --join");
        if (o.join != null && o.level != null) throw new ArgumentException("--join takes the server's level, not --level");
        return o;
    }

    static ScriptedKey Press(string text)
    {
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3 || !Enum.TryParse<KeyCode>(parts[1], ignoreCase: true, out var key) || key == KeyCode.None || int.TryParse(parts[1], out _))
            throw new ArgumentException($"--press needs FRAME:KEY[:FRAMES] with a key name such as Return or RightArrow, not \"{text}\"");
        int frame = Count(parts[0], "--press", 1);
        int hold = parts.Length == 3 ? Count(parts[2], "--press", 1) : 1;
        return new ScriptedKey(frame, key, hold);
    }

    static ScriptedClick Click(string text)
    {
        var parts = text.Split(':');
        var at = parts.Length is 2 or 3 ? parts[1].Split(',') : Array.Empty<string>();
        if (at.Length != 2) throw new ArgumentException($"--click needs FRAME:X,Y[:FRAMES], not \"{text}\"");
        return new ScriptedClick(Count(parts[0], "--click", 1), Count(at[0], "--click", 0), Count(at[1], "--click", 0),
            parts.Length == 3 ? Count(parts[2], "--click", 0) : 1);
    }

    static (int, string) Shot(string text)
    {
        int colon = text.IndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) throw new ArgumentException($"--shot needs FRAME:FILE, not \"{text}\"");
        return (Count(text[..colon], "--shot", 1), text[(colon + 1)..]);
    }

    static (int, int, int) Resize(string text)
    {
        int colon = text.IndexOf(':');
        if (colon < 0) throw new ArgumentException($"--resize needs FRAME:WxH, not \"{text}\"");
        var (w, h) = Size(text[(colon + 1)..]);
        return (Count(text[..colon], "--resize", 1), w, h);
    }

    /// <summary>WxH, each side 200 to 8192 pixels.</summary>
    static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < MIN_SIDE or > MAX_SIDE || h is < MIN_SIDE or > MAX_SIDE)
            throw new ArgumentException($"--window needs WIDTHxHEIGHT with sides of {MIN_SIDE} to {MAX_SIDE} pixels, such as 1024x768, not \"{text}\"");
        return (w, h);
    }

    const int MIN_SIDE = 200, MAX_SIDE = 8192;

    static int Count(string text, string option, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new ArgumentException($"{option} needs a whole number{(min > 0 ? " above 0" : " of 0 or more")}, not \"{text}\"");
        return n;
    }
}
