/*
 * Checks how text assets, sprites and prefabs are looked up by name, and what a missing name or a
 * malformed atlas leads to. The folder tests build a HostContext with a silent log and point it at
 * a temporary folder with UseAssetFolder. They then either enter the context, so that the static
 * Assets calls act on it, or work on ctx.Sprites directly. Log entries are checked through the
 * list from Log.Capture, which has to be taken before the step whose entries matter.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class AssetTests
{
    [Theory]
    [InlineData("Solutions/Map3")]
    [InlineData("solutions/map3")]
    [InlineData("SOLUTIONS\\MAP3")]
    public void Text_assets_from_a_folder_ignore_letter_case(string name)
    {
        // Disposal runs in reverse order of declaration, so the context is left before the folder
        // is disposed.
        using var dir = new TempDir();
        // File.WriteAllText does not create folders, so the subfolder has to exist first.
        Directory.CreateDirectory(dir["Solutions"]);
        File.WriteAllText(dir["Solutions/map3.txt"], "0:move:right");
        // Shares its base name with the text file, so a lookup that ignores the file type could
        // pick the wrong one.
        File.WriteAllText(dir["Solutions/map3.png"], "not text");
        var ctx = new HostContext("assets", new Log { WriteToConsole = false });
        ctx.UseAssetFolder(dir.path);
        using var _ = ctx.Enter();

        // The name carries no extension and may use a backslash, so the lookup must do more than
        // open the path as given: "Solutions/Map3" has to find map3.txt even where file names are
        // case-sensitive.
        var asset = Assets.Load<TextAsset>(name);
        Assert.Equal("0:move:right", asset.text);
        // A missing text asset is null, unlike a missing sprite, which is an object with isMissing
        // set.
        Assert.Null(Assets.Load<TextAsset>("Solutions/Map4"));
    }

    [Fact]
    public void Memory_assets_answer_first_and_fall_back()
    {
        var fallback = new MemoryAssets().Add("Maps/map1", "from fallback").Add("Maps/map2", "two");
        // Differs from the fallback's "Maps/map1" only in case, so it hides that entry;
        // "Maps/map2" is absent here and is answered by the fallback.
        var assets = new MemoryAssets(fallback).Add("maps/MAP1", "from test");
        Assert.Equal("from test", assets.ReadText("Maps/map1"));
        Assert.Equal("two", assets.ReadText("MAPS/map2"));
        Assert.Null(assets.ReadText("Maps/map3"));
    }

    [Fact]
    public void The_shipped_assets_folder_is_next_to_the_program()
    {
        // The path is passed again as the failure message, so a failed run shows where the folder
        // was expected.
        Assert.True(Directory.Exists(HostContext.DefaultAssetsFolder), HostContext.DefaultAssetsFolder);
    }

    /// <summary>
    /// Two pages are listed, so page 5 of "Sprites/Bad/page" is out of range while the other two
    /// sprites are valid.
    /// </summary>
    const string Atlas = """
        {"pages":["atlas0.png","atlas1.png"],"pixelsPerUnit":32,"sprites":{
          "Sprites/Tiles/grass":{"page":0,"x":0,"y":0,"w":32,"h":32,"pivotX":0.5,"pivotY":0.5},
          "Sprites/Player/run0":{"page":1,"x":64,"y":32,"w":48,"h":64,"pivotX":0.5,"pivotY":0},
          "Sprites/Bad/page":{"page":5,"x":0,"y":0,"w":1,"h":1}}}
        """;

    [Fact]
    public void Sprites_come_from_the_atlas_with_sizes_and_a_missing_name_warns_once()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir["Art"]);
        File.WriteAllText(dir["Art/atlas.json"], Atlas);
        var ctx = new HostContext("sprites", new Log { WriteToConsole = false });
        // Capturing starts before the folder is set, so a warning raised while the atlas is read
        // is caught too.
        var log = ctx.Log.Capture();
        ctx.UseAssetFolder(dir.path);
        using var _ = ctx.Enter();

        Assert.True(Assets.HasSprite("sprites/tiles/GRASS"));
        var run = Assets.Load<Sprite>("Sprites/Player/run0");
        Assert.Equal((1, 64, 32, 48, 64, 0f), (run.page, run.x, run.y, run.width, run.height, run.pivotY));
        // Size is in world units: 48 / 32 = 1.5 wide and 64 / 32 = 2 high, from the atlas's
        // pixelsPerUnit.
        Assert.Equal(new Vector2(1.5f, 2f), run.size);
        Assert.Equal(new[] { "atlas0.png", "atlas1.png" }, ctx.Sprites.Pages);
        // Pages holds bare file names; pageFolder is the folder the atlas itself lies in.
        Assert.Equal(Path.Combine(dir.path, "Art"), ctx.Sprites.pageFolder);

        // A sprite with a bad page is dropped alone; the rest of its atlas stays usable.
        Assert.False(Assets.HasSprite("Sprites/Bad/page"));
        var missing = Assets.Load<Sprite>("Sprites/None");
        Assets.Load<Sprite>("sprites/none");
        Assert.True(missing.isMissing);
        Assert.Equal(Vector2.zero, missing.size);
        // One warning is for the out-of-range page and one for "Sprites/None". The second request,
        // spelled in lower case, must add none; the count catches that, as the text search below
        // is case-sensitive.
        Assert.Equal(2, log.Count(e => e.Level == LogLevel.Warning));
        Assert.Single(log, e => e.Text.Contains("Sprites/None"));
    }

    /// <summary>
    /// In turn: no JSON at all, no pages or sprites, a zero scale, and a coordinate that is text.
    /// Leaving out pixelsPerUnit is not a fault in itself, as other tests load atlases without it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"pages\":[]}")]
    [InlineData("{\"pages\":[\"a.png\"],\"pixelsPerUnit\":0,\"sprites\":{}}")]
    [InlineData("{\"pages\":[\"a.png\"],\"sprites\":{\"s\":{\"page\":0,\"x\":\"left\",\"y\":0,\"w\":1,\"h\":1}}}")]
    public void A_malformed_atlas_is_an_error_and_adds_nothing(string json)
    {
        using var empty = new TempDir();
        // The second game is given the same text again: it says so again.
        for (int game = 0; game < 2; game++)
        {
            var ctx = new HostContext("sprites", new Log { WriteToConsole = false });
            ctx.UseAssetFolder(empty.path);
            var log = ctx.Log.Capture();
            // The second argument names the source and opens the error text.
            ctx.Sprites.LoadAtlas(json, "test-atlas");
            Assert.Contains(log, e => e.Level == LogLevel.Error && e.Text.StartsWith("test-atlas: "));
            // Loading is all or nothing: even where "a.png" is a valid page, it is not kept once
            // the atlas fails.
            Assert.Empty(ctx.Sprites.Pages);
            Assert.False(ctx.Sprites.Contains("s"));
        }
    }

    [Fact]
    public void Every_game_reading_one_atlas_text_gets_its_own_sprites_and_warnings()
    {
        // The order matters: "Far" points to page 3 of one and gives a warning, "S" is valid, and
        // "Bad" has no "x" and fails the whole atlas.
        const string json = "{\"pages\":[\"a.png\"],\"sprites\":{\"Far\":{\"page\":3,\"x\":0,\"y\":0,\"w\":1,\"h\":1},"
            + "\"S\":{\"page\":0,\"x\":2,\"y\":3,\"w\":4,\"h\":5},\"Bad\":{\"page\":0,\"y\":0,\"w\":1,\"h\":1}}}";
        const string good = "{\"pages\":[\"a.png\"],\"sprites\":{\"S\":{\"page\":0,\"x\":2,\"y\":3,\"w\":4,\"h\":5}}}";
        using var empty = new TempDir();
        for (int game = 0; game < 2; game++)
        {
            var ctx = new HostContext("sprites", new Log { WriteToConsole = false });
            ctx.UseAssetFolder(empty.path);
            var log = ctx.Log.Capture();
            ctx.Sprites.LoadAtlas(json, "test-atlas");
            // The sprite out of range is warned about before the one without "x" makes the atlas unreadable.
            Assert.Equal(new[] { LogLevel.Warning, LogLevel.Error }, log.Select(e => e.Level));
            Assert.Contains("\"Far\"", log[0].Text);
            // "S" was well formed and came before the failure, yet it must not be left behind.
            Assert.False(ctx.Sprites.Contains("s"));

            ctx.Sprites.LoadAtlas(good, "test-atlas");
            ctx.Sprites.LoadAtlas(good, "test-atlas");
            // Each load appends its pages, even with the same name. A sprite's page counts across
            // all loads, so page 0 of the second load becomes 0 + 1 = 1.
            Assert.Equal(new[] { "a.png", "a.png" }, ctx.Sprites.Pages);
            var s = ctx.Sprites.Get("s");
            Assert.Equal((1, 2, 3, 4, 5), (s.page, s.x, s.y, s.width, s.height));
            // Still the warning and the error from the first text; the two good loads log nothing.
            Assert.Equal(2, log.Count);
        }
    }

    [Fact]
    public void A_sprite_asked_for_again_after_the_catalogue_changed_is_the_new_one()
    {
        using var empty = new TempDir();
        var ctx = new HostContext("sprites", new Log { WriteToConsole = false });
        ctx.UseAssetFolder(empty.path);
        ctx.Sprites.LoadAtlas("{\"pages\":[\"a.png\"],\"sprites\":{\"Run0\":{\"page\":0,\"x\":1,\"y\":0,\"w\":1,\"h\":1}}}");
        Assert.Equal(1, ctx.Sprites.Get("Run0").x);
        // Both spellings give the same object, not just equal ones.
        Assert.Same(ctx.Sprites.Get("Run0"), ctx.Sprites.Get("run0"));

        // Replaces the atlas sprite although the case differs, and an earlier Get must not keep
        // the old one alive.
        ctx.Sprites.Add(new Sprite("RUN0", 0, 7, 0, 1, 1));
        Assert.Equal(7, ctx.Sprites.Get("Run0").x);
        ctx.Sprites.LoadAtlas("{\"pages\":[\"b.png\"],\"sprites\":{\"run0\":{\"page\":0,\"x\":9,\"y\":0,\"w\":1,\"h\":1}}}");
        // "b.png" is the second page, so the sprite's page 0 is now 1.
        Assert.Equal((1, 9), (ctx.Sprites.Get("Run0").page, ctx.Sprites.Get("Run0").x));
        // Setting the folder again empties the catalogue, including sprites added by hand.
        ctx.UseAssetFolder(empty.path);
        Assert.True(ctx.Sprites.Get("Run0").isMissing);
    }

    [Fact]
    public void Games_sharing_one_atlas_file_keep_their_changes_apart_and_see_the_file_change()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir["Art"]);
        File.WriteAllText(dir["Art/atlas.json"], "{\"pages\":[\"a.png\"],\"sprites\":{\"Run0\":{\"page\":0,\"x\":1,\"y\":0,\"w\":1,\"h\":1}}}");
        // Each call makes a separate context on the same folder; none is entered, as the test goes
        // through ctx.Sprites.
        HostContext Game()
        {
            var ctx = new HostContext("sprites", new Log { WriteToConsole = false });
            ctx.UseAssetFolder(dir.path);
            return ctx;
        }
        var first = Game();
        var second = Game();
        Assert.Equal(1, first.Sprites.Get("Run0").x);
        first.Sprites.Add(new Sprite("run0", 0, 7, 0, 1, 1));
        // The sprite added to the first game must not reach the second, though both read the same
        // file.
        Assert.Equal((7, 1), (first.Sprites.Get("Run0").x, second.Sprites.Get("Run0").x));

        // The new text is also one character longer (12 against 1), so the change shows in the
        // file's length as well as its content.
        File.WriteAllText(dir["Art/atlas.json"], "{\"pages\":[\"b.png\"],\"sprites\":{\"Run0\":{\"page\":0,\"x\":12,\"y\":0,\"w\":1,\"h\":1}}}");
        var third = Game();
        Assert.Equal(12, third.Sprites.Get("Run0").x);
        Assert.Equal(new[] { "b.png" }, third.Sprites.Pages);
        // A game already running keeps the sprites it had; only a game set up later sees the new
        // file.
        Assert.Equal(1, second.Sprites.Get("Run0").x);
    }

    [Fact]
    public void Prefabs_build_by_name_under_a_parent_and_an_unknown_name_is_an_error()
    {
        var ctx = new HostContext("prefabs", new Log { WriteToConsole = false });
        var log = ctx.Log.Capture();
        using var _ = ctx.Enter();
        // The factory is handed the parent given to Instantiate and must attach the new object
        // itself.
        Prefabs.Register("Prefabs/Bomb", parent => new GameObject("bomb", parent));
        var root = new GameObject("map");

        var bomb = Prefabs.Instantiate("prefabs/bomb", root);
        Assert.Same(root, bomb.parent);
        Assert.Null(Prefabs.Instantiate("Prefabs/Nothing", root));
        // Exactly one entry also shows that the successful call logged nothing.
        var error = Assert.Single(log);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Prefabs/Nothing", error.Text);
    }
}
