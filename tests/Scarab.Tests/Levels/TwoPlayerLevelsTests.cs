using System.Globalization;
using System.Text;
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>The two-player levels: each stored solution takes both players through the door, and neither player's part alone ends the level.</summary>
public class TwoPlayerLevelsTests
{
    static readonly IAssetProvider assets = new FolderAssets(HostContext.DefaultAssetsFolder);

    public static TheoryData<int> TwoPlayerLevels()
    {
        var levels = new TheoryData<int>();
        for (int level = 1; level <= Dat.NUM_LEVELS; level++)
            if (assets.ReadText(HeadlessGame.levelName(level, true)) != null) levels.Add(level);
        return levels;
    }

    [Fact]
    public void Verify_solutions_plays_every_two_player_level_to_the_door()
    {
        var lines = new List<string>();
        var report = VerifySolutions.verify(assets, 1, Dat.NUM_LEVELS, true, PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS, lines.Add);
        Assert.True(report.failed == 0, string.Join("\n", lines));
        Assert.True(report.passed >= 3, string.Join("\n", lines));
    }

    /// <summary>The replay with the events of one player only, the times of the others folded into the next.</summary>
    static string only(string replay, char player)
    {
        var text = new StringBuilder();
        int carried = 0;
        foreach (var e in ReplayText.parse(replay))
        {
            carried += e.time;
            if (e.param?[0] != player) continue;
            text.Append(carried.ToString(CultureInfo.InvariantCulture)).Append(e.type).Append(e.param);
            carried = 0;
        }
        return text.ToString();
    }

    [Theory]
    [MemberData(nameof(TwoPlayerLevels))]
    public void Neither_player_alone_ends_the_level(int level)
    {
        var solution = assets.ReadText(HeadlessGame.solutionName(level, true));
        foreach (var player in new[] { 'a', 'b' })
        {
            var game = HeadlessGame.loadLevel(assets, level, true);
            game.startReplay(only(solution, player));
            var outcome = game.run(120_000, PlayCommand.DEFAULT_FRAME_MS);
            Assert.NotEqual(PlayOutcome.FINISHED, outcome.result);
        }
    }
}
