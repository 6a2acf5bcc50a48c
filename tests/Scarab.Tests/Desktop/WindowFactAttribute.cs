using Xunit;

namespace Scarab.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, saying why, where there is no X display and no xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.XvfbRun == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display (DISPLAY is not set) and xvfb-run is not installed (apt-get install xvfb)";
    }
}
