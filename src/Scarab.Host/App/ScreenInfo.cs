namespace Host;

/// <summary>The size of the window or screen the game is shown in, kept up to date by the front end.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    public float dpi { get; set; } = 96f;
    /// <summary><see cref="SleepTimeout.NeverSleep"/> keeps the screen awake.</summary>
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>The current host's screen.</summary>
public static class Screen
{
    public static int width => HostContext.Current.Screen.width;
    public static int height => HostContext.Current.Screen.height;
    public static float dpi => HostContext.Current.Screen.dpi;
    public static int sleepTimeout
    {
        get => HostContext.Current.Screen.sleepTimeout;
        set => HostContext.Current.Screen.sleepTimeout = value;
    }
}
