using Common;
using Host;

/// <summary>A gassed mummy: stunned until the last cloud that reached it has gone.</summary>
public class MummyGas : Component
{
    Mummy mummy;
    MummyAnimations mummyAnimations;
    MummyMovement mummyMovement;
    int timeEnd = int.MinValue;

    public override void Awake()
    {
        mummy = GetComponent<Mummy>();
        mummyAnimations = mummy.mummyAnimations;
        mummyMovement = mummy.mummyMovement;
        mummyAnimations.enabled = false;
        mummyMovement.enabled = false;
        mummyAnimations.setState(mummyAnimations.faced(EMummyAnimations.gasRight));
    }

    /// <summary>A later cloud extends the stun; an earlier or equal end changes nothing.</summary>
    public void updateEndTime(int timeEnd)
    {
        if (timeEnd <= this.timeEnd) return;
        this.timeEnd = timeEnd;
        EventManager.instance.addEventAbsolute(timeEnd, checkEndGas);
    }

    void checkEndGas()
    {
        // Checks queued for superseded end times find a later timeEnd and do nothing.
        if (EventManager.instance.gameTime != timeEnd) return;
        mummyAnimations.enabled = true;
        mummyMovement.enabled = true;
        Destroy(this);
        var cell = mummy.tile;
        if (cell != null)
        {
            var players = new List<Player>();
            foreach (var e in cell.elements)
                if (e is Player p) players.Add(p);
            foreach (var p in players) mummyMovement.eatPlayer(mummy, p);
        }
        mummy.endGas();
    }
}
