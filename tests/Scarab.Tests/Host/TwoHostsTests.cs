using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Host;

/// <summary>Two games in one process, as the two-player tests run them: nothing of one leaks into the other.</summary>
public class TwoHostsTests
{
    static readonly Global<int> level = new();

    /// <summary>Rolls the host's dice at random game times through the host's scheduler.</summary>
    sealed class Dice : Component
    {
        public readonly List<string> rolls = new();

        public void begin() => EventManager.instance.addEvent(Random.Range(1, 100), roll);

        void roll()
        {
            rolls.Add($"{EventManager.instance.gameTime}:{Random.Range(0, 1000)}:{level.Value}");
            if (rolls.Count < 10) EventManager.instance.addEvent(Random.Range(1, 100), roll);
        }
    }

    const int Frames = 200;

    static string Play(int seed, double frameMs, Barrier together)
    {
        var ctx = new HostContext("host" + seed, new Log { WriteToConsole = false });
        using var _ = ctx.Enter();
        Random.InitState(seed);
        level.Value = seed;
        PlayerPrefs.SetInt("SEED", seed);
        new GameObject("events").AddComponent<EventManager>();
        var dice = new GameObject("dice").AddComponent<Dice>();
        dice.begin();
        for (int f = 0; f < Frames; f++)
        {
            together?.SignalAndWait();
            ctx.Step(frameMs);
        }
        return $"{string.Join(" ", dice.rolls)} | prefs {PlayerPrefs.GetInt("SEED")} level {level.Value} clock {ctx.Time.timeMs}";
    }

    [Fact]
    public void Two_hosts_on_two_threads_keep_their_own_clocks_globals_prefs_and_random()
    {
        using var together = new Barrier(2);
        string a = null, b = null;
        var ta = new Thread(() => a = Play(1, 16, together));
        var tb = new Thread(() => b = Play(2, 7, together));
        ta.Start();
        tb.Start();
        ta.Join();
        tb.Join();

        Assert.EndsWith("| prefs 1 level 1 clock 3200", a);
        Assert.EndsWith("| prefs 2 level 2 clock 1400", b);
        Assert.Equal(10, a.Split('|')[0].Trim().Split(' ').Length);
        // Played alone, and at the other host's frame length, each game comes out the same.
        Assert.Equal(a.Split('|')[0], Play(1, 7, null).Split('|')[0]);
        Assert.Equal(b.Split('|')[0], Play(2, 16, null).Split('|')[0]);
        Assert.NotEqual(a.Split('|')[0], b.Split('|')[0]);
    }
}
