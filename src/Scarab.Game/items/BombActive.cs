using Common;
using Host;

/// <summary>A burning bomb: 3000 ms after it is lit it blasts its cell and the twelve around it.</summary>
public class BombActive : ElementInterface
{
    public const int EXPLODE_TIME = 3000;

    public int startTime;
    public Color _targetColor = new(1, 0, 0, 1);
    public SpriteRenderer effectRender;

    protected virtual string effectPrefab => "Prefabs/Elements/BombEffect";

    /// <summary>Creates a burning bomb of <paramref name="kind"/> in <paramref name="tile"/>, in an object named after the lying bomb.</summary>
    public static ElementInterface light(Tile tile, EElement kind)
    {
        var name = kind == EElement.bigBombActive ? nameof(EElement.bigBomb) : nameof(EElement.bomb);
        return addElement(new GameObject(name), tile, kind);
    }

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        setDepth(-1);
        var effect = Prefabs.Instantiate(effectPrefab, gameObject);
        if (effect != null)
        {
            effect.localPosition = new Vector3(0, 0, -1);
            effectRender = effect.GetComponentInChildren<SpriteRenderer>();
        }
        Destroy(spriteRenderer);
        spriteRenderer = null;
        Sounds.playSoundJoin(ESound.fuse, 0.5f, EventManager.instance);
        startTime = EventManager.instance.gameTime;
        EventManager.instance.addEvent(EXPLODE_TIME, explosion);
    }

    /// <summary>The cells the blast reaches besides its own.</summary>
    public virtual Tile[] getExplodeTiles() => tile.getExplosionTiles();

    /// <summary>The fuse's glow pulses ever faster as it burns down.</summary>
    public override void Update()
    {
        if (effectRender == null) return;
        var c = effectRender.color;
        effectRender.color = new Color(c.r, c.g, fuseBlue(EventManager.instance.gameTime - startTime), c.a);
    }

    public static float fuseBlue(int elapsedMs)
    {
        long v = (long)Math.Round((double)elapsedMs * elapsedMs, MidpointRounding.ToEven) % 1000000;
        return v <= 500000 ? v / 500000f : (1000000 - v) / 500000f;
    }

    public void explosion()
    {
        var own = tile;
        destroyElement();
        blast(own);
        foreach (var t in own.getExplosionTiles())
        {
            if (t == null) continue;
            blast(t);
            makeEffect(t.pos);
        }
        makeEffect(own.pos);
        Sounds.playSoundJoin(ESound.explosion, 0.5f, EventManager.instance);
    }

    protected virtual void blast(Tile t) => t.explode();

    protected virtual void makeEffect(Point p) => Explosion.makeExplosionEffect(p.x, p.y);

    public override void explode() { }
}
