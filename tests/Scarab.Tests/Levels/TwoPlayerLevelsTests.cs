using System.Globalization;
using System.Text;
using Common;
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>The two-player levels: each stored solution takes both players through the door, which neither player's part alone does.</summary>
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

    /// <summary>Plays <paramref name="replay"/> on the two-player level; true when both players went through the door.</summary>
    static bool bothThrough(int level, string replay)
    {
        using var game = GameHarness.Play(assets.ReadText(HeadlessGame.levelName(level, true)), level, _ => Util.MULTIPLAYER = EMultiplayer.server);
        game.Replay(replay);
        bool through() => game.read(() => Player.player0 is { finishGame: true } && Player.player1 is { finishGame: true });
        while (!through() && game.gameTime < 120_000 && game.host.Scenes.activeScene == GameScene.NAME) game.Frames(1, 100);
        return through();
    }

    [Theory]
    [MemberData(nameof(TwoPlayerLevels))]
    public void The_solution_takes_both_players_through_the_door_and_neither_part_alone_does(int level)
    {
        var solution = assets.ReadText(HeadlessGame.solutionName(level, true));
        Assert.True(bothThrough(level, solution), "the stored solution leaves a player behind");
        Assert.False(bothThrough(level, only(solution, 'a')));
        Assert.False(bothThrough(level, only(solution, 'b')));
    }
}
