using System.Globalization;
using Host;
using Xunit;

namespace Scarab.Tests.Players;

/// <summary>What playing costs each saved buff charge; every charge starts at 100.</summary>
public class BuffCostTests
{
    const int START = 100;

    static PlayerRig play(string[] rows, params string[] buffKeys) =>
        new(rows, frameMs: 50, arrange: g =>
        {
            foreach (var key in buffKeys) PlayerPrefs.SetInt(key, START);
        });

    /// <summary>A corridor of 53 steps each way: the walk goes right to the wall, then back left.</summary>
    static readonly string corridor = "P" + new string(' ', 53);

    [Theory]
    [InlineData(35, 0)]
    [InlineData(36, 1)]
    [InlineData(70, 1)]
    [InlineData(71, 2)]
    [InlineData(105, 2)]
    [InlineData(106, 3)]
    public void Shoes_cost_a_charge_after_36_steps_and_one_more_after_every_35(int steps, int charges)
    {
        using var rig = play(new[] { corridor }, Dat.BUFF_SHOES);
        const int step = 290, wall = 53 * step;
        // Stopping during the last wanted step leaves exactly that many steps.
        string script = steps <= 53
            ? "0K2 0R " + at((steps - 1) * step + 1) + "P"
            : "0K2 0R " + at(wall) + "L " + at(wall + 100 + (steps - 54) * step + 1) + "P";
        rig.play(script).runTo(2 * wall + 1000);
        Assert.Equal(START - charges, Dat.getBuff(Dat.BUFF_SHOES));
        Assert.Equal(steps, rig.replay.Count(c => c == 'R' || c == 'L') - (steps > 53 ? 1 : 0));
    }

    static string at(int t) => t.ToString(CultureInfo.InvariantCulture);

    /// <summary>Eight false-grass cells hide 40 points; the eye counts at most 30 of them.</summary>
    static readonly string hidden = "FFFFFFFF";

    [Fact]
    public void A_won_level_costs_two_eye_charges_plus_a_fifth_of_what_it_hides()
    {
        using var rig = play(new[] { hidden, "        ", "P      D" }, Dat.BUFF_EYE);
        rig.play("0R").runTo(20000);
        Assert.Equal(START - 8, Dat.getBuff(Dat.BUFF_EYE));
    }

    [Theory]
    [InlineData(3400, 0)]
    [InlineData(35000, 2)]
    [InlineData(49000, 4)]
    [InlineData(90000, 4)]
    public void A_death_costs_eye_charge_by_the_seconds_played_up_to_60_halves_to_even(int deathAt, int cost)
    {
        using var rig = play(new[] { hidden, "        ", "PB      " }, Dat.BUFF_EYE);
        rig.play("0R 100P " + at(deathAt - 3000) + "B").runTo(deathAt);
        Assert.True(rig.player.isDead);
        Assert.Equal(START - cost, Dat.getBuff(Dat.BUFF_EYE));
    }

    /// <summary>A mummy walled in where it can reach nobody, and a level without one.</summary>
    static readonly string[] withMummy = { "SSS  ", "SES  ", "SSSPD" };
    static readonly string[] withoutMummy = { "SSS  ", "S S  ", "SSSPD" };

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void A_won_level_with_the_shield_up_costs_four_shield_charges_only_when_it_has_mummies(bool mummies, int cost)
    {
        using var rig = play(mummies ? withMummy : withoutMummy, Dat.BUFF_SHIELD);
        rig.play("0R").runTo(5000);
        Assert.Equal(START - cost, Dat.getBuff(Dat.BUFF_SHIELD));
    }

    [Fact]
    public void A_won_level_with_mummies_whose_shield_was_never_put_up_costs_six()
    {
        // A replay brings its own buff events, and this one has none; stopped at once, it hands the
        // game to the user with the clock running, so no buff is put up.
        using var rig = play(withMummy, Dat.BUFF_SHIELD);
        rig.game.Replay("");
        rig.game.read(() => { ModeManager.instance.replayMode.stopReplay(); return 0; });
        rig.play("0R").runTo(5000);
        Assert.Equal(START - 6, Dat.getBuff(Dat.BUFF_SHIELD));
    }

    [Theory]
    [InlineData("0K3 0B 0R", 7)]
    [InlineData("0K3 0R", 1)]
    public void The_extra_bomb_costs_three_for_the_first_empty_bag_one_for_each_later_and_three_or_one_at_the_end(string script, int cost)
    {
        // Placed at the start and again on the way, each bomb empties the bag; the walk outruns both blasts.
        using var rig = play(new[] { "P  B           D" }, Dat.BUFF_BOMB);
        rig.play(script + (script.Contains('B') ? " 1100B" : "")).runTo(9000);
        Assert.True(rig.player.finishGame);
        Assert.Equal(START - cost, Dat.getBuff(Dat.BUFF_BOMB));
    }

    public enum Driver { user, replay, storedSolution, solutionTestRun }

    [Theory]
    [InlineData(Driver.user, START, START - 8)]
    [InlineData(Driver.user, 0, 0)]
    [InlineData(Driver.user, 5, 0)]
    [InlineData(Driver.replay, START, START)]
    [InlineData(Driver.replay, 0, 0)]
    [InlineData(Driver.storedSolution, START, START)]
    [InlineData(Driver.solutionTestRun, START, START)]
    public void Only_the_user_s_own_game_spends_charges_and_none_goes_below_zero(Driver driver, int eye, int eyeAfter)
    {
        const string walk = "0Ra340Ra340Ra340Ra340Ra340Ra340Ra";
        using var rig = new PlayerRig(new[] { hidden, "        ", "P      D" }, frameMs: 50, arrange: g =>
        {
            foreach (var key in new[] { Dat.BUFF_SHIELD, Dat.BUFF_SHOES, Dat.BUFF_BOMB }) PlayerPrefs.SetInt(key, START);
            PlayerPrefs.SetInt(Dat.BUFF_EYE, eye);
            g.assets.Add("Solutions/Map1", walk);
            if (driver == Driver.solutionTestRun)
            {
                TestMode.testEnabled = true;
                TestMode.speed = 1;
            }
        });
        switch (driver)
        {
            case Driver.user: rig.play("0R"); break;
            case Driver.replay: rig.game.Replay("0Kaa0Kab0Kac" + walk); break;
            case Driver.storedSolution: rig.game.read(() => { ModeManager.instance.enableReplayMode(); return 0; }); break;
        }
        rig.runTo(20000);
        Assert.True(rig.player.finishGame);
        Assert.Equal(eyeAfter, Dat.getBuff(Dat.BUFF_EYE));
        int kept = driver == Driver.user ? START - 1 : START;   // a won level without mummies costs the extra bomb one charge
        Assert.Equal((START, START, kept), (Dat.getBuff(Dat.BUFF_SHIELD), Dat.getBuff(Dat.BUFF_SHOES), Dat.getBuff(Dat.BUFF_BOMB)));
    }

    [Fact]
    public void A_count_stored_below_zero_reads_as_none()
    {
        using var rig = play(new[] { "P D" });
        PlayerPrefs.SetInt(Dat.BUFF_EYE, -7);
        Assert.Equal(0, Dat.getBuff(Dat.BUFF_EYE));
    }
}
