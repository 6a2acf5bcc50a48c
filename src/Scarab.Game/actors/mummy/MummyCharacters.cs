using Host;

/// <summary>
/// The mummies' animated looks, one per colour: a sprite played by the animation controller of the
/// same name, whose integer parameter "animation" takes the <see cref="EMummyAnimations"/> values.
/// </summary>
public static class MummyCharacters
{
    public const string MUMMY = "Prefabs/Characters/Mummy";
    public const string RED_MUMMY = "Prefabs/Characters/RedMummy";
    /// <summary>The look is attached at this scale; its body undoes it, so the art keeps one cell.</summary>
    public const float LOOK_SCALE = 0.2f;

    /// <summary>Registers the looks this host does not have yet.</summary>
    public static void register()
    {
        if (!Prefabs.Contains(MUMMY)) Prefabs.Register(MUMMY, parent => build(parent, "Mummy"));
        if (!Prefabs.Contains(RED_MUMMY)) Prefabs.Register(RED_MUMMY, parent => build(parent, "RedMummy"));
    }

    static GameObject build(GameObject parent, string controller)
    {
        var look = new GameObject(controller, parent);
        var body = new GameObject("body", look) { localScale = Vector3.one * (1 / LOOK_SCALE) };
        body.AddComponent<SpriteRenderer>();
        body.AddComponent<Animator>().runtimeAnimatorController = controller;
        return look;
    }
}
