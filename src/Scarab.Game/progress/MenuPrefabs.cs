using Common.Buttons;
using Host;

/// <summary>The level button template, "Prefabs/Menu/Menu": a 30-pixel plate with the number above, the best count below it and the best time at its foot.</summary>
public static class MenuPrefabs
{
    /// <summary>The plate's scale: 40 art pixels shown as 30, three screen pixels to one at 720 lines.</summary>
    public const float PLATE_SCALE = 0.75f;
    const float RIM_SCALE = 0.775f;
    const float NUMBER_SIZE = 0.47f;
    const float SHADOW_OFFSET = 0.035f;
    const float GEM_SCALE = 0.5f;
    const float COUNT_SIZE = 0.3f;
    const float TIME_SIZE = 0.18f;
    // Heights on the plate, from its centre: the rows keep clear of each other and of the plate's edge.
    const float NUMBER_Y = 0.19f;
    const float COUNT_ROW_Y = -0.1f;
    const float TIME_Y = -0.32f;

    public static void register(PrefabRegistry registry)
    {
        // A factory already registered under this name is kept, so calling this again is harmless.
        if (!registry.Contains(MenuGenerator.BUTTON_PREFAB)) registry.Register(MenuGenerator.BUTTON_PREFAB, levelButton);
    }

    static GameObject levelButton(GameObject parent)
    {
        var sprites = HostContext.Current.Sprites;
        var root = new GameObject("Menu", parent);
        var element = root.AddComponent<MenuElement>();

        // a bronze edge, so that a dark plate still stands out from the wall
        var rim = new GameObject("Rim", root) { localPosition = new Vector3(0, 0, 0.1f), localScale = new Vector3(RIM_SCALE, RIM_SCALE, 1) };
        element.rim = rim.AddComponent<SpriteRenderer>();
        element.rim.sprite = sprites.Get("Sprites/Menu/levelButton");

        var panel = new GameObject("Panel", root) { localScale = new Vector3(PLATE_SCALE, PLATE_SCALE, 1) };
        element.panel = panel.AddComponent<SpriteRenderer>();
        element.panel.sprite = sprites.Get("Sprites/Menu/levelButton");

        element.levelTextShadow = number(root, "LevelShadow", new Vector3(SHADOW_OFFSET, NUMBER_Y - SHADOW_OFFSET, -0.1f));
        element.levelText = number(root, "Level", new Vector3(0, NUMBER_Y, -0.2f));

        var gem = new GameObject("Gem", root) { localPosition = new Vector3(-0.16f, COUNT_ROW_Y, -0.2f), localScale = new Vector3(GEM_SCALE, GEM_SCALE, 1) };
        element.gem = gem.AddComponent<SpriteRenderer>();
        var count = new GameObject("Diamonds", root) { localPosition = new Vector3(0.02f, COUNT_ROW_Y + 0.02f, -0.2f) };
        element.diamondText = count.AddComponent<TextLabel>();
        element.diamondText.alignment = TextAnchor.MiddleLeft;
        element.diamondText.fontSize = COUNT_SIZE;
        var best = new GameObject("BestTime", root) { localPosition = new Vector3(0, TIME_Y, -0.2f) };
        element.bestTimeText = best.AddComponent<TextLabel>();
        element.bestTimeText.alignment = TextAnchor.MiddleCenter;
        element.bestTimeText.fontSize = TIME_SIZE;
        element.bestTimeText.outlineWidth = 1;

        float side = element.panel.sprite.size.x * PLATE_SCALE;
        element.buttonCollider = root.AddComponent<BoxCollider2D>();
        element.buttonCollider.size = new Vector2(side, side);
        element.button = root.AddComponent<Button>();
        element.button.message = nameof(MenuController.clickGame);
        root.AddComponent<IncrementScaleWhenTouch>().incrementarTamano = 0.1f;
        var pulse = root.AddComponent<AnimatedButton>();
        pulse.incrementarTamano = 0.08f;
        pulse.animationON = false;
        return root;
    }

    static TextLabel number(GameObject parent, string name, Vector3 at)
    {
        var label = new GameObject(name, parent) { localPosition = at }.AddComponent<TextLabel>();
        label.fontSize = NUMBER_SIZE;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
