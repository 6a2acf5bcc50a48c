using Host;

/// <summary>A set trap: players walk over it; the first mummy that ends a step in it is held for the rest of the level.</summary>
public class TrapActive : ElementInterface
{
    public const string TRAP_ANIMATOR = "TrapAnimator";
    static readonly Color closedTint = new(1, 0.6f, 0.6f, 1);

    /// <summary>The object of the mummy held, or none.</summary>
    public GameObject _mummy { get; private set; }

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        spriteRenderer.sprite = Sprites.element(EElement.trapActive);
        setDepth(objectDepth);
        Sounds.playSound(ESound.trapOpen);
    }

    /// <summary>The mummy leaves every cell: it no longer moves, blocks, catches or is found.</summary>
    public void trapMummy(Mummy mummy)
    {
        _mummy = mummy.gameObject;
        spriteRenderer.sprite = Sprites.trapClosed;
        gameObject.AddComponent<Animator>().runtimeAnimatorController = TRAP_ANIMATOR;
        spriteRenderer.color = closedTint;
        Sounds.playSound(ESound.trapClose);
        mummy.tile?.removeElement(mummy);
        mummy.gameObject.SetActive(false);
        mummy.mummyMovement.state = MummyIA.EState.stunned;
    }

    /// <summary>A blast kills the mummy held and takes the trap with it; an empty trap is not affected.</summary>
    public override void explode()
    {
        if (_mummy == null) return;
        releaseToDie();
    }

    public override void bigExplosion()
    {
        if (_mummy == null) destroyElement();
        else releaseToDie();
    }

    void releaseToDie()
    {
        _mummy.SetActive(true);
        _mummy.GetComponent<Mummy>().explode();
        destroyElement();
    }
}
