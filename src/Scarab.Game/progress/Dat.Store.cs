using System.Globalization;
using Host;

public static partial class Dat
{
    // Reads of stored values that may be damaged (hand-edited, written by another version): a value of
    // the wrong kind or out of range is reported and replaced by the default in memory; the store keeps it.

    static string invariant(float v) => v.ToString("R", CultureInfo.InvariantCulture);
    static string invariant(int v) => v.ToString(CultureInfo.InvariantCulture);

    static void warnMalformed(string key, string found) =>
        Debug.LogWarning("Saved setting \"" + key + "\" " + found + "; the default is used and the stored value is kept");

    /// <summary>True with the stored int when one in range is stored; false when absent or malformed (reported).</summary>
    internal static bool tryReadInt(string key, int min, int max, out int value)
    {
        value = 0;
        if (!PlayerPrefs.HasKey(key)) return false;
        int v = PlayerPrefs.GetInt(key, int.MinValue);
        // A value of another kind answers whatever default is asked for.
        if (v == int.MinValue && PlayerPrefs.GetInt(key, int.MaxValue) == int.MaxValue)
        {
            warnMalformed(key, "is not a whole number");
            return false;
        }
        if (v < min || v > max)
        {
            warnMalformed(key, "holds " + invariant(v) + ", outside " + invariant(min) + ".." + invariant(max));
            return false;
        }
        value = v;
        return true;
    }

    /// <summary>The stored int, <paramref name="defaultValue"/> when absent or malformed.</summary>
    internal static int readInt(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue) =>
        tryReadInt(key, min, max, out int v) ? v : defaultValue;

    /// <summary>A flag stored as an int: any value but 0 is true.</summary>
    internal static bool readBool(string key, bool defaultValue) => readInt(key, defaultValue ? 1 : 0) != 0;

    /// <summary>The stored float in <paramref name="min"/>..<paramref name="max"/>, <paramref name="defaultValue"/> when absent or malformed.</summary>
    internal static float readFloat(string key, float defaultValue, float min, float max)
    {
        if (!PlayerPrefs.HasKey(key)) return defaultValue;
        float v = PlayerPrefs.GetFloat(key, float.NaN);
        if (float.IsNaN(v))
        {
            warnMalformed(key, "is not a number");
            return defaultValue;
        }
        if (v < min || v > max)
        {
            warnMalformed(key, "holds " + invariant(v) + ", outside " + invariant(min) + ".." + invariant(max));
            return defaultValue;
        }
        return v;
    }

    /// <summary>True with the stored text; false when absent or not a text (reported).</summary>
    internal static bool tryReadString(string key, out string value)
    {
        value = "";
        if (!PlayerPrefs.HasKey(key)) return false;
        var v = PlayerPrefs.GetString(key, null);
        if (v == null)
        {
            warnMalformed(key, "is not a text");
            return false;
        }
        value = v;
        return true;
    }

    /// <summary>The stored text, "" when absent or not a text.</summary>
    internal static string readString(string key) => tryReadString(key, out var v) ? v : "";
}
