/*
 * Covers three separate parts of Util: the delayed coroutine, the run-wide settings and the group
 * test. The first two need a HostContext that has been entered, since coroutines run by its steps
 * and Util's settings are looked up in whichever context is current. No game or level is loaded.
 */
using Host;
using Xunit;

public class UtilTests
{
    sealed class Owner : Component { }

    [Theory]
    [InlineData(2699, false)]
    [InlineData(2700, true)]
    [InlineData(2701, true)]
    public void A_delayed_function_runs_once_its_scaled_seconds_have_passed(int elapsedMs, bool ran)
    {
        var host = new HostContext("util", new Log { WriteToConsole = false });
        using var _ = host.Enter();
        int runs = 0;
        new GameObject("owner").AddComponent<Owner>().StartCoroutine(Util.functionWithDelay(() => runs++, 2.7f));
        host.Time.timeScale = 0;
        // 50 × 100 ms is 5 s of unscaled time, well beyond the 2.7 s delay, so a delay that
        // ignored timeScale would already have run.
        for (int i = 0; i < 50; i++) host.Step(100); // a frozen clock does not count
        host.Time.timeScale = 1;
        // The elapsed time is split so that the limit is met in a step of its own: 2700 becomes
        // 2699 + 1. The last step of 0 gives the coroutine another turn without adding time.
        host.Step(elapsedMs - 1);
        host.Step(1);
        host.Step(0);
        Assert.Equal(ran ? 1 : 0, runs);
    }

    [Fact]
    public void The_run_wide_state_starts_on_the_editor_map_and_is_kept_per_game()
    {
        var first = new HostContext("one", new Log { WriteToConsole = false });
        var second = new HostContext("two", new Log { WriteToConsole = false });
        using (first.Enter())
        {
            Assert.Equal(-1, Util.CURRENT_MAP);
            Assert.Equal(0, Util.CURRENT_WORLD);
            Assert.Equal(EMultiplayer.disabled, Util.MULTIPLAYER);
            Util.CURRENT_MAP = 25;
            Util.MULTIPLAYER = EMultiplayer.server;
        }
        using (second.Enter())
        {
            Assert.Equal(-1, Util.CURRENT_MAP);
            Util.MULTIPLAYER = EMultiplayer.client;
        }
        // Entering the first context again must bring back its own values, untouched by what was
        // set in the second.
        using (first.Enter())
        {
            Assert.Equal(25, Util.CURRENT_MAP);
            Assert.Equal(EMultiplayer.server, Util.MULTIPLAYER);
        }
    }

    /// <summary>
    /// The second group's bits must all be in the first: one flag doesn't include a pair containing
    /// it, while nothing includes nothing because no bit is missing.
    /// </summary>
    [Theory]
    [InlineData(EElementGroup.takeObject, EElementGroup.takeObject, true)]
    [InlineData(EElementGroup.takeObject | EElementGroup.playerCatchIt, EElementGroup.playerCatchIt, true)]
    [InlineData(EElementGroup.takeObject, EElementGroup.playerCatchIt, false)]
    [InlineData(EElementGroup.takeObject, EElementGroup.takeObject | EElementGroup.playerCatchIt, false)]
    [InlineData(EElementGroup.nothing, EElementGroup.nothing, true)]
    public void A_group_includes_another_when_it_has_all_its_bits(EElementGroup group1, EElementGroup group2, bool included) =>
        Assert.Equal(included, Util.isGroup(group1, group2));
}
