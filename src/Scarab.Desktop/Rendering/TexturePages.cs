using Host;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Scarab.Desktop.Rendering;

/// <summary>
/// The atlas pages of the host's sprite catalogue as textures, premultiplied by their alpha once: read
/// ahead by the preload or by <see cref="PngImage"/>, or else by Texture2D.FromStream (no content
/// pipeline). Their pixels stay in memory for the
/// material looks, which are worked out from them.
/// </summary>
public sealed class TexturePages : IDisposable
{
    readonly GraphicsDevice device;
    readonly Log log;
    readonly PicturePreload preload;
    readonly List<Texture2D> textures = new();
    readonly List<XColor[]> pixels = new();

    public TexturePages(GraphicsDevice device, Log log, PicturePreload preload)
    {
        this.device = device;
        this.log = log;
        this.preload = preload;
    }

    /// <summary>Loads the pages the catalogue has gained since the last call.</summary>
    public void Sync(SpriteCatalogue catalogue)
    {
        // nearly every frame gains none: counting spares copying the names
        if (catalogue.PageCount == textures.Count) return;
        var names = catalogue.Pages;
        for (int i = textures.Count; i < names.Count; i++)
        {
            var path = Path.Combine(catalogue.pageFolder ?? "", names[i]);
            var (tex, data) = Load(path);
            textures.Add(tex);
            pixels.Add(data);
        }
    }

    (Texture2D, XColor[]) Load(string path)
    {
        try
        {
            if (Pictures.Read(path, preload) is { } image) return Pictures.Texture(device, image);
            using var stream = File.OpenRead(path);
            var tex = Texture2D.FromStream(device, stream);
            var data = new XColor[tex.Width * tex.Height];
            tex.GetData(data);
            for (int i = 0; i < data.Length; i++)
            {
                var c = data[i];
                if (c.A == 255) continue;
                data[i] = new XColor(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);
            }
            tex.SetData(data);
            return (tex, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log.Warning($"Atlas page {path} cannot be read ({e.Message}); its sprites are not drawn");
            return (null, null);
        }
    }

    /// <summary>The page texture of a sprite, or null when it cannot be drawn.</summary>
    public Texture2D TextureOf(Sprite s) => s.page >= 0 && s.page < textures.Count ? textures[s.page] : null;

    /// <summary>
    /// Copies the sprite's own pixels, premultiplied, row by row from the top, into the start of
    /// <paramref name="into"/> (made larger when it is too small); false when they are unknown.
    /// </summary>
    public bool CopyPixels(Sprite s, ref XColor[] into)
    {
        var tex = TextureOf(s);
        if (tex == null || s.x < 0 || s.y < 0 || s.x + s.width > tex.Width || s.y + s.height > tex.Height) return false;
        var page = pixels[s.page];
        if (into.Length < s.width * s.height) into = new XColor[s.width * s.height];
        for (int row = 0; row < s.height; row++)
            Array.Copy(page, (s.y + row) * tex.Width + s.x, into, row * s.width, s.width);
        return true;
    }

    public void Dispose()
    {
        foreach (var t in textures) t?.Dispose();
        textures.Clear();
        pixels.Clear();
    }
}
