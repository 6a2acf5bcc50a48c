/*
 * Checks the state hashes on one map and one recorded game. `sample` plays the recording at a
 * chosen frame length and collects what `SyncSampler` reports, so that runs can be compared entry
 * by entry; the second test changes the game itself and asks `firstDifference` which part moved.
 */
using Common;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The state hashes taken every second of game time: the same whatever the frames, and sensitive to what they cover.</summary>
public class StateSamplingTests
{
    // A mummy chases the player, who digs, takes a diamond and walks on.
    const string MAP = "1403" + "GGGGGGGGGGGGGG" + "WE     P  C  D" + "              ";
    const string REPLAY = "0Ra400Sa300La700Ra340Ra340Ra";

    static List<(int t, string hash)> sample(double frameMs)
    {
        using var game = GameHarness.Play(MAP);
        var samples = new List<(int, string)>();
        var sampler = new SyncSampler { sampled = (t, h) => samples.Add((t, h.ToString())) };
        // Attached before the game runs, so the sample at 1000 is not missed.
        game.read(() => { sampler.attach(EventManager.instance); return 0; });
        game.Replay(REPLAY);
        game.RunUntil(6000, frameMs);
        return samples;
    }

    [Fact]
    public void The_hashes_are_the_same_at_any_frame_length_and_change_as_the_game_goes_on()
    {
        var reference = sample(16);
        Assert.Equal(new[] { 1000, 2000, 3000, 4000, 5000 }, reference.Select(s => s.t).Take(5));
        Assert.Equal(reference, sample(7));
        // Frames of 16 or 7 ms step over 1000 (992 to 1008, 994 to 1001), while 250 lands on it;
        // the samples must still be equal.
        Assert.Equal(reference, sample(250));
        // Hashes that never changed would pass the comparisons above.
        Assert.True(reference.Select(s => s.hash).Distinct().Count() > 2, string.Join(" ", reference));
    }

    [Fact]
    public void Each_part_names_what_differs_and_text_that_is_not_a_hash_is_refused()
    {
        using var game = GameHarness.Play(MAP);
        var before = game.read(StateHash.compute);
        Assert.True(StateHash.tryParse(before.ToString(), out var again));
        Assert.Equal(before, again);
        game.read(() => { Counter.catchDiamond(); return 0; });
        Assert.Equal("diamonds", game.read(StateHash.compute).firstDifference(before));
        game.Replay("0Ra");
        game.RunUntil(400);
        Assert.Equal("players", game.read(StateHash.compute).firstDifference(before));

        // A hash is five dotted parts of eight hex digits; the last three cases have short parts,
        // a `g`, and only four parts.
        foreach (var bad in new[] { null, "", "0.0.0.0.0", "0000000g.00000000.00000000.00000000.00000000", "00000000.00000000.00000000.00000000" })
            Assert.False(StateHash.tryParse(bad, out _));
    }
}
