namespace Host;

/// <summary>Scenes by name. A scene is a builder that creates its objects; loads happen at the end of the frame.</summary>
public sealed class SceneManager
{
    readonly HostContext context;
    readonly Dictionary<string, Action<HostContext>> builders = new(StringComparer.Ordinal);
    string pending;

    public string activeScene { get; private set; } = "";
    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string> SceneLoaded;

    internal SceneManager(HostContext context) => this.context = context;

    public void Register(string scene, Action<HostContext> build) => builders[scene] = build;

    public bool IsRegistered(string scene) => builders.ContainsKey(scene);

    /// <summary>Asks for <paramref name="scene"/> to replace the current one at the end of this frame.</summary>
    public void LoadScene(string scene)
    {
        if (!builders.ContainsKey(scene)) throw new ArgumentException($"unknown scene \"{scene}\"", nameof(scene));
        pending = scene;
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public void LoadSceneNow(string scene)
    {
        using var _ = context.Enter();
        pending = null;
        if (!builders.TryGetValue(scene, out var build)) throw new ArgumentException($"unknown scene \"{scene}\"", nameof(scene));
        context.objects.DestroySceneObjects();
        activeScene = scene;
        build(context);
        SceneLoaded?.Invoke(scene);
    }

    internal void EndOfFrame()
    {
        if (pending != null) LoadSceneNow(pending);
    }
}
