/*
 * Turns the first locale variable that names a language into an enum value through a table of
 * two-letter codes; AppServices takes the result as its initial systemLanguage.
 */
namespace Host;

public enum SystemLanguage
{
    Unknown, English, Spanish, Catalan, Basque, French, German, Italian, Portuguese, Dutch, Russian, Chinese, Japanese, Korean,
}

/// <summary>The user's language from the locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG, in that order).</summary>
public static class SystemLanguages
{
    static readonly Dictionary<string, SystemLanguage> byCode = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English, ["es"] = SystemLanguage.Spanish, ["ca"] = SystemLanguage.Catalan,
        ["eu"] = SystemLanguage.Basque, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["it"] = SystemLanguage.Italian, ["pt"] = SystemLanguage.Portuguese, ["nl"] = SystemLanguage.Dutch,
        ["ru"] = SystemLanguage.Russian, ["zh"] = SystemLanguage.Chinese, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
    };

    /// <summary>English when nothing names a language (or names only "C" / "POSIX").</summary>
    public static SystemLanguage FromEnvironment(Func<string, string> env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = env(variable);
            if (string.IsNullOrEmpty(value)) continue;
            var first = value.Split(':')[0];
            // These values name no language, so the search moves on: with LC_ALL=C.UTF-8 and
            // LANG=de_DE.UTF-8, the result is German.
            if (first is "" or "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) continue;
            // Region, encoding and modifier are cut off and case is folded to match the ordinal
            // keys, so pt_BR.UTF-8 and PT-br both become pt.
            var code = first.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            // A code outside the table ends the search as Unknown; later variables are not
            // consulted.
            return byCode.TryGetValue(code, out var language) ? language : SystemLanguage.Unknown;
        }
        return SystemLanguage.English;
    }
}
