using Common;
using Scarab.Cli;
using Xunit;

/// <summary>
/// A replay's first events come at game time 0, just as the orders of a live game do; both must meet
/// the level as its load left it, with the spikes it raises already up.
/// </summary>
public class LevelStartTests
{
    [Theory]
    // Spikes raised at the start stand right of the player: he walks into them and dies as the step ends.
    [InlineData("0302" + "SUS" + "P  " + "0", "0Ra", PlayOutcome.DEAD, 340)]
    public void Orders_and_their_replay_at_game_time_0_meet_the_level_alike(string level, string replay, string result, int gameTime)
    {
        var played = ReplayRig.load(level);
        played.order(0, EOrders.move, EDirection.right);
        var live = played.run(5000, 16);
        Assert.Equal((result, gameTime, replay), (live.result, live.gameTime, live.recording));

        var replayed = ReplayRig.load(level);
        replayed.startReplay(replay);
        var again = replayed.run(5000, 16);
        Assert.Equal((live.result, live.gameTime, live.recording, live.log.Count), (again.result, again.gameTime, again.recording, again.log.Count));
    }
}
