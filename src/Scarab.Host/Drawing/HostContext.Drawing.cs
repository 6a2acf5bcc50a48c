namespace Host;

public sealed partial class HostContext
{
    internal readonly List<Camera> cameras = new();
    AnimationLibrary animations;
    readonly HashSet<string> animationWarnings = new(StringComparer.Ordinal);

    /// <summary>Logs an animation problem the first time this game meets it.</summary>
    internal void WarnAnimationOnce(string key, string text)
    {
        if (animationWarnings.Add(key)) Log.Warning(text);
    }

    /// <summary>
    /// The animation clips this game's animators play: unless set, those of Art/animations.json in the
    /// asset folder, read at the first use, so a headless run animates as the window does.
    /// </summary>
    public AnimationLibrary Animations
    {
        get => animations ??= ReadAnimations(App.streamingAssetsPath);
        set => animations = value;
    }

    /// <summary>Without the file the characters keep their plain sprites (one warning); a malformed file is logged as an error.</summary>
    AnimationLibrary ReadAnimations(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder ?? "", "Art", "animations.json");
        try
        {
            return AnimationLibrary.LoadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Animations cannot be read from {path} ({e.Message}); characters keep their plain sprites");
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
        }
        return AnimationLibrary.Empty;
    }
}
