/*
 * Runs small games through GameHarness to pin how ModeManager enters replay mode and leaves it
 * again. A test hands Play a level text and, where needed, an arrange callback that adds solution
 * assets or sets static state such as TestMode and Util.MULTIPLAYER. It then advances the game and
 * reads the mode, the log or the players' cells from the running instances.
 */
using Xunit;

public class ModeManagerTests
{
    /// <summary>
    /// Two digits of width, two of height, then the cells row by row: 3 × 1 with the player in the
    /// first cell.
    /// </summary>
    const string LEVEL = "0301P  ";

    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(99f, 99f)]
    [InlineData(100f, 100f)]
    [InlineData(101f, 100f)]
    [InlineData(250f, 100f)]
    public void A_test_run_plays_the_stored_solution_at_its_speed_up_to_100(float speed, float timeScale)
    {
        using var game = GameHarness.Play(LEVEL, level: 4, arrange: g =>
        {
            g.assets.Add("Solutions/Map4", "");
            TestMode.testEnabled = true;
            TestMode.speed = speed;
        });
        game.Frames(2); // the scheduler takes its first step in the frame after the one that woke it
        Assert.Equal(EMode.replay, ModeManager.instance.mode);
        Assert.Equal(timeScale, game.host.Time.timeScale);
    }

    [Fact]
    public void A_test_run_without_a_stored_solution_says_so_and_goes_back_to_the_menu()
    {
        using var game = GameHarness.Play(LEVEL, level: 7, arrange: _ => TestMode.testEnabled = true);
        game.Frames(2);
        Assert.Contains("TEST - lvl 7 ??????", game.logTexts);
        Assert.Equal("menu", game.host.Scenes.activeScene);
    }

    [Fact]
    public void The_stored_solution_of_a_two_player_game_comes_from_its_own_folder()
    {
        using var game = GameHarness.Play("0301PN ", level: 2, arrange: g =>
        {
            // The two recordings move different players, so the end cells tell which was read:
            // "0Ra" would take player0 to (2, 1), while "0Rb" takes player1 from (2, 1) to (3, 1).
            g.assets.Add("Solutions/Map2", "0Ra");
            g.assets.Add("Solutions2P/Map2", "0Rb");
            Util.MULTIPLAYER = EMultiplayer.server;
        });
        game.Frames(1);
        ModeManager.instance.enableReplayMode();
        game.RunUntil(400);
        Assert.Equal(new Common.Point(1, 1), game.player0.tile.pos);
        Assert.Equal(new Common.Point(3, 1), game.player1.tile.pos);
    }

    [Fact]
    public void Restarting_after_a_replay_gives_the_level_back_to_the_player()
    {
        using var game = GameHarness.Play(LEVEL);
        game.Replay("");
        Assert.Equal(EMode.replay, ModeManager.instance.mode);
        ModeManager.instance.restart();
        Assert.Equal(EMode.normal, ModeManager.instance.mode);
        Assert.Equal("", ModeManager.instance.saveReplay.getReplayString());
    }
}
