using Host;

/// <summary>Spikes housed in a spike rock; raised into the cell above they kill whoever is there.</summary>
public class Spikes : ElementInterface, IHasNum
{
    static readonly Vector3 picturePosition = new(0, 0.3f, 0.1f);

    public int connection { get; set; }
    /// <summary>Raised into the cell above the rock.</summary>
    public bool activated;

    public override void inicialize()
    {
        group = EElementGroup.playerCatchIt;
        spriteRenderer.sprite = Sprites.element(EElement.spikes);
        gameObject.localPosition = picturePosition;
    }

    /// <summary>Raises or lowers the spikes over <paramref name="time"/> ms.</summary>
    public void switchh(int time)
    {
        activated = !activated;
        WorldPending.moveSpikes(this, time);
    }

    public void setNum(int num)
    {
        MapLoader.instance.switchesTargets.Add(this);
        connection = num;
    }
}
