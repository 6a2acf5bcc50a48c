using Scarab.Cli;
using Xunit;

/// <summary>
/// Random small levels (<see cref="RandomLevel"/>) played by random orders, mostly at 16 ms frames,
/// then their recordings played back at 7, 16 and 250 ms frames: the same end cell for cell, the same
/// recording, nothing thrown and nothing logged. Seeds 1-60 run here; SCARAB_FUZZ_SEEDS=first-last
/// hunts wider.
/// </summary>
public class ReplayFuzzTests
{
    const int MAX_TIME = 24000;
    static readonly double[] replayFrames = { 7, 16, 250 };

    public static TheoryData<int> seeds() => FuzzSeeds.range(1, 60);

    [Theory]
    [MemberData(nameof(seeds))]
    public void A_random_game_replays_alike_at_every_frame_length(int seed)
    {
        var level = new RandomLevel((ulong)seed);
        explained(level.ToString(), () =>
        {
            var played = ReplayRig.load(level.map, level.twoPlayer);
            foreach (var o in level.script) played.order(o.time, o.order, o.param);
            var first = played.run(MAX_TIME, level.frameMs);
            Assert.True(first.log.Count == 0, level + "\nlogged: " + string.Join(" | ", first.log));
            string end = GameState.of(played, first);
            foreach (var frameMs in replayFrames)
            {
                var (againEnd, again) = play(level, first.recording, frameMs);
                string why = level + "\nrecording " + first.recording + "\nreplayed at " + frameMs + " ms frames";
                Assert.True(again.log.Count == 0, why + "\nlogged: " + string.Join(" | ", again.log));
                Assert.True(first.recording == again.recording, why + "\nrecorded again " + again.recording);
                Assert.True(end == againEnd, why + "\nexpected\n" + end + "\nactual\n" + againEnd);
            }
        });
    }

    /// <summary>
    /// A replay text the game did not write, refused events and all: it plays alike at every frame
    /// length, and its re-recording, played again, gives the same game once more without a refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(seeds))]
    public void A_random_replay_text_plays_alike_at_every_frame_length(int seed)
    {
        var level = new RandomLevel((ulong)seed);
        string why = (level.twoPlayer ? "two-player " : "") + "map " + level.map + " replay " + level.replay;
        explained(why, () =>
        {
            var (end, first) = play(level, level.replay, 16);
            Assert.DoesNotContain(first.log, l => !l.StartsWith("ERROR al ejecutar evento", StringComparison.Ordinal) && !l.EndsWith("ya activo", StringComparison.Ordinal));
            foreach (var frameMs in replayFrames)
            {
                var (againEnd, again) = play(level, level.replay, frameMs);
                Assert.True(first.recording == again.recording && string.Join("|", first.log) == string.Join("|", again.log) && end == againEnd,
                    why + "\nat " + frameMs + " ms frames\nrecorded " + first.recording + "\nthen " + again.recording
                    + "\nlogged " + string.Join("|", first.log) + "\nthen " + string.Join("|", again.log) + "\nexpected\n" + end + "\nactual\n" + againEnd);
            }
            var (cleanEnd, clean) = play(level, first.recording, 16);
            Assert.True(clean.recording == first.recording && clean.log.Count == 0 && cleanEnd == end,
                why + "\nits recording " + first.recording + "\nreplayed records " + clean.recording + "\nlogged " + string.Join("|", clean.log)
                + "\nexpected\n" + end + "\nactual\n" + cleanEnd);
        });
    }

    static (string end, PlayOutcome outcome) play(RandomLevel level, string replay, double frameMs)
    {
        var game = ReplayRig.load(level.map, level.twoPlayer);
        game.startReplay(replay);
        var outcome = game.run(MAX_TIME, frameMs);
        return (GameState.of(game, outcome), outcome);
    }

    /// <summary>Anything thrown names the case, so that a failing seed can be shrunk by hand.</summary>
    static void explained(string what, Action run)
    {
        try
        {
            run();
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new InvalidOperationException(what + "\nthrew " + e, e);
        }
    }
}
