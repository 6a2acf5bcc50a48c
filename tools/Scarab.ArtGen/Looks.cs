/*
 * Describes each character as static data: palette ramps for limbs and clothes, a few sizes, and
 * three head pictures typed as text rows. Each letter in a head row has an entry in that look's
 * Key, which gives a palette index from Pal; a space has none. Guy and Girl start from the letters
 * in BaseKey and add their own, while both mummies come from one factory method and differ by
 * name, wrap and eye colour.
 */
namespace Scarab.ArtGen;

/// <summary>The four characters: colours and hand-drawn heads (side, back, shouting), all facing right.</summary>
public static class Looks
{
    /// <summary>
    /// Returns a new dictionary on each call, which a look passes to the constructor of its own Key
    /// and then extends by index assignment. Such an assignment replaces a letter that is already
    /// present instead of throwing, so reusing 's' in a look would silently change its skin tone.
    /// </summary>
    static Dictionary<char, byte> BaseKey(Ramp skin) => new()
    {
        ['o'] = Pal.Outline, ['e'] = Pal.Black, ['w'] = Pal.White,
        ['s'] = skin.Mid, ['S'] = skin.Light, ['k'] = skin.Dark,
    };

    /// <summary>
    /// HeadShout repeats HeadSide except in rows 5, 6, 8 and 9 (counted from 0), where the eye and
    /// mouth change, so an edit to the hat has to be made in both. Properties not set here, the two
    /// anchors among them, keep the defaults of Look.
    /// </summary>
    public static readonly Look Guy = new()
    {
        Name = "Guy",
        Torso = Pal.GuyShirt, Legs = Pal.Khaki, UpperArm = Pal.GuyShirt, LowerArm = Pal.Skin, Hands = Pal.Skin, Feet = Pal.Boot,
        Belt = Pal.Boot, Neck = Pal.Scarf, Strap = Pal.Boot,
        Key = new(BaseKey(Pal.Skin))
        {
            ['h'] = Pal.Hat.Mid, ['H'] = Pal.Hat.Light, ['d'] = Pal.Hat.Dark, ['b'] = Pal.Scarf.Mid, ['B'] = Pal.Scarf.Light,
            ['q'] = Pal.Hair.Mid, ['r'] = Pal.Hair.Light, ['m'] = Pal.Skin.Dark,
        },
        HeadSide =
        [
            "   dhhHd   ",
            "  dhhhHHd  ",
            "  dhhhhhd  ",
            "  bbbbbbB  ",
            "ddhhhhhhhHd",
            "  qqsSSSs  ",
            "  qssSSeS  ",
            "  qkssSSSS ",
            "  qksssmk  ",
            "   kksss   ",
            "    ss     ",
        ],
        HeadBack =
        [
            "   dhhHd   ",
            "  dhhhHHd  ",
            "  dhhhhhd  ",
            "  bbbbbbb  ",
            "ddhhhhhhhhd",
            "  qqqqqqq  ",
            "  qqrrrqq  ",
            "  qrrrrrq  ",
            "  kqqqqqk  ",
            "   kqqqk   ",
            "    ss     ",
        ],
        HeadShout =
        [
            "   dhhHd   ",
            "  dhhhHHd  ",
            "  dhhhhhd  ",
            "  bbbbbbB  ",
            "ddhhhhhhhHd",
            "  qqsSSwe  ",
            "  qssSSwe  ",
            "  qkssSSSS ",
            "  qksssoo  ",
            "   kkssoo  ",
            "    ss     ",
        ],
    };

    /// <summary>
    /// The letter 'm' is Scarf.Dark here but Skin.Dark in Guy, so rows can't be copied between the
    /// looks unchecked. These heads have ten rows, and the anchors (6, 9) name column 6 of the last
    /// one, the first neck pixel in HeadSide; adding or removing a row means moving the anchors.
    /// </summary>
    public static readonly Look Girl = new()
    {
        Name = "Girl",
        Torso = Pal.GirlTop, Legs = Pal.Denim, UpperArm = Pal.Skin, LowerArm = Pal.Skin, Hands = Pal.Skin, Feet = Pal.Boot,
        Belt = Pal.Scarf, TorsoWidth = 5,
        Key = new(BaseKey(Pal.Skin))
        {
            ['q'] = Pal.Hair.Mid, ['r'] = Pal.Hair.Light, ['R'] = Pal.Hair.Hi, ['n'] = Pal.Hair.Dark,
            ['b'] = Pal.Scarf.Mid, ['B'] = Pal.Scarf.Light, ['m'] = Pal.Scarf.Dark,
        },
        HeadSide =
        [
            "    nqrRr  ",
            "   nqqrRRr ",
            "  nqqqqrrr ",
            "  nbbbbbbB ",
            " nqqqsSSSq ",
            " nq qsSSeS ",
            "nq  qsSSSSS",
            "nq  kksssm ",
            " n   kkss  ",
            "      ss   ",
        ],
        HeadBack =
        [
            "   nqrRrn  ",
            "  nqqrRRqn ",
            "  nqqqqrqn ",
            "  nbbbbbbn ",
            "  nqqqqqqn ",
            "  nqqrrqqn ",
            "  nqqrrqqn ",
            "  knqrrqnk ",
            "    nrrn   ",
            "    nqqn   ",
        ],
        HeadShout =
        [
            "    nqrRr  ",
            "   nqqrRRr ",
            "  nqqqqrrr ",
            "  nbbbbbbB ",
            " nqqqsSSwe ",
            " nq qsSSwe ",
            "nq  qsSSSSS",
            "nq  kkssoo ",
            " n   kkoo  ",
            "      ss   ",
        ],
        HeadAnchor = (6, 9),
        BackAnchor = (6, 9),
    };

    static Look Mummy(string name, Ramp wrap, byte eye)
    {
        // Not built on BaseKey, so 's', 'S', 'k' and 'w' have no entry, and mummy heads have to be
        // drawn with the letters listed here.
        var key = new Dictionary<char, byte>
        {
            ['o'] = Pal.Outline, ['n'] = wrap.Dark, ['u'] = wrap.Mid, ['U'] = wrap.Light, ['W'] = wrap.Hi,
            ['g'] = eye, ['G'] = Pal.Rot.Dark, ['e'] = Pal.Black, ['x'] = Pal.Rot.Mid,
        };
        // Ramp is a record struct, so the test for Hands compares the four indices: the Bandage
        // wrap gets Rot hands, and another wrap keeps its own ramp.
        return new Look
        {
            Name = name,
            Torso = wrap, Legs = wrap, UpperArm = wrap, LowerArm = wrap, Hands = wrap == Pal.Bandage ? Pal.Rot : wrap, Feet = wrap,
            Key = key, Wrapped = true, StripeColor = wrap.Dark, TorsoWidth = 7, LegWidth = 3, ArmWidth = 3,
            Upper = 4.5, Lower = 4.5,
            HeadSide =
            [
                "   nuuUW   ",
                "  nuuuUUW  ",
                "  nnnnnuUU ",
                " nuuuuUUUW ",
                "nnuuuGggUu ",
                "n uuunnnUU ",
                "  nuuuxuUu ",
                "   nnuuuu  ",
                "    nuu    ",
            ],
            HeadBack =
            [
                "   nuuUn   ",
                "  nuuuUUn  ",
                "  nnnnnnn  ",
                "  nuuuuUn  ",
                "  nuuuuUn  ",
                "  nnnnnnn  ",
                "  nuuuuUn  ",
                "   nnuun   ",
                "    nuu    ",
            ],
            HeadShout =
            [
                "   nuuUW   ",
                "  nuuuUUW  ",
                "  nnnnnuUU ",
                " nuuuuUUUW ",
                "nnuuuGggUu ",
                "n uuunnnoo ",
                "  nuuuxoGo ",
                "   nnuuoo  ",
                "    nuu    ",
            ],
            HeadAnchor = (5, 8),
            BackAnchor = (5, 8),
        };
    }

    public static readonly Look Mummy1 = Mummy("Mummy", Pal.Bandage, Pal.EyeGlow);
    /// <summary>
    /// RedWrap is not equal to Bandage, so the hands stay in the wrap colour.
    /// </summary>
    public static readonly Look RedMummy = Mummy("RedMummy", Pal.RedWrap, Pal.EyeRed);
}
