namespace Host;

/// <summary>
/// Marks a screen-space layer: the objects under it are laid out in screen pixels by their
/// <see cref="RectTransform"/>s, drawn over the world in hierarchy order, and not moved by the camera.
/// Layout is in canvas units: with a <see cref="referenceHeight"/>, the screen is that many units tall.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn over those with a lower one.</summary>
    public int sortingOrder;
    /// <summary>The screen's height in canvas units; 0 makes one unit one pixel.</summary>
    public float referenceHeight;
    /// <summary>With a reference height: the least width in canvas units, so that on a screen taller than
    /// it is wide the layer scales with the width instead; 0 scales with the height alone.</summary>
    public float referenceWidth;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => referenceHeight <= 0 ? 1f
        : referenceWidth > 0 ? Math.Min(host.Screen.height / referenceHeight, host.Screen.width / referenceWidth)
        : host.Screen.height / referenceHeight;

    /// <summary>The whole screen, in pixels.</summary>
    public Rect pixelRect => new(0, 0, host.Screen.width, host.Screen.height);
}
