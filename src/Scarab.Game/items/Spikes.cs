using Common;
using Host;

/// <summary>Spikes housed in a spike rock; raised into the cell above they kill whoever is there.</summary>
public class Spikes : ElementInterface, IHasNum
{
    const float PICTURE_OFFSET = 0.3f;
    static readonly Vector3 picturePosition = new(0, PICTURE_OFFSET, 0.1f);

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

    /// <summary>Raises or lowers the spikes over <paramref name="time"/> ms; they change cells at the start of the move.</summary>
    public void switchh(int time)
    {
        var rising = !activated;
        activated = !activated;
        if (rising) movable.move(EDirection.up, time, endMoving, 0, -PICTURE_OFFSET);
        else movable.move(EDirection.down, time, endMoving, 0, PICTURE_OFFSET);
    }

    public void endMoving() => checkElements();

    /// <summary>The first player or mummy in the spikes' cell dies; the others are spared.</summary>
    public void checkElements()
    {
        if (tile == null) return;
        foreach (var e in tile.elements.ToArray())
        {
            if (e is Player player) { player.spikesDead(); return; }
            if (e.type == EElement.mummy) { e.explode(); return; }
        }
    }

    public override bool playerCatchIt(Player player)
    {
        player.spikesDead();
        return false;
    }

    public void setNum(int num)
    {
        MapLoader.instance.switchesTargets.Add(this);
        connection = num;
    }

    public override void explode() { }
}
