/*
 * Takes a mummy from a teleport entrance to its exit in three stages, startTeleport,
 * startExitTeleport and endTeleport, each scheduling the next through EventManager. From the first
 * stage to the last the AI is disabled and the movement state is stunned. The component destroys
 * itself at the end, so it serves a single trip.
 */
using Common;
using Host;
using EState = MummyIA.EState;

/// <summary>A mummy passing through a teleport: 750 ms going in (in no cell), 750 ms coming out at the exit.</summary>
public class MummyTeleport : Component
{
    public const int TELEPORT_TIME = 750;

    Mummy mummy;
    Tile enterTile;
    Tile exitTile;

    public override void Awake() => mummy = GetComponent<Mummy>();

    public void startTeleport(TeleportEntrance teleportEntrance)
    {
        // Kept because mummy.tile is cleared just below, while the cell left behind is still
        // checked 750 ms later.
        enterTile = mummy.tile;
        enterTile.removeElement(mummy);
        mummy.tile = null;
        var animations = mummy.mummyAnimations;
        animations.setState(animations.faced(EMummyAnimations.teleportEnterRight));
        mummy.mummyIA.enabled = false;
        exitTile = teleportEntrance.teleportExit.tile;
        Sounds.playSound(ESound.teleportEnter, 0.3f);
        mummy.mummyMovement.state = EState.stunned;
        EventManager.instance.addEvent(TELEPORT_TIME, startExitTeleport);
    }

    void startExitTeleport()
    {
        enterTile.checkMummyOrPlayerOnTop();
        mummy.tile = exitTile;
        gameObject.SetParent(exitTile.gameObject);
        gameObject.localPosition = new Vector3(0, 0, 0);
        exitTile.addElement(mummy);
        var animations = mummy.mummyAnimations;
        animations.setState(animations.faced(EMummyAnimations.teleportExitRight));
        Sounds.playSound(ESound.teleportExit, 0.5f);
        // The two halves add up to 1500 ms without AI.
        EventManager.instance.addEvent(TELEPORT_TIME, endTeleport);
    }

    void endTeleport()
    {
        mummy.mummyIA.enabled = true;
        Destroy(this);
        mummy.mummyMovement.state = EState.idle;
        mummy.mummyIA.IA();
    }
}
