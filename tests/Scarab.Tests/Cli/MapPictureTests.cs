using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Cli;

public class MapPictureTests
{
    [Theory]
    // The first grid characters are the bottom row; the picture shows the top row first.
    [InlineData("0202PGCS", "CS\nPG")]
    [InlineData("0301P D", "P.D")]
    [InlineData("0301P0D", "P.D")]
    // Numbered cells keep their digits, in the map text's order.
    [InlineData("0302HSO0a024;", ".a.\nHSO\nconnections: 24;")]
    public void A_map_text_is_drawn_top_row_first(string text, string picture)
    {
        Assert.Equal(picture, MapPicture.fromText(text));
        Assert.Equal(text.Replace(' ', '0'), MapPicture.toText(picture + "\n"));
    }

    [Theory]
    [InlineData("P.D\nSS", "picture row 2 (from the top) has 2 cells, the first row 3")]
    [InlineData("\n\n", "the picture has no rows")]
    public void A_picture_that_is_no_level_is_refused(string picture, string message)
    {
        var e = Assert.Throws<MapTextException>(() => MapPicture.toText(picture));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Every_shipped_level_comes_back_from_its_picture_unchanged()
    {
        var assets = new FolderAssets(HostContext.DefaultAssetsFolder);
        for (int level = 1; level <= Dat.NUM_LEVELS; level++)
        {
            var text = assets.ReadText(HeadlessGame.levelName(level, false));
            if (text == null) continue;
            text = text.TrimEnd('\r', '\n');  // a map file may end with a line break
            Assert.Equal(text, MapPicture.toText(MapPicture.fromText(text)));
        }
    }
}
