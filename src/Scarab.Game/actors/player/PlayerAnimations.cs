using Common;
using Host;

/// <summary>
/// Chooses which of the character's animations runs. Ordinary poses follow the player's cell and
/// state; special poses are set by what starts them, which also keeps ordinary updates away.
/// </summary>
public class PlayerAnimations : Component
{
    /// <summary>A fall step is under way.</summary>
    public bool fall { get; set; }
    /// <summary>The player is in a rope cell.</summary>
    public bool rope { get; set; }
    Animator _animator;
    ElementInterface _element;
    Player _player;
    PlayerControl _playerControl;
    bool _idle;
    public bool ladder;
    EMapTile _lastTileType = EMapTile.nothing;
    public Tile lastTile;

    /// <summary>The state last set, written again once the character's controller is found.</summary>
    public EPlayerAnimations state { get; private set; } = EPlayerAnimations.idleRight;

    public override void Awake()
    {
        _player = GetComponent<Player>();
        _element = _player;
        // The character is attached when the player is initialised, after its companions exist.
        EventManager.instance.addEvent(0, fetchReferences);
    }

    void fetchReferences()
    {
        _animator = gameObject.GetComponentInChildren<Animator>(true);
        _playerControl = _player.playerControl;
        setState(state);
    }

    /// <summary>Recomputes the ordinary pose; ignored while disabled unless forced.</summary>
    public void updateAnimator(EDirection direction, bool force)
    {
        var cell = _element.tile;
        if ((!enabled && !force) || cell == null) return;
        bool vertical = direction == EDirection.up || direction == EDirection.down;
        if (isLadder(cell.type))
            ladder = vertical || (cell.canMove(EDirection.down, false) && cell.getNextTile(EDirection.down).type != EMapTile.ladderGrass);
        else
            ladder = vertical && isLadder(_lastTileType); // stepping off the top or bottom of a ladder
        _idle = (_playerControl ?? _player.playerControl).idle;
        rope = cell.type == EMapTile.rope;
        if (cell != lastTile)
        {
            lastTile = cell;
            _lastTileType = cell.type;
        }
        updateAnimator2();
    }

    static bool isLadder(EMapTile t) => t == EMapTile.ladder || t == EMapTile.ladderGrass;

    public void updateAnimator2()
    {
        EPlayerAnimations pose;
        if (ladder) pose = _idle ? EPlayerAnimations.idleClimbRight : EPlayerAnimations.climbRight;
        else if (fall) pose = EPlayerAnimations.fallRight;
        else if (_idle) pose = rope ? EPlayerAnimations.idleRopeRight : EPlayerAnimations.idleRight;
        else pose = rope ? EPlayerAnimations.ropeRight : EPlayerAnimations.runRight;
        setFacing(pose);
    }

    public void shoot() => special(rope ? EPlayerAnimations.ropeShootRight : EPlayerAnimations.shootRight);

    public void drill() => special(EPlayerAnimations.drillRight);

    public void gasPistol() => special(EPlayerAnimations.gasPistolRight);

    public void teleportEnter() => special(EPlayerAnimations.teleportRight);

    /// <summary>The exit pose has one side only.</summary>
    public void teleportExit()
    {
        setState(EPlayerAnimations.teleportExitLeft);
        enabled = false;
    }

    public void crush() => setFacing(EPlayerAnimations.crushRight);

    public void explode() => setFacing(EPlayerAnimations.explodeRight);

    public void eatDead() => setFacing(EPlayerAnimations.eatDeadRight);

    public void finish() => setState(EPlayerAnimations.enterDoor);

    void special(EPlayerAnimations right)
    {
        setFacing(right);
        enabled = false;
    }

    void setFacing(EPlayerAnimations right) => setState(_player.isLeft ? right + 1 : right);

    void setState(EPlayerAnimations value)
    {
        state = value;
        _animator?.SetInteger(Animator.PARAMETER, (int)value);
    }
}
