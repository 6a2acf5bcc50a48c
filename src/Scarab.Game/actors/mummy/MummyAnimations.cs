using Common;
using Host;
using EState = MummyIA.EState;

/// <summary>
/// Chooses the mummy character's pose from its state, facing and the cell it is in, and hands it
/// to the character's animation controller through the integer parameter "animation".
/// </summary>
public class MummyAnimations : Component
{
    public EMummyAnimations animationState { get; private set; } = EMummyAnimations.idleRight;
    public bool isLeft;
    /// <summary>The mummy is on a ladder for the pose: set by climbing a ladder, kept while walking through it.</summary>
    public bool onLadder;

    Mummy _mummy;
    Animator _animator;

    public override void Awake() => _mummy = GetComponent<Mummy>();

    /// <summary>The character's controller, once the look is attached.</summary>
    public void findAnimator()
    {
        _animator = gameObject.GetComponentInChildren<Animator>(true);
        _animator?.SetInteger(Animator.PARAMETER, (int)animationState);
    }

    /// <summary>Left or right variant of a pose by the current facing (poses come in right, left pairs).</summary>
    public EMummyAnimations faced(EMummyAnimations right) => isLeft ? right + 1 : right;

    public void setState(EMummyAnimations state)
    {
        animationState = state;
        _animator?.SetInteger(Animator.PARAMETER, (int)state);
    }

    /// <summary>Recomputes the pose after a decision; a disabled component keeps the pose it was given.</summary>
    public void updateAnimation()
    {
        if (!enabled || _mummy == null) return;
        var movement = _mummy.mummyMovement;
        var tile = _mummy.tile;
        if (movement == null || tile == null) return;
        var state = movement.state;
        var direction = movement.direction;
        bool stepping = state == EState.moving || state == EState.climbing;
        if (stepping && direction == EDirection.left) isLeft = true;
        else if (stepping && direction == EDirection.right) isLeft = false;
        bool vertical = direction == EDirection.up || direction == EDirection.down;
        if (stepping)
        {
            if (MummyGrid.isLadder(tile)) onLadder = vertical || onLadder;
            else onLadder = vertical && MummyGrid.isLadder(MummyGrid.next(tile, direction == EDirection.up ? EDirection.down : EDirection.up));
        }

        if (tile.type == EMapTile.rope) setState(faced(EMummyAnimations.ropeRight));
        else if (state == EState.idle) setState(faced(EMummyAnimations.idleRight));
        else if (state == EState.stunned) setState(faced(EMummyAnimations.stunnedRight));
        else if (state == EState.eating) setState(faced(EMummyAnimations.eatRight));
        else if (onLadder || state == EState.climbing) setState(faced(EMummyAnimations.climbRight));
        else setState(faced(EMummyAnimations.runRight));
    }
}
