using Common;
using Host;

/// <summary>
/// A mummy's decisions: each time it is ready it reads the shared distance map around itself and
/// picks a step; when the map offers nothing it searches its row for a ladder or a way down.
/// A failed decision never stops the hunt: it is tried again RETRY_MOVE_TIME later.
/// </summary>
public partial class MummyIA : Component
{
    public enum EState
    {
        idle = 0,
        moving = 1,
        stunned = 2,
        climbing = 3,
        eating = 4,
    }

    public const int RETRY_MOVE_TIME = 100;

    Mummy _mummy;
    ElementInterface _elementInterface;
    MummyMovement _mummyMovement;
    MummyAnimations _mummyAnimations;

    static readonly EDirection[] pairOrder = { EDirection.up, EDirection.down, EDirection.left, EDirection.right };
    readonly KeyValuePair<EDirection, int>[] pairs = new KeyValuePair<EDirection, int>[4];

    // The actions scheduled over and over, made once (a method group is a new delegate each time).
    Action _ia, _tryClimb;

    public override void Awake()
    {
        _ia = IA;
        _tryClimb = tryClimb;
        // The mummy's first decision comes one game millisecond after the level is built.
        EventManager.instance.addEvent(1, _ia);
    }

    /// <summary>Called by the mummy once all its components exist.</summary>
    public void getReferences()
    {
        _mummy = GetComponent<Mummy>();
        _elementInterface = _mummy;
        _mummyMovement = GetComponent<MummyMovement>();
        _mummyAnimations = GetComponent<MummyAnimations>();
    }

    public void IA()
    {
        if (_mummyMovement.state != EState.idle || _mummy.isDead) return;
        if (_mummyMovement.checkFall(out bool error)) return;
        if (!error)
        {
            var direction = findNextDirectionPathFinding(out error);
            if (error) direction = findNextDirectionRaw(out error);
            if (!error && !_mummyMovement.tryMove(direction)) error = true;
        }
        if (error) retry();
        updateAnimation();
    }

    /// <summary>The way out of a hole, chosen from the cell above once the stun is over.</summary>
    public void tryClimb()
    {
        if (_mummy.isDead) return;
        // Only a mummy still stuck in its hole climbs: one that caught a player meanwhile starts a stun of its own.
        if (_mummyMovement.state != EState.stunned) return;
        var above = MummyGrid.next(_elementInterface.tile, EDirection.up);
        if (above != null)
        {
            var direction = findNextDirectionPathFinding(out bool error, above);
            if (error) direction = findNextDirectionRaw(out error, above);
            if (!error && (direction == EDirection.left || direction == EDirection.right) && _mummyMovement.tryClimb(direction))
            {
                updateAnimation();
                return;
            }
        }
        EventManager.instance.addEvent(RETRY_MOVE_TIME, _tryClimb);
    }

    /// <summary>Decides again RETRY_MOVE_TIME later.</summary>
    public void retry() => EventManager.instance.addEvent(RETRY_MOVE_TIME, _ia);

    /// <summary>The climb out of a hole, <paramref name="delay"/> ms from now.</summary>
    public void scheduleClimb(int delay) => EventManager.instance.addEvent(delay, _tryClimb);

    public void updateAnimation() => _mummyAnimations.updateAnimation();

    public EDirection findNextDirectionPathFinding(out bool error, Tile tile = null)
    {
        error = true;
        tile ??= _elementInterface.tile;
        var path = Player.player0?.playerNearPath;
        if (tile == null || path == null) return EDirection.left;
        path.updatePath();

        for (int i = 0; i < 4; i++)
        {
            var d = pairOrder[i];
            pairs[i] = new KeyValuePair<EDirection, int>(d, path.distance(tile.pos.x + UtilTiled.xValue(d), tile.pos.y + UtilTiled.yValue(d)));
        }
        PairCompare.sort(pairs);

        if (JarEffect.effectEnabled)
        {
            // Fleeing: the farthest passable neighbour that is farther than here, unreachable ones first.
            int own = path.distance(tile.pos.x, tile.pos.y);
            for (int i = 3; i >= 0; i--)
            {
                if (pairs[i].Value > own && MummyGrid.canMove(tile, pairs[i].Key))
                {
                    error = false;
                    return pairs[i].Key;
                }
            }
            return EDirection.left;
        }
        for (int i = 0; i < 4; i++)
        {
            if (pairs[i].Value < 1000 && MummyGrid.canMove(tile, pairs[i].Key))
            {
                error = false;
                return pairs[i].Key;
            }
        }
        return EDirection.left;
    }
}
