using Host;

/// <summary>
/// The pictures and materials the world draws with. Every such name lives here, so the art can be
/// renamed in one place; the pictures come from the current host's sprite catalogue.
/// </summary>
public static class Sprites
{
    public static readonly IReadOnlyList<string> tileSprites = namesOf<EMapTile>("Sprites/Tiles/");
    public static readonly IReadOnlyList<string> elementSprites = namesOf<EElement>("Sprites/Elements/");
    const string SWITCH_LEVER = "Sprites/Elements/switchLever";
    const string TRAP_CLOSED = "Sprites/Elements/trapClosed";

    public static Sprite tile(EMapTile kind) => Assets.Load<Sprite>(tileSprites[(int)kind]);
    public static Sprite element(EElement kind) => Assets.Load<Sprite>(elementSprites[(int)kind]);
    public static Sprite switchLever => Assets.Load<Sprite>(SWITCH_LEVER);
    public static Sprite trapClosed => Assets.Load<Sprite>(TRAP_CLOSED);

    public static readonly Material defaultMaterial = new("Materials/Default");
    public static readonly Material doorMaterial = new("Materials/Door");
    /// <summary>Grass crumbling away.</summary>
    public static readonly Material grassMaterial = new("Materials/GrassDestroy");
    /// <summary>Grass growing back.</summary>
    public static readonly Material grassMaterial2 = new("Materials/GrassRegenerate");
    public static readonly Material solidDrillMaterial = new("SolidDrillMaterial");
    public static readonly Material blockMaterial = new("ShadersMaterials/Switches/BlockMaterial");
    public static readonly Material switchMaterial = new("ShadersMaterials/Switches/SwitchMaterial");
    public static readonly Material teleportMaterial = new("ShadersMaterials/Teleport/teleport");
    public static readonly Material teleportExitMaterial = new("ShadersMaterials/Teleport/teleportExit");

    /// <summary>The material value that moves the door and teleport surfaces.</summary>
    public const string posParameter = "_pos";

    static string[] namesOf<T>(string folder) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        int size = 0;
        foreach (var v in values) size = Math.Max(size, Convert.ToInt32(v) + 1);
        var names = new string[size];
        foreach (var v in values) names[Convert.ToInt32(v)] = folder + v;
        return names;
    }
}
