namespace Host;

/// <summary>The current host's named assets: <c>Assets.Load&lt;TextAsset&gt;("Maps/map3")</c>, <c>Assets.Load&lt;Sprite&gt;("Sprites/Tiles/grass")</c>.</summary>
public static class Assets
{
    /// <summary>
    /// A <see cref="TextAsset"/> (null when absent) or a <see cref="Sprite"/> (the missing sprite when absent).
    /// </summary>
    public static T Load<T>(string name) where T : class
    {
        var ctx = HostContext.Current;
        if (typeof(T) == typeof(TextAsset))
        {
            var text = ctx.TextAssets.ReadText(name);
            return text == null ? null : new TextAsset(name, text) as T;
        }
        if (typeof(T) == typeof(Sprite)) return ctx.Sprites.Get(name) as T;
        throw new NotSupportedException($"assets of kind {typeof(T).Name} are not loaded by name");
    }

    public static bool HasSprite(string name) => HostContext.Current.Sprites.Contains(name);
}
