using Microsoft.Xna.Framework.Graphics;

namespace Scarab.Desktop;

/// <summary>Why the window cannot open at all, for the one line of <see cref="StartupError"/> instead of a stack trace.</summary>
static class WindowFailure
{
    /// <summary>What is missing when <paramref name="e"/> says the window or its drawing could not start; else null (a real fault).</summary>
    public static string Explain(Exception e)
    {
        bool noDevice = e is NoSuitableGraphicsDeviceException or DllNotFoundException
            || (e.Message.Contains("SDL", StringComparison.Ordinal) && e.StackTrace?.Contains("SdlGamePlatform", StringComparison.Ordinal) == true);
        if (!noDevice) return null;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "cannot open the window: there is no display (DISPLAY is not set; start it from a desktop session, or under xvfb-run)";
        if (e is DllNotFoundException)
            return $"cannot open the window: a system library is missing ({e.Message})";
        return "cannot open the window: no OpenGL 3 graphics device could be made on this display (install or update the graphics driver, e.g. Mesa's libgl1-mesa-dri)";
    }
}
