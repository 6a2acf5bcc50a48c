using Host;

/// <summary>A teleport exit: where the entrances of its number lead.</summary>
public class TeleportExit : ElementInterface, IHasNum
{
    public int connection { get; set; }
    MaterialPropertyBlock mpb;

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        spriteRenderer.sprite = Sprites.element(EElement.teleportExit);
        spriteRenderer.material = Sprites.teleportExitMaterial;
        mpb = new MaterialPropertyBlock();
        setDepth(1);
    }

    public void setNum(int num)
    {
        MapLoader.instance.teleportExit.Add(this);
        connection = num;
        showNumber();
    }

    public void showNumber() => ItemPrefabs.showNumber(gameObject, connection);

    public override void Update() => MovingSurface.update(spriteRenderer, mpb, time);

    /// <summary>An ordinary blast leaves it.</summary>
    public override void explode() { }
}
