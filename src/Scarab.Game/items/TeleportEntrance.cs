/// <summary>A teleport entrance: sends whoever enters to the exit with its number.</summary>
public class TeleportEntrance : ElementInterface, IHasNum
{
    public const int TELEPORT_TIME = 750;

    public int connection { get; set; }
    /// <summary>The paired exit, or none.</summary>
    public TeleportExit teleportExit;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.teleportEntrance);
        spriteRenderer.material = Sprites.teleportMaterial;
        setDepth(1);
    }

    public void setNum(int num)
    {
        MapLoader.instance.teleportEntrance.Add(this);
        connection = num;
    }
}
