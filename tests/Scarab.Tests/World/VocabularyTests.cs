/*
 * Pins down the small value types and lookup tables that other game code builds on: points,
 * directions, connection characters, tile kinds and colours. The tests call static helpers
 * directly and need no loaded world. A failure here means that a basic convention has changed,
 * such as y growing upward.
 */
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.World;

public class VocabularyTests
{
    [Fact]
    public void Points_compare_hash_subtract_and_print_as_the_game_does()
    {
        var p = new Point(3, 7);
        Assert.Equal("3,7", p.ToString());
        // The hash is y + 16384 * x, so (3, 7) gives 49159.
        Assert.Equal(7 + 16384 * 3, p.GetHashCode());
        Assert.Equal(new Point(2, 5), p - new Point(1, 2));
        Assert.True(p == new Point(3, 7));
        Assert.Equal(new Vector2(3, 7), (Vector2)p);
        Assert.Equal("-1,-12", new Point(-1, -12).ToString());
    }

    [Theory]
    [InlineData(EDirection.left, -1, 0, EDirection.right)]
    [InlineData(EDirection.up, 0, 1, EDirection.down)]
    [InlineData(EDirection.right, 1, 0, EDirection.left)]
    [InlineData(EDirection.down, 0, -1, EDirection.up)]
    public void Directions_have_deltas_and_opposites(EDirection d, int dx, int dy, EDirection opposite)
    {
        Assert.Equal((dx, dy), (UtilTiled.xValue(d), UtilTiled.yValue(d)));
        Assert.Equal(opposite, Dat.oppositeDirecction[d]);
    }

    [Fact]
    public void Nothing_has_no_delta()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => UtilTiled.xValue(EDirection.nothing));
    }

    [Theory]
    [InlineData('0', 0)]
    [InlineData('9', 9)]
    [InlineData(':', 10)]
    [InlineData(';', 11)]
    [InlineData('<', 12)]
    public void Connection_characters_convert_both_ways(char c, int n)
    {
        // The value is the distance from '0' in character order: ':' is 58 and '0' is 48, which
        // gives 10. Past 9 the character still converts, but isNumber turns false.
        Assert.Equal(n, U.toInt(c));
        Assert.Equal(c, U.toChar(n));
        Assert.Equal(n <= 9, U.isNumber(c));
    }

    [Fact]
    public void Every_tile_kind_has_a_class_and_every_connection_a_colour()
    {
        // Enum.GetValues also picks up kinds added later, so a new kind needs its Tile class in
        // the table.
        foreach (var kind in Enum.GetValues<EMapTile>())
            Assert.True(typeof(Tile).IsAssignableFrom(Dat.dicMapTileTypeOf[kind]), kind.ToString());
        Assert.Equal(13, Dat.hiddenElementsColors.Count);
        Assert.Equal(new Color(0.7f, 0.28f, 1, 1), Dat.hiddenElementsColors[12]);
    }
}
