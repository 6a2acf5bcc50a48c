using Host;

// TEMPORARY stand-ins for the set trap and the gas cloud, which nobody has written yet: only the
// members the mummies read. Whoever writes the real classes deletes these.

/// <summary>TEMPORARY: a set trap; holds the first mummy that ends a step in its cell.</summary>
public class TrapActive : ElementInterface
{
    /// <summary>The object of the mummy it holds, or none.</summary>
    public GameObject _mummy { get; private set; }

    public override void inicialize() => group = EElementGroup.nothing;

    public void trapMummy(Mummy mummy) => _mummy = mummy.gameObject;
}

/// <summary>TEMPORARY: a gas cloud; stuns the mummies it reaches until it has gone.</summary>
public class Gas : ElementInterface
{
    public const int DESTROY_TIME = 4000;

    public int createdTime;
    public int timeEnd => createdTime + DESTROY_TIME;

    public override void inicialize()
    {
        type = EElement.gas;
        createdTime = Common.EventManager.instance.gameTime;
    }
}
