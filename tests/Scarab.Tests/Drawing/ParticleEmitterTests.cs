/*
 * Checks that a particle emitter keeps its rate and lifetimes exact under different frame lengths
 * and clocks. Emitter builds one with a fixed seed in a given host; the tests then step that host
 * and look at the particles.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Drawing;

public class ParticleEmitterTests
{
    static ParticleEmitter Emitter(HostContext host)
    {
        using var _ = host.Enter();
        var e = new GameObject("sparks") { localPosition = new Vector3(3, 4, 0) }.AddComponent<ParticleEmitter>();
        e.rate = 10;
        e.lifetime = 10;
        e.spread = 360;
        e.seed = 7;
        return e;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(100)]
    public void The_rate_is_kept_whatever_the_frame_length_and_the_same_seed_gives_the_same_particles(int frameMs)
    {
        var a = new HostContext("a");
        var b = new HostContext("b");
        var ea = Emitter(a);
        var eb = Emitter(b);
        for (int t = 0; t < 2100; t += frameMs) { a.Step(frameMs); b.Step(frameMs); }

        // At 10 a second, 2100 ms make about 21 particles. The lifetime of 10 seconds keeps any
        // from dying meanwhile.
        Assert.InRange(ea.particleCount, 20, 21);
        Assert.Equal(ea.particles, eb.particles);
        Assert.All(ea.particles, p => Assert.InRange(Vector2.Distance(p.position, new Vector2(3, 4)), 0f, 2.2f));
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_a_paused_game_holds_them_unless_they_run_on_the_real_clock()
    {
        var host = new HostContext("life");
        var e = Emitter(host);
        e.lifetime = 0.5f;
        e.emitting = false;
        e.Emit(5);
        host.Time.timeScale = 0;
        host.Step(1000);
        Assert.Equal(5, e.particleCount);
        e.useUnscaledTime = true;
        // The paused second has aged nothing, so the full 500 ms of life remain: 499 leaves all
        // five, one more ends them.
        host.Step(499);
        Assert.Equal(5, e.particleCount);
        host.Step(1);
        Assert.Equal(0, e.particleCount);
    }
}
