/*
 * Checks the map text parser alone, with no scene or loader. Texts with a bad size, too few cells,
 * an unknown character or a bad connection digit are refused with a message giving the place.
 * Missing digits are only counted, and odd but readable characters only give warnings.
 */
using Common;
using Xunit;

namespace Scarab.Tests.World;

public class MapTextTests
{
    /// <summary>
    /// Characters, columns and rows are counted from 1 in the messages. In "0202PG" plus a line
    /// break, the break is the third cell, so it is column 1 of row 2 and character 4 + 3 = 7 of
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(null, "map text is missing")]
    [InlineData("", "map text too short: 0 characters, the header needs 4")]
    [InlineData("050", "map text too short: 3 characters, the header needs 4")]
    [InlineData("5x03GGGGG", "map header: width \"5x\" is not a two-digit number (characters 1-2 of the text)")]
    [InlineData("05 3GGGGG", "map header: height \" 3\" is not a two-digit number (characters 3-4 of the text)")]
    [InlineData("0003", "map size 00 × 03 has no cells")]
    [InlineData("0500GGGGG", "map size 05 × 00 has no cells")]
    [InlineData("0503GGGGGGGGGGGGG", "map text too short: 17 characters, the 05 × 03 grid needs 19")]
    [InlineData("0202PG\nS", "unknown grid character U+000A (line break) at column 1, row 2 (character 7 of the text")]
    [InlineData("0201HH0x", "connection digit 'x' at character 8 (for the 'H' at column 2, row 1) is not a connection")]
    [InlineData("0201HH0=", "connection digit '=' at character 8")]
    public void Refused_texts_say_what_is_wrong_and_where(string text, string expected)
    {
        // Both entry points must agree: parse throws, while tryParse returns false with a null map
        // and the same message.
        var e = Assert.Throws<MapTextException>(() => MapText.parse(text));
        Assert.StartsWith(expected, e.Message);
        Assert.False(MapText.tryParse(text, out var map, out var error));
        Assert.Null(map);
        Assert.Equal(e.Message, error);
    }

    [Fact]
    public void The_grid_is_read_from_the_bottom_row_up()
    {
        var map = MapText.parse("0202PGCS");
        Assert.Equal((2, 2), (map.width, map.height));
        Assert.Equal('P', map.gridChar(1, 1));
        Assert.Equal('G', map.gridChar(2, 1));
        Assert.Equal('C', map.gridChar(1, 2));
        Assert.Equal('S', map.gridChar(2, 2));
    }

    [Fact]
    public void Connection_digits_follow_the_numbered_cells_in_reading_order()
    {
        // Two switches and a block on two rows: three digits, bottom row first, then left to right.
        var map = MapText.parse("0302HGOSHS:<3extra");
        Assert.Equal(new[] { new Point(1, 1), new Point(3, 1), new Point(2, 2) }, map.numberedCells);
        // Three numbered cells take three digits, and the rest of the text is ignored, even though
        // 'e' would be refused as a digit.
        Assert.Equal(":<3", map.digits);
        Assert.Equal(0, map.missingDigits);
    }

    /// <summary>
    /// In the last case the line break ends the digits, so the 7 behind it does not count for the
    /// second switch.
    /// </summary>
    [Theory]
    [InlineData("0201HH", 2)]
    [InlineData("0201HH5", 1)]
    [InlineData("0201HH5\n7", 1)]
    public void Missing_digits_do_not_refuse_the_text(string text, int missing)
    {
        Assert.Equal(missing, MapText.parse(text).missingDigits);
    }

    /// <summary>
    /// The 0 in the second text fills a grid cell and is a regular map character there, not a
    /// digit.
    /// </summary>
    [Theory]
    [InlineData("0201PS")]
    [InlineData("0201P0")]
    [InlineData("0201P ")]
    [InlineData("0201PSanything after the grid")]
    public void Plain_texts_have_no_warnings(string text)
    {
        Assert.Empty(MapText.parse(text).warnings);
    }

    /// <summary>
    /// Unlike a control character, these do not refuse the text. Each is read as the nearest
    /// meaning given in the warning, and gives exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("0201Px", "grid character 'x' at column 2, row 1 is not a map character: read as a teleport exit")]
    [InlineData("0201Pb", "grid character 'b' at column 2, row 1 is not a map character: read as a teleport entrance")]
    [InlineData("0201P?", "grid character '?' at column 2, row 1 is not a map character: read as an empty cell")]
    public void Characters_no_palette_writes_are_warned_about(string text, string warning)
    {
        Assert.StartsWith(warning, Assert.Single(MapText.parse(text).warnings));
    }
}
