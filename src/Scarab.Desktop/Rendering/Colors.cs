using XColor = Microsoft.Xna.Framework.Color;

namespace Scarab.Desktop.Rendering;

static class Colors
{
    /// <summary>The host's straight RGBA as the premultiplied colour the sprite batch blends with.</summary>
    public static XColor Premultiplied(Host.Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    public static XColor Opaque(Host.Color c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);
}
