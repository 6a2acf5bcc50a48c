/// <summary>A teleport exit: where the entrances of its number lead.</summary>
public class TeleportExit : ElementInterface, IHasNum
{
    public int connection { get; set; }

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
    }
}
