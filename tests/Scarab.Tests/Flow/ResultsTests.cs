/*
 * Plays a short won level through the harness and checks what the win leaves behind: the stored
 * best run, the results panel's texts and its replay, retry and next buttons. Most tests start
 * from win(), which arranges preferences, loads the level, runs it past the finish and returns the
 * live harness; results() then finds the open panel. The last two tests check how best times are
 * shown, without playing a level.
 */
using Common;
using Host;
using Xunit;

/// <summary>A won level's results: the best run kept, the results panel and its ways on, the best time in the level selection.</summary>
public class ResultsTests
{
    // a step to the diamond, two more into the door: one diamond, the door reached at 1020 ms
    const string CORRIDOR = "0401PC D";
    /// <summary>
    /// Three steps of 340 ms each: 3 × 340 = 1020.
    /// </summary>
    const int RUN_TIME = 1020;

    static GameHarness win(Action<GameHarness> arrange = null)
    {
        var game = GameHarness.Play(CORRIDOR, arrange: g =>
        {
            // Level 2 must be there for the next-level button to load; its text differs from the
            // corridor's, so a test can tell which map is running.
            g.assets.Add("Maps/map2", "0301P D");
            arrange?.Invoke(g);
        });
        // One move order is enough: with no stop order after it, the player keeps walking through
        // the diamond's cell to the door.
        game.Order(0, EOrders.move, EDirection.right);
        // The 3000 ms beyond the finish leave time for the results panel to open.
        game.RunUntil(RUN_TIME + 3000);
        return game;
    }

    /// <summary>
    /// The pattern rejects both root objects without a panel and panels already destroyed, so null
    /// means that no results are open.
    /// </summary>
    static ResultsPanel results(GameHarness game) =>
        game.read(() => game.host.RootObjects.Select(o => o.GetComponent<ResultsPanel>()).FirstOrDefault(p => p is { destroyed: false }));

    [Theory]
    [InlineData(-1, 0, true)]        // nothing kept yet
    [InlineData(1, 1500, true)]      // as many diamonds, sooner
    [InlineData(1, RUN_TIME, false)] // as many, as soon: the older stays
    [InlineData(1, 900, false)]
    [InlineData(0, 500, true)]       // more diamonds beat any time
    [InlineData(2, 5000, false)]
    public void A_won_run_is_kept_as_the_levels_best_only_when_it_takes_more_diamonds_or_as_many_sooner(int keptDiamonds, int keptTime, bool kept)
    {
        using var game = win(g =>
        {
            // Stored before the scene loads, so the played run has to compete with it; -1 leaves
            // the level without a best run.
            if (keptDiamonds >= 0) Dat.keepRunIfBest(1, keptDiamonds, keptTime, "old");
        });
        var recording = game.read(() => ModeManager.instance.saveReplay.getReplayString());
        var best = game.read(() => Dat.getBestRun(1));
        Assert.Equal(kept ? new BestRun(1, RUN_TIME, recording) : new BestRun(keptDiamonds, keptTime, "old"), best);
        Assert.Equal(kept, game.prefs.GetString("BEST_RECORD_1") == recording);

        var panel = results(game);
        Assert.NotNull(panel);
        Assert.Equal(ResultsPanel.NAME, game.read(OpenPanels.top));
        Assert.Equal("1 / 1 diamonds", panel.diamondsText.text);
        // 1020 ms is 1.02 s, cut to tenths.
        Assert.Equal("Time 0:01.0", panel.timeText.text);
        Assert.Equal("Best: " + LevelResult.timeText(best.timeMs) + " with " + best.diamonds + " diamonds", panel.bestText.text);
        Assert.Equal(kept ? "NEW BEST!" : "", panel.newBestText.text);
    }

    [Fact]
    public void The_kept_recording_plays_back_to_the_same_finish()
    {
        using var game = win();
        var best = game.read(() => Dat.getBestRun(1));
        var again = HeadlessGame.loadMap(CORRIDOR, false);
        again.startReplay(best.replay);
        var outcome = again.run(10000, 16);
        Assert.Equal((PlayOutcome.FINISHED, best.diamonds, best.timeMs), (outcome.result, outcome.diamonds, outcome.gameTime));
    }

    [Fact]
    public void Watching_the_runs_replay_plays_it_again_and_counts_for_nothing()
    {
        using var game = win(g => PlayerPrefs.SetInt(Dat.BUFF_EYE, 50));
        var best = game.read(() => Dat.getBestRun(1));
        int eye = game.read(() => Dat.getBuff(Dat.BUFF_EYE));
        // The played run took the buff from 50 to 48, so a replay that also used it up would show
        // in the last assertion.
        Assert.Equal(48, eye);
        var panel = results(game);
        game.click(game.find(panel.gameObject, "Button_results.replay"));
        game.Frames(3);
        Assert.Null(results(game));
        Assert.True(game.read(() => ModeManager.instance.watching));

        game.RunUntil(game.gameTime + RUN_TIME + 3000);
        var again = results(game);
        Assert.NotNull(again);
        Assert.Equal((1, RUN_TIME, false), (again.result.diamonds, again.result.timeMs, again.result.newBest));
        Assert.Equal(best, game.read(() => Dat.getBestRun(1)));
        Assert.Equal(eye, game.read(() => Dat.getBuff(Dat.BUFF_EYE)));
    }

    [Fact]
    public void Try_again_restarts_the_level_and_next_level_starts_the_next_one()
    {
        using var game = win();
        game.click(game.find(results(game).gameObject, "Button_game.tryAgain"));
        game.Frames(3);
        Assert.Null(results(game));
        Assert.Equal("", game.read(() => ModeManager.instance.saveReplay.getReplayString()));
        Assert.Equal(new Point(1, 1), game.player0.tile.pos);

        // Ordered only after the restart, which drops orders still waiting, and timed from the
        // current clock.
        game.Order(game.gameTime, EOrders.move, EDirection.right);
        game.RunUntil(game.gameTime + RUN_TIME + 3000);
        game.click(game.find(results(game).gameObject, "Button_results.next"));
        game.Frames(2);
        Assert.Equal(GameScene.NAME, game.host.Scenes.activeScene);
        Assert.Equal(2, game.read(() => Util.CURRENT_MAP));
        Assert.Equal("0301P D", game.read(() => MapLoader.instance.mapString));
    }

    [Fact]
    public void The_level_selection_shows_each_levels_best_time_under_its_diamonds()
    {
        using var rig = new MenuRig(() => Dat.keepRunIfBest(5, 12, 48350, "0Ra"));
        // Level 5 sits at index 4, as levels count from 1; level 6 has no run and shows an empty
        // text.
        Assert.Equal("0:48.3", rig.pageInView.menuElements[4].bestTimeText.text);
        Assert.Equal("", rig.pageInView.menuElements[5].bestTimeText.text);
    }

    /// <summary>
    /// Tenths are cut, not rounded: 3599999 ms is 59 min 59.999 s and stays 59:59.9, where rounding
    /// would reach the next hour. Seconds keep two digits: 65432 ms gives 1:05.4.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(48350, "0:48.3")]
    [InlineData(65432, "1:05.4")]
    [InlineData(3599999, "59:59.9")]
    public void A_run_time_reads_minutes_seconds_and_tenths(int ms, string text) => Assert.Equal(text, LevelResult.timeText(ms));
}
