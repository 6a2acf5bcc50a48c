using Common;
using Scarab.Cli;
using Xunit;

/// <summary>
/// A game played by orders records itself; playing that recording back must give the same game: the
/// same outcome at the same game time, the same diamonds, the same cells, and the same recording
/// again, whatever the frame length of either run.
/// </summary>
public class RoundTripTests
{
    public enum Scenario { door, mummy, items, twoPlayers }

    // Bottom row first. Door: rock with one grass cell, the corridor with two diamonds and the door,
    // a rock ceiling, and above it a mummy that cannot reach the player. Mummy: a corridor where a
    // mummy comes for the player while he takes a diamond and turns back.
    static readonly Dictionary<Scenario, string> levels = new()
    {
        [Scenario.door] = "0804" + "SGSSSSSS" + "P  C C D" + "SSSSSSSS" + "   E    ",
        [Scenario.mummy] = "0901" + "  P C   E",
        // A key behind the player, a bomb to pick up, a switch that clears the block in the way, the key door.
        [Scenario.items] = "0801" + "K PBHO3S" + "00",
        // Two players: the second takes both diamonds and leaves while the first waits by the door.
        [Scenario.twoPlayers] = "0902" + "SSSSSSSSS" + "DP N C C ",
    };

    static HeadlessGame playByOrders(Scenario scenario, double frameMs, out PlayOutcome outcome)
    {
        var game = ReplayRig.load(levels[scenario], scenario == Scenario.twoPlayers);
        if (scenario == Scenario.twoPlayers)
        {
            game.secondPlayerOrder(0, EOrders.move, EDirection.right);
            game.order(200, EOrders.move, EDirection.left);
            game.order(300, EOrders.stopMoving);
            game.secondPlayerOrder(3000, EOrders.move, EDirection.left);
        }
        else if (scenario == Scenario.door)
        {
            game.order(0, EOrders.pistol);                       // opens the grass below-right; starts the clock
            game.order(12000, EOrders.move, EDirection.right);   // once the hole has grown back
            game.order(12500, EOrders.stopMoving);
            game.order(13333, EOrders.move, EDirection.right);
        }
        else if (scenario == Scenario.mummy)
        {
            game.order(0, EOrders.move, EDirection.right);
            game.order(700, EOrders.move, EDirection.left);
            game.order(1500, EOrders.stopMoving);
        }
        else
        {
            // Each order waits for the walk before it to end against a wall, whatever the frame length.
            game.order(0, EOrders.move, EDirection.left);
            game.order(3000, EOrders.takeOrDropObject);      // the key
            game.order(3100, EOrders.move, EDirection.right);
            game.order(7000, EOrders.takeOrDropObject);      // the switch, before the block
            game.order(9000, EOrders.move, EDirection.right);
            game.order(11000, EOrders.useObject);            // the key, in the key door
        }
        outcome = game.run(60000, frameMs);
        return game;
    }

    public static TheoryData<Scenario, double, double> runs()
    {
        var data = new TheoryData<Scenario, double, double>();
        foreach (var scenario in Enum.GetValues<Scenario>())
            foreach (var recorded in new[] { 7.0, 16, 250 })
                foreach (var replayed in new[] { 7.0, 16, 250 })
                    data.Add(scenario, recorded, replayed);
        return data;
    }

    [Theory]
    [MemberData(nameof(runs))]
    public void A_recording_played_back_gives_the_same_game_and_the_same_recording(Scenario scenario, double recordFrameMs, double replayFrameMs)
    {
        var played = playByOrders(scenario, recordFrameMs, out var first);
        Assert.Equal(scenario == Scenario.mummy ? PlayOutcome.DEAD : PlayOutcome.FINISHED, first.result);
        Assert.Equal(scenario switch { Scenario.door or Scenario.twoPlayers => 2, Scenario.mummy => 1, _ => 0 }, first.diamonds);
        if (scenario == Scenario.items) Assert.Matches("^0La.*[0-9]Ga.*[0-9]Ga.*[0-9]Xa$", first.recording);
        if (scenario == Scenario.twoPlayers) Assert.Matches("^0Rb.*[0-9]La.*[0-9]Rb.*[0-9]Lb.*[0-9]Lb$", first.recording);

        var replay = ReplayRig.load(levels[scenario], scenario == Scenario.twoPlayers);
        replay.startReplay(first.recording);
        var second = replay.run(60000, replayFrameMs);

        Assert.Equal(first.result, second.result);
        Assert.Equal(first.gameTime, second.gameTime);
        Assert.Equal(first.diamonds, second.diamonds);
        Assert.Equal(first.recording, second.recording);
        Assert.Equal(played.fingerprint(), replay.fingerprint());
        Assert.Empty(second.log);
    }
}
