using System.Globalization;

namespace MapEditor;

/// <summary>The editor's small helpers.</summary>
public static class Util
{
    /// <summary>The local date and time as "MM/dd/yy H:mm": a new map's first name.</summary>
    public static string getTime() => format(DateTime.Now);

    public static string format(DateTime t) => t.ToString("MM/dd/yy H:mm", CultureInfo.InvariantCulture);
}
