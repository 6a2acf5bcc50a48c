using Scarab.Cli;
using Xunit;

/// <summary>
/// A replay gives the same game at any frame length, down to one frame for the whole game: levels that
/// put items, mechanisms and mummies to work, played at five frame lengths, end alike cell for cell.
/// </summary>
public class FrameLengthTests
{
    public static TheoryData<string, string, string> games() => new()
    {
        // Take a bomb, press the switch that clears the block, take the key, open the key door.
        { "1003" + "SSSSSSSSSS" + "PB HOK3   " + "          " + "00", "0Ra340Ra340Ba0Ra340Ga500Ra340Ra340Ga0Ra340Xa", PlayOutcome.FINISHED },
        // Shoot a hole for the mummy, leave a bomb by it, walk back and wait, then leave by the door.
        { "1302" + "SSSSSSGSSSSSS" + "D  P B      E", "0Ra340Ra400Sa400Ba400La340La340La340La5000La340La", PlayOutcome.FINISHED },
        // Through a teleport, take the drill and drill into the rock.
        { "1002" + "SSSSSSSSSS" + "Pa   nI SS" + "00", "0Ra3000Ra340Ga300Ra340Xa", PlayOutcome.TIMEOUT },
        // A mummy comes for the player, who takes a diamond and turns back too late.
        { "0901" + "  P C   E", "0Ra340Ra340Ra340La100La340La", PlayOutcome.DEAD },
    };

    [Theory]
    [MemberData(nameof(games))]
    public void A_replay_ends_alike_at_every_frame_length(string level, string replay, string result)
    {
        var ends = new[] { 7.0, 16, 250, 1000, 60000 }.Select(frameMs =>
        {
            var game = ReplayRig.load(level);
            game.startReplay(replay);
            var outcome = game.run(30000, frameMs);
            return (outcome.result, outcome.gameTime, outcome.diamonds, outcome.recording, log: string.Join("|", outcome.log), cells: game.fingerprint());
        }).ToList();
        Assert.Equal(result, ends[0].result);
        Assert.Equal(replay, ends[0].recording);
        Assert.All(ends, end => Assert.Equal(ends[0], end));
    }
}
