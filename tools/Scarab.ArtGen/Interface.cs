/*
 * Draws the interface pictures in code and stores each in the atlas under its sprite path. Build
 * is the entry point: it calls one drawing method per picture and adds the Canvas it returns.
 * Plates such as Panel or Padlock make their own canvas, while the icon painters draw on an empty
 * 48 × 48 one handed to them by Button, which lays the icon on a round plate, or by Icon, which
 * crops it for the menus. Nothing is kept between calls; the shared data are fixed tables, with
 * digitRows serving both the menu digits and the bomb counts. The character buttons copy finished
 * frames, so the characters must already be in the same atlas.
 */
namespace Scarab.ArtGen;

/// <summary>On-screen controls, menu panels and buttons, level buttons, padlock, digits, icons and the title logo.</summary>
public static class Interface
{
    const string I = "Sprites/Interface/";
    const string M = "Sprites/Menu/";
    /// <summary>White shapes with a grey rim: the parts the game tints.</summary>
    static readonly Ramp Tintable = new(Pal.Grey.Light, Pal.White, Pal.White, Pal.White);

    /// <summary>
    /// Must run after Characters.Build on the same atlas, as Generator.BuildAll does, because the
    /// two character buttons fetch idle frames with atlas.Get.
    /// </summary>
    public static void Build(Atlas atlas)
    {
        // The arrow is drawn pointing right, so 0 degrees is right. With y growing downward the
        // angles turn clockwise on screen: 90 is down, 180 left and 270 up.
        foreach (var (name, deg) in new[] { ("padLeft", 180.0), ("padUp", 270.0), ("padRight", 0.0), ("padDown", 90.0) })
            atlas.Add(I + name, PadArrow(deg));
        atlas.Add(I + "buttonShootRight", Button(c => GunIcon(c, false)));
        atlas.Add(I + "buttonShootLeft", Button(c => GunIcon(c, true)));
        // A for loop has one n shared by all its passes, so the lambda captures the per-pass copy
        // k. The value also picks the row of digitRows that BombIcon stamps on the button.
        for (int n = 1; n <= 5; n++) { int k = n; atlas.Add(I + $"buttonBomb{n}", Button(c => BombIcon(c, k))); }
        atlas.Add(I + "buttonTake", Button(HandIcon, Pal.Grey));
        // The empty painter leaves a bare plate with no icon of its own.
        atlas.Add(I + "buttonUse", Button(_ => { }));
        atlas.Add(I + "buttonPause", Button(PauseIcon));
        atlas.Add("Sprites/Game/bigPause", PauseOverlay());
        atlas.Add("Sprites/Game/bigPauseIcon", BigPlay());

        atlas.Add(M + "panel", Panel(48, 48, 10));
        atlas.Add(M + "button", MenuButton(false));
        atlas.Add(M + "buttonPressed", MenuButton(true));
        atlas.Add(M + "levelButton", LevelButton());
        atlas.Add(M + "padlock", Padlock());
        atlas.Add(M + "arrowRight", Arrow(false));
        atlas.Add(M + "arrowLeft", Arrow(true));
        atlas.Add(M + "pageIndicator", PageDot());
        for (int d = 0; d <= 9; d++) atlas.Add(M + $"Numbers/{d}", Digit(d));
        atlas.Add(M + "VideoAndBuffs/buffEye", Icon(EyeIcon));
        atlas.Add(M + "VideoAndBuffs/buffShield", Icon(ShieldIcon));
        atlas.Add(M + "VideoAndBuffs/buffShoes", Icon(ShoeIcon));
        // A count of 0 asks BombIcon for a centred bomb without a number.
        atlas.Add(M + "VideoAndBuffs/buffBomb", Icon(c => BombIcon(c, 0)));
        atlas.Add(M + "VideoAndBuffs/video", Icon(VideoIcon));
        atlas.Add(M + "soundOn", Icon(c => SpeakerIcon(c, true)));
        atlas.Add(M + "soundOff", Icon(c => SpeakerIcon(c, false)));
        atlas.Add(M + "restart", Icon(RestartIcon));
        atlas.Add(M + "settings", Icon(GearIcon));
        atlas.Add(M + "back", Icon(c => ArrowIcon(c, true)));
        atlas.Add(M + "play", Icon(PlayIcon));
        atlas.Add(M + "exit", Icon(ExitIcon));
        atlas.Add(M + "multiplayerOn", Icon(c => TwoPlayers(c, true)));
        atlas.Add(M + "multiplayerOff", Icon(c => TwoPlayers(c, false)));
        atlas.Add(M + "scarab", Scarab());
        atlas.Add(M + "logo", Logo());
        atlas.Add(M + "logoBand", Logo(beetle: false));
        atlas.Add("Sprites/Game/hudPanel", HudPanel());
        atlas.Add(M + "keySlot", KeySlot());
        atlas.Add(M + "layoutPadLeft", Icon(c => Layout(c, false)));
        atlas.Add(M + "layoutPadRight", Icon(c => Layout(c, true)));
        atlas.Add(M + "characterGuy", Button(c => c.Draw(atlas.Get("Sprites/Characters/Guy/idleRight_0"), 8, 7)));
        atlas.Add(M + "characterGirl", Button(c => c.Draw(atlas.Get("Sprites/Characters/Girl/idleRight_0"), 8, 7)));
        atlas.Add(M + "sliderTrack", SliderTrack());
        atlas.Add(M + "sliderKnob", SliderKnob());
        atlas.Add(M + "toggleOn", Toggle(true));
        atlas.Add(M + "toggleOff", Toggle(false));
        atlas.Add(M + "close", Icon(CloseIcon));
        atlas.Add(M + "wifi", Icon(WifiIcon));
        atlas.Add("Sprites/Editor/selected", EditorFrame(true));
        atlas.Add("Sprites/Editor/grid", EditorFrame(false));
        atlas.Add("Sprites/Editor/rubber", Icon(RubberIcon));
        atlas.Add("Sprites/Editor/change", Icon(ChangeIcon));
        atlas.Add("Sprites/Editor/show", Arrow(false));
        atlas.Add("Sprites/Editor/hide", Arrow(true));
    }

    // ---- plates ----------------------------------------------------------------------------------

    /// <summary>A round stone button with a gold rim; the icon is drawn on it.</summary>
    static Canvas Button(Action<Canvas> icon, Ramp? face = null)
    {
        // The gold disc has radius 22 and the face 19, so a rim 3 pixels wide stays visible.
        // Without a face ramp the plate is basalt.
        var c = new Canvas(48, 48);
        c.Shape(Pal.Gold, k => k.Disc(24, 24, 22, 1));
        c.Shape(face ?? Pal.Basalt, k => k.Disc(24, 24, 19, 1), 2);
        // The icon gets its own empty canvas for two reasons: it is outlined separately and so
        // stands out from the plate, and painters that clear or mask pixels cannot cut holes in
        // the button.
        var ic = new Canvas(48, 48);
        icon(ic);
        c.Draw(ic.Outlined(), 0, 0);
        return c.Outlined();
    }

    /// <summary>An icon on its own (menus): 32 × 32, outlined.</summary>
    static Canvas Icon(Action<Canvas> draw)
    {
        // Painters use the same 48 × 48 coordinates here as in Button, but only x and y from 8 to
        // 39 survive the crop. Whatever an icon must show, its outline included, has to fall in
        // that range.
        var big = new Canvas(48, 48);
        draw(big);
        return big.Outlined().Crop(8, 8, 32, 32);
    }

    /// <summary>
    /// Makes one direction button: only the arrow is turned, about the centre at 22, 22, so the
    /// plate looks the same in all four directions.
    /// </summary>
    static Canvas PadArrow(double deg)
    {
        var c = new Canvas(44, 44);
        // The two overlapping rectangles together cover 2 to 41 both ways except for a 2 × 2 notch
        // at each corner, which makes the plate look rounded. Other plates here use the same trick
        // with a one-pixel notch.
        c.Shape(Pal.Grey, k => { k.Fill(4, 2, 36, 40, 1); k.Fill(2, 4, 40, 36, 1); }, 2);
        var a = new Canvas(44, 44);
        a.Shape(Tintable, k => k.Polygon(1, (32, 22), (16, 10), (16, 17), (10, 17), (10, 27), (16, 27), (16, 34)));
        c.Draw(a.Outlined().Rotated(deg, 22, 22), 0, 0);
        return c.Outlined();
    }

    /// <summary>
    /// The border is the distance from the edge to the dark well. Two frame lines are drawn just
    /// outside the well, so with a border of 10 the well starts at 10, the sand line is at 9 and
    /// the gold line at 8. The final crop fixes the size at w × h.
    /// </summary>
    static Canvas Panel(int w, int h, int border)
    {
        var c = new Canvas(w, h);
        c.Shape(Pal.Sand, k => k.Fill(0, 0, w, h, 1), 2);
        for (int x = 4; x < w - 4; x += 6) { c[x, 3] = Pal.Gold.Light; c[x, h - 4] = Pal.Gold.Dark; }
        c.Fill(border, border, w - 2 * border, h - 2 * border, Pal.Bg.Mid);
        c.Frame(border - 1, border - 1, w - 2 * border + 2, h - 2 * border + 2, Pal.Sand.Dark);
        c.Frame(border - 2, border - 2, w - 2 * border + 4, h - 2 * border + 4, Pal.Gold.Mid);
        return c.Outlined().Crop(0, 0, w, h);
    }

    /// <summary>
    /// The pressed state differs only in colour, shadowed gold and darker sand, so both states have
    /// the same size and can be swapped without a shift.
    /// </summary>
    static Canvas MenuButton(bool pressed)
    {
        var c = new Canvas(48, 24);
        var r = pressed ? Pal.Gold.InShadow : Pal.Gold;
        c.Shape(r, k => { k.Fill(1, 0, 46, 24, 1); k.Fill(0, 1, 48, 22, 1); }, 2);
        c.Fill(4, 4, 40, 16, pressed ? Pal.Sand.Mid : Pal.Sand.Light);
        c.HLine(4, 43, 19, Pal.Sand.Dark);
        // The plate reaches the edges of its 48 × 24 canvas, so it is moved onto one that is a
        // pixel larger on each side to give the outline room.
        var o = new Canvas(50, 26);
        o.Draw(c, 1, 1);
        return o.Outlined();
    }

    /// <summary>Near white so the game's grey-to-gold tint shows as designed.</summary>
    static Canvas LevelButton()
    {
        var c = new Canvas(40, 40);
        c.Shape(new Ramp(Pal.Grey.Light, Pal.Grey.Hi, Pal.White, Pal.White), k => { k.Fill(2, 1, 36, 38, 1); k.Fill(1, 2, 38, 36, 1); }, 2);
        c.Frame(5, 5, 30, 30, Pal.Grey.Light);
        // The frame covers 5 to 34, so these four dots sit diagonally just outside its corners,
        // like studs.
        foreach (var (x, y) in new[] { (4, 4), (35, 4), (4, 35), (35, 35) }) c[x, y] = Pal.Grey.Mid;
        return c.Outlined();
    }

    static Canvas Padlock()
    {
        var c = new Canvas(30, 34);
        // The shackle is a full ring cut off below row 13. That is also the top row of the body
        // drawn next, so the two join without a gap.
        c.Shape(Pal.Metal, k => { k.Ring(15, 12, 5.5, 9, 1); k.Mask((x, y) => y <= 13); });
        c.Shape(Pal.Gold, k => k.Fill(3, 13, 24, 19, 1), 2);
        // Radius 6 under radius 5 leaves a thin gold edge around the dark socket.
        c.Disc(15, 22, 6, Pal.Gold.Dark);   // socket for the world's gem
        c.Disc(15, 22, 5, Pal.Outline);
        c.Fill(14, 28, 3, 2, Pal.Gold.Dark);
        return c.Outlined();
    }

    /// <summary>
    /// The shape points right and is mirrored only after the highlight and outline are on it, so
    /// the left arrow is an exact mirror image, highlight included.
    /// </summary>
    static Canvas Arrow(bool left)
    {
        var c = new Canvas(26, 34);
        c.Shape(Pal.Gold, k => k.Polygon(1, (4, 3), (22, 17), (4, 31), (9, 17)), 1);
        c.Line(7, 8, 17, 16, Pal.Gold.Hi);
        var o = c.Outlined();
        return left ? o.Mirrored() : o;
    }

    static Canvas PageDot()
    {
        var c = new Canvas(12, 12);
        // Two nested diamonds: the grey one nearly fills the 12 × 12 canvas and the white one
        // starts about 1.5 pixels further in, which leaves a grey rim.
        c.Polygon(Pal.Grey.Light, (6, 0.5), (11.5, 6), (6, 11.5), (0.5, 6));
        c.Polygon(Pal.White, (6, 2), (10, 6), (6, 10), (2, 6));
        return c.Outlined().Crop(0, 0, 12, 12);
    }

    /// <summary>
    /// Indexed by the digit itself, so the order of the rows matters. Each glyph is 8 strings of 6
    /// characters, and Digit and the number in BombIcon are laid out for that size.
    /// </summary>
    static readonly string[][] digitRows =
    [
        [".####.", "##..##", "##..##", "##.###", "###.##", "##..##", "##..##", ".####."],
        ["..##..", ".###..", "####..", "..##..", "..##..", "..##..", "..##..", "######"],
        [".####.", "##..##", "....##", "...##.", "..##..", ".##...", "##....", "######"],
        [".####.", "##..##", "....##", "..###.", "....##", "....##", "##..##", ".####."],
        ["...##.", "..###.", ".####.", "##.##.", "######", "...##.", "...##.", "...##."],
        ["######", "##....", "#####.", "....##", "....##", "....##", "##..##", ".####."],
        [".####.", "##....", "##....", "#####.", "##..##", "##..##", "##..##", ".####."],
        ["######", "....##", "...##.", "..##..", "..##..", ".##...", ".##...", ".##..."],
        [".####.", "##..##", "##..##", ".####.", "##..##", "##..##", "##..##", ".####."],
        [".####.", "##..##", "##..##", "##..##", ".#####", "....##", "....##", ".####."],
    ];

    /// <summary>Bold white digits with a dark rim (tintable); 8 × 10.</summary>
    static Canvas Digit(int d)
    {
        // A 6 × 8 glyph stamped at 1, 1 covers x 1 to 6 and y 1 to 8, leaving one free pixel on
        // each side for the rim.
        var c = new Canvas(8, 10);
        c.Stamp(1, 1, digitRows[d], new Dictionary<char, byte> { ['#'] = Pal.White });
        // Row 8 is the lowest row of the glyph; greying it gives the digit a slight shade at the
        // foot.
        for (int x = 0; x < 8; x++) if (c[x, 8] == Pal.White) c[x, 8] = Pal.Grey.Hi;
        // The rim goes to a second canvas while the tests read the first. Written into the same
        // canvas, new rim pixels would count as solid and the rim would keep spreading.
        var o = new Canvas(8, 10);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 8; x++)
            {
                if (c.Solid(x, y)) { o[x, y] = c[x, y]; continue; }
                // An empty pixel becomes rim if one of its eight neighbours is solid, so diagonals
                // count too. At the border this asks Solid about coordinates such as -1.
                for (int dy = -1; dy <= 1; dy++) for (int dx = -1; dx <= 1; dx++) if (c.Solid(x + dx, y + dy)) o[x, y] = Pal.Outline;
            }
        return o;
    }

    /// <summary>
    /// The picture is one flat colour with no outline, so stretching or tiling it over a screen
    /// shows no seams.
    /// </summary>
    static Canvas PauseOverlay()
    {
        var c = new Canvas(16, 16);
        c.Fill(0, 0, 16, 16, Pal.Shade50);
        return c;
    }

    static Canvas BigPlay()
    {
        var c = new Canvas(64, 64);
        c.Shape(Pal.Gold, k => k.Disc(32, 32, 28, 1), 2);
        c.Shape(Pal.Basalt, k => k.Disc(32, 32, 23, 1), 2);
        // The triangle looks shifted right, from 25 to 45, but its centre of mass is at x = (25 +
        // 45 + 25) / 3, about 31.7, which balances it on the disc centred at 32.
        c.Shape(new Ramp(Pal.Gold.Light, Pal.Gold.Hi, Pal.White, Pal.White), k => k.Polygon(1, (25, 19), (45, 32), (25, 45)));
        return c.Outlined();
    }

    /// <summary>48 × 20 dark plate with a gold rim behind the in-game counter and clock; nine-slice with 6-pixel borders.</summary>
    static Canvas HudPanel()
    {
        // No outline is added here, so the gold shape itself is the outer edge. The dark fill
        // starts at 2, which leaves a gold rim 2 pixels wide, well inside the 6-pixel slices.
        var c = new Canvas(48, 20);
        c.Shape(Pal.Gold, k => { k.Fill(1, 0, 46, 20, 1); k.Fill(0, 1, 48, 18, 1); });
        c.Fill(2, 2, 44, 16, Pal.Bg.Dark);
        c.HLine(3, 44, 3, Pal.Bg.Light);
        return c;
    }

    /// <summary>A key cap for the key-binding menu, 40 × 26; nine-slice with 8-pixel borders.</summary>
    static Canvas KeySlot()
    {
        var c = new Canvas(40, 26);
        c.Shape(Pal.Stone, k => { k.Fill(1, 0, 38, 26, 1); k.Fill(0, 1, 40, 24, 1); }, 1);
        c.Shape(Pal.Stone, k => k.Fill(4, 3, 32, 16, 1), 1);
        c.HLine(2, 37, 23, Pal.Stone.Dark);
        // The cap fills its 40 × 26 canvas, so it is set one pixel in on a 42 × 28 canvas before
        // it is outlined.
        var o = new Canvas(42, 28);
        o.Draw(c, 1, 1);
        return o.Outlined();
    }

    /// <summary>The controls layout setting: the pad on one side, the buttons on the other.</summary>
    static void Layout(Canvas c, bool padRight)
    {
        c.Shape(Pal.Basalt, k => k.Fill(8, 14, 32, 20, 1), 1);
        // The two centres simply swap: with padRight false the cross is at x 16 and the buttons at
        // 31, otherwise the reverse. All the offsets below are relative to them.
        int px = padRight ? 31 : 16, bx = padRight ? 16 : 31;
        c.Fill(px - 4, 22, 9, 3, Pal.White); c.Fill(px - 1, 19, 3, 9, Pal.White);
        c.Shape(Pal.Gold, k => { k.Disc(bx - 2, 26, 2.5, 1); k.Disc(bx + 3, 21, 2.5, 1); });
    }

    /// <summary>64 × 10 groove for the settings sliders; nine-slice with 5-pixel ends.</summary>
    static Canvas SliderTrack()
    {
        var c = new Canvas(64, 10);
        c.Shape(Pal.Sand, k => { k.Fill(1, 1, 62, 8, 1); k.Fill(0, 2, 64, 6, 1); });
        // The groove fills rows 4 and 5, and the light line in row 6 reads as its lit lower lip.
        // Both stop 3 pixels short of the ends.
        c.Fill(3, 4, 58, 2, Pal.Bg.Dark);
        c.HLine(3, 60, 6, Pal.Sand.Light);
        return c;
    }

    static Canvas SliderKnob()
    {
        var c = new Canvas(18, 18);
        c.Shape(Pal.Gold, k => k.Disc(9, 9, 7.5, 1), 2);
        c.Disc(9, 9, 3, Pal.Gold.Dark);
        c[7, 5] = Pal.White;
        return c.Outlined();
    }

    /// <summary>A lever switch for the settings: gold knob right and green when on, left and dark when off.</summary>
    static Canvas Toggle(bool on)
    {
        var c = new Canvas(34, 18);
        // Two discs centred at 9 and 25 joined by a rectangle make the capsule. The knob below
        // uses the same two centres, so it sits exactly in one rounded end.
        c.Shape(on ? Pal.Green : Pal.Basalt, k => { k.Disc(9, 9, 7.5, 1); k.Disc(25, 9, 7.5, 1); k.Fill(9, 2, 16, 15, 1); }, 1);
        c.Shape(Pal.Gold, k => k.Disc(on ? 25 : 9, 9, 6, 1), 2);
        // The glint is 2 left of and 3 above the knob's centre in both states, so it must move
        // along with the knob.
        c[on ? 23 : 7, 6] = Pal.White;
        return c.Outlined();
    }

    /// <summary>Editor cell frames: the selected palette button (gold) and the faint grid of the map.</summary>
    static Canvas EditorFrame(bool selected)
    {
        var c = new Canvas(32, 32);
        if (selected)
        {
            c.Frame(0, 0, 32, 32, Pal.Outline);
            c.Frame(1, 1, 30, 30, Pal.Gold.Light);
            c.Frame(2, 2, 28, 28, Pal.Gold.Mid);
            foreach (var (x, y) in new[] { (1, 1), (30, 1), (1, 30), (30, 30) }) c[x, y] = Pal.White;
        }
        else
        {
            // Only the top row and left column are dotted, since neighbouring cells supply the
            // other two edges. The step of 2 divides 32, so the dots keep their rhythm from cell
            // to cell.
            for (int i = 0; i < 32; i += 2) { c[i, 0] = Pal.WhiteFaint; c[0, i] = Pal.WhiteFaint; }
        }
        return c;
    }

    // ---- icons (drawn into a 48 × 48 canvas, centre 24, 24) ---------------------------------------

    /// <summary>The ray gun aimed down and forward, its beam striking the ground: what a shot does.</summary>
    static void GunIcon(Canvas c, bool left)
    {
        // The gun is painted facing right on a canvas of its own, so the left version can be
        // mirrored whole before it is copied.
        var g = new Canvas(48, 48);
        // Three strokes along one path, widths 4, 3 and 1, build a beam with a dark edge and a
        // bright core. The gun is drawn later so that it covers the start of the beam.
        g.Line(22, 22, 37, 36, Pal.Laser.Dark, 4);
        g.Line(22, 22, 37, 36, Pal.Laser.Mid, 3);
        g.Line(22, 22, 37, 36, Pal.Laser.Hi, 1);
        g.Disc(37.5, 36.5, 3, Pal.Fire.Light);
        g.Disc(37.5, 36.5, 1.6, Pal.White);
        g.Shape(Pal.Metal, k => { k.Polygon(1, (9, 13), (21, 17), (24, 22), (20, 25), (8, 18)); k.Fill(9, 17, 5, 11, 1); });
        g.Shape(Pal.Gold, k => k.Fill(14, 16, 3, 3, 1));
        g[11, 15] = Pal.Metal.Hi; g[12, 15] = Pal.Metal.Hi;
        c.Draw(left ? g.Mirrored() : g, 0, 0);
    }

    /// <summary>
    /// The count may be 0 to 9, because one row of digitRows is stamped for it. Above 0 the bomb
    /// moves 3 pixels left to make room for the number, and 0 draws no number.
    /// </summary>
    static void BombIcon(Canvas c, int count)
    {
        // The centre chosen here must match bx on the next line, which places the shine, cap, fuse
        // and spark.
        c.Shape(Pal.Iron, k => k.Disc(count > 0 ? 21 : 24, 27, 10, 1), 2);
        int bx = count > 0 ? 21 : 24;
        c.Disc(bx - 4, 23, 2.5, Pal.Iron.Hi);
        c.Shape(Pal.Metal, k => k.Fill(bx + 4, 15, 5, 4, 1));
        c.Line(bx + 7, 14, bx + 10, 9, Pal.Rope.Light);
        c.Disc(bx + 11, 8, 2, Pal.Fire.Light);
        c[bx + 11, 8] = Pal.White;
        if (count > 0)
            c.Stamp(30, 28, digitRows[count], new Dictionary<char, byte> { ['#'] = Pal.White });
    }

    static void HandIcon(Canvas c)
    {
        c.Shape(Tintable, k =>
        {
            k.Fill(15, 23, 16, 11, 1);
            // The fingers are 3 wide and start 4 apart, at 15, 19, 23 and 27, so one empty column
            // separates them. The two outer ones begin 3 rows lower, and all reach past row 23
            // into the palm.
            for (int f = 0; f < 4; f++) k.Fill(15 + f * 4, 13 + (f == 0 || f == 3 ? 3 : 0), 3, 12, 1);
            k.Line(30, 27, 35, 20, 1, 3);
        });
    }

    static void PauseIcon(Canvas c)
    {
        c.Shape(Pal.Gold, k => { k.Fill(16, 14, 6, 20, 1); k.Fill(26, 14, 6, 20, 1); });
    }

    static void PlayIcon(Canvas c) => c.Shape(Pal.Gold, k => k.Polygon(1, (17, 12), (35, 24), (17, 36)));

    static void EyeIcon(Canvas c)
    {
        // Painted from back to front: the white, the iris, the pupil and the glint, then the gold
        // brow and lower markings over the edge.
        c.Shape(Pal.Bandage, k => k.Polygon(1, (10, 24), (18, 17), (30, 17), (38, 24), (30, 30), (18, 30)));
        c.Disc(24, 23.5, 5.5, Pal.Lapis.Mid);
        c.Disc(24, 23.5, 3, Pal.Black);
        c[22, 21] = Pal.White;
        c.Line(9, 24, 18, 16, Pal.Gold.Mid, 2); c.Line(18, 16, 31, 16, Pal.Gold.Mid, 2); c.Line(31, 16, 39, 24, Pal.Gold.Mid, 2);
        c.Line(21, 30, 19, 37, Pal.Gold.Mid, 2); c.Line(28, 30, 33, 36, Pal.Gold.Mid, 2); c.Line(33, 36, 36, 33, Pal.Gold.Mid, 2);
    }

    static void ShieldIcon(Canvas c)
    {
        c.Shape(Pal.Gold, k => k.Polygon(1, (12, 11), (36, 11), (35, 26), (24, 38), (13, 26)), 2);
        // The green field is the same shield drawn 4 to 6 pixels further in, so the gold beneath
        // shows as a rim.
        c.Shape(Pal.Green, k => k.Polygon(1, (17, 15), (31, 15), (30, 25), (24, 32), (18, 25)));
        c.Line(19, 17, 22, 17, Pal.Green.Hi);
    }

    static void ShoeIcon(Canvas c)
    {
        c.Shape(Pal.Wood, k => { k.Fill(12, 28, 24, 5, 1); k.Fill(14, 20, 10, 9, 1); k.Polygon(1, (24, 24), (34, 28), (24, 29)); });
        c.Shape(Pal.Bandage, k => { k.Polygon(1, (14, 20), (4, 12), (6, 18), (2, 17), (8, 23)); });
        c.Line(8, 15, 13, 20, Pal.Bandage.Dark);
        // The wooden sole ends at row 32, so this adds one dark row beneath it.
        c.HLine(12, 35, 33, Pal.Wood.Dark);
        c.Fill(18, 23, 2, 2, Pal.Gold.Light);
    }

    static void VideoIcon(Canvas c)
    {
        c.Shape(Pal.Iron, k => { k.Fill(9, 17, 22, 16, 1); k.Polygon(1, (31, 22), (39, 17), (39, 33), (31, 28)); });
        c.Disc(15, 13, 4, Pal.Iron.Light); c.Disc(25, 13, 4, Pal.Iron.Light);
        c.Polygon(Pal.Red.Light, (17, 21), (24, 25), (17, 29));
    }

    static void SpeakerIcon(Canvas c, bool on)
    {
        c.Shape(Pal.Gold, k => { k.Fill(11, 19, 7, 10, 1); k.Polygon(1, (17, 19), (25, 12), (25, 36), (17, 29)); });
        if (on)
        {
            c.Ring(25, 24, 5, 6.5, Pal.Bandage.Light); c.Ring(25, 24, 9, 10.5, Pal.Bandage.Light);
            // Full circles are drawn first, then whatever has their colour left of x 29 is
            // cleared, which leaves only the sound arcs on the right. The test goes by colour
            // alone, so it relies on the icon having a canvas to itself.
            for (int y = 0; y < 48; y++) for (int x = 0; x < 29; x++) if (c[x, y] == Pal.Bandage.Light) c[x, y] = Pal.Clear;
        }
        else
        {
            c.Line(29, 19, 37, 29, Pal.Red.Mid, 3); c.Line(37, 19, 29, 29, Pal.Red.Mid, 3);
        }
    }

    static void RestartIcon(Canvas c)
    {
        c.Ring(24, 24, 8, 12, Pal.Gold.Light);
        // Taken together the tests mean x of 25 or more and y below 20. Clearing that area opens
        // the ring at the upper right, and it must happen before the arrowhead is drawn there
        // because it wipes any colour.
        for (int y = 0; y < 48; y++) for (int x = 24; x < 48; x++) if (y < 24 && c[x, y] != Pal.Clear && x > 24 && y < 20) c[x, y] = Pal.Clear;
        c.Polygon(Pal.Gold.Light, (24, 8), (33, 14), (24, 20));
        c.Ring(24, 24, 9, 11, Pal.Gold.Mid);
        for (int y = 0; y < 48; y++) for (int x = 25; x < 48; x++) if (y < 20 && c[x, y] == Pal.Gold.Mid) c[x, y] = Pal.Clear;
    }

    static void GearIcon(Canvas c)
    {
        c.Shape(Pal.Metal, k =>
        {
            k.Disc(24, 24, 10, 1);
            for (int t = 0; t < 8; t++)
            {
                // Eight teeth stand 45 degrees apart with centres 11 from the middle: t = 0 gives
                // 35, 24 and t = 2 gives 24, 35. With radius 3 they reach out to 14, past the
                // body's radius of 10.
                double a = t * Math.PI / 4;
                k.Disc(24 + Math.Cos(a) * 11, 24 + Math.Sin(a) * 11, 3, 1);
            }
        });
        // The hole is punched after shading by painting the clear colour, and a dark ring then
        // marks its edge. On a shared canvas this would also erase what lies behind.
        c.Disc(24, 24, 4, Pal.Clear);
        c.Ring(24, 24, 4, 5, Pal.Metal.Dark);
    }

    static void ArrowIcon(Canvas c, bool left)
    {
        var a = new Canvas(48, 48);
        a.Shape(Pal.Gold, k => k.Polygon(1, (36, 20), (24, 20), (24, 13), (11, 24), (24, 35), (24, 28), (36, 28)));
        // The base shape points left, so the mirrored case is the right arrow, the reverse of
        // Arrow and GunIcon.
        c.Draw(left ? a : a.Mirrored(), 0, 0);
    }

    static void ExitIcon(Canvas c)
    {
        c.Shape(Pal.Sand, k => k.Fill(12, 10, 18, 28, 1));
        // The opening runs down to row 37, the last row of the frame, so the doorway has no sill.
        c.Fill(15, 13, 12, 25, Pal.Black);
        c.Shape(Pal.Gold, k => k.Polygon(1, (22, 20), (32, 20), (32, 15), (40, 24), (32, 33), (32, 28), (22, 28)));
    }

    static void TwoPlayers(Canvas c, bool on)
    {
        void Person(int x, Ramp r)
        {
            c.Shape(Pal.Skin, k => k.Disc(x, 16, 4.5, 1));
            // The body is an ellipse cut off below row 33 to give a flat lower edge. At 14 wide,
            // centred on 17 and 31, the two bodies meet without overlapping.
            c.Shape(r, k => { k.Ellipse(x - 7, 22, 14, 16, 1); k.Mask((_, y) => y < 34); });
        }
        Person(17, Pal.GuyShirt);
        Person(31, Pal.GirlTop);
        if (!on) c.Line(9, 38, 39, 10, Pal.Red.Mid, 3);
    }

    static void CloseIcon(Canvas c)
    {
        c.Shape(Pal.Red, k => { k.Line(14, 14, 33, 33, 1, 5); k.Line(33, 14, 14, 33, 1, 5); });
    }

    static void WifiIcon(Canvas c)
    {
        for (int k = 0; k < 3; k++)
        {
            // The rings span radii 5 to 8, 11 to 14 and 17 to 20, so bands and gaps are both 3
            // wide.
            c.Ring(24, 34, 5 + k * 6, 8 + k * 6, Pal.Turquoise.Light);
        }
        // Keeps only a wedge that widens upward from the dot: at y = 24 it allows less than 11
        // pixels to either side. The dot lies lower than row 31, so it has to be drawn after this
        // cut.
        c.Mask((x, y) => y < 32 && Math.Abs(x - 24) < (34 - y) * 1.1);
        c.Shape(Pal.Turquoise, k => k.Disc(24, 33, 3, 1));
    }

    static void RubberIcon(Canvas c)
    {
        c.Shape(Pal.Red, k => k.Polygon(1, (14, 28), (28, 14), (36, 22), (22, 36)));
        // Two corners of this piece lie on the long edges of the red block, so it covers the lower
        // left end exactly and looks like a sleeve.
        c.Shape(Pal.Bandage, k => k.Polygon(1, (14, 28), (20, 22), (28, 30), (22, 36)));
    }

    static void ChangeIcon(Canvas c)
    {
        c.Shape(Pal.Gold, k => k.Polygon(1, (10, 18), (30, 18), (30, 12), (39, 20), (30, 28), (30, 23), (10, 23)));
        c.Shape(Pal.Turquoise, k => k.Polygon(1, (38, 30), (18, 30), (18, 25), (9, 32), (18, 39), (18, 35), (38, 35)));
    }

    /// <summary>The winged sacred beetle pushing up the sun: lapis body, banded wings, a red sun in gold.</summary>
    static Canvas Scarab()
    {
        const int W = 64, H = 42;
        var c = new Canvas(W, H);
        var wing = new Canvas(W, H);
        // Only the left wing is outlined as a shape, in a mask; the loop colours it and writes
        // each pixel a second time at W - 1 - x for the right wing.
        wing.Polygon(1, (26, 19), (3, 11), (1, 16), (4, 22), (2, 27), (8, 30), (26, 29));
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W / 2; x++)
                if (wing.Solid(x, y))
                {
                    // Bands are 3 rows thick and climb one row for each 6 columns toward the body.
                    // For x = 12, y = 20 this gives (10 + 2) / 3 = 4, and 4 % 3 = 1 picks lapis.
                    // The wing starts near row 11, so the value does not go negative, which would
                    // upset the remainder test.
                    int band = (y - 10 + x / 6) / 3;
                    byte col = band % 3 == 0 ? Pal.Gold.Light : band % 3 == 1 ? Pal.Lapis.Mid : Pal.Turquoise.Mid;
                    if (x < 10 && (x + y) % 4 == 0) col = Pal.Lapis.Dark;   // feather tips
                    c[x, y] = col; c[W - 1 - x, y] = col;
                }
        c.Shape(Pal.Iron, k => { k.Line(25, 13, 23, 8, 1, 2); k.Line(38, 13, 40, 8, 1, 2); k.Line(24, 36, 20, 40, 1, 2); k.Line(39, 36, 43, 40, 1, 2); });
        // The gold ellipse is 2 pixels larger on each side than the lapis one drawn over it, which
        // leaves a gold edge around the body. Later parts cover earlier ones, so the head and sun
        // come after.
        c.Shape(Pal.Gold, k => k.Ellipse(21, 15, 22, 26, 1));
        c.Shape(Pal.Lapis, k => k.Ellipse(23, 17, 18, 22, 1), 2);
        c.VLine(32, 18, 38, Pal.Gold.Mid);
        c.Shape(Pal.Turquoise, k => k.Ellipse(24, 11, 16, 8, 1));
        c.Shape(Pal.Gold, k => { k.Fill(28, 8, 8, 4, 1); k.Fill(27, 7, 2, 2, 1); k.Fill(35, 7, 2, 2, 1); });
        c.Shape(Pal.Gold, k => k.Disc(32, 5, 5.5, 1));
        c.Shape(Pal.Red, k => k.Disc(32, 5, 4, 1));
        c[30, 3] = Pal.Red.Hi; c[31, 3] = Pal.White;
        c[27, 21] = Pal.Lapis.Hi; c[28, 20] = Pal.Lapis.Hi; c[36, 22] = Pal.Lapis.Light;
        return c.Outlined();
    }

    /// <summary>
    /// Each letter is 7 rows of 5 cells, the size Logo uses for its width and height. A letter
    /// missing from this table would make the lookup in Logo throw.
    /// </summary>
    static readonly Dictionary<char, string[]> logoLetters = new()
    {
        ['S'] = [".####", "##...", "##...", ".###.", "...##", "...##", "####."],
        ['C'] = [".####", "##...", "##...", "##...", "##...", "##...", ".####"],
        ['A'] = [".###.", "##.##", "##.##", "#####", "##.##", "##.##", "##.##"],
        ['R'] = ["####.", "##.##", "##.##", "####.", "##.#.", "##.##", "##.##"],
        ['B'] = ["####.", "##.##", "##.##", "####.", "##.##", "##.##", "####."],
    };

    /// <summary>
    /// "SCARAB" in polished gold, bevelled and banded like metal, with the beetle over the middle; without
    /// it, the low title of the level selection, which leaves room under it for the title scenes.
    /// </summary>
    static Canvas Logo(bool beetle = true)
    {
        // Each letter takes 5 * 5 + 5 = 30 pixels, so W is 6 * 30 + 10 = 190.
        const int cell = 5, gap = 5, W = 6 * (5 * cell + gap) + 10;
        // The 42 rows on top match the height of the Scarab picture, giving H = 42 + 35 + 6 = 83,
        // or 43 without it. The last 6 rows hold the shadow, which is moved 3 down.
        int top = beetle ? 42 : 2, H = top + 7 * cell + 6;
        var mask = new Canvas(W, H);
        int x = 7;
        foreach (char ch in "SCARAB")
        {
            var rows = logoLetters[ch];
            for (int j = 0; j < rows.Length; j++)
                for (int i = 0; i < rows[j].Length; i++)
                    if (rows[j][i] == '#') mask.Fill(x + i * cell, top + j * cell, cell, cell, 1);
            x += 5 * cell + gap;
        }
        var c = new Canvas(W, H);
        // Must be drawn before the letters, which then cover all of it but the part sticking out.
        c.Draw(mask.Outlined(Pal.Black).Outlined(Pal.Black).Shifted(2, 3), 0, 0);   // deep drop shadow
        var g = Pal.Gold;
        for (int y = 0; y < H; y++)
            for (int i = 0; i < W; i++)
            {
                if (!mask.Solid(i, y)) continue;
                int ly = y - top;   // 0..34 down the letter
                // The tests run in order, so row 17 is caught as a bright streak before the wider
                // test takes it: rows 0 to 2 are brightest, 3 to 11 light, 12 to 23 mid apart from
                // 17, and the rest dark.
                byte band = ly < 3 ? g.Hi : ly < 12 ? g.Light : ly == 17 ? g.Hi : ly < 24 ? g.Mid : g.Dark;
                // Edges override the bands, and the lit test comes first, so a top right corner
                // pixel is lit rather than shaded. The tests read the mask, not the coloured
                // canvas, so pixels already painted do not affect them.
                if (!mask.Solid(i, y - 1) || !mask.Solid(i - 1, y)) band = g.Hi;          // lit bevel
                else if (!mask.Solid(i, y + 1) || !mask.Solid(i + 1, y)) band = Pal.Gold.Dark; // shade bevel
                else if (!mask.Solid(i + 2, y) || !mask.Solid(i, y + 2)) band = ly < 17 ? g.Mid : g.Dark;
                c[i, y] = band;
            }
        var o = c.Outlined();
        // The beetle is 64 wide, so starting at 95 - 32 = 63 centres it. It carries its own
        // outline and is added after the letters are outlined, so it gets no second one.
        if (beetle) o.Draw(Scarab(), W / 2 - 32, 0);
        // glints
        foreach (var (gx, gy) in new[] { (12, top + 2), (W - 30, top + 3) })
        {
            // A small cross of light, white in the middle, is set last so that neither the outline
            // nor the beetle covers it. One falls on the first letter and one on the last, which
            // starts at x 157.
            o[gx, gy] = Pal.White; o[gx - 1, gy] = Pal.Gold.Hi; o[gx + 1, gy] = Pal.Gold.Hi; o[gx, gy - 1] = Pal.Gold.Hi; o[gx, gy + 1] = Pal.Gold.Hi;
        }
        return o;
    }
}
