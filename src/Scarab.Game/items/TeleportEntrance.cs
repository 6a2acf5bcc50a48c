using Common;
using Host;

/// <summary>A teleport entrance: sends whoever enters to the exit with its number, in two phases of 750 ms.</summary>
public class TeleportEntrance : ElementInterface, IHasNum
{
    public const int TELEPORT_TIME = 750;

    public int connection { get; set; }
    /// <summary>The paired exit, or none.</summary>
    public TeleportExit teleportExit;
    readonly TeleportSurface surface = new();

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.teleportEntrance);
        spriteRenderer.material = Sprites.teleportMaterial;
        setDepth(1);
        Sounds.loadSound(ESound.teleportEnter);
        Sounds.loadSound(ESound.teleportExit);
    }

    public void setNum(int num)
    {
        MapLoader.instance.teleportEntrance.Add(this);
        connection = num;
        showNumber();
    }

    public void showNumber() => TeleportSurface.showNumber(gameObject, connection);

    public override void Update() => surface.animate(spriteRenderer, time);

    /// <summary>An exit that a big bomb destroyed no longer counts.</summary>
    public bool hasExit => teleportExit != null && !teleportExit.destroyed && teleportExit.tile != null;

    public override bool playerCatchIt(Player player)
    {
        if (hasExit) startTeleport(player);
        return false;
    }

    public void startTeleport(Player player)
    {
        player.tile.removeElement(player);
        player.playerAnimations.teleportEnter();
        player.playerControl.enabled = false;
        player.movable.enabled = false;
        player.playerControl.idle = false;
        Sounds.playSound(ESound.teleportEnter);
        PlayerTeleport.start(this, player);
    }

    public void enterEnd(Player player)
    {
        var exit = teleportExit.tile;
        player.tile = exit;
        player.gameObject.SetParent(exit.gameObject);
        player.gameObject.localPosition = new Vector3(0, 0, player.gameObject.localPosition.z);
        exit.addElement(player);
        player.playerAnimations.teleportExit();
        Sounds.playSound(ESound.teleportExit);
    }

    public void exitEnd(Player player)
    {
        if (player.isDead) return;
        player.playerControl.enabled = true;
        player.playerAnimations.enabled = true;
        player.movable.enabled = true;
        player.movable.resetMove();
        player.playerControl.idle = true;
        player.playerControl.finishMoving();
    }

    public override void explode() { }
}
