namespace Scarab.Desktop.Rendering;

/// <summary>
/// How the world is drawn so that pixel art stays even under any zoom: into a target at a whole
/// number of target pixels per art pixel (point sampling), which is then scaled once onto the screen
/// with linear filtering. The target's grid is fixed in the world, so the camera moving does not make
/// the art shimmer; the sub-pixel rest of the camera position goes into the final placement.
/// </summary>
public readonly struct PixelView
{
    public const int ART_PIXELS_PER_UNIT = 32;
    const int MAX_TARGET = 4096;

    /// <summary>Target pixels per world unit.</summary>
    public readonly float unit;
    public readonly int targetWidth, targetHeight;
    /// <summary>World position of the target's top-left corner.</summary>
    public readonly float left, top;
    /// <summary>Screen pixels per target pixel, and where the target's corner lands on the screen (y down).</summary>
    public readonly float screenScale, screenX, screenY;

    public PixelView(float camX, float camY, float orthographicSize, int screenWidth, int screenHeight)
    {
        float s = screenHeight / (2f * Math.Max(orthographicSize, 1e-3f)) / ART_PIXELS_PER_UNIT; // screen px per art px
        float k = s >= 1 ? MathF.Floor(s) : 1f;
        int tw = (int)MathF.Ceiling(screenWidth * k / s) + 2;
        int th = (int)MathF.Ceiling(screenHeight * k / s) + 2;
        if (tw > MAX_TARGET || th > MAX_TARGET)
        {
            // far out: draw at the screen's own resolution
            k = s;
            tw = screenWidth + 2;
            th = screenHeight + 2;
        }
        unit = ART_PIXELS_PER_UNIT * k;
        targetWidth = tw;
        targetHeight = th;
        left = MathF.Floor((camX - tw / 2f / unit) * unit) / unit;
        top = MathF.Ceiling((camY + th / 2f / unit) * unit) / unit;
        screenScale = s / k;
        screenX = (left - camX) * unit * screenScale + screenWidth / 2f;
        screenY = screenHeight / 2f - (top - camY) * unit * screenScale;
    }

    public float TargetX(float worldX) => (worldX - left) * unit;
    public float TargetY(float worldY) => (top - worldY) * unit;
}
