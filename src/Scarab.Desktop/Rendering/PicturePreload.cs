using Host;

namespace Scarab.Desktop.Rendering;

/// <summary>
/// Reads the pictures of the first frame (the atlas pages and the font) on another thread, started
/// before the window opens, so that opening it and reading them go on side by side. A picture it
/// could not read is simply not there, and the renderer reads it itself (and says what is wrong).
/// </summary>
public sealed class PicturePreload
{
    readonly Task<Dictionary<string, PngImage>> reading;

    PicturePreload(Task<Dictionary<string, PngImage>> reading) => this.reading = reading;

    public static PicturePreload Start(SpriteCatalogue sprites, string artFolder) => new(Task.Run(() =>
    {
        var paths = new List<string> { Path.Combine(artFolder, TextDrawer.FONT_PICTURE) };
        foreach (var page in sprites.Pages) paths.Add(Path.Combine(sprites.pageFolder ?? "", page));
        var read = new Dictionary<string, PngImage>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            try
            {
                if (PngImage.TryRead(File.ReadAllBytes(path)) is { } image) read[Path.GetFullPath(path)] = image;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return read;
    }));

    /// <summary>The picture of that file, read ahead (once: it is then let go), or null.</summary>
    public PngImage Take(string path)
    {
        var read = reading.Result;
        lock (read) return read.Remove(Path.GetFullPath(path), out var image) ? image : null;
    }
}
