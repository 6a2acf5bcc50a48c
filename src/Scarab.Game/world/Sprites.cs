/// <summary>
/// The names of the pictures and materials the world draws with. Every such name lives here, so the
/// art can be renamed in one place. Names only: the front end resolves them.
/// </summary>
public static class Sprites
{
    public static readonly IReadOnlyList<string> tileSprites = namesOf<EMapTile>("Sprites/Tiles/");
    public static readonly IReadOnlyList<string> elementSprites = namesOf<EElement>("Sprites/Elements/");

    public static string tile(EMapTile kind) => tileSprites[(int)kind];
    public static string element(EElement kind) => elementSprites[(int)kind];

    public const string switchLever = "Sprites/Elements/switchLever";
    public const string trapOpen = "Sprites/Elements/trapActive";
    public const string trapClosed = "Sprites/Elements/trapClosed";

    /// <summary>A picture's width in world units (0 when the art lacks it).</summary>
    public static float worldWidth(string sprite) => Host.Assets.Load<Host.Sprite>(sprite).size.x;

    public const string defaultMaterial = "Materials/Default";
    public const string doorMaterial = "Materials/Door";
    /// <summary>Grass crumbling away.</summary>
    public const string grassMaterial = "Materials/GrassDestroy";
    /// <summary>Grass growing back.</summary>
    public const string grassMaterial2 = "Materials/GrassRegenerate";
    public const string solidDrillMaterial = "SolidDrillMaterial";
    public const string blockMaterial = "ShadersMaterials/Switches/BlockMaterial";
    public const string switchMaterial = "ShadersMaterials/Switches/SwitchMaterial";
    public const string teleportMaterial = "ShadersMaterials/Teleport/teleport";
    public const string teleportExitMaterial = "ShadersMaterials/Teleport/teleportExit";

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
