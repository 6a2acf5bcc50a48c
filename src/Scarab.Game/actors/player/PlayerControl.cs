using Common;
using Host;

/// <summary>
/// Turns the wish to move into steps from cell to cell, makes the player fall, and runs what
/// happens when a step ends. Every step taken goes through GameEvents so it is recorded.
/// </summary>
public class PlayerControl : Component
{
    public const int TURN_TIME = 100;

    public EDirection currentDirection = EDirection.left;
    public bool idle = true;
    public bool wantMove;
    public EDirection controlsDirection = EDirection.left;
    bool _isFalling;
    PlayerAnimations playerAnimations;
    Player player;
    Movable movable;
    // made once: a method group is a new delegate every time it is passed
    Action _finishMoving, _endChangeDirection;

    /// <summary>Result of the last gravity check: the player is falling into the cell below.</summary>
    public bool isFalling => _isFalling;

    public override void Awake()
    {
        player = GetComponent<Player>();
        playerAnimations = GetComponent<PlayerAnimations>();
        movable = GetComponent<Movable>();
        _finishMoving = finishMoving;
        _endChangeDirection = endChangeDirection;
        idle = true;
        Sounds.loadSound(ESound.playerDrop);
        Sounds.loadSound(ESound.drop);
        // A player placed above a hole falls, and one placed on a pick-up takes it, once the level runs.
        EventManager.instance.addEvent(0, firstLook);
    }

    /// <summary>
    /// The start-up end of a step that never was, unless the level's own start-up already set the
    /// player falling (a block gone at the start, in a two-player game): that fall ends on its own.
    /// </summary>
    void firstLook()
    {
        if (idle) finishMoving();
    }

    public override void Update() => checkNextAction();

    /// <summary>A buffered action first, else the held direction; true when something started.</summary>
    public bool checkNextAction()
    {
        if (!idle || player.isOut) return false;
        if (player.playerActions.checkPlayerActions()) return true;
        return tryMove();
    }

    public bool tryMove()
    {
        if (ModeManager.instance.mode == EMode.replay) return false;
        if (!wantMove || !isReadyToMove(controlsDirection)) return false;
        GameEvents.instance.eventMove(player, controlsDirection);
        return true;
    }

    /// <summary>Whether a move order in <paramref name="dir"/> would be carried out now.</summary>
    public bool isReadyToMove(EDirection dir)
    {
        if (!idle || player.isOut) return false;
        // The opposite of the facing is a turn, whatever lies that way.
        if ((dir == EDirection.right && player.isLeft) || (dir == EDirection.left && !player.isLeft)) return true;
        if (dir == EDirection.down && isMummyDown()) return false;
        if (player.tile == null) return false;
        return player.tile.canMove(dir, false);
    }

    /// <summary>Carries out a move order: a turn or a step.</summary>
    public void eventMove(EDirection dir)
    {
        currentDirection = controlsDirection;
        if ((dir == EDirection.right && player.isLeft) || (dir == EDirection.left && !player.isLeft))
            changePlayerDirection();
        else
            move(dir);
    }

    public void move(EDirection dir)
    {
        var from = player.tile;
        var below = from.getNextTile(EDirection.down);
        bool sideways = dir == EDirection.left || dir == EDirection.right;
        int duration = sideways && below.type == EMapTile.mud ? player.PLAYER_MOVEMENT_TIME_MUD : player.PLAYER_MOVEMENT_TIME;
        movable.move(dir, duration, _finishMoving, 0, 0);
        checkEatDead();
        Controls.instance?.updateTakeButton(false);
        if (dir == EDirection.down && below.type != EMapTile.ladder && below.type != EMapTile.ladderGrass)
            playerAnimations.fall = true;
        idle = false;
        playerAnimations.updateAnimator(dir, false);
        player.playerBuffs.playerOneMove();
    }

    public void changePlayerDirection()
    {
        player.isLeft = !player.isLeft;
        idle = false;
        playerAnimations.updateAnimator(currentDirection, false);
        EventManager.instance.addEvent(TURN_TIME, _endChangeDirection);
    }

    public void endChangeDirection()
    {
        idle = true;
        // A key door may have opened under the turning player: he is through it and stays so.
        if (player.isOut) return;
        checkGravity();
        if (idle && !checkNextAction()) playerAnimations.updateAnimator(currentDirection, false);
    }

    /// <summary>Starts a fall when nothing holds the player up.</summary>
    public void checkGravity()
    {
        // A finished player waits in its door and is in no cell's list: nothing may move it again.
        if (player.isOut || !idle) return;

        var cell = player.tile;
        var below = cell.getNextTile(EDirection.down);
        bool falls = false;
        if (isMummyDown() || !cell.fallFrom(false))
        {
            _isFalling = false;
        }
        else
        {
            _isFalling = below.fallTo(false);
            falls = _isFalling && cell.canMove(EDirection.down, false);
        }

        if (falls)
        {
            idle = false;
            currentDirection = EDirection.down;
            movable.move(EDirection.down, player.PLAYER_MOVEMENT_TIME, _finishMoving, 0, 0);
            checkEatDead();
            Controls.instance?.updateTakeButton(false);
            playerAnimations.fall = true;
            playerAnimations.updateAnimator(currentDirection, false);
            Sounds.playSound(ESound.drop);
        }
        else if (playerAnimations.fall)
        {
            Sounds.playSound(ESound.playerDrop);
        }
        playerAnimations.fall = !idle;
    }

    /// <summary>End of a step, fall, drill or teleport.</summary>
    public void finishMoving()
    {
        idle = true;
        // A key door that opened during the step has finished the player already.
        if (player.isOut) return;
        if (player.tile == null)
        {
            Debug.LogError("??????????");
            return;
        }
        if (checkDoor(player.tile)) return;
        catchObjects(player.tile);
        checkGravity();
        if (idle && !checkNextAction()) playerAnimations.updateAnimator(currentDirection, false);
        PlayerNearPath.needUpdate();
    }

    public bool checkDoor(Tile tile)
    {
        if (tile.type != EMapTile.door) return false;
        player.finish();
        return true;
    }

    /// <summary>Lets the cell's pick-ups act; each one taken changes the list, so the pass starts over.</summary>
    public void catchObjects(Tile tile)
    {
        bool taken;
        do
        {
            taken = false;
            using var snapshot = new PooledCopy<ElementInterface>(tile.elements);
            foreach (var element in snapshot.items)
            {
                if (!Util.isGroup(element.group, EElementGroup.playerCatchIt)) continue;
                if (element.playerCatchIt(player))
                {
                    taken = true;
                    break;
                }
            }
        } while (taken);
    }

    public ElementInterface isMummy(EDirection direction) => player.tile?.getFirstElementThere(EElement.mummy, direction);

    public ElementInterface isMummy() => isMummy(EDirection.nothing);

    public bool isMummyDown() => isMummy(EDirection.down) != null;

    /// <summary>A mummy already in the player's cell catches it.</summary>
    public void checkEatDead()
    {
        if (isMummy() is Mummy mummy) mummy.GetComponent<MummyMovement>().eatPlayer(mummy, player);
    }
}
