namespace Scarab.ArtGen;

/// <summary>Runs every family of pictures in a fixed order.</summary>
public static class Generator
{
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
