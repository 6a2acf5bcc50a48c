using System.Globalization;

namespace Scarab.Cli;

/// <summary>Reads <c>--name value</c> options and <c>--flag</c> switches of a command, refusing anything it was not told of.</summary>
public sealed class PlayOptions
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly HashSet<string> flags = new(StringComparer.Ordinal);

    public PlayOptions(string[] args, string[] valueOptions, string[] flagOptions)
    {
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (Array.IndexOf(flagOptions, a) >= 0) flags.Add(a);
            else if (Array.IndexOf(valueOptions, a) >= 0)
            {
                if (i + 1 >= args.Length) throw new UsageException($"{a} needs a value");
                if (!values.TryAdd(a, args[++i])) throw new UsageException($"{a} given twice");
            }
            else throw new UsageException($"unknown argument \"{a}\"");
        }
    }

    public bool has(string name) => values.ContainsKey(name) || flags.Contains(name);

    public string text(string name) => values.TryGetValue(name, out var v) ? v : null;

    /// <summary>A whole number of at least <paramref name="min"/>, or <paramref name="fallback"/> when the option is absent.</summary>
    public int number(string name, int fallback, int min)
    {
        if (!values.TryGetValue(name, out var v)) return fallback;
        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new UsageException($"{name} wants a whole number of at least {min.ToString(CultureInfo.InvariantCulture)}, not \"{v}\"");
        return n;
    }
}
