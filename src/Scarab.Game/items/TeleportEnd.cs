using Host;

/// <summary>
/// What both ends of a teleport share: a connection number (shown in reveal mode), a moving surface,
/// and indifference to ordinary blasts.
/// </summary>
public abstract class TeleportEnd : ElementInterface, IHasNum
{
    public int connection { get; set; }
    MaterialPropertyBlock mpb;

    /// <summary>Sets up the picture of one end: its sprite and the material of its moving surface.</summary>
    protected void initSurface(Sprite sprite, Material material)
    {
        spriteRenderer.sprite = sprite;
        spriteRenderer.material = material;
        mpb = new MaterialPropertyBlock();
        setDepth(1);
    }

    /// <summary>Adds this end to the loader's list of its kind.</summary>
    protected abstract void register(MapLoader loader);

    public void setNum(int num)
    {
        register(MapLoader.instance);
        connection = num;
        showNumber();
    }

    public void showNumber() => ItemPrefabs.showNumber(gameObject, connection);

    public override void Update() => MovingSurface.update(spriteRenderer, mpb, time);

    /// <summary>An ordinary blast leaves it.</summary>
    public override void explode() { }
}
