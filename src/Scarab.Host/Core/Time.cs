namespace Host;

/// <summary>The clocks of one host context. Milliseconds are kept in doubles so whole-ms frames add up exactly.</summary>
public sealed class Time
{
    double scaledMs, unscaledMs, deltaMs, unscaledDeltaMs;

    /// <summary>Multiplies the scaled clock; 0 freezes it.</summary>
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }

    /// <summary>Scaled seconds since the context started.</summary>
    public float time => (float)(scaledMs / 1000.0);
    public float deltaTime => (float)(deltaMs / 1000.0);
    public float unscaledTime => (float)(unscaledMs / 1000.0);
    public float unscaledDeltaTime => (float)(unscaledDeltaMs / 1000.0);

    /// <summary>Scaled clock in milliseconds, for the game's integer time source.</summary>
    public double timeMs => scaledMs;
    public double unscaledTimeMs => unscaledMs;

    internal void Advance(double realDeltaMs)
    {
        if (realDeltaMs < 0) realDeltaMs = 0;
        frameCount++;
        unscaledDeltaMs = realDeltaMs;
        unscaledMs += realDeltaMs;
        deltaMs = realDeltaMs * timeScale;
        scaledMs += deltaMs;
    }
}
