using Common;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Levels;

/// <summary>Every shipped level played by two: the second player starts alive, in a cell it can walk out of.</summary>
public class SecondPlayerStartTests
{
    public static IEnumerable<object[]> levels() => Enumerable.Range(1, Dat.NUM_LEVELS).Select(n => new object[] { n });

    /// <summary>The cells a player walks to from <paramref name="start"/> without digging; a block counts as open, since a switch opens it.</summary>
    static int walkable(Point start)
    {
        var seen = new HashSet<Point> { start };
        var todo = new Queue<Point>(seen);
        while (todo.Count > 0)
        {
            var p = todo.Dequeue();
            var tile = Map.map[p.x, p.y];
            foreach (var d in new[] { EDirection.left, EDirection.right, EDirection.up, EDirection.down })
            {
                var next = tile.getNextTile(d);
                if ((tile.canMove(d, false) || next is TBlock) && seen.Add(next.pos)) todo.Enqueue(next.pos);
            }
        }
        return seen.Count;
    }

    [Theory]
    [MemberData(nameof(levels))]
    public void The_second_player_never_starts_where_it_cannot_leave(int level)
    {
        var game = HeadlessGame.loadLevel(VerifySolutions.assetsFolder(null), level, true);
        var (alive, cells) = game.read(() => (Player.player1 is { isDead: false, tile: not null }, Player.player1?.tile == null ? 0 : walkable(Player.player1.tile.pos)));
        Assert.True(alive, "the second player died where it started");
        Assert.True(cells > 1, "the second player starts sealed in; give the level an N");
    }
}
