using Host;

namespace Common;

/// <summary>Notices the window taking another size (a drag of its border, full screen), for what is laid out by the screen's shape.</summary>
public sealed class ScreenShapeWatch
{
    int width = Screen.width, height = Screen.height;

    /// <summary>True once after each change of the screen's size.</summary>
    public bool changed()
    {
        if (width == Screen.width && height == Screen.height) return false;
        (width, height) = (Screen.width, Screen.height);
        return true;
    }
}
