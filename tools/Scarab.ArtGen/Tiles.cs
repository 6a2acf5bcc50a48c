/*
 * Draws the map's tiles as palette-index pictures and registers them, with their animation frames,
 * in an atlas. Build is the entry point: it has the pictures drawn, runs finished tiles through
 * Crumble, Grow and Dissolve for their frames, then ties the frame runs to animation states.
 * Pictures are painted back to front, so later calls cover earlier ones. Texture comes from
 * position hashes with constant seeds. The doors share DoorHalfWidth, which keeps light, slab and
 * jambs on the same edges.
 */
namespace Scarab.ArtGen;

/// <summary>The map tiles (one 32 × 32 cell each), their state frames and the background pattern.</summary>
public static class Tiles
{
    /// <summary>
    /// Many coordinates below are written out for a 32-pixel cell (centre 16, right-hand edges such
    /// as 30), so changing S alone would misplace the details.
    /// </summary>
    const int S = 32;
    const string P = "Sprites/Tiles/";

    public static void Build(Atlas atlas, Animations anim)
    {
        var grass = Grass(false);
        atlas.Add(P + "grass", grass);
        atlas.Add(P + "falseGrass", Grass(true));
        atlas.Add(P + "solid", Solid());
        atlas.Add(P + "border", Border());
        atlas.Add(P + "mud", Mud());
        atlas.Add(P + "ladder", Ladder(false));
        atlas.Add(P + "ladderGrass", Ladder(true));
        atlas.Add(P + "rope", Rope());
        atlas.Add(P + "hideDoor", HideDoor());
        atlas.Add(P + "solidSpikes", SpikeRock());
        atlas.Add(P + "background", Background());

        // t runs from 0 to 1 in sevenths; frame 0 is the untouched tile, because at t = 0 nothing
        // has cracked, moved or gone.
        for (int i = 0; i < 8; i++) atlas.Add(P + $"grass_destroy_{i}", Crumble(grass, i / 7.0, 11));
        for (int i = 0; i < 8; i++) atlas.Add(P + $"grass_grow_{i}", Grow(grass, (i + 1) / 8.0));
        // Reads back the picture added above, so this has to come after the solid tile is added.
        var solid = atlas.Get(P + "solid");
        for (int i = 0; i < 6; i++) atlas.Add(P + $"solid_drill_{i}", Crumble(solid, (i + 1) / 6.0, 23));

        var door = Door(-1);
        atlas.Add(P + "door", door);
        for (int i = 0; i < 8; i++) atlas.Add(P + $"door_glow_{i}", Door(i));
        atlas.Add(P + "keyDoor", KeyDoor(0));
        for (int i = 0; i < 6; i++) atlas.Add(P + $"keyDoor_open_{i}", KeyDoor((i + 1) / 6.0));

        var block = Block();
        atlas.Add(P + "block", block);
        atlas.Add(P + "block_absent", BlockGhost());
        // t runs from 1/7 to 6/7; the full and the vanished states are left to block and
        // block_absent.
        for (int i = 0; i < 6; i++) atlas.Add(P + $"block_fade_{i}", Dissolve(block, (i + 1) / 7.0, 5));

        // Each prefix and count repeats a frame loop above; changing the number of frames in one
        // means changing it in the other.
        anim.State("Door", "0", new(Animations.Frames(P + "door_glow_", 8), 120, true, null));
        anim.State("KeyDoorOpen", "0", new(Animations.Frames(P + "keyDoor_open_", 6), 83, false, null));
        anim.State("GrassDestroy", "0", new(Animations.Frames(P + "grass_destroy_", 8), 62, false, null));
        anim.State("GrassGrow", "0", new(Animations.Frames(P + "grass_grow_", 8), 62, false, null));
        anim.State("SolidDrill", "0", new(Animations.Frames(P + "solid_drill_", 6), 150, false, null));
        anim.State("BlockFade", "0", new(Animations.Frames(P + "block_fade_", 6), 83, false, null));
    }

    // ---- earth and grass ---------------------------------------------------------------------------

    /// <summary>Earth body with pebbles; seamless left to right.</summary>
    static void Earth(Canvas c, int top, int seed)
    {
        for (int y = top; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // One hash per 3 × 2 patch weighs 0.6 and one per pixel 0.4, giving clumps with
                // grain. Patch 0.2 and pixel 0.1 make 0.16, which is Dark; 0.9 and 0.9 make 0.9,
                // which is Light.
                double n = Shading.Hash(x / 3, y / 2, seed) * 0.6 + Shading.Hash(x, y, seed + 1) * 0.4;
                c[x, y] = n < 0.18 ? Pal.Earth.Dark : n > 0.86 ? Pal.Earth.Light : Pal.Earth.Mid;
            }
        var r = new Rng(seed);
        for (int k = 0; k < 5; k++)
        {
            // Four draws per pebble, taken in this order from one generator; adding or reordering
            // a draw changes this pebble and those after it.
            int px = r.Range(2, 27), py = r.Range(top + 3, S - 6), w = r.Range(3, 5), h = r.Range(2, 3);
            var m = new Canvas(S, S);
            m.Ellipse(px, py, w, h, 1);
            c.Paint(m, k % 2 == 0 ? Pal.Sand : Pal.Earth);
            c.HLine(px + 1, px + w - 2, py + h, Pal.Earth.Dark);
        }
        c.HLine(0, S - 1, S - 1, Pal.Earth.Dark);
        for (int x = 0; x < S; x += 2) c[x, S - 2] = Pal.Earth.Dark;
    }

    static Canvas Grass(bool falseGrass)
    {
        var c = new Canvas(S, S);
        Earth(c, 0, 7);
        // turf band with tufts hanging over the earth
        for (int x = 0; x < S; x++)
        {
            // Column pairs share a hash that adds 0 to 2 rows, and every seventh column gets 2
            // more. A hash of 0.5 gives 6 + 1 = 7 rows, or 9 at x = 3 and x = 10.
            int hang = 6 + (int)(Shading.Hash(x / 2, 0, 3) * 3) + (x % 7 == 3 ? 2 : 0);
            for (int y = 0; y < hang; y++)
                c[x, y] = y == 0 ? Pal.Grass.Hi : y == 1 ? Pal.Grass.Light : y >= hang - 1 ? Pal.Grass.Dark : Pal.Grass.Mid;
            c[x, hang] = Pal.Earth.Dark; // shadow under the turf
        }
        for (int x = 1; x < S; x += 4) { c[x, 2] = Pal.Grass.Light; c[x + 1, 3] = Pal.Grass.Light; }
        for (int x = 3; x < S; x += 5) c[x, 4] = Pal.Grass.Dark;
        if (falseGrass)
        {
            // the hollow one: a dotted seam round the body and cracks, visible only to a careful eye
            for (int y = 9; y < S - 2; y += 2) { c[1, y] = Pal.Outline; c[S - 2, y] = Pal.Outline; }
            for (int x = 1; x < S - 1; x += 2) c[x, S - 3] = Pal.Outline;
            c.Line(9, 12, 13, 18, Pal.Outline); c.Line(13, 18, 11, 24, Pal.Outline);
            c.Line(22, 14, 19, 20, Pal.Outline); c.Line(19, 20, 22, 26, Pal.Outline);
            for (int x = 2; x < S; x += 6) c[x, 1] = Pal.Grass.Dark;
        }
        return c;
    }

    /// <summary>Breaking apart: cracks first, then chunks drop and vanish. t in 0..1.</summary>
    static Canvas Crumble(Canvas src, double t, int seed)
    {
        var c = new Canvas(S, S);
        // Squared so the fall speeds up: 4 rows at t = 0.5, 18 at t = 1.
        int drop = (int)(t * t * 18);
        // Bottom row first: a pixel that has dropped is written after the ones it lands on, so
        // falling chunks cover what lies below. src is only read, since Build reuses it for the
        // next frame.
        for (int y = S - 1; y >= 0; y--)
            for (int x = 0; x < S; x++)
            {
                byte p = src[x, y];
                if (p == Pal.Clear) continue;
                // Pixels of one 6 × 6 block share both hashes, so the block moves and vanishes as
                // one piece.
                int chunk = (int)(Shading.Hash(x / 6, y / 6, seed) * 100);
                double gone = Shading.Hash(x / 6, y / 6, seed + 5) * 0.8 + 0.2;
                if (t > gone + 0.05) continue;                      // this chunk has fallen away
                // A block starts to fall 0.35 before its gone value and disappears 0.05 after it.
                // With gone = 0.8 it falls between t = 0.45 and 0.85; at t = 5/7 drop is 9, and
                // chunk 40 (40 % 3 = 1) moves 9 * 2 / 3 = 6 rows.
                int dy = t > gone - 0.35 ? drop * (chunk % 3 + 1) / 3 : 0;
                // Cracks follow the block borders. A pixel's hash doesn't change with t, so once
                // cracked it stays so while its block lasts, and beyond t = 0.625 the borders are
                // cracked throughout.
                if (t > 0.1 && (x % 6 == 0 || y % 6 == 0) && Shading.Hash(x, y, seed) < t * 1.6) p = Pal.Outline; // cracks
                if (t > 0.5 && Shading.Hash(x, y, seed + 9) < (t - 0.5)) continue; // dust off the edges
                c[x, y + dy] = p;
            }
        return c;
    }

    /// <summary>Grows back from the bottom: earth rises, the turf comes last. t in 0..1.</summary>
    static Canvas Grow(Canvas src, double t)
    {
        var c = new Canvas(S, S);
        // First row of the rising picture: t = 1/8 gives 28, so source rows 0 to 3 show in rows 28
        // to 31.
        int top = (int)Math.Round(S * (1 - t));
        for (int y = top; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int sy = y - top; // pushed-up earth: the top edge of the rising mass uses the turf rows
                byte p = src[x, sy];
                // Not applied at t = 1, so the last frame is the complete tile. The hash depends
                // only on x, so the same columns are notched in each earlier frame.
                if (y == top && t < 1 && Shading.Hash(x, 1, 4) < 0.5) continue; // ragged edge
                c[x, y] = p;
            }
        return c;
    }

    /// <summary>
    /// Removes 2 × 2 blocks whose hash is below t. Build passes the same seed for each frame, so a
    /// block once gone stays gone as t rises.
    /// </summary>
    static Canvas Dissolve(Canvas src, double t, int seed)
    {
        var c = src.Clone();
        c.Mask((x, y) => Shading.Hash(x / 2, y / 2, seed) >= t);
        return c;
    }

    // ---- rock ---------------------------------------------------------------------------------------

    static void Bricks(Canvas c, int top, Ramp r, int seed)
    {
        c.Fill(0, top, S, S - top, r.Mid);
        int rows = (S - top) / 8;
        // One course more than fits covers a remainder when the height is not a multiple of 8;
        // with top = 0 it starts at row 32 and draws nothing.
        for (int row = 0; row < rows + 1; row++)
        {
            int y0 = top + row * 8;
            int off = (row % 2) * 8;
            // Starts a brick to the left of the cell: in a shifted course that brick covers
            // columns -8 to 7, and the one at 24 is cut after 31. The two halves meet when cells
            // stand side by side.
            for (int bx = -16; bx < S + 16; bx += 16)
            {
                int x0 = bx + off;
                for (int y = y0; y < y0 + 8 && y < S; y++)
                    for (int x = x0; x < x0 + 16; x++)
                    {
                        if (x < 0 || x >= S) continue;
                        int lx = x - x0, ly = y - y0;
                        byte p = r.Mid;
                        // The first match wins, so mortar runs unbroken past the brick corners,
                        // then comes the shaded edge, then the lit one; the grain only reaches the
                        // inner face.
                        if (ly == 7 || lx == 15) p = Pal.Mortar;
                        else if (ly == 6 || lx == 14) p = r.Dark;
                        else if (ly == 0 || lx == 0) p = r.Light;
                        else if (Shading.Hash(x, y, seed) < 0.07) p = r.Dark;
                        else if (Shading.Hash(x, y, seed + 3) < 0.05) p = r.Hi;
                        c[x, y] = p;
                    }
            }
        }
    }

    static Canvas Solid()
    {
        var c = new Canvas(S, S);
        Bricks(c, 0, Pal.Sand, 31);
        // a few worn chips
        c[5, 3] = Pal.Sand.Dark; c[6, 3] = Pal.Sand.Dark; c[27, 20] = Pal.Sand.Dark; c[12, 27] = Pal.Sand.Dark;
        return c;
    }

    static Canvas SpikeRock()
    {
        var c = new Canvas(S, S);
        Bricks(c, 0, Pal.Sand, 37);
        // an iron plate on top with four slots the spikes come out of
        c.Fill(0, 0, S, 7, Pal.Iron.Mid);
        c.HLine(0, S - 1, 0, Pal.Iron.Light);
        c.HLine(0, S - 1, 6, Pal.Outline);
        c.HLine(0, S - 1, 5, Pal.Iron.Dark);
        for (int i = 0; i < 4; i++)
        {
            int x = 2 + i * 8;
            c.Fill(x, 2, 5, 2, Pal.Outline);
            c.HLine(x, x + 4, 4, Pal.Iron.Light);
            c[x + 2, 1] = Pal.Metal.Light; // glinting tips waiting below
        }
        // Drawn after the dark line on row 5, which would otherwise wipe these studs out.
        for (int x = 1; x < S; x += 8) { c[x, 5] = Pal.Metal.Light; c[x + 6, 5] = Pal.Metal.Light; }
        return c;
    }

    static Canvas Border()
    {
        var c = new Canvas(S, S);
        var r = Pal.Basalt;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                byte p = Shading.Hash(x, y, 51) < 0.07 ? r.Dark : r.Mid;
                if (x == 0 || y == 0) p = r.Hi;
                else if (x == 1 || y == 1) p = r.Light;
                else if (x == S - 1 || y == S - 1) p = Pal.Outline;
                else if (x == S - 2 || y == S - 2) p = r.Dark;
                c[x, y] = p;
            }
        // a shallow carved lozenge: worked stone, not diggable, quiet enough to frame the level
        var lozenge = new Canvas(S, S);
        lozenge.Polygon(1, (16, 9), (23, 16), (16, 23), (9, 16));
        var carved = new Canvas(S, S);
        carved.Paint(lozenge, new Ramp(r.Light, r.Dark, r.Dark, r.Dark)); // sunk in: lit on the far edges
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (carved.Solid(x, y)) c[x, y] = carved[x, y];
        c.Fill(15, 15, 2, 2, r.Light);
        return c;
    }

    /// <summary>Thick wet mud: darker than earth, wavy glossy surface, ripples, bubbles with shining rims, drips.</summary>
    static Canvas Mud()
    {
        var c = new Canvas(S, S);
        var r = Pal.Mud;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double n = Shading.Hash(x / 5, y / 3, 61) * 0.6 + Shading.Hash(x, y, 62) * 0.4;
                c[x, y] = n < 0.35 ? r.Dark : n > 0.85 ? r.Light : r.Mid;
            }
        // slow ripples across the body
        for (int y = 10; y < S - 2; y += 7)
            for (int x = 0; x < S; x++)
                if (Math.Sin((x + y * 2) * Math.PI / 8) > 0.55) c[x, y + (x / 8) % 2] = r.Light;
        // wavy wet surface with a shine
        for (int x = 0; x < S; x++)
        {
            // One wave takes 16 columns, so two fit the cell and its sides meet the next one. h
            // lies between 1 and 3: x = 4 gives 2 + 1 = 3, x = 12 gives 2 - 1 = 1.
            int h = 2 + (int)Math.Round(Math.Sin(x * Math.PI / 8) * 1.2);
            for (int y = 0; y < h; y++) c[x, y] = r.Light;
            c[x, h] = r.Hi;
            if (x % 8 < 3) c[x, 0] = Pal.Mud.Hi;
        }
        // bubbles: dark hollow with a bright rim on the lit side
        foreach (var (x, y, d) in new[] { (5, 9, 4), (20, 13, 5), (11, 21, 3), (25, 24, 4), (3, 27, 3) })
        {
            c.Ellipse(x, y, d + 1, d, r.Dark);
            c[x + 1, y] = r.Hi; c[x, y + 1] = r.Light;
        }
        foreach (int x in new[] { 6, 17, 26 })
        {
            c.VLine(x, 4, 7 + x % 5, r.Light);
            c[x, 8 + x % 5] = r.Hi;
        }
        return c;
    }

    // ---- ladders, rope -------------------------------------------------------------------------------

    static Canvas Ladder(bool grassTop)
    {
        var m = new Canvas(S, S);
        var rails = new Canvas(S, S);
        rails.Fill(6, 0, 3, S, 1); rails.Fill(23, 0, 3, S, 1);
        var rungs = new Canvas(S, S);
        // Rungs sit at rows 3, 11, 19 and 27; the spacing of 8 divides 32, so it carries on in the
        // cell below.
        for (int y = 3; y < S; y += 8) rungs.Fill(9, y, 14, 2, 1);
        m.Paint(rungs, Pal.Wood);
        m.Paint(rails, Pal.Wood);
        for (int y = 3; y < S; y += 8) { m[7, y] = Pal.Metal.Light; m[24, y] = Pal.Metal.Light; } // nails
        // The outline goes on before the turf, so the turf covers it at the top and gets only the
        // dark line drawn beneath it.
        var c = m.Outlined();
        // rails must join the cells above and below: no outline across the cell edges
        if (grassTop)
        {
            for (int x = 0; x < S; x++)
            {
                int hang = 4 + (int)(Shading.Hash(x / 2, 0, 77) * 3);
                for (int y = 0; y < hang; y++)
                    c[x, y] = y == 0 ? Pal.Grass.Hi : y == 1 ? Pal.Grass.Light : y == hang - 1 ? Pal.Grass.Dark : Pal.Grass.Mid;
                c[x, hang] = Pal.Outline;
            }
            for (int x = 2; x < S; x += 5) c[x, 2] = Pal.Grass.Light;
        }
        return c;
    }

    /// <summary>A thick twisted rope across the upper part of the cell (hands hang at row 6); joins its neighbours.</summary>
    static Canvas Rope()
    {
        var c = new Canvas(S, S);
        const int y0 = 5, thick = 4;
        for (int x = 0; x < S; x++)
        {
            c[x, y0 - 1] = Pal.Outline;
            c[x, y0 + thick] = Pal.Outline;
            for (int k = 0; k < thick; k++)
            {
                // Each row down starts the pattern one column earlier, which makes the diagonal.
                // The period of 4 divides 32, so cells join. For example x = 2, k = 1 gives 11 % 4
                // = 3, which is Dark.
                int phase = (x + k + 8) % 4; // diagonal strands twisting along the rope
                byte p = phase < 2 ? Pal.Rope.Light : phase < 3 ? Pal.Rope.Mid : Pal.Rope.Dark;
                if (k == thick - 1 && p == Pal.Rope.Light) p = Pal.Rope.Mid;   // the underside in shade
                c[x, y0 + k] = p;
            }
            if (x % 4 == 0) c[x, y0] = Pal.Rope.Hi;
        }
        return c;
    }

    /// <summary>A sarcophagus standing upright: drawn very faintly where mummies rise (reveal mode).</summary>
    static Canvas HideDoor()
    {
        var m = new Canvas(S, S);
        m.Shape(Pal.Bandage, k => { k.Ellipse(10, 2, 12, 10, 1); k.Polygon(1, (9, 8), (23, 8), (21, 30), (11, 30)); });
        m.Shape(Pal.Gold, k => k.Fill(11, 14, 10, 2, 1));
        m.Fill(13, 5, 2, 2, Pal.Outline); m.Fill(18, 5, 2, 2, Pal.Outline);
        m.HLine(14, 18, 9, Pal.Outline);
        m.VLine(16, 17, 28, Pal.Bandage.Dark);
        return m.Outlined();
    }

    // ---- doors ----------------------------------------------------------------------------------------

    static double DoorHalfWidth(int y) => 6 + (y - 9) * 1.5 / 22.0;

    /// <summary>Sloping sandstone jambs and a cornice with the winged sun: an Egyptian doorway.</summary>
    static void DoorFrame(Canvas c)
    {
        var jambs = new Canvas(S, S);
        for (int y = 8; y < S; y++)
        {
            double hw = DoorHalfWidth(y);
            // The half width is 6 at row 9 and 7.5 at row 31, where 8.5 and 23.5 round to the even
            // numbers 8 and 24, so the opening is columns 8 to 23. DoorLight and KeyDoor must
            // round the same way, or gaps and overlaps appear.
            int l = (int)Math.Round(16 - hw), r = (int)Math.Round(16 + hw);
            jambs.HLine(l - 5, l - 1, y, 1);
            jambs.HLine(r, r + 4, y, 1);
        }
        c.Paint(jambs, Pal.Sand);
        for (int y = 12; y < S; y += 5)
            for (int x = 0; x < S; x++) if (jambs.Solid(x, y) && jambs.Solid(x, y - 1)) c[x, y] = Pal.Sand.Dark;
        var cornice = new Canvas(S, S);
        cornice.Fill(1, 1, 30, 8, 1);
        c.Paint(cornice, Pal.Sand);
        c.HLine(1, 30, 3, Pal.Sand.Dark);
        // the winged sun
        c.Shape(Pal.Gold, k => k.Disc(16, 5.5, 2.6, 1));
        for (int k = 0; k < 3; k++)
        {
            c.HLine(5 + k, 12, 5 + k, k == 1 ? Pal.Turquoise.Light : Pal.Lapis.Mid);
            c.HLine(20, 26 - k, 5 + k, k == 1 ? Pal.Turquoise.Light : Pal.Lapis.Mid);
        }
        // The opening already holds light or slab, so the outline pass finds no edge there; the
        // loop below draws the inner edges by hand.
        var o = c.Outlined();
        c.Draw(o, 0, 0);
        for (int y = 9; y < S; y++)
        {
            double hw = DoorHalfWidth(y);
            c[(int)Math.Round(16 - hw) - 1, y] = Pal.Outline;
            c[(int)Math.Round(16 + hw), y] = Pal.Outline;
        }
        c.HLine(0, S - 1, 0, Pal.Outline);
        c.HLine(2, 29, 9, Pal.Outline);
    }

    /// <summary>The passage beyond the door, lit warm from below; pulse 0..1, frame moves the motes.</summary>
    static void DoorLight(Canvas c, double pulse, int frame)
    {
        for (int y = 9; y < S; y++)
        {
            double hw = DoorHalfWidth(y);
            for (int x = (int)Math.Round(16 - hw); x < (int)Math.Round(16 + hw); x++)
            {
                double across = Math.Abs(x + 0.5 - 16) / hw, up = (S - 1 - y) / 22.0;
                // Brightest low in the middle, dimmest high at the jambs. With pulse 0.5, x = 16
                // on row 31 gives about 1.10 (Hi) and x = 10 on row 9 about 0.09 (Ember). The
                // pulse adds at most 0.18, roughly one colour band.
                double v = 1.05 - across * 0.55 - up * 0.55 + pulse * 0.18;
                c[x, y] = v > 0.85 ? Pal.Gold.Hi : v > 0.66 ? Pal.Gold.Light : v > 0.48 ? Pal.Gold.Mid : v > 0.3 ? Pal.Gold.Dark : Pal.Ember;
            }
        }
        // steps going down into the light
        for (int k = 0; k < 3; k++) c.HLine(12 - k, 19 + k, 24 + k * 3, Pal.Gold.Mid);
        for (int k = 0; k < 4; k++)
        {
            // Motes climb two rows per frame, six rows apart, and wrap after 18, staying within
            // rows 13 to 29. Frame 7 with k = 1 gives 20 % 18 = 2, so row 27.
            int x = 12 + k * 3, y = S - 3 - (frame * 2 + k * 6) % 18;
            c[x, y] = Pal.White;
        }
    }

    /// <summary>The exit. frame -1 is the resting picture, 0..7 the glow cycle.</summary>
    static Canvas Door(int frame)
    {
        var c = new Canvas(S, S);
        // Eight steps of π/4 make one full sine turn, so the brightness runs on smoothly from
        // frame 7 to frame 0. It peaks at frame 2 and is lowest at frame 6; frame 0 equals the
        // resting picture.
        DoorLight(c, frame < 0 ? 0.5 : 0.5 + 0.5 * Math.Sin(frame * Math.PI / 4), Math.Max(frame, 0));
        DoorFrame(c);
        return c;
    }

    /// <summary>The locked door: a stone slab with a keyhole; open in 0..1 slides it up over the lit passage.</summary>
    static Canvas KeyDoor(double open)
    {
        var c = new Canvas(S, S);
        // A closed slab fills the opening, so light is needed only once it moves. Pulse and frame
        // match Door(-1), so the fully open door ends on the exit's resting picture.
        if (open > 0) DoorLight(c, 0.5, 0);
        var slab = new Canvas(S, S);
        for (int y = 9; y < S; y++)
        {
            double hw = DoorHalfWidth(y);
            slab.HLine((int)Math.Round(16 - hw), (int)Math.Round(16 + hw) - 1, y, 1);
        }
        var painted = new Canvas(S, S);
        painted.Paint(slab, Pal.Basalt, 0, 0, 2);
        for (int y = 14; y < S; y += 6) painted.HLine(10, 21, y, Pal.Basalt.Dark);
        painted.Shape(Pal.Gold, k => k.Ellipse(12, 15, 8, 11, 1));       // keyhole plate
        painted.Fill(15, 18, 2, 2, Pal.Outline);
        painted.VLine(15, 20, 23, Pal.Outline); painted.VLine(16, 20, 23, Pal.Outline);
        painted.Fill(14, 16, 2, 1, Pal.Gold.Hi);
        // 23 is the height of the opening, rows 9 to 31. open = 0.5 gives 11.5, rounded to the
        // even 12; open = 1 lifts the slab's bottom row to 8, out of sight.
        var moved = painted.Shifted(0, -(int)Math.Round(open * 23));
        // Cuts off what has risen above row 9, so the slab seems to slide behind the cornice.
        moved.Mask((x, y) => y >= 9);
        c.Draw(moved, 0, 0);
        DoorFrame(c);
        return c;
    }

    // ---- switchable block -----------------------------------------------------------------------------

    static Canvas Block()
    {
        var c = new Canvas(S, S);
        var r = Pal.Stone;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                byte p = Shading.Hash(x, y, 81) < 0.08 ? r.Dark : r.Mid;
                if (x <= 1 || y <= 1) p = r.Hi;
                else if (x == 2 || y == 2) p = r.Light;
                else if (x >= S - 2 || y >= S - 2) p = Pal.Outline;
                else if (x == S - 3 || y == S - 3) p = r.Dark;
                c[x, y] = p;
            }
        // inset panel with the eye of the switch
        c.Frame(6, 6, 20, 20, r.Dark);
        c.Frame(7, 7, 18, 18, r.Light);
        c.Shape(r, k => k.Ellipse(9, 12, 14, 8, 1));
        c.Ellipse(11, 13, 10, 6, r.Hi);
        c.Fill(14, 14, 4, 4, Pal.Outline);
        c[15, 14] = r.Hi;
        c.HLine(9, 22, 11, r.Dark); c.Line(20, 20, 23, 23, r.Dark); c.Line(13, 20, 11, 23, r.Dark);
        foreach (var (x, y) in new[] { (4, 4), (27, 4), (4, 27), (27, 27) }) { c[x, y] = r.Hi; c[x + 1, y + 1] = r.Dark; }
        return c;
    }

    /// <summary>An absent block: only its dashed edge, so it can be drawn faintly.</summary>
    static Canvas BlockGhost()
    {
        var c = new Canvas(S, S);
        for (int i = 0; i < S; i++)
        {
            // Dashes of 3 on and 3 off: i = 0 to 2 is on, 3 to 5 is off. One index drives all four
            // sides, so they share the pattern.
            bool on = (i / 3) % 2 == 0;
            if (!on) continue;
            c[i, 0] = Pal.Stone.Hi; c[i, S - 1] = Pal.Stone.Hi; c[0, i] = Pal.Stone.Hi; c[S - 1, i] = Pal.Stone.Hi;
            c[i, 1] = Pal.Stone.Light; c[i, S - 2] = Pal.Stone.Light; c[1, i] = Pal.Stone.Light; c[S - 2, i] = Pal.Stone.Light;
        }
        // Same place and size as the eye in Block; move both together so the two states line up.
        c.Ellipse(11, 13, 10, 6, Pal.WhiteFaint);
        c.Fill(14, 14, 4, 4, Pal.Stone.Light);
        return c;
    }

    // ---- background --------------------------------------------------------------------------------

    static readonly string[][] glyphs =
    [
        ["  #  ", " ### ", "  #  ", " # # ", "#   #", " # # ", "  #  "], // ankh-ish
        ["#####", "#   #", "# # #", "#   #", "#####", "  #  ", "  #  "],
        [" ### ", "#   #", " ### ", "  #  ", "#####", "  #  ", " # # "],
        ["  #  ", "  #  ", "#####", "  #  ", " ### ", "#   #", " ### "],
        ["## ##", " # # ", "  #  ", " ### ", "#####", "  #  ", "  #  "],
        [" # # ", "#####", " # # ", " # # ", "#####", " # # ", "     "],
    ];

    /// <summary>64 × 64 repeating tomb wall: dark blue-black bricks, a few carved signs.</summary>
    static Canvas Background()
    {
        // 64 holds two bricks of 32 across and four courses of 16, an even number, so the
        // half-brick shift also matches from bottom to top when the picture repeats.
        const int N = 64;
        var c = new Canvas(N, N);
        var r = Pal.Bg;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                int row = y / 16, off = (row % 2) * 16;
                int lx = ((x + off) % 32 + 32) % 32, ly = y % 16;
                byte p = Shading.Hash(x / 2, y / 2, 91) < 0.12 ? r.Light : r.Mid;
                if (ly == 15 || lx == 31) p = r.Dark;
                else if (ly == 0 || lx == 0) p = r.Light;
                c[x, y] = p;
            }
        var key = new Dictionary<char, byte> { ['#'] = r.Hi };
        // Each sign starts 4 rows below the top of a course (4, 20, 36 or 52) and is 7 rows high,
        // so it ends before that course's dark joint on its row 15.
        c.Stamp(6, 4, glyphs[0], key);
        c.Stamp(38, 20, glyphs[1], key);
        c.Stamp(12, 36, glyphs[2], key);
        c.Stamp(46, 52, glyphs[3], key);
        c.Stamp(52, 4, glyphs[4], key);
        c.Stamp(24, 52, glyphs[5], key);
        return c;
    }
}
