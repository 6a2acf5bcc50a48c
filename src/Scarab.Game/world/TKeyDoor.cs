using Common;

/// <summary>A door that counts as the exit only after a key was used in it; until then an open cell.</summary>
public class TKeyDoor : TDoor
{
    public const int OPEN_TIME = 500;

    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        // It glows only once opened.
        enabled = false;
        type = EMapTile.keyDoor;
        spriteRenderer.material = Sprites.defaultMaterial;
        showSprite(Sprites.tile(EMapTile.keyDoor));
    }

    /// <summary>A player standing here used the key it carries; the door opens 500 ms later.</summary>
    public void open(Player player)
    {
        Sounds.playSound(ESound.keyDoor);
        player.takenElement = EElement.nothing;
        Controls.instance.updateObjectButton();
        Controls.instance.updateTakeButton(false);
        EventManager.instance.addEvent(OPEN_TIME, endOpenDoor);
    }

    void endOpenDoor()
    {
        showDoor();
        finishIfHere(Player.player0);
        finishIfHere(Player.player1);
        enabled = true;
    }

    void finishIfHere(Player player)
    {
        if (player != null && !player.isDead && player.tile == this) player.finish();
    }
}
