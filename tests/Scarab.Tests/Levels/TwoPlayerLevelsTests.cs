using System.Globalization;
using System.Text;
using Common;
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>
/// The two-player levels: each stored solution takes both players through the door with every
/// diamond, and the players need each other: neither player's part of it alone brings that player
/// through, and a search that plays one player while the other stands still finds no way through
/// the door for either.
/// </summary>
public class TwoPlayerLevelsTests
{
    static readonly IAssetProvider assets = new FolderAssets(HostContext.DefaultAssetsFolder);
    /// <summary>Candidate orders the lone search tries per player: a short search, to keep the suite quick, that finds the lone
    /// ways a level gives away to a few orders (a switch or a hole of one's own); the longer ways are ruled out by the designs.</summary>
    const long ALONE_BUDGET = 150;

    static readonly int[] levels = Enumerable.Range(1, Dat.NUM_LEVELS).Where(l => assets.ReadText(HeadlessGame.levelName(l, true)) != null).ToArray();

    public static TheoryData<int> TwoPlayerLevels() => new(levels);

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

    /// <summary>Plays <paramref name="replay"/> on the two-player level until both players are out, or the time limit: who went through, and the diamonds.</summary>
    static (bool first, bool second, int diamonds) play(int level, string replay)
    {
        using var game = GameHarness.Play(assets.ReadText(HeadlessGame.levelName(level, true)), level, _ => Util.MULTIPLAYER = EMultiplayer.server);
        game.Replay(replay);
        (bool, bool, int) state() => game.read(() => (Player.player0 is { finishGame: true }, Player.player1 is { finishGame: true }, Counter.getNumDiamonds()));
        bool bothOut() => game.read(() => Player.player0 is { finishGame: true } or { isDead: true } && Player.player1 is { finishGame: true } or { isDead: true });
        while (!bothOut() && game.gameTime < 150_000 && game.host.Scenes.activeScene == GameScene.NAME) game.Frames(1, 100);
        return state();
    }

    [Theory]
    [MemberData(nameof(TwoPlayerLevels))]
    public void The_solution_takes_both_players_through_with_every_diamond_and_neither_part_alone_gets_its_player_through(int level)
    {
        var solution = assets.ReadText(HeadlessGame.solutionName(level, true));
        var total = LevelCells.read(assets.ReadText(HeadlessGame.levelName(level, true))).diamonds;
        Assert.True(total >= 30, "a two-player level holds at least 30 diamonds, this one " + total);
        Assert.Equal((true, true, total), play(level, solution));
        Assert.False(play(level, only(solution, 'a')).first, "the first player gets through without the second");
        Assert.False(play(level, only(solution, 'b')).second, "the second player gets through without the first");
    }

    /// <summary>The map text with the two players' starts swapped, so that the second player's start is played as the first's.</summary>
    static string swapped(string map)
    {
        var text = map.Trim().ToCharArray();
        int cells = int.Parse(map[..2], CultureInfo.InvariantCulture) * int.Parse(map[2..4], CultureInfo.InvariantCulture);
        for (int i = 4; i < 4 + cells; i++) text[i] = text[i] switch { 'P' => 'N', 'N' => 'P', var c => c };
        return new string(text);
    }

    /// <summary>Every level for each of its players, searched side by side: each search runs on one thread, so its outcome is the same on any machine.</summary>
    [Fact]
    public void A_search_playing_one_player_while_the_other_stands_still_finds_no_way_through_the_door()
    {
        var searches = levels.SelectMany(level => new[] { (level, second: false), (level, second: true) }).ToArray();
        var ways = new string[searches.Length];
        Parallel.For(0, searches.Length, i =>
        {
            var (level, second) = searches[i];
            var map = assets.ReadText(HeadlessGame.levelName(level, true));
            var text = second ? swapped(map) : map;
            var found = global::Solver.solve(() => HeadlessGame.loadMap(text, true), new SolveOptions(ALONE_BUDGET, seconds: double.MaxValue, threads: 1, firstWay: true));
            if (found.finished) ways[i] = "level " + level + ", the " + (second ? "second" : "first") + " player alone: " + found.orders.TrimEnd().Replace("\n", "; ");
        });
        var alone = ways.Where(w => w != null).ToList();
        Assert.True(alone.Count == 0, string.Join("\n", alone));
    }

    [Theory]
    [MemberData(nameof(TwoPlayerLevels))]
    public void A_two_player_level_is_no_near_copy_of_any_other_level(int level)
    {
        var set = new LevelSet(assets);
        var mine = new NearCopies.Shape(set.twoPlayerMaps[level]);
        var others = set.levels.Select(l => ("level " + l.Key, l.Value))
            .Concat(set.twoPlayerMaps.Where(l => l.Key != level).Select(l => ("two-player level " + l.Key, l.Value)));
        foreach (var (name, cells) in others)
        {
            var like = NearCopies.best(mine, new NearCopies.Shape(cells));
            Assert.True(like.score < NearCopies.LIMIT, "as alike as " + like.score.ToString("0.00", CultureInfo.InvariantCulture) + " to " + name);
        }
    }
}
