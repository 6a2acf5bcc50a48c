/*
 * Hands out palette indices while the static fields initialise, so the order of the declarations
 * decides which number each colour gets. Add appends one colour to the shared list and returns its
 * position, R does so for a whole ramp, and Argb turns an index back into a colour. Pictures hold
 * only the indices, so inserting a colour in the middle shifts all that follow. The declarations
 * take 192 of the 256 places.
 */
namespace Scarab.ArtGen;

/// <summary>A material's shades, darkest first. Three shades plus an optional highlight.</summary>
public readonly record struct Ramp(byte Dark, byte Mid, byte Light, byte Hi)
{
    /// <summary>The same material turned away from the light (far limbs, pressed buttons).</summary>
    public Ramp InShadow => new(Dark, Dark, Mid, Mid);
}

/// <summary>
/// The one fixed palette of the game. Every picture is drawn with these indices; index 0 is transparent.
/// </summary>
public static class Pal
{
    /// <summary>
    /// Has to stay the first static field: initialisers run in textual order, and the ones below
    /// call Add, which needs this list. The entry already in it makes Outline index 1.
    /// </summary>
    static readonly List<uint> colors = [0x00000000u]; // stored as 0xAARRGGBB

    /// <summary>
    /// An index that was never handed out (192 or above) throws instead of giving a default colour.
    /// </summary>
    public static uint Argb(byte index) => colors[index];

    /// <summary>
    /// Does not look for duplicates: Mortar and Earth.Mid have the same RGB value but get indices 8
    /// and 10, so comparing indices is not the same as comparing colours.
    /// </summary>
    static byte Add(uint rgb, byte alpha = 255)
    {
        // An index has to fit in a byte, so 255 is the last one. As this runs during static
        // initialisation, a full palette surfaces as a TypeInitializationException at the first
        // use of Pal.
        if (colors.Count >= 256) throw new InvalidOperationException("palette full");
        // The mask keeps stray high bits of rgb out of the alpha byte. Shade50, with alpha 140
        // (0x8C), is stored as 0x8C05060C.
        colors.Add(((uint)alpha << 24) | (rgb & 0xFFFFFF));
        return (byte)(colors.Count - 1);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so a ramp takes four neighbouring indices,
    /// darkest first; Sand gets 4 to 7.
    /// </summary>
    static Ramp R(uint d, uint m, uint l, uint h) => new(Add(d), Add(m), Add(l), Add(h));
    /// <summary>
    /// Takes only three places. Hi is first 0, which would be the transparent index, and is then
    /// pointed at Light, so code that draws a highlight still gets a visible shade.
    /// </summary>
    static Ramp R(uint d, uint m, uint l) { var r = new Ramp(Add(d), Add(m), Add(l), 0); return r with { Hi = r.Light }; }

    public const byte Clear = 0;
    public static readonly byte Outline = Add(0x1b1424);
    public static readonly byte Black = Add(0x0a0810);
    public static readonly byte White = Add(0xffffff);

    // world
    public static readonly Ramp Sand = R(0x8a5a35, 0xc08a50, 0xe0b070, 0xf4d89a);
    public static readonly byte Mortar = Add(0x5e3a24);
    public static readonly Ramp Earth = R(0x3e2418, 0x5e3a24, 0x7e5232, 0x9c6c44);
    public static readonly Ramp Grass = R(0x2a5e26, 0x46963a, 0x78c64a, 0xbce878);
    public static readonly Ramp Mud = R(0x261a16, 0x3e2a24, 0x5a3e30, 0x8a6a55);
    public static readonly Ramp Basalt = R(0x24222e, 0x383648, 0x524f68, 0x6e6a88);
    public static readonly Ramp Wood = R(0x553016, 0x8a5426, 0xbc7e3e, 0xdaa468);
    public static readonly Ramp Rope = R(0x6a4e2c, 0xa4804a, 0xd4b474, 0xeed8a0);
    public static readonly Ramp Gold = R(0x8a5610, 0xd09a20, 0xf6d04a, 0xfff4b0);
    public static readonly Ramp Metal = R(0x3a4050, 0x6a7286, 0xa6aec0, 0xe4e8f0);
    public static readonly Ramp Iron = R(0x1c1e2c, 0x30344a, 0x4e5472, 0x7a82a6);
    public static readonly Ramp Bg = R(0x0a0d18, 0x10152a, 0x171e36, 0x1f2844);
    public static readonly Ramp Stone = R(0x6e6a70, 0x9c98a0, 0xc8c4cc, 0xeeeaf2); // pale, takes connection tints
    public static readonly Ramp Turquoise = R(0x0e4a52, 0x1a8a8a, 0x46c4b4, 0x9af0dc);
    public static readonly Ramp Lapis = R(0x14205a, 0x24409a, 0x3e66d0, 0x7a9af0);

    // characters
    public static readonly Ramp Skin = R(0x7e4630, 0xc07c56, 0xe8ae86, 0xf6d0b0);
    public static readonly Ramp GuyShirt = R(0x1c3a78, 0x2e60b6, 0x5a90e4, 0x9ac0ff);
    public static readonly Ramp Khaki = R(0x54462a, 0x867044, 0xb09a64, 0xd4c08a);
    public static readonly Ramp Hat = R(0x7a5628, 0xb08a48, 0xdcbc78, 0xf2dca6);
    public static readonly Ramp Scarf = R(0x741818, 0xbc2e28, 0xe85a40, 0xff9070);
    public static readonly Ramp Boot = R(0x2a1a12, 0x4a2e1c, 0x6a4428, 0x8a5e38);
    public static readonly Ramp GirlTop = R(0x1a5a4a, 0x24927a, 0x4ccaa4, 0x94f0cc);
    public static readonly Ramp Hair = R(0x28120e, 0x4a2418, 0x723a24, 0x9a5634);
    public static readonly Ramp Denim = R(0x1e2848, 0x2e406c, 0x48609a, 0x7088c0);
    public static readonly Ramp Bandage = R(0x86826e, 0xc4c0a4, 0xeae6d2, 0xfffff4);
    public static readonly Ramp Rot = R(0x2e4418, 0x5a7c26, 0x92bc3a, 0xd2f26a);
    public static readonly Ramp RedWrap = R(0x561414, 0x922a24, 0xc45440, 0xe88a72);
    public static readonly byte EyeGlow = Add(0xeaff6a);
    public static readonly byte EyeRed = Add(0xffd23a);

    // effects
    public static readonly Ramp Fire = R(0xb83a10, 0xf07a18, 0xffc23a, 0xfff6c0);
    public static readonly byte Ember = Add(0x5a1a0a);
    public static readonly Ramp Smoke = R(0x2a2430, 0x4a4452, 0x6e6a78, 0x9a96a2);
    public static readonly Ramp Laser = R(0xb0103a, 0xff3a6a, 0xff9ab6, 0xffffff);
    public static readonly Ramp Portal = R(0x0a3456, 0x1a76ae, 0x3ac0ea, 0xb0f4ff);
    public static readonly Ramp PortalExit = R(0x4e1656, 0x9a36a0, 0xe07ae0, 0xffc8ff);
    /// <summary>
    /// Built with Add directly because R makes opaque colours only. The alpha rises with the
    /// brightness, from 140 to 230, so the darkest shade lets the most background through.
    /// </summary>
    public static readonly Ramp Gas = new(Add(0xb4d45a, 140), Add(0xd2ec7c, 190), Add(0xecf8b0, 210), Add(0xffffe8, 230));
    public static readonly Ramp Dust = R(0x6e6258, 0x9a8c7c, 0xc4b6a0, 0xe6dcc8);
    public static readonly byte GasFaint = Add(0x94ae2a, 80);
    public static readonly byte Shade50 = Add(0x05060c, 140);
    /// <summary>
    /// Alpha 140 of 255 is about 55 % cover, slightly more than the name says; WhiteFaint below is
    /// about 27 %.
    /// </summary>
    public static readonly byte WhiteHalf = Add(0xffffff, 140);
    public static readonly byte WhiteFaint = Add(0xffffff, 70);
    public static readonly Ramp Grey = R(0x5a5a62, 0x8c8c96, 0xbebec8, 0xf0f0f6);
    public static readonly Ramp Green = R(0x106a20, 0x22b03a, 0x6aea6a, 0xc0ffc0);
    public static readonly Ramp Red = R(0x7a1018, 0xd02a30, 0xff6a5a, 0xffb0a0);

    /// <summary>One gem colour per world (0..8).</summary>
    public static readonly Ramp[] Gems =
    [
        R(0x0e5a30, 0x22a854, 0x6ae898, 0xe0ffec), // emerald
        R(0x16267e, 0x2c58dc, 0x74a4ff, 0xe0ecff), // sapphire
        R(0x6e0a1a, 0xcc2436, 0xff7486, 0xffe0e6), // ruby
        R(0x421670, 0x8636cc, 0xc496ff, 0xf2e6ff), // amethyst
        R(0x824208, 0xe08816, 0xffcc60, 0xfff4d4), // topaz
        R(0x08525e, 0x16aabc, 0x86eef0, 0xe6ffff), // aquamarine
        R(0x7e1454, 0xdc4498, 0xff9ed6, 0xffe8f6), // rose quartz
        R(0x5e6a8e, 0xb4c4e4, 0xeef4ff, 0xffffff), // diamond
        R(0x4e5e08, 0x9cba1c, 0xe2f660, 0xfbffd8), // peridot
    ];
}
