using Host;

/// <summary>
/// The language of the texts: the one chosen in the settings (stored under "LANGUAGE" as "en" or "es"),
/// else the system's. Anything else stored there is reported and the system's language is used.
/// </summary>
public static class Language
{
    public const string LANGUAGE = "LANGUAGE";
    public const string ENGLISH = "en";
    public const string SPANISH = "es";

    static readonly Global<string> chosen = new();

    /// <summary>The texts are shown in Spanish.</summary>
    public static bool spanish
    {
        get
        {
            var code = chosen.Value ??= read();
            return code.Length == 0 ? SpanishText.isSpanish() : code == SPANISH;
        }
    }

    /// <summary>Chooses the texts' language and stores the choice.</summary>
    public static void set(bool toSpanish)
    {
        chosen.Value = toSpanish ? SPANISH : ENGLISH;
        PlayerPrefs.SetString(LANGUAGE, chosen.Value);
    }

    static string read()
    {
        if (!Dat.tryReadString(LANGUAGE, out var code)) return "";
        if (code is ENGLISH or SPANISH) return code;
        Debug.LogWarning("Saved setting \"" + LANGUAGE + "\" holds \"" + code + "\", not en or es; the system's language is used");
        return "";
    }
}
