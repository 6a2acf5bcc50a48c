using Common;
using Host;

/// <summary>A teleport entrance: sends a player who enters it to the exit with its number.</summary>
public class TeleportEntrance : TeleportEnd
{
    public const int TELEPORT_TIME = 750;

    /// <summary>The paired exit, or none.</summary>
    public TeleportExit teleportExit;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        initSurface(Sprites.element(EElement.teleportEntrance), Sprites.teleportMaterial);
        Sounds.loadSound(ESound.teleportEnter);
        Sounds.loadSound(ESound.teleportExit);
    }

    protected override void register(MapLoader loader) => loader.teleportEntrance.Add(this);

    /// <summary>Teleports the player when an exit is paired (and still there); the entrance stays either way.</summary>
    public override bool playerCatchIt(Player player)
    {
        if (teleportExit != null && !teleportExit.destroyed) startTeleport(player);
        return false;
    }

    /// <summary>For 750 ms the player is in no cell: nothing can catch or hit it.</summary>
    public void startTeleport(Player player)
    {
        player.tile.removeElement(player);
        player.playerAnimations.teleportEnter();
        player.playerControl.enabled = false;
        player.movable.enabled = false;
        player.playerControl.idle = false;
        Sounds.playSound(ESound.teleportEnter);
        EventManager.instance.addEvent(TELEPORT_TIME, new Passage(this, teleportExit, player).enterEnd);
    }

    public void enterEnd(Player player, TeleportExit exit)
    {
        // The exit's cell may have been blown empty meanwhile: the player arrives in whatever is there now.
        var pos = exit.tile.pos;
        var cell = Map.map[pos.x, pos.y];
        player.tile = cell;
        player.gameObject.SetParent(cell.gameObject);
        player.gameObject.localPosition = new Vector3(0, 0, player.gameObject.localPosition.z);
        cell.addElement(player);
        player.playerAnimations.teleportExit();
        Sounds.playSound(ESound.teleportExit);
    }

    public void exitEnd(Player player)
    {
        if (player.isDead) return;
        player.playerControl.enabled = true;
        player.playerAnimations.enabled = true;
        // The step glide stays off until the next step: the player stands still in the exit cell.
        player.movable.isMoving = false;
        player.playerControl.idle = true;
        player.playerControl.finishMoving();
    }

    /// <summary>One player's way through: it goes on even if the entrance is blown up on the way.</summary>
    sealed class Passage
    {
        readonly TeleportEntrance entrance;
        readonly TeleportExit exit;
        readonly Player player;

        public Passage(TeleportEntrance entrance, TeleportExit exit, Player player)
        {
            this.entrance = entrance;
            this.exit = exit;
            this.player = player;
        }

        public void enterEnd()
        {
            entrance.enterEnd(player, exit);
            EventManager.instance.addEvent(TELEPORT_TIME, exitEnd);
        }

        void exitEnd() => entrance.exitEnd(player);
    }
}
