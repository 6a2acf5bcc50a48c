namespace Host;

/// <summary>One live particle, in world units.</summary>
public readonly record struct Particle(Vector2 position, Vector2 velocity, float age, float lifetime)
{
    /// <summary>0 at birth, 1 at death.</summary>
    public float life01 => lifetime > 0 ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}

/// <summary>
/// Emits particles from its object's position and moves them, here in the host, at the end of each
/// frame; the front end only draws them. The same seed and frames give the same particles.
/// Colour and size run from their start to their end values over each particle's life. Particles
/// live in the world: under a canvas nothing is drawn for them.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    public bool emitting = true;
    /// <summary>Particles per second while emitting.</summary>
    public float rate = 10f;
    /// <summary>Seconds a particle lives.</summary>
    public float lifetime = 1f;
    /// <summary>World units per second at birth.</summary>
    public float speed = 1f;
    /// <summary>Direction of travel in degrees (90 is up).</summary>
    public float direction = 90f;
    /// <summary>Width of the cone of directions, in degrees (360: all around).</summary>
    public float spread = 30f;
    /// <summary>Downward acceleration, world units per second squared.</summary>
    public float gravity;
    /// <summary>Particles are born anywhere within this radius of the emitter.</summary>
    public float radius;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    /// <summary>Edge of a particle in world units.</summary>
    public float startSize = 0.1f;
    public float endSize = 0.1f;
    /// <summary>The picture of one particle; none draws a filled square.</summary>
    public Sprite sprite;
    public int maxParticles = 256;
    /// <summary>Run on the real clock, so the effect moves while the game is paused.</summary>
    public bool useUnscaledTime;

    readonly List<Particle> live = new();
    double owed;
    uint seed_ = 0x9E3779B9u;
    uint rng = 0x9E3779B9u;

    /// <summary>Where the random sequence starts; setting it starts the sequence again.</summary>
    public uint seed
    {
        get => seed_;
        set
        {
            seed_ = value;
            rng = value == 0 ? 1 : value;
        }
    }

    public IReadOnlyList<Particle> particles => live;
    public int particleCount => live.Count;

    protected override bool HasContent() => live.Count > 0;

    /// <summary>Adds <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        var origin = (Vector2)gameObject.position;
        for (int i = 0; i < count && live.Count < maxParticles; i++)
        {
            var angle = (direction + (Next01() - 0.5f) * spread) * MathF.PI / 180f;
            var r = radius * MathF.Sqrt(Next01());
            var a2 = Next01() * 2 * MathF.PI;
            var at = origin + new Vector2(MathF.Cos(a2) * r, MathF.Sin(a2) * r);
            live.Add(new Particle(at, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0f, lifetime));
        }
    }

    public void Clear()
    {
        live.Clear();
        owed = 0;
    }

    public override void LateUpdate()
    {
        var dt = useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime;
        if (dt <= 0) return;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            var age = p.age + dt;
            if (age >= p.lifetime) { live.RemoveAt(i); continue; }
            var v = new Vector2(p.velocity.x, p.velocity.y - gravity * dt);
            live[i] = new Particle(p.position + v * dt, v, age, p.lifetime);
        }
        if (!emitting || rate <= 0) { owed = 0; return; }
        owed += rate * (double)dt;
        var whole = (int)owed;
        owed -= whole;
        Emit(whole);
    }

    /// <summary>xorshift32: small, fast and the same on every machine.</summary>
    float Next01()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }

    public Color ColorAt(Particle p) => Color.Lerp(startColor, endColor, p.life01);
    public float SizeAt(Particle p) => startSize + (endSize - startSize) * p.life01;
}
