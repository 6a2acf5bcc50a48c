using Common;
using Host;
using Xunit;

/// <summary>Help for a stuck player: three losses in a row offer the level's solution, watched for nothing, taken over by a move.</summary>
public class ShowMeTests
{
    // The door five steps left of the player, deadly spikes (connection 0) one step right.
    static readonly string map = Scarab.Tests.Players.PlayerRig.mapText(new[] { "D    P ", "SSSSSSU" }) + "0";
    // a turn to the left, then five steps
    const string SOLUTION = "0La100La340La340La340La340La";

    static GameHarness play() => GameHarness.Play(map, arrange: g =>
    {
        g.assets.Add("Solutions/Map1", SOLUTION);
        PlayerPrefs.SetInt(Dat.BUFF_EYE, 50);
    });

    static GameObject restartMenu(GameHarness game) =>
        game.read(() => game.host.RootObjects.FirstOrDefault(o => !o.destroyed && o.GetComponent<RestartMenu>() != null));

    static void die(GameHarness game)
    {
        game.Order(game.gameTime, EOrders.move, EDirection.right);
        game.RunUntil(game.gameTime + 1000);
        Assert.True(game.player0.isDead);
    }

    static void key(GameHarness game, KeyCode code, bool down)
    {
        game.host.Input.SetKey(code, down);
        game.Frames(1);
    }

    static string recording(GameHarness game) => game.read(() => ModeManager.instance.saveReplay.getReplayString());

    /// <summary>Loses three times with the restart key in between; the third restart menu offers the solution.</summary>
    static GameHarness stuck()
    {
        var game = play();
        for (int loss = 1; loss <= LossStreak.LOSSES_BEFORE_HELP; loss++)
        {
            die(game);
            var menu = restartMenu(game);
            Assert.Equal("restart", game.read(OpenPanels.top));
            Assert.Equal(loss == LossStreak.LOSSES_BEFORE_HELP, SettingsRig.find(menu, "Button_game.showMe") != null);
            if (loss == LossStreak.LOSSES_BEFORE_HELP) break;
            game.press(KeyCode.R);
            game.Frames(3);
            Assert.Null(restartMenu(game));
        }
        return game;
    }

    [Fact]
    public void Three_losses_in_a_row_offer_the_solution_which_plays_from_the_start_for_nothing()
    {
        using var game = stuck();
        int eye = game.read(() => Dat.getBuff(Dat.BUFF_EYE));
        game.click(game.find(restartMenu(game), "Button_game.showMe"));
        game.Frames(3);
        Assert.Equal(ShowMe.BANNER, game.read(OpenPanels.top));
        Assert.True(game.read(() => ModeManager.instance.watching));

        game.RunUntil(game.gameTime + 5000);
        Assert.True(game.player0.finishGame);
        var results = game.read(() => game.host.RootObjects.Select(o => o.GetComponent<ResultsPanel>()).First(p => p is { destroyed: false }));
        Assert.False(results.result.newBest);
        Assert.Null(game.read(() => Dat.getBestRun(1)));
        Assert.Equal(0, game.read(() => Dat.getMapDiamonds(1)));
        Assert.Equal(eye, game.read(() => Dat.getBuff(Dat.BUFF_EYE)));
        // watching is no loss and no win: the restart menu would still offer help
        Assert.Equal(LossStreak.LOSSES_BEFORE_HELP, game.read(() => LossStreak.losses(1)));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(1020)]
    public void A_move_takes_the_solution_over_and_the_game_goes_on_as_the_players_own(int takeOverAt)
    {
        using var game = stuck();
        game.click(game.find(restartMenu(game), "Button_game.showMe"));
        game.Frames(3);
        game.RunUntil(takeOverAt);
        int t = game.gameTime;
        var cellAtTakeOver = game.player0.tile.pos;
        var recordedBefore = recording(game);

        key(game, KeyCode.LeftArrow, true);
        Assert.False(game.read(() => ModeManager.instance.watching));
        Assert.Equal(EMode.normal, game.read(() => ModeManager.instance.mode));
        Assert.Null(game.read(OpenPanels.top));
        game.RunUntil(t + 3000);
        key(game, KeyCode.LeftArrow, false);
        Assert.True(game.player0.finishGame);

        // up to the take-over the game is the solution's
        var mine = recording(game);
        Assert.StartsWith(recordedBefore, mine);
        var solutionToT = HeadlessGame.loadMap(map, false);
        solutionToT.resume(SOLUTION, t);
        Assert.Equal(cellAtTakeOver, solutionToT.read(() => Player.player0.tile.pos));
        Assert.Equal(recordedBefore, solutionToT.read(() => ModeManager.instance.saveReplay.getReplayString()));

        // from then on it is the player's: its finish counts, and its recording plays back to it
        var best = game.read(() => Dat.getBestRun(1));
        Assert.Equal(mine, best.replay);
        Assert.Equal(game.player0.finishedAt, best.timeMs);
        Assert.Equal(0, game.read(() => LossStreak.losses(1)));
        var again = HeadlessGame.loadMap(map, false);
        again.startReplay(mine);
        var outcome = again.run(20000, 16);
        Assert.Equal((PlayOutcome.FINISHED, best.timeMs), (outcome.result, outcome.gameTime));
    }
}
