using Host;

/// <summary>A set trap: players walk over it; the first mummy to end a step in it is held for the rest of the level.</summary>
public class TrapActive : ElementInterface
{
    public const string ANIMATOR = "TrapAnimator";
    public static readonly Color closedTint = new(1, 0.6f, 0.6f, 1);

    /// <summary>The object of the mummy it holds, or none.</summary>
    public GameObject _mummy;

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        spriteRenderer.sprite = Sprites.trapOpen;
        setDepth(objectDepth);
        Sounds.playSound(ESound.trapOpen);
    }

    public void trapMummy(Mummy mummy)
    {
        _mummy = mummy.gameObject;
        spriteRenderer.sprite = Sprites.trapClosed;
        var animator = gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = ANIMATOR;
        spriteRenderer.color = closedTint;
        Sounds.playSound(ESound.trapClose);
        mummy.tile?.removeElement(mummy);
        _mummy.SetActive(false);
        mummy.mummyMovement.state = MummyIA.EState.stunned;
    }

    /// <summary>A blast releases the held mummy as a dying one and takes the trap with it; an empty trap stays.</summary>
    public override void explode()
    {
        if (_mummy == null) return;
        _mummy.SetActive(true);
        _mummy.GetComponent<Mummy>()?.explode();
        destroyElement();
    }

    public override void bigExplosion()
    {
        if (_mummy != null) explode();
        else destroyElement();
    }
}
