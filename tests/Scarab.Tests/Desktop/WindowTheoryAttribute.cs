using Xunit;

namespace Scarab.Tests.Desktop;

/// <summary>A table of window runs: skipped, saying why, where there is no X display and no xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowRun.XvfbRun == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display (DISPLAY is not set) and xvfb-run is not installed (apt-get install xvfb)";
    }
}
