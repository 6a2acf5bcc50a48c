namespace Host;

public sealed partial class HostContext
{
    internal readonly List<Camera> cameras = new();

    /// <summary>The animation clips this game's animators play; empty until some are loaded.</summary>
    public AnimationLibrary Animations { get; set; } = AnimationLibrary.Empty;

    /// <summary>
    /// Takes the animation clips from Art/animations.json under <paramref name="assetsFolder"/>. Without
    /// the file the characters keep their plain sprites (one warning); a malformed file is logged as an error.
    /// </summary>
    public void LoadAnimations(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, "Art", "animations.json");
        try
        {
            Animations = AnimationLibrary.LoadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Animations cannot be read from {path} ({e.Message}); characters keep their plain sprites");
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
        }
    }
}
