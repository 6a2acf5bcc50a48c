using Common;
using Xunit;

/// <summary>
/// In a two-player game a block gone at the start drops the player standing on it as the level
/// begins; that fall is a step like any other, and the player's first move waits for its end.
/// </summary>
public class StartFallTests
{
    // Bottom row first: a block absent from the start under the first player, the second beside him.
    const string LEVEL = "0202" + "Y " + "PN" + "0";

    [Theory]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(250)]
    public void The_first_move_waits_for_the_fall_through_a_block_gone_at_the_start(double replayFrameMs)
    {
        var game = ReplayRig.load(LEVEL, twoPlayer: true);
        game.order(0, EOrders.move, EDirection.right);
        var live = game.run(2000, 16);
        Assert.Equal("340Ra", live.recording);
        Assert.Equal(new Point(2, 1), game.player(0).tile.pos);

        var replay = ReplayRig.load(LEVEL, twoPlayer: true);
        replay.startReplay(live.recording);
        var again = replay.run(2000, replayFrameMs);
        Assert.Equal((live.recording, live.log.Count), (again.recording, again.log.Count));
        Assert.Equal(new Point(2, 1), replay.player(0).tile.pos);
    }
}
