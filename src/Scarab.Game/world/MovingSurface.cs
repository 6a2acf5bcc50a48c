using Host;

/// <summary>Door and teleport surfaces move with the real clock, refreshed every fifth frame.</summary>
public static class MovingSurface
{
    const int FRAMES = 5;

    public static void update(SpriteRenderer renderer, MaterialPropertyBlock values, Time time)
    {
        if (time.frameCount % FRAMES != 0) return;
        values.SetFloat(Sprites.posParameter, time.unscaledTime);
        renderer.SetPropertyBlock(values);
    }
}
