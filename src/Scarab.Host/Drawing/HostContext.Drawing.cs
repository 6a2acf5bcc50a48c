namespace Host;

public sealed partial class HostContext
{
    internal readonly List<Camera> cameras = new();

    /// <summary>The animation clips this game's animators play; empty until the program loads one.</summary>
    public AnimationLibrary Animations { get; set; } = AnimationLibrary.Empty;
}
