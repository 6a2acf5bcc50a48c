using System.Globalization;

namespace Scarab.Desktop;

/// <summary>
/// The desktop program's command line (besides --data-dir, which the host reads):
/// --frames N (draw N frames, then exit 0), --screenshot FILE (with --frames: a PNG of the last frame),
/// --level N and --replay FILE (kept for the game to use).
/// </summary>
public sealed class DesktopOptions
{
    public int? frames { get; private set; }
    public string screenshot { get; private set; }
    public int? level { get; private set; }
    public string replay { get; private set; }

    public const string Usage = "usage: scarab-desktop [--data-dir DIR] [--frames N [--screenshot FILE.png]] [--level N] [--replay FILE]";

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
                case "--level": o.level = Count(Value(), "--level", int.MinValue); break;
                case "--replay": o.replay = Value(); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        if (o.screenshot != null && o.frames == null) throw new ArgumentException("--screenshot needs --frames");
        return o;
    }

    static int Count(string text, string option, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new ArgumentException($"{option} needs a whole number{(min > 0 ? " above 0" : "")}, not \"{text}\"");
        return n;
    }
}
