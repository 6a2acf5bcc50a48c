using Common;
using Host;

/// <summary>A burning bomb: its picture pulses ever faster and 3000 ms after lighting it blasts its reach.</summary>
public abstract class ActiveBomb : ElementInterface
{
    public const int EXPLODE_TIME = 3000;
    /// <summary>The pulse of the burning picture: its blue channel follows t² modulo this many ms².</summary>
    const long PULSE_PERIOD = 1000000;
    const float SOUND_VOLUME = 0.5f;

    public int startTime;
    public Color _targetColor = new(1, 0, 0, 1);
    public SpriteRenderer effectRender;

    protected abstract string effectPrefab { get; }

    static int gameTime => EventManager.instance.gameTime;

    public override void inicialize()
    {
        group = EElementGroup.nothing;
        setDepth(-1);
        var effect = Prefabs.Instantiate(effectPrefab, gameObject);
        if (effect != null)
        {
            effect.localPosition = new Vector3(0, 0, -1);
            effectRender = effect.GetComponent<SpriteRenderer>();
        }
        Destroy(spriteRenderer);
        spriteRenderer = null;
        Sounds.playSoundJoin(ESound.fuse, SOUND_VOLUME, EventManager.instance);
        startTime = gameTime;
        EventManager.instance.addEvent(EXPLODE_TIME, explosion);
    }

    /// <summary>Blue rises and falls once per period of t², so the pulse quickens as the fuse burns down.</summary>
    public static float pulseBlue(int elapsedMs)
    {
        long v = (long)elapsedMs * elapsedMs % PULSE_PERIOD;
        return v <= PULSE_PERIOD / 2 ? v / (float)(PULSE_PERIOD / 2) : (PULSE_PERIOD - v) / (float)(PULSE_PERIOD / 2);
    }

    public override void Update()
    {
        if (effectRender == null) return;
        var c = effectRender.color;
        effectRender.color = new Color(c.r, c.g, pulseBlue(gameTime - startTime), c.a);
    }

    /// <summary>The cells of the blast besides the bomb's own.</summary>
    public virtual Tile[] getExplodeTiles() => tile.getExplosionTiles();

    /// <summary>What the blast does to one cell.</summary>
    protected abstract void blast(Tile cell);

    protected abstract void makeEffect(int x, int y);

    public void explosion()
    {
        var cell = tile;
        destroyElement();
        blast(cell);
        foreach (var t in getExplodeTiles())
        {
            if (t == null) continue;
            blast(t);
            makeEffect(t.pos.x, t.pos.y);
        }
        makeEffect(cell.pos.x, cell.pos.y);
        Sounds.playSoundJoin(ESound.explosion, SOUND_VOLUME, EventManager.instance);
    }

    /// <summary>A burning bomb goes off on its own timer, whatever blasts it.</summary>
    public override void explode() { }
}
