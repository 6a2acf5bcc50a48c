using Common;
using Host;
using EState = MummyIA.EState;

/// <summary>
/// A mummy's body: one step, fall step or climbing step at a time, catching players, getting stuck
/// in holes and climbing out, and reacting to what lies in each cell it enters. Where to go is
/// decided by <see cref="MummyIA"/>, which this calls back whenever the mummy is ready again.
/// </summary>
public class MummyMovement : Component
{
    public const int EAT_TIME = 2500;

    MummyAnimations _mummyAnimations;
    Movable _movable;
    ElementInterface _elementInterface;
    public MummyIA mummyIA;
    public EDirection direction { get; private set; } = EDirection.nothing;
    Mummy _mummy;
    EDirection _climbNextDirection;
    public EState state { get; set; } = EState.idle;
    public bool idle => state == EState.idle;

    // Reused snapshots of a cell's list, which the reactions may change while they run.
    readonly List<ElementInterface> snapshot = new();
    readonly List<Player> playersMet = new();

    // The step's end, made once: every step of the mummy calls it back.
    Action _finishMoving;

    public override void Awake() => _finishMoving = finishMoving;

    /// <summary>Called by the mummy once all its components exist.</summary>
    public void getReferences()
    {
        _mummyAnimations = GetComponent<MummyAnimations>();
        _movable = GetComponent<Movable>();
        _mummy = GetComponent<Mummy>();
        _elementInterface = _mummy;
        mummyIA = GetComponent<MummyIA>();
    }

    Tile tile => _elementInterface.tile;

    public bool willFall(out bool error)
    {
        error = false;
        var below = MummyGrid.next(tile, EDirection.down);
        if (below == null || !below.fallTo(true)) return false;
        // Grass holds an enemy; only one walking through an open hole (not stuck in it) drops out.
        bool leaves = tile.fallFrom(true)
            || (tile is TGrass grass && grass.state == TGrass.EState.destroyed && state != EState.stunned);
        if (!leaves) return false;
        foreach (var e in below.elements)
        {
            if (e.type != EElement.mummy) continue;
            var s = ((Mummy)e).mummyMovement.state;
            if (s == EState.idle || s == EState.stunned) return false;
            error = true;
            return false;
        }
        return tile.canMove(EDirection.down, true);
    }

    public bool checkFall(out bool error)
    {
        if (!willFall(out error)) return false;
        var left = tile;
        direction = EDirection.down;
        state = EState.moving;
        _movable.move(EDirection.down, _mummy.MOVEMENT_TIME, _finishMoving);
        offerPlayers();
        left.checkMummyOrPlayerOnTop();
        return true;
    }

    /// <summary>No element in the target cell forbids the step; the tile was asked by the caller.</summary>
    public bool canMove(EDirection direction)
    {
        var target = MummyGrid.next(tile, direction);
        if (target == null) return false;
        ElementInterface firstPlayer = null;
        foreach (var e in target.elements)
        {
            if (e.type == EElement.mummy) return false;
            if (firstPlayer == null && MummyGrid.isPlayer(e)) firstPlayer = e;
        }
        return !(firstPlayer is Player p && p.playerControl != null && p.playerControl.isFalling);
    }

    public bool tryMove(EDirection direction)
    {
        if (!canMove(direction)) return false;
        this.direction = direction;
        state = EState.moving;
        var left = tile;
        bool sideways = direction == EDirection.left || direction == EDirection.right;
        var below = MummyGrid.next(left, EDirection.down);
        int duration = sideways && below != null && below.type == EMapTile.mud ? 2 * _mummy.MOVEMENT_TIME : _mummy.MOVEMENT_TIME;
        _movable.move(direction, duration, _finishMoving);
        offerPlayers();
        left.checkMummyOrPlayerOnTop();
        return true;
    }

    /// <summary>The players in the cell just entered meet the mummy, in list order.</summary>
    void offerPlayers()
    {
        playersMet.Clear();
        foreach (var e in tile.elements)
            if (e is Player p) playersMet.Add(p);
        foreach (var p in playersMet) eatPlayer(_mummy, p);
        playersMet.Clear();
    }

    public bool tryClimb(EDirection direction)
    {
        var above = MummyGrid.next(tile, EDirection.up);
        if (above == null) return false;
        foreach (var e in above.elements)
            if (MummyGrid.isPlayer(e) || e.type == EElement.mummy) return false;
        if (above is TGrass grass && grass.state != TGrass.EState.destroyed) return false;
        // A block may have shut over the hole since the mummy fell in.
        if (above.type != EMapTile.grass && above.blockMummyMovement()) return false;
        _climbNextDirection = direction;
        state = EState.climbing;
        _mummyAnimations.isLeft = direction == EDirection.left;
        this.direction = EDirection.up;
        _movable.move(EDirection.up, _mummy.MOVEMENT_TIME, _finishMoving);
        return true;
    }

    /// <summary>The sideways step out of the hole, once the mummy is up.</summary>
    public bool climb(EDirection climbDir)
    {
        if (state == EState.idle)
        {
            Debug.Log("climb - IDLE");
            return false;
        }
        // The way was chosen before the climb; grass or a block may have closed it since.
        if (MummyGrid.canMove(tile, climbDir) && canMove(climbDir))
        {
            direction = climbDir;
            state = EState.moving;
            _movable.move(climbDir, _mummy.MOVEMENT_TIME, _finishMoving);
            return true;
        }
        state = EState.idle;
        return false;
    }

    public void eatPlayer(Mummy mummy, Player player)
    {
        if (player.isDead || mummy.isDead) return;
        if (JarEffect.effectEnabled)
        {
            mummy.explode();
            return;
        }
        if (mummy.tile != null && mummy.tile.isElementThere(EElement.gas, EDirection.nothing)) return;
        if (player.useShield())
        {
            EventManager.instance.addEvent(0, mummy.explode);
            return;
        }
        enabled = false;
        player.eatDead();
        _mummyAnimations.setState(_mummyAnimations.isLeft ? EMummyAnimations.eatLeft : EMummyAnimations.eatRight);
        _mummyAnimations.enabled = false;
        Sounds.playSound(ESound.mummyEat);
        state = EState.eating;
        EventManager.instance.addEvent(EAT_TIME, endEat);
    }

    public void endEat()
    {
        _mummyAnimations.enabled = true;
        enabled = true;
        if (state != EState.eating) return;
        state = EState.idle;
        finishMoving();
    }

    public void finishMoving()
    {
        if (_mummy.isDead) return;
        checkElements();
        // Exploded by spikes, or gone into a teleport: nothing more for this step.
        if (_mummy.isDead || tile == null) return;
        if (state == EState.idle || state == EState.moving)
        {
            if (tile.type == EMapTile.grass && direction == EDirection.down)
            {
                state = EState.stunned;
                mummyIA.scheduleClimb(_mummy.STUNNED_TIME);
                mummyIA.updateAnimation();
            }
            else
            {
                state = EState.idle;
                mummyIA.IA();
            }
        }
        else if (state == EState.climbing)
        {
            if (!climb(_climbNextDirection)) mummyIA.retry();
        }
    }

    /// <summary>What lies in the cell just entered: a set trap, spikes, a teleport, gas.</summary>
    public void checkElements()
    {
        var here = tile;
        if (here == null) return;
        snapshot.Clear();
        snapshot.AddRange(here.elements);
        try
        {
            foreach (var e in snapshot)
            {
                switch (e.type)
                {
                    case EElement.trapActive when e is TrapActive trap && trap._mummy == null:
                        // The trap takes the mummy out of the cell, hides it and leaves it stunned.
                        trap.trapMummy(_mummy);
                        return;
                    case EElement.spikes:
                        _mummy.explode();
                        return;
                    case EElement.teleportEntrance when e is TeleportEntrance entrance && hasExit(entrance):
                        AddComponent<MummyTeleport>().startTeleport(entrance);
                        return;
                    case EElement.gas when e is Gas gas:
                        _mummy.applyGas(gas.timeEnd);
                        break;
                }
            }
        }
        finally
        {
            snapshot.Clear();
        }
    }

    static bool hasExit(TeleportEntrance entrance) =>
        entrance.teleportExit != null && !entrance.teleportExit.destroyed && entrance.teleportExit.tile != null;

    /// <summary>Back to life: ready to hunt.</summary>
    public void restart()
    {
        _mummyAnimations.enabled = true;
        enabled = true;
        state = EState.idle;
    }
}
