using Common;
using Host;

/// <summary>Solid rock housing a spikes element that a switch pushes up into the cell above and pulls back.</summary>
public class TSolidSpikes : TSolid
{
    /// <summary>The rock is drawn in front of its retracted spikes.</summary>
    const float ROCK_DEPTH = -0.2f;

    public int connection;
    public Spikes spikes;

    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        gameObject.localPosition = new Vector3(pos.x, pos.y, ROCK_DEPTH);
        // Both run once the whole level, spikes and connections included, exists.
        EventManager.instance.addEvent(0, init);
        EventManager.instance.addEvent(0, initHiddenElements);
    }

    void init()
    {
        spikes = elements.Count > 0 ? elements[0] as Spikes : null;
        if (spikes != null) connection = spikes.connection;
    }

    /// <summary>This rock's spikes start raised.</summary>
    public void initSwitchh() => EventManager.instance.addEvent(0, initSwitchh2);

    void initSwitchh2() => spikes?.switchh(0);

    void initHiddenElements()
    {
        if (!Dat.hideElements) return;
        spriteRenderer.material = Sprites.switchMaterial;
        spriteRenderer.color = Dat.hiddenElementsColors[connection];
    }

    public override void bigExplosion()
    {
        base.bigExplosion();
        destroyPikes();
    }

    public override void startDrill() => destroyPikes();

    /// <summary>The spikes go with their rock, wherever they stand now.</summary>
    void destroyPikes()
    {
        if (spikes != null && !spikes.destroyed) spikes.bigExplosion();
    }
}
