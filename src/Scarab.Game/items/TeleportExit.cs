/// <summary>A teleport exit: where the entrances with its number send their travellers.</summary>
public class TeleportExit : ElementInterface, IHasNum
{
    public int connection { get; set; }
    readonly TeleportSurface surface = new();

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        spriteRenderer.sprite = Sprites.element(EElement.teleportExit);
        spriteRenderer.material = Sprites.teleportExitMaterial;
        setDepth(1);
    }

    public void setNum(int num)
    {
        MapLoader.instance.teleportExit.Add(this);
        connection = num;
        showNumber();
    }

    public void showNumber() => TeleportSurface.showNumber(gameObject, connection);

    public override void Update() => surface.animate(spriteRenderer, time);

    public override void explode() { }
}
