using Host;

/// <summary>What entrances and exits share: the moving surface and the number shown in reveal mode.</summary>
public sealed class TeleportSurface
{
    /// <summary>The surface is moved every fifth frame.</summary>
    const int FRAMES_PER_UPDATE = 5;
    public const string NUMBER_PREFAB = "Prefabs/EditorTileNum";
    static readonly Color numberColor = new(0, 0, 0, 0.35f);

    readonly MaterialPropertyBlock block = new();

    public void animate(SpriteRenderer renderer, Time time)
    {
        if (renderer == null || time.frameCount % FRAMES_PER_UPDATE != 0) return;
        block.SetFloat(Sprites.posParameter, time.unscaledTime);
        renderer.SetPropertyBlock(block);
    }

    /// <summary>In reveal mode the connection number is drawn over the teleport so pairs can be matched.</summary>
    public static void showNumber(GameObject owner, int connection)
    {
        if (!Dat.hideElements) return;
        var number = Prefabs.Instantiate(NUMBER_PREFAB, owner);
        if (number == null) return;
        number.localPosition = new Vector3(0, 0, -1);
        var image = number.GetComponent<NumberImage>();
        if (image == null) return;
        image.color = numberColor;
        image.setNumber(connection.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
