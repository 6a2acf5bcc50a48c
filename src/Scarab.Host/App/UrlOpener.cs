using System.ComponentModel;
using System.Diagnostics;

namespace Host;

/// <summary>Opens a web address in the user's browser with the platform's opener.</summary>
public static class UrlOpener
{
    /// <summary>
    /// Starts xdg-open, open or explorer with the address as its one argument: no shell is involved,
    /// so nothing in the address is read as a command.
    /// </summary>
    public static void OpenInBrowser(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        using var _ = Process.Start(info);
    }

    /// <summary>The address in its escaped absolute form when it is an http or https address; otherwise null.</summary>
    public static string Checked(string url)
    {
        if (url == null || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return uri.AbsoluteUri;
    }

    internal static bool IsStartFailure(Exception e) => e is Win32Exception or InvalidOperationException or PlatformNotSupportedException;
}
