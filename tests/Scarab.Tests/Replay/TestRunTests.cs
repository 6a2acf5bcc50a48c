/*
 * Runs the solution test from a registered menu scene and checks its log, its effect on adverts,
 * its speed and its run time text. `TestMode` keeps the run in static members: `initTest` switches
 * it on, `currentLvl` says where it goes on, and `testEnabled` turns false at the end. Tests add
 * their small maps and solutions to the harness, set up the run, then step frames until it has got
 * far enough.
 */
using Host;
using Xunit;

/// <summary>The solution test run: from the level menu through every level to the run time.</summary>
public class TestRunTests
{
    /// <summary>
    /// Registering the menu as a scene, instead of just creating the component, lets the run load
    /// it again when it returns there at the end.
    /// </summary>
    static GameHarness menuWithTestRun()
    {
        var game = new GameHarness();
        game.host.Scenes.Register("menu", _ => new GameObject("TestMode").AddComponent<TestMode>());
        game.host.Scenes.LoadSceneNow("menu");
        return game;
    }

    /// <summary>Steps frames until the run is over; the frames' real time is the run's real time.</summary>
    static void runToTheEnd(GameHarness game, double frameMs)
    {
        for (int frames = 0; TestMode.testEnabled; frames++)
        {
            // The cap turns a run that never finishes into a failed test instead of a hanging one.
            Assert.True(frames < 10000, "the test run did not end");
            game.host.Step(frameMs);
        }
    }

    [Fact]
    public void Each_level_logs_how_its_solution_ended_and_the_run_its_wall_clock_time()
    {
        using var game = menuWithTestRun();
        game.assets.Add("Maps/map160", "0401P CD").Add("Solutions/Map160", "0Ra340Ra340Ra");
        game.assets.Add("Maps/map161", "0601P   E ").Add("Solutions/Map161", "0Ra");
        game.assets.Add("Maps/map162", "0301P D");
        TestMode.initTest(100);
        // Set after `initTest`, since a run left alone begins at level 1, as the speed test below
        // shows. From 160 on, the levels give one ending each: the door reached with one diamond,
        // a death by the mummy, and a map with no solution text.
        TestMode.currentLvl = 160;
        var wall = System.Diagnostics.Stopwatch.StartNew();

        // frames of 20 s of game-clock time each: the run's time is the machine's, not the frames'
        runToTheEnd(game, 20000);

        var elapsed = wall.Elapsed;
        var lines = game.logTexts.Where(t => t.StartsWith("TEST", StringComparison.Ordinal) || t.StartsWith("RunTime", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "TEST (160) COMPLETED WITH 1", "TEST (161) DEAD", "TEST - lvl 162 ??????" }, lines.Take(3));
        Assert.Equal(4, lines.Count);
        Assert.Matches(@"^RunTime \d\d:\d\d:\d\d\.\d\d$", lines[3]);
        // The fields are padded to fixed width and cut off rather than rounded, so comparing the
        // texts compares the times. The stopwatch here encloses the run, so its time is an upper
        // bound; time counted from the 20 s frames would exceed it.
        Assert.True(string.CompareOrdinal(lines[3], "RunTime " + TestMode.runTimeText(elapsed)) <= 0, $"{lines[3]} after {elapsed}");
        Assert.DoesNotContain(game.logTexts, t => t.StartsWith("InitMap", StringComparison.Ordinal));
        Assert.Equal(1f, game.host.Time.timeScale);
        Assert.Equal("menu", game.host.Scenes.activeScene);
    }

    [Fact]
    public void Adverts_are_off_while_the_run_plays_and_back_on_after_it()
    {
        using var game = menuWithTestRun();
        game.read(() => { new GameObject("AdsManager").AddComponent<AdsManager>(); return 0; });
        game.assets.Add("Maps/map161", "0301P D").Add("Maps/map162", "0301P D");
        TestMode.initTest(100);
        TestMode.currentLvl = 161;
        game.host.Step(16);
        // Makes sure the advert check below falls within the run and not after it.
        Assert.True(TestMode.testEnabled);
        Assert.False(AdsManager.AreEnabled());
        runToTheEnd(game, 20);
        Assert.True(AdsManager.AreEnabled());
    }

    [Theory]
    [InlineData(5, 5f)]
    [InlineData(100, 100f)]
    [InlineData(250, 100f)]
    public void A_level_of_the_run_plays_at_the_runs_speed_up_to_100(int speed, float timeScale)
    {
        using var game = menuWithTestRun();
        game.assets.Add("Maps/map1", "0601P     ").Add("Solutions/map1", "0Ra");
        TestMode.initTest(speed);
        game.host.Step(16);
        game.host.Step(16);
        Assert.Equal("game", game.host.Scenes.activeScene);
        Assert.Equal(timeScale, game.host.Time.timeScale);
        // The number has already moved on to the next level while level 1 is playing.
        Assert.Equal(2, TestMode.currentLvl);
    }

    /// <summary>
    /// Hundredths are cut off, so 9 ms still reads .00 and 3723456 ms ends in .45. Hours go on past
    /// a day: 90061990 ms reads 25 hours, not 1.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00.00")]
    [InlineData(9, "00:00:00.00")]
    [InlineData(10, "00:00:00.01")]
    [InlineData(3723456, "01:02:03.45")]
    [InlineData(2467350, "00:41:07.35")]
    [InlineData(90061990, "25:01:01.99")]
    public void The_run_time_reads_hours_minutes_seconds_and_hundredths(int ms, string text) =>
        Assert.Equal(text, TestMode.runTimeText(TimeSpan.FromMilliseconds(ms)));
}
