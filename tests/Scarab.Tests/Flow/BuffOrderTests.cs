using Common;
using Xunit;

/// <summary>
/// A buff is recorded only when it is put up, so that its recording replays without a refusal: asked
/// for twice it is recorded once, asked for by a dead player not at all.
/// </summary>
public class BuffOrderTests
{
    [Theory]
    [InlineData("1", "0Ra100Kaa")]
    [InlineData("2", "0Ra100Kab")]
    [InlineData("3", "0Ra100Kac")]
    public void A_buff_ordered_again_is_not_recorded_again(string buff, string recording)
    {
        var game = ReplayRig.load("0201P ");
        game.order(0, EOrders.move, EDirection.right);
        game.order(100, EOrders.activateBuff, buff);
        game.order(200, EOrders.activateBuff, buff);
        var live = game.run(1000, 16);
        Assert.Equal(recording, live.recording);

        var replay = ReplayRig.load("0201P ");
        replay.startReplay(live.recording);
        var again = replay.run(1000, 16);
        Assert.Equal(recording, again.recording);
        Assert.Empty(again.log);
    }

    [Fact]
    public void A_buff_ordered_after_the_death_is_not_recorded()
    {
        // The mummy beside the player eats him at 1 ms, before the shield ordered for that time.
        const string level = "0201PE";
        var game = ReplayRig.load(level);
        game.order(0, EOrders.move, EDirection.left);
        game.order(1, EOrders.activateBuff, "1");
        var live = game.run(1000, 16);
        Assert.Equal(("dead", 1, "0La"), (live.result, live.gameTime, live.recording));
    }
}
