using Common;
using Xunit;
using EState = MummyIA.EState;

public class MummyHuntTests
{
    // Interior 5 × 1: the mummy at the left end, the player at the right end, three empty cells between.
    const string CORRIDOR = "0501E000P";
    const string RED_CORRIDOR = "0501V000P";
    // The same corridor over a floor of mud: each side step takes twice as long.
    const string MUD_CORRIDOR = "0502MMMMME000P";
    const string RED_MUD_CORRIDOR = "0502MMMMMV000P";

    // The first decision comes at 1 ms; the mummy enters the player's cell at the start of its fourth step.
    [Theory]
    [InlineData(CORRIDOR, 1 + 3 * 650)]
    [InlineData(RED_CORRIDOR, 1 + 3 * 500)]
    [InlineData(MUD_CORRIDOR, 1 + 3 * 1300)]
    [InlineData(RED_MUD_CORRIDOR, 1 + 3 * 1000)]
    public void A_mummy_walks_the_corridor_and_catches_the_player_when_its_steps_add_up(string map, int catchTime)
    {
        using var game = MummyPlay.Start(map);
        var mummy = game.mummy();

        game.RunUntil(catchTime - 1);
        Assert.False(game.player0.isDead);
        Assert.Equal(new Point(4, game.cell(mummy).y), game.cell(mummy));

        game.RunUntil(catchTime);
        Assert.True(game.player0.isDead);
        Assert.Equal(EState.eating, game.state(mummy));
        Assert.Equal(new Point(5, game.cell(mummy).y), game.cell(mummy));

        // Eating lasts 2500 ms; with nobody left to hunt the mummy then waits where it is.
        game.RunUntil(catchTime + 2499);
        Assert.Equal(EState.eating, game.state(mummy));
        game.RunUntil(catchTime + 2500);
        Assert.Equal(EState.idle, game.state(mummy));
    }

    [Fact]
    public void A_shielded_player_survives_the_catch_and_the_mummy_explodes()
    {
        using var game = MummyPlay.Start(CORRIDOR, g => g.prefs.SetInt(Dat.BUFF_SHIELD, 5));
        var mummy = game.mummy();

        game.RunUntil(1950);
        Assert.False(game.read(() => mummy.isDead));
        game.RunUntil(1951);
        Assert.True(game.read(() => mummy.isDead));
        Assert.False(game.player0.isDead);
        Assert.False(game.inCellList(mummy));
        Assert.True(game.read(() => game.player0.playerBuffs.shieldWasBroken));
    }

    [Fact]
    public void During_a_jar_effect_a_mummy_the_player_walks_into_explodes()
    {
        // The player walks left over the jar (a 100 ms turn, then 340 ms steps) into the mummy's cell.
        using var game = GameHarness.Play("0501E0QP0");
        game.Order(0, EOrders.move, EDirection.left);
        var mummy = game.mummy();

        game.RunUntil(439);
        Assert.False(game.read(() => mummy.isDead));
        game.RunUntil(440);
        Assert.True(game.read(() => JarEffect.effectEnabled));
        Assert.True(game.read(() => mummy.isDead));
        Assert.False(game.player0.isDead);
    }

    [Fact]
    public void During_a_jar_effect_mummies_flee_to_farther_cells()
    {
        // The mummy first steps towards the player; once the jar is taken at 440 it turns away.
        using var game = GameHarness.Play("0701000E0QP");
        game.Order(0, EOrders.move, EDirection.left);
        game.Order(200, EOrders.stopMoving);
        var mummy = game.mummy();

        game.RunUntil(650);
        Assert.Equal(new Point(5, 1), game.cell(mummy));
        game.RunUntil(651);
        Assert.Equal(new Point(4, 1), game.cell(mummy));
        game.RunUntil(1301);
        Assert.Equal(new Point(3, 1), game.cell(mummy));
        Assert.False(game.player0.isDead);
    }
}
