using System.Runtime.InteropServices;
using Host;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Scarab.Desktop.Rendering;

/// <summary>PNG pictures made into textures by way of <see cref="PngImage"/>.</summary>
static class Pictures
{
    /// <summary>The picture of that file, read ahead or now, or null when it is not a PNG that <see cref="PngImage"/> reads.</summary>
    public static PngImage Read(string path, PicturePreload preload) => preload?.Take(path) ?? PngImage.TryRead(File.ReadAllBytes(path));

    /// <summary>A texture of the picture, with its premultiplied pixels.</summary>
    public static (Texture2D, XColor[]) Texture(GraphicsDevice device, PngImage image)
    {
        var data = MemoryMarshal.Cast<byte, XColor>(image.premultipliedRgba).ToArray();
        var tex = new Texture2D(device, image.width, image.height);
        tex.SetData(data);
        return (tex, data);
    }
}
