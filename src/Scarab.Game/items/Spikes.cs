using Common;
using Host;

/// <summary>Spikes housed in a spike rock; raised into the cell above they kill whoever is there.</summary>
public class Spikes : ElementInterface, IHasNum
{
    static readonly Vector3 picturePosition = new(0, 0.3f, 0.1f);
    /// <summary>The picture rests this far up from the centre of the rock, and as far down in the cell above.</summary>
    const float PICTURE_OFFSET = 0.3f;

    public int connection { get; set; }
    /// <summary>Raised into the cell above the rock.</summary>
    public bool activated;
    public Movable movable;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.spikes);
        gameObject.localPosition = picturePosition;
        movable = gameObject.AddComponent<Movable>();
    }

    public void setNum(int num)
    {
        MapLoader.instance.switchesTargets.Add(this);
        connection = num;
    }

    /// <summary>Raises or lowers the spikes over <paramref name="time"/> ms; they change cells at once.</summary>
    public void switchh(int time)
    {
        bool wasRaised = activated;
        activated = !activated;
        if (wasRaised) movable.move(EDirection.down, time, endMoving, 0, PICTURE_OFFSET);
        else movable.move(EDirection.up, time, endMoving, 0, -PICTURE_OFFSET);
    }

    void endMoving() => checkElements();

    /// <summary>The first player or mummy in the spikes' cell dies.</summary>
    public void checkElements()
    {
        using var snapshot = new PooledCopy<ElementInterface>(tile.elements);
        foreach (var e in snapshot.items)
        {
            if (e is Player player)
            {
                player.spikesDead();
                return;
            }
            if (e.type == EElement.mummy)
            {
                e.explode();
                return;
            }
        }
    }

    /// <summary>A player walking into raised spikes dies; the spikes stay.</summary>
    public override bool playerCatchIt(Player player)
    {
        player.spikesDead();
        return false;
    }

    /// <summary>An ordinary blast leaves it.</summary>
    public override void explode() { }
}
