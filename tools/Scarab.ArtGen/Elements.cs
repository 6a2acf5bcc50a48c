/*
 * Draws the game's cell objects pixel by pixel and registers them as named sprites and animation
 * states. Build is the way in: it calls a private drawing method for each picture, hands the
 * canvas to the atlas, and gives the same frame names to the animation set, so the two agree. The
 * drawing methods share no mutable state; each starts from a new canvas and paints in layers,
 * later strokes covering earlier ones. Outlining comes last, except where a glow or a base edge
 * must go on top of the outline, and the small shine has none.
 */
namespace Scarab.ArtGen;

/// <summary>Everything that lies in a cell besides tiles and characters: gems, bombs, tools, trap, key, jar, switch, spikes, teleports.</summary>
public static class Elements
{
    /// <summary>
    /// Side of the usual square canvas in pixels. The coordinates below are literals laid out for
    /// 32, so changing this alone would not rescale the drawings.
    /// </summary>
    const int S = 32;
    const string P = "Sprites/Elements/";

    /// <summary>
    /// Fills both arguments and returns nothing. Each frame list is built once and used twice, as
    /// atlas keys and as the state's frames, so a renamed prefix stays consistent as long as both
    /// uses keep the same list.
    /// </summary>
    public static void Build(Atlas atlas, Animations anim)
    {
        // The colour follows the world number while the cut repeats every three: worlds 0, 3 and 6
        // are brilliants, 1 and 4 step cuts, 2 and 5 pears.
        for (int w = 0; w < Pal.Gems.Length; w++) atlas.Add(P + $"Coins/coin{w}", Gem(Pal.Gems[w], w % 3));
        atlas.Add(P + "coin", Gem(Pal.Gems[0], 0));

        atlas.Add(P + "bomb", Bomb(false, -1));
        atlas.Add(P + "bigBomb", Bomb(true, -1));
        var lit = Animations.Frames(P + "bombActive_", 4);
        var bigLit = Animations.Frames(P + "bigBombActive_", 4);
        for (int i = 0; i < 4; i++) { atlas.Add(lit[i], Bomb(false, i)); atlas.Add(bigLit[i], Bomb(true, i)); }
        // The names without a frame number repeat frame 0, giving a still picture under a fixed
        // name beside the animated set.
        atlas.Add(P + "bombActive", Bomb(false, 0));
        atlas.Add(P + "bigBombActive", Bomb(true, 0));
        anim.State("BombEffect", "0", new(lit, 70, true, null));
        anim.State("BigBombEffect", "0", new(bigLit, 70, true, null));

        atlas.Add(P + "drill", Drill());
        atlas.Add(P + "gasPistol", GasPistol());
        atlas.Add(P + "trap", Trap(false, 0));
        atlas.Add(P + "trapActive", Trap(false, 0, set: true));
        atlas.Add(P + "trapClosed", Trap(true, 0));
        var shake = Animations.Frames(P + "trapClosed_", 4);
        for (int i = 0; i < 4; i++) atlas.Add(shake[i], Trap(true, i));
        anim.State("TrapAnimator", "0", new(shake, 110, true, null));
        // the jaws snapping up from the base before the catch shakes
        var snap = Animations.Frames(P + "trapSnap_", 3);
        for (int i = 0; i < 3; i++)
        {
            var jaws = Trap(true, 0);
            // The first row kept is 26, then 23, then 20, so each frame shows three more rows of
            // the closed trap, whose teeth start at row 17. The mask cuts a finished, outlined
            // picture, so the cut edge carries no outline.
            int from = 26 - 3 * i;
            jaws.Mask((x, y) => y >= from);
            atlas.Add(snap[i], jaws);
        }
        // Unlike the other states here, this one passes false and names a follow-up, "0", which is
        // the shaking state registered above under the same animator.
        anim.State("TrapAnimator", "snap", new(snap, 60, false, "0"));

        atlas.Add(P + "key", Key());
        atlas.Add(P + "jar", Jar());
        atlas.Add(P + "switchh", SwitchBase());
        // The pivot is measured from the bottom of the 16 px canvas: 1.5 px up is the middle of
        // row 14, the last row of the shaft. Changing the lever's height or shaft means changing
        // this fraction too.
        atlas.Add(P + "switchLever", Lever(), 0.5, 1.5 / 16); // turns about its hinge
        atlas.Add(P + "spikes", Spikes(), 0.5, 1.0);          // hangs from its tips: see the catalogue

        var entr = Animations.Frames(P + "teleportEntrance_", 8);
        var exit = Animations.Frames(P + "teleportExit_", 8);
        for (int i = 0; i < 8; i++) { atlas.Add(entr[i], Portal(Pal.Portal, i, false)); atlas.Add(exit[i], Portal(Pal.PortalExit, i, true)); }
        atlas.Add(P + "teleportEntrance", Portal(Pal.Portal, 0, false));
        atlas.Add(P + "teleportExit", Portal(Pal.PortalExit, 0, true));
        anim.State("TeleportEntrance", "0", new(entr, 90, true, null));
        anim.State("TeleportExit", "0", new(exit, 90, true, null));

        var pulse = Animations.Frames(P + "coinShine_", 6);
        for (int i = 0; i < 6; i++) atlas.Add(pulse[i], Shine(i));
        anim.State("CoinShine", "0", new(pulse, 100, true, null));
    }

    /// <summary>
    /// A world's gem. Three cuts take turns (brilliant, octagon step cut, pear) so that worlds differ in
    /// shape as well as colour.
    /// </summary>
    static Canvas Gem(Ramp r, int cut)
    {
        var c = new Canvas(S, S);
        double cx = 16;
        switch (cut)
        {
            case 0: // brilliant: table, crown facets, pavilion
            {
                double top = 9, girdle = 14, bottom = 27, half = 9;
                // The whole pavilion is laid in the middle tone first, then the dark right and
                // light left facets go over it, so no gap can show between them.
                c.Polygon(r.Mid, (cx - half, girdle), (cx + half, girdle), (cx, bottom));
                c.Polygon(r.Dark, (cx + 1, girdle), (cx + half, girdle), (cx, bottom));
                c.Polygon(r.Light, (cx - half, girdle), (cx - 3, girdle), (cx, bottom));
                c.Polygon(r.Light, (cx - 5, top), (cx + 5, top), (cx + half, girdle), (cx - half, girdle));
                c.Polygon(r.Hi, (cx - 4, top), (cx + 1, top), (cx - 1, girdle), (cx - 6, girdle));
                c.Polygon(r.Mid, (cx + 3, top), (cx + 5, top), (cx + half, girdle), (cx + 4, girdle));
                // HLine includes both end columns, hence the -1: the girdle spans columns 7 to 24,
                // matching a polygon from x = 7 to x = 25.
                c.HLine((int)(cx - half), (int)(cx + half) - 1, (int)girdle, r.Dark);
                c[13, 10] = Pal.White; c[14, 11] = Pal.White; c[12, 11] = Pal.White; c[12, 17] = Pal.White;
                break;
            }
            case 1: // step cut: an octagon with a flat table inside
            {
                (double, double)[] outer = [(11, 9), (21, 9), (25, 13), (25, 23), (21, 27), (11, 27), (7, 23), (7, 13)];
                (double, double)[] table = [(13, 13), (19, 13), (21, 15), (21, 21), (19, 23), (13, 23), (11, 21), (11, 15)];
                c.Polygon(r.Mid, outer);
                c.Polygon(r.Light, (11, 9), (21, 9), (19, 13), (13, 13));
                c.Polygon(r.Light, (7, 13), (11, 15), (11, 21), (7, 23));
                c.Polygon(r.Dark, (25, 13), (25, 23), (21, 21), (21, 15));
                c.Polygon(r.Dark, (11, 27), (21, 27), (19, 23), (13, 23));
                c.Polygon(r.Hi, (7, 13), (11, 9), (13, 13), (11, 15));
                c.Polygon(r.Light, (21, 9), (25, 13), (21, 15), (19, 13));
                c.Polygon(r.Dark, (25, 23), (21, 27), (19, 23), (21, 21));
                c.Polygon(r.Mid, (11, 27), (7, 23), (11, 21), (13, 23));
                // Painted after the eight bevels so that it trims their inner edges to a clean
                // octagon; the lighter, smaller face then leaves a thin middle-toned rim.
                c.Polygon(r.Mid, table);
                c.Polygon(r.Light, (14, 14), (18, 14), (20, 16), (20, 20), (18, 22), (14, 22), (12, 20), (12, 16));
                c.Polygon(r.Hi, (14, 14), (17, 14), (12, 19), (12, 16));
                c[12, 10] = Pal.White; c[13, 10] = Pal.White; c[12, 15] = Pal.White;
                break;
            }
            default: // pear: a drop, pointed at the top
            {
                c.Polygon(r.Mid, (16, 7), (23, 17), (16, 17), (9, 17));
                // The disc rounds off the drop under the triangle: its centre at row 20 and radius
                // 7.5 bring the bottom to about row 27, level with the other two cuts.
                c.Disc(16, 20, 7.5, r.Mid);
                c.Polygon(r.Light, (16, 7), (16, 17), (9, 17));
                c.Disc(13.5, 19, 3.5, r.Light);
                c.Polygon(r.Dark, (16, 17), (23, 17), (21, 25), (16, 27));
                c.Fill(15, 19, 2, 3, r.Hi);
                c[12, 14] = Pal.White; c[13, 13] = Pal.White; c[12, 18] = Pal.White;
                break;
            }
        }
        return c.Outlined();
    }

    /// <summary>A twinkle that can be laid over a gem.</summary>
    static Canvas Shine(int i)
    {
        var c = new Canvas(9, 9);
        // Arm length per frame, growing to 4 and shrinking again. Four is the limit, since the
        // centre is pixel 4 of a 9 px canvas and the arms then touch columns 0 and 8. There are
        // six entries, so i must stay within 0 to 5.
        int arm = new[] { 0, 2, 4, 3, 1, 0 }[i];
        if (arm == 0) { c[4, 4] = Pal.WhiteHalf; return c; }
        for (int k = 1; k <= arm; k++)
        {
            // Only the outermost pixel is half white, which softens the tip: with arm 2, distance
            // 1 is white and distance 2 is half white.
            byte col = k == arm ? Pal.WhiteHalf : Pal.White;
            c[4 - k, 4] = col; c[4 + k, 4] = col; c[4, 4 - k] = col; c[4, 4 + k] = col;
        }
        c[4, 4] = Pal.White;
        return c;
    }

    /// <summary>spark -1: unlit; 0..3: the burning fuse.</summary>
    static Canvas Bomb(bool big, int spark)
    {
        var c = new Canvas(S, S);
        // The centre is derived from the radius so both sizes rest at the same height: 31 - 10 - 1
        // = 20 for the big one, 23 for the small one, each with its bottom at 30 and room below
        // for the outline.
        double r = big ? 10 : 7, cx = 16, cy = 31 - r - 1;
        c.Shape(Pal.Iron, k => k.Disc(cx, cy, r, 1), big ? 2 : 1);
        c.Disc(cx - r * 0.4, cy - r * 0.4, r * 0.28, Pal.Iron.Hi);
        c[(int)(cx - r * 0.4), (int)(cy - r * 0.45)] = Pal.White;
        // The band covers rows 19 to 21, those within 1.2 of the centre row 20, and the Solid test
        // keeps it inside the ball's silhouette. The skull is painted afterwards, above it.
        if (big)
        {
            // gold bands and a warning skull: the one that destroys walls
            for (int x = 0; x < S; x++) for (int y = 0; y < S; y++)
                if (c.Solid(x, y) && Math.Abs(y - cy) < 1.2) c[x, y] = Pal.Gold.Mid;
            c.Fill((int)cx - 2, (int)cy - 6, 5, 4, Pal.Bandage.Light);
            c[(int)cx - 1, (int)cy - 5] = Pal.Outline; c[(int)cx + 1, (int)cy - 5] = Pal.Outline;
            c.HLine((int)cx - 1, (int)cx + 1, (int)cy - 3, Pal.Bandage.Mid);
        }
        // cap and fuse
        int capX = (int)(cx + r * 0.45), capY = (int)(cy - r * 0.9);
        c.Shape(Pal.Metal, k => k.Fill(capX - 2, capY - 1, 4, 3, 1));
        int fx = capX + 1, fy = capY - 2;
        // The fuse flickers between 5 and 4 pixels on even and odd frames. The unlit case is
        // tested separately because -1 % 2 is -1 in C#, which would make the fuse 6 long.
        int len = spark < 0 ? 5 : 5 - spark % 2;
        // Climbs one row per step and moves right every second step, so a fuse of 5 has column
        // offsets 0, 0, 1, 1, 2.
        for (int k = 0; k < len; k++) c[fx + k / 2, fy - k] = k % 2 == 0 ? Pal.Rope.Light : Pal.Rope.Mid;
        // The outline is taken before the spark is drawn, and the spark goes on the outlined copy;
        // otherwise the flame would get a dark rim.
        var o = c.Outlined();
        if (spark >= 0)
        {
            // Continues the fuse's own stepping to k = len, so the flame sits on the pixel just
            // past its end and follows it when the fuse shortens.
            int sx = fx + len / 2, sy = fy - len;
            int size = big ? 3 : 2;
            o.Disc(sx + 0.5, sy + 0.5, size + (spark % 2), Pal.Fire.Mid);
            o.Disc(sx + 0.5, sy + 0.5, size - 0.5, Pal.Fire.Light);
            o[sx, sy] = Pal.White;
            // The seed comes from the frame, 0 to 3 for the small bomb and 10 to 13 for the big
            // one, so the two sizes do not share a spark pattern.
            var rng = new Rng(spark + (big ? 10 : 0));
            for (int k = 0; k < 5; k++) o[sx + rng.Range(-4, 4), sy + rng.Range(-4, 2)] = k % 2 == 0 ? Pal.Fire.Hi : Pal.Fire.Light;
        }
        return o;
    }

    /// <summary>
    /// Drawn upright with the bit pointing down. The tip stops at row 30, leaving the last row for
    /// the outline.
    /// </summary>
    static Canvas Drill()
    {
        var c = new Canvas(S, S);
        c.Shape(Pal.Metal, k => k.Fill(12, 10, 8, 10, 1));          // motor housing
        c.Shape(Pal.Gold, k => k.Fill(12, 14, 8, 2, 1));
        c.Shape(Pal.Iron, k => k.Fill(10, 6, 12, 4, 1));           // handles
        c.Fill(11, 7, 10, 1, Pal.Iron.Light);
        c.Shape(Pal.Iron, k => k.Polygon(1, (13, 20), (19, 20), (16, 30)));   // bit
        // Paired highlights one column and one row apart, at rows 21, 23, 25 and 27, read as a
        // thread winding down the bit.
        for (int y = 21; y < 29; y += 2) { c[15, y] = Pal.Iron.Hi; c[16, y + 1] = Pal.Iron.Hi; }
        c[14, 11] = Pal.Metal.Hi; c[14, 12] = Pal.Metal.Hi;
        c[18, 17] = Pal.Fire.Light; // power light
        return c.Outlined();
    }

    /// <summary>
    /// Drawn in profile, pointing right. The barrel is painted after the tank because they overlap
    /// from column 15, and the nozzle stands two rows beyond the barrel above and below.
    /// </summary>
    static Canvas GasPistol()
    {
        var c = new Canvas(S, S);
        c.Shape(Pal.Rot, k => k.Disc(12, 20, 5.5, 1), 1);            // green tank
        c[10, 18] = Pal.Rot.Hi; c[11, 17] = Pal.Rot.Hi;
        c.Shape(Pal.Metal, k => k.Fill(15, 18, 12, 4, 1));           // barrel
        c.Shape(Pal.Metal, k => k.Fill(25, 16, 3, 8, 1));            // flared nozzle
        c.Shape(Pal.Iron, k => k.Fill(16, 22, 4, 6, 1));             // grip
        c.Fill(13, 13, 2, 3, Pal.Metal.Light);                       // valve
        c.Fill(12, 12, 4, 1, Pal.Scarf.Mid);
        return c.Outlined();
    }

    /// <summary>
    /// A jawed trap. Open (lying or set): the jaw ring flat on the floor with its teeth and pan.
    /// Closed: the jaws stand up and meet, bandage caught in the teeth; i is the shake frame.
    /// </summary>
    static Canvas Trap(bool closed, int i, bool set = false)
    {
        var c = new Canvas(S, S);
        // Horizontal shake: frames 0 to 3 give 0, 1, 0, -1. It is added to every part of the
        // closed trap so the whole moves as one; an open trap ignores i.
        int dx = closed ? (i == 1 ? 1 : i == 3 ? -1 : 0) : 0;
        c.Shape(Pal.Iron, k => k.Fill(5 + dx, 28, 22, 3, 1));                       // base bar
        c.Shape(Pal.Iron, k => { k.Ellipse(1 + dx, 26, 6, 5, 1); k.Ellipse(25 + dx, 26, 6, 5, 1); }); // springs
        c[3 + dx, 27] = Pal.Iron.Hi; c[27 + dx, 27] = Pal.Iron.Hi;
        if (!closed)
        {
            c.Shape(Pal.Metal, k => { k.Ellipse(4, 21, 24, 9, 1); });
            // Hollows the filled ellipse into a ring with a rim 2 px wide. It has to come before
            // the teeth and the pan, which lie in the cleared area.
            c.Ellipse(6, 23, 20, 5, Pal.Clear);
            for (int x = 7; x < 26; x += 2) { c[x, 23] = Pal.Metal.Hi; c[x, 27] = Pal.Metal.Light; }  // teeth round the ring
            c.Shape(set ? Pal.Gold : Pal.Metal, k => k.Ellipse(12, 24, 8, 4, 1));      // the pan that springs it
            if (set) c[14, 24] = Pal.Gold.Hi;
        }
        else
        {
            // The mask runs inside the shape's own canvas, so it trims only the ring to its upper
            // half; applied to c it would also erase the base bar from row 28 down.
            c.Shape(Pal.Metal, k => { k.Ring(16 + dx, 28, 8.5, 11, 1); k.Mask((x, y) => y < 28); });
            for (int y = 17; y < 28; y += 2) { c[15 + dx, y] = Pal.Metal.Hi; c[16 + dx, y + 1] = Pal.Metal.Hi; c[17 + dx, y] = Pal.Metal.Dark; } // interlocked teeth
            // The hanging strip is 4 px long on even frames and 5 on odd ones, so the cloth
            // flutters as the trap shakes.
            c.Shape(Pal.Bandage, k => { k.Fill(9 + dx, 21, 4, 3, 1); k.Fill(20 + dx, 19, 4, 3, 1); k.Fill(21 + dx, 22, 2, 4 + (i % 2), 1); });
            c[10 + dx, 22] = Pal.Bandage.Dark; c[21 + dx, 20] = Pal.Bandage.Dark;
        }
        return c.Outlined();
    }

    /// <summary>
    /// Lies flat, bow on the left and bits hanging at the right. The ring's outer radius reaches x
    /// = 15.5, so it joins the shaft that begins at column 15, and the turquoise stone sits in the
    /// ring's hole.
    /// </summary>
    static Canvas Key()
    {
        var c = new Canvas(S, S);
        c.Shape(Pal.Gold, k => { k.Ring(10, 18, 2.5, 5.5, 1); k.Fill(15, 17, 12, 3, 1); k.Fill(22, 20, 2, 4, 1); k.Fill(25, 20, 2, 3, 1); });
        c[8, 15] = Pal.Gold.Hi; c[9, 14] = Pal.Gold.Hi;
        c.Fill(9, 17, 2, 2, Pal.Turquoise.Light);
        return c.Outlined();
    }

    /// <summary>A canopic jar with a jackal-head lid.</summary>
    static Canvas Jar()
    {
        var c = new Canvas(S, S);
        c.Shape(Pal.Turquoise, k => { k.Ellipse(9, 13, 14, 17, 1); k.Fill(11, 11, 10, 4, 1); }, 1);
        c.HLine(10, 21, 17, Pal.Gold.Mid); c.HLine(10, 21, 25, Pal.Gold.Mid);
        c.HLine(11, 20, 18, Pal.Gold.Dark);
        c.Fill(14, 20, 4, 3, Pal.Lapis.Mid); c[15, 21] = Pal.Gold.Light; // cartouche
        // The lid goes over the finished body and hides the top row of the neck. Its parts share
        // one shape, so they shade as a single head: ears from row 1, muzzle to the right.
        c.Shape(Pal.Gold, k => { k.Fill(11, 8, 10, 4, 1); k.Fill(13, 4, 6, 5, 1); k.Fill(13, 1, 2, 4, 1); k.Fill(17, 1, 2, 4, 1); k.Fill(18, 6, 3, 2, 1); });
        c[16, 6] = Pal.Outline;
        c[12, 15] = Pal.Turquoise.Hi; c[11, 16] = Pal.Turquoise.Hi;
        return c.Outlined();
    }

    /// <summary>The switch's pedestal, pale carved stone with an ankh; the lever (a child) turns on its hinge 7.7 px below the centre.</summary>
    static Canvas SwitchBase()
    {
        var c = new Canvas(S, S);
        c.Shape(Pal.Stone, k => k.Polygon(1, (7, 31), (25, 31), (22, 22), (10, 22)), 1);
        c.Fill(9, 29, 14, 2, Pal.Stone.Dark);
        c.HLine(8, 23, 28, Pal.Gold.Mid);
        // Covers rows 23 and 24, where the hinge falls: 16 + 7.7 = 23.7 from the top. Moving the
        // slot means moving the lever's hinge as well.
        c.Fill(13, 23, 6, 2, Pal.Outline);                         // slot the lever stands in
        var ankh = new Dictionary<char, byte> { ['#'] = Pal.Stone.Dark, ['+'] = Pal.Stone.Hi };
        c.Stamp(14, 25, [".#.", "#+#", "###"], ankh);
        return c.Outlined();
    }

    /// <summary>
    /// Uses its own narrow canvas so it can be turned apart from the pedestal. The shaft ends at
    /// row 14, where the pivot given in Build lies, and the knob is painted over its top.
    /// </summary>
    static Canvas Lever()
    {
        var c = new Canvas(8, 16);
        c.Shape(Pal.Metal, k => k.Fill(3, 4, 2, 11, 1));
        c.Shape(Pal.Red, k => k.Disc(4, 3.5, 2.6, 1));
        c[3, 2] = Pal.Red.Hi;
        return c.Outlined();
    }

    /// <summary>26 px high; tips at the top edge (the pivot), base bar at the bottom. Four blades, lit on the left, a bright ridge.</summary>
    static Canvas Spikes()
    {
        var c = new Canvas(S, 26);
        for (int i = 0; i < 4; i++)
        {
            int cx = 4 + i * 8;
            for (int y = 1; y < 23; y++)
            {
                // Half width grows evenly from 0 at the tip to 4 at row 22: row 11 gives 10 * 4.4
                // / 21 = 2.1, rounded to 2, so the blade is 5 px wide there.
                int half = (int)Math.Round((y - 1) * 4.4 / 21);
                for (int x = cx - half; x <= cx + half; x++)
                    c[x, y] = x < cx ? Pal.Metal.Light : x == cx ? Pal.Metal.Hi : x == cx + half && half > 1 ? Pal.Metal.Dark : Pal.Metal.Mid;
            }
            c[cx, 1] = Pal.White;
            c[cx - 1, 19] = Pal.Scarf.Dark; c[cx + 1, 20] = Pal.Scarf.Dark; // old stains
        }
        // Drawn after the blades so that it covers their feet at row 22 and ties the four
        // together.
        c.Shape(Pal.Iron, k => k.Fill(0, 22, S, 4, 1));
        for (int x = 3; x < S; x += 8) c[x, 23] = Pal.Iron.Hi; // rivets
        var o = c.Outlined();
        o.HLine(0, S - 1, 25, Pal.Iron.Dark); // no outline at the base: it meets the rock
        return o;
    }

    /// <summary>A stone ring on the floor whose surface turns (frame i of 8).</summary>
    static Canvas Portal(Ramp surface, int i, bool exit)
    {
        var c = new Canvas(S, S);
        double cx = 16, cy = 17, rx = 10, ry = 13;
        double a = i * Math.PI / 4;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Measures from the pixel's centre and scales by the radii, so d is 1 exactly on
                // the ellipse's edge whatever its proportions.
                double u = (x + 0.5 - cx) / rx, v = (y + 0.5 - cy) / ry, d = Math.Sqrt(u * u + v * v);
                if (d > 1) continue;
                double ang = Math.Atan2(v, u);
                // Three spiral arms. The factor on the angle must be a whole number, or a seam
                // would show where Atan2 jumps from pi to -pi. Each frame shifts the phase by a
                // quarter cycle, so the pattern recurs after four frames and frame 7 runs smoothly
                // into frame 0. For an exit the sign on d reverses the winding.
                double swirl = Math.Sin(ang * 3 + d * 7 * (exit ? -1 : 1) - a * 2);
                c[x, y] = d < 0.25 ? surface.Hi : swirl > 0.55 ? surface.Light : swirl > -0.2 ? surface.Mid : surface.Dark;
            }
        // frame: sandstone with gold studs
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double u = (x + 0.5 - cx) / (rx + 3), v = (y + 0.5 - cy) / (ry + 3), d = Math.Sqrt(u * u + v * v);
                double u2 = (x + 0.5 - cx) / rx, v2 = (y + 0.5 - cy) / ry;
                // Colours only pixels inside the larger ellipse and outside the inner one, so the
                // frame never covers the turning surface.
                if (d <= 1 && u2 * u2 + v2 * v2 > 1) c[x, y] = y < cy - 6 ? Pal.Sand.Light : x > cx + 4 ? Pal.Sand.Dark : Pal.Sand.Mid;
            }
        c.Fill(15, 1, 2, 2, Pal.Gold.Light);
        c.Fill(4, 16, 2, 2, Pal.Gold.Mid); c.Fill(26, 16, 2, 2, Pal.Gold.Mid);
        // an arrow mark tells entrance (in) from exit (out)
        var mark = exit ? new[] { (15, 29), (16, 29), (14, 30), (17, 30) } : new[] { (14, 29), (17, 29), (15, 30), (16, 30) };
        // Lays a plain sill over the bottom of the ring and surface first, so that the gold mark
        // stands out. The entrance's four pixels form a V pointing down, the exit's one pointing
        // up.
        c.Fill(8, 29, 16, 3, Pal.Sand.Mid);
        foreach (var (x, y) in mark) c[x, y] = Pal.Gold.Light;
        return c.Outlined();
    }
}
