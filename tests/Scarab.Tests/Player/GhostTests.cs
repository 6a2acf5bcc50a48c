using Common;
using Host;
using Xunit;

/// <summary>The best run's ghost: it moves as that run moved, only with the setting on, and never touches the game.</summary>
public class GhostTests
{
    // The door five steps left of the player; the best run walks there.
    static readonly string map = Scarab.Tests.Players.PlayerRig.mapText(new[] { "D    P  ", "SSSSSSSS" });
    const string BEST = "0La100La340La340La340La340La";

    static GameHarness attempt(bool ghostOn, bool bestKept = true) => GameHarness.Play(map, arrange: g =>
    {
        Dat.showGhost = ghostOn;
        if (bestKept) Dat.keepRunIfBest(1, 0, 1800, BEST);
    });

    static Ghost ghost(GameHarness game) => game.read(() =>
        game.host.RootObjects.SelectMany(o => o.GetComponentsInChildren<Ghost>(true)).FirstOrDefault(g => !g.destroyed));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void There_is_no_ghost_with_the_setting_off_or_without_a_best_run(bool ghostOn, bool bestKept)
    {
        using var game = attempt(ghostOn, bestKept);
        Assert.Null(ghost(game));
    }

    [Fact]
    public void The_setting_is_off_by_default_and_kept()
    {
        using var game = new GameHarness();
        Assert.False(game.read(() => Dat.showGhost));
        game.read(() => Dat.showGhost = true);
        game.read(() => { Dat.init(); return 0; });
        Assert.True(game.read(() => Dat.showGhost));
    }

    [Theory]
    [InlineData(680)]
    [InlineData(1000)]
    [InlineData(1600)]
    public void The_ghost_stands_where_the_best_run_stood_at_the_same_game_time(int t)
    {
        using var game = attempt(true);
        // a step right starts the clock; the attempt goes its own way
        game.Order(0, EOrders.move, EDirection.right);
        game.RunUntil(t);
        // the best run played alone, in frames as short as a window's, to the same time
        var then = HeadlessGame.loadMap(map, false);
        then.startReplay(BEST);
        var expected = then.read(() =>
        {
            while (EventManager.instance.gameTime < t) then.host.Step(Math.Min(16, t - EventManager.instance.gameTime));
            return Player.player0.gameObject.position;
        });
        var at = game.read(() => ghost(game).gameObject.position);
        Assert.Equal(expected.x, at.x, 3);
        Assert.Equal(expected.y, at.y, 3);
        Assert.NotEqual(game.player0.tile.pos.x, (int)Math.Round(at.x));
    }

    [Fact]
    public void An_attempt_with_the_ghost_plays_out_as_one_without_it()
    {
        string play(bool ghostOn)
        {
            using var game = attempt(ghostOn);
            game.Order(0, EOrders.move, EDirection.left);
            game.Order(400, EOrders.stopMoving);
            game.Order(900, EOrders.move, EDirection.right);
            game.RunUntil(3000);
            return game.read(() => ModeManager.instance.saveReplay.getReplayString() + " " + Player.player0 + " " + Counter.getNumDiamonds());
        }
        Assert.Equal(play(false), play(true));
    }
}
