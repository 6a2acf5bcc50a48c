using Host;

/// <summary>
/// Keeps a panel between a least and a greatest share of the screen (width and height), whatever the
/// screen's size and density, by scaling it evenly when it starts and again when the window is resized.
/// </summary>
public class CanvasScalerLimits : Component
{
    const float DPI_WHEN_UNKNOWN = 96;
    const float MM_PER_INCH = 25.4f;

    public float minSizeX = 0.5f, maxSizeX = 0.8f, minSizeY = 0.2f, maxSizeY = 0.8f;

    Common.ScreenShapeWatch shape;

    public override void Start()
    {
        shape = new Common.ScreenShapeWatch();
        updateLimits();
    }

    public override void Update()
    {
        if (shape != null && shape.changed()) updateLimits();
    }

    public void updateLimits()
    {
        var r = ScreenLayout.RectOf(gameObject, out _);
        var s = gameObject.localScale.x;
        gameObject.localScale = Vector3.one * (s * scaleFor(r.width / s, r.height / s, Screen.width, Screen.height, Screen.dpi));
    }

    /// <summary>The even scale for a panel of <paramref name="panelWidth"/> × <paramref name="panelHeight"/> pixels on the screen given.</summary>
    public float scaleFor(float panelWidth, float panelHeight, int screenWidth, int screenHeight, float dpi)
    {
        if (dpi == 0) dpi = DPI_WHEN_UNKNOWN;
        // the panel's size over the screen's, both in millimetres
        float rw = panelWidth / dpi * MM_PER_INCH / (screenWidth / dpi * MM_PER_INCH);
        float rh = panelHeight / dpi * MM_PER_INCH / (screenHeight / dpi * MM_PER_INCH);
        float s = rw > maxSizeX ? maxSizeX / rw : 1;
        if (rh > maxSizeY) s = Math.Min(s, maxSizeY / rh);
        if (s == 1)
        {
            s = rw < minSizeX ? minSizeX / rw : 1;
            if (rh < minSizeY) s = Math.Max(s, minSizeY / rh);
        }
        return s;
    }
}
