namespace Scarab.ArtGen;

/// <summary>Runs every family of pictures in a fixed order and writes the results.</summary>
public static class Generator
{
    /// <summary>Draws everything and writes the atlas pages, atlas.json, animations.json and the fonts into the folder.</summary>
    public static Atlas WriteAll(string outDir)
    {
        Directory.CreateDirectory(outDir);
        var atlas = new Atlas();
        var anim = new Animations();
        BuildAll(atlas, anim);
        foreach (var f in anim.AllFrames())
            if (!atlas.Has(f)) throw new InvalidOperationException("animation frame without a sprite: " + f);
        foreach (var old in Directory.GetFiles(outDir, "atlas*.png")) File.Delete(old);
        atlas.Write(outDir);
        anim.Write(Path.Combine(outDir, "animations.json"));
        PixelFont.Write(outDir);
        return atlas;
    }

    public static void BuildAll(Atlas atlas, Animations anim)
    {
        Tiles.Build(atlas, anim);
        Elements.Build(atlas, anim);
        Effects.Build(atlas, anim);
        Characters.Build(atlas, anim);
        Interface.Build(atlas);
        Backdrop.Build(atlas, anim);
    }
}
