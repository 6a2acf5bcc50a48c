/*
 * Draws the frames of the players and the mummies and registers them as animation states. Build is
 * the way in: it hands each look's clip list to Emit, which runs the clip's drawing function,
 * stores the images in the Atlas and adds a state to the Animations under the clip's number. A
 * drawing function turns a frame number into a Pose, lets Rig.Draw paint it for a Look, and may
 * then alter the canvas through Post or Effects. MenuControllers paints nothing and refers to
 * sprites by path, so paths, frame counts and frame times written there have to agree with what
 * Build and the clip lists produce.
 */
namespace Scarab.ArtGen;

/// <summary>
/// Every animation state of the players (EPlayerAnimations) and the mummies (EMummyAnimations).
/// Frames are drawn facing right; the Left states are mirror images.
/// </summary>
public static class Characters
{
    /// <summary>
    /// A full turn in radians. Phases run 0..1 and are multiplied by this before they go into a
    /// sine, so phase 0.25 is the far end of a swing.
    /// </summary>
    const double TAU = Math.PI * 2;
    // a player's step takes 340 ms: five frames of 68 ms make one cycle of the run, the climb and the rope
    const int StepFrames = 5, StepMs = 68;

    /// <summary>A clip as drawn: frame count, frame length, looping, and how to draw frame i of n.</summary>
    record ClipDef(string Name, int Value, int Frames, int FrameMs, bool Loop, Func<int, int, Canvas> Draw);

    /// <summary>
    /// The order matters at the end: the palette pictures are fetched from the atlas as
    /// idleRight_0, so Emit must have run for all four looks first. They are fetched by literal
    /// folder names, which must equal the Name of each Look.
    /// </summary>
    public static void Build(Atlas atlas, Animations anim)
    {
        foreach (var look in new[] { Looks.Guy, Looks.Girl })
            Emit(atlas, anim, look, PlayerClips(look));
        // 130 ms a frame makes a step of 5 × 130 = 650 ms, and the red mummy's 100 ms makes one of
        // 500 ms. MenuControllers repeats both frame times for the title screen, so change them
        // together.
        Emit(atlas, anim, Looks.Mummy1, MummyClips(Looks.Mummy1, 130, 1500));
        Emit(atlas, anim, Looks.RedMummy, MummyClips(Looks.RedMummy, 100, 1400));
        // the title screen's girl puts a bomb down: stoop, reach to the floor, stand up
        for (int i = 0; i < 3; i++)
            atlas.Add($"Sprites/Characters/Girl/placeBomb_{i}", Rig.Draw(Looks.Girl, Stoop(i == 1 ? 1 : 0.5)));
        // These frames bypass Emit and so get no numbered state; only the title screen's "pull"
        // state names them, with the same PullFrames count.
        for (int i = 0; i < PullFrames; i++)
            atlas.Add($"Sprites/Characters/Girl/pullLever_{i}", Rig.Draw(Looks.Girl, Pull(i)));
        // Two more clips without a numbered state. The six frames here match the divisor 5.0 in
        // Spiked and Trapped, where frame 5 is the end of the movement, and the count of 6 given
        // in MenuControllers.
        foreach (var look in new[] { Looks.Mummy1, Looks.RedMummy })
            foreach (var (name, draw) in new (string, Func<Look, int, Canvas>)[] { ("spiked", Spiked), ("trapped", Trapped) })
                for (int i = 0; i < 6; i++)
                {
                    var frame = draw(look, i);
                    atlas.Add($"Sprites/Characters/{look.Name}/{name}Right_{i}", frame);
                    atlas.Add($"Sprites/Characters/{look.Name}/{name}Left_{i}", frame.Mirrored());
                }
        MenuControllers(anim);
        // the editor's palette and the element catalogue show each character by its first standing frame
        foreach (var (element, look) in new[] { ("player", "Guy"), ("player1", "Girl"), ("mummy", "Mummy"), ("redMummy", "RedMummy") })
            atlas.Add("Sprites/Elements/" + element, atlas.Get($"Sprites/Characters/{look}/idleRight_0"));
    }

    /// <summary>Writes each clip (Right and Left) as sprites and as a controller state keyed by its value.</summary>
    static void Emit(Atlas atlas, Animations anim, Look look, List<(ClipDef right, ClipDef left)> clips)
    {
        string dir = $"Sprites/Characters/{look.Name}/";
        // Sorting by number puts the one-sided clips, which are appended last to their lists, back
        // among the pairs: the player's 20 comes out between 18 and 21.
        foreach (var (right, left) in clips.OrderBy(c => c.right.Value))
        {
            var frames = new Canvas[right.Frames];
            // Only the right clip's Draw is called; the left clip reuses these canvases mirrored.
            // A change made to the left definition's Draw alone would therefore have no effect,
            // and the left clip may not have more frames than the right.
            for (int i = 0; i < right.Frames; i++) frames[i] = right.Draw(i, right.Frames);
            foreach (var def in left == null ? [right] : new[] { right, left })
            {
                // Records compare by value, so this works because the two clips of a pair differ
                // in name and number.
                bool mirror = def != right;
                var names = new string[def.Frames];
                for (int i = 0; i < def.Frames; i++)
                {
                    names[i] = $"{dir}{def.Name}_{i}";
                    var img = mirror ? frames[i].Mirrored() : frames[i];
                    atlas.Add(names[i], img); // the character's cell is always the middle of the frame
                }
                // The state's key is the number as plain digits, "12" for the player's climb to
                // the right and "13" for the left. The look's name serves both as the controller's
                // name and as the sprite folder.
                anim.State(look.Name, def.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    new Animations.Clip(names, def.FrameMs, def.Loop, null));
            }
        }
    }


    /// <summary>
    /// The left clip takes the number after the right one, so a pair uses up two: "shoot" at 8 is 8
    /// and 9, and the next clip may start at 10 at the earliest.
    /// </summary>
    static (ClipDef, ClipDef) Pair(string name, int value, int n, int ms, bool loop, Func<int, int, Canvas> draw) =>
        (new ClipDef(name + "Right", value, n, ms, loop, draw), new ClipDef(name + "Left", value + 1, n, ms, loop, draw));

    // ---- player --------------------------------------------------------------------------------------

    static List<(ClipDef, ClipDef)> PlayerClips(Look L)
    {
        // The numbers fill 0 to 34 without a gap or an overlap. Inserting a clip in the middle
        // would shift the keys of those after it, which have to stay equal to the
        // EPlayerAnimations values.
        var list = new List<(ClipDef, ClipDef)>
        {
            // Looping steps pass i / n, which gives 0, 0.2 … 0.8 for five frames and never 1,
            // since phase 1 would show the first frame twice. Effects that must complete pass (i +
            // 1) / n and end at exactly 1; teleportExit runs the same scale backwards and ends at
            // 0, the untouched figure.
            Pair("idle", 0, 4, 250, true, (i, n) => Rig.Draw(L, Idle(i, n))),
            Pair("run", 2, StepFrames, StepMs, true, (i, n) => Rig.Draw(L, Run(i / (double)n, 1.0))),
            Pair("idleRope", 4, 2, 400, true, (i, n) => Hanging(L, HangStill(i))),
            Pair("rope", 6, StepFrames, StepMs, true, (i, n) => Hanging(L, HangMoving(i / (double)n))),
            Pair("shoot", 8, 6, 100, false, (i, n) => Shoot(L, i, false)),
            Pair("fall", 10, 2, 100, true, (i, n) => Rig.Draw(L, Fall(i))),
            Pair("climb", 12, StepFrames, StepMs, true, (i, n) => Rig.Draw(L, Climb(i / (double)n))),
            Pair("idleClimb", 14, 2, 500, true, (i, n) => Rig.Draw(L, Climb(0.125 + i * 0.02))),
            Pair("dead", 16, 1, 100, false, (i, n) => Lying(L)),
            Pair("crush", 18, 5, 100, false, (i, n) => Post.Crush(Rig.Draw(L, Idle(0, 1) with { Head = HeadView.Shout }), (i + 1) / (double)n)),
            Pair("ropeShoot", 21, 6, 100, false, (i, n) => Shoot(L, i, true)),
            Pair("eatDead", 23, 10, 250, false, (i, n) => Caught(L, i)),
            Pair("explode", 25, 8, 90, false, (i, n) => Post.Blast(Rig.Draw(L, Idle(0, 1) with { Head = HeadView.Shout }), i, n, Pal.Smoke, 31)),
            Pair("drill", 27, 4, 60, true, (i, n) => Drill(L, i)),
            Pair("teleport", 29, 6, 125, false, (i, n) => Post.Teleport(Rig.Draw(L, Idle(0, 1)), (i + 1) / (double)n, Pal.Portal, i)),
            Pair("teleportExit", 31, 6, 125, false, (i, n) => Post.Teleport(Rig.Draw(L, Idle(0, 1)), 1 - (i + 1) / (double)n, Pal.PortalExit, i)),
            Pair("gasPistol", 33, 5, 100, false, (i, n) => GasGun(L, i)),
        };
        // Seen from behind, so there is no left version. It takes the single number 20, which is
        // why the pairs after it start on odd numbers.
        list.Add((new ClipDef("enterDoor", 20, 6, 100, false, (i, n) => EnterDoor(L, i, n)), null));
        return list;
    }

    /// <summary>
    /// Idle(0, 1) is also the neutral stance that stooping, shooting, drilling, lying and being
    /// caught are built from with "with", so an edit here shows in those clips too. Of the four
    /// idle frames, 2 lowers the head and moves the arm, and 3 blinks.
    /// </summary>
    static Pose Idle(int i, int n) => new()
    {
        HipY = 20, HeadDy = i == 2 ? 1 : 0, Head = i == 3 ? HeadView.Blink : HeadView.Side,
        ArmF = new Limb(6 + (i == 2 ? 4 : 0), 14), ArmB = new Limb(-8, 6),
        LegF = new Limb(8, 2), LegB = new Limb(-8, -2),
    };

    /// <summary>One step of a run: phase 0..1; stride scales the swing.</summary>
    static Pose Run(double ph, double stride, double armFwd = 0)
    {
        // The sine places the thigh and the cosine tells which way it is moving. At phase 0 the
        // front leg is passing under the body on its way forward.
        double a = ph * TAU, s = Math.Sin(a), c = Math.Cos(a);
        double tF = 38 * stride * s, tB = -38 * stride * s;
        // A leg folds only while it swings forward and stays nearly straight while it pushes back.
        // At phase 0 the front leg bends by 12 + 55 = 67 and the back one by 12; at phase 0.25
        // both bend by 12.
        double bendF = 12 + 55 * Math.Max(0, c), bendB = 12 + 55 * Math.Max(0, -c);
        // Rows count downwards, so HipY 19 is a pixel higher than 20: the body lifts while the
        // legs pass each other. Of the run's five frames only frame 0 has |s| below 0.5. An armFwd
        // of 0 means arms swinging against the legs; any other value holds both out at that angle,
        // swaying by 6 at most.
        return new Pose
        {
            HipY = 20 - (Math.Abs(s) < 0.5 ? 1 : 0), Lean = 10,
            LegF = new Limb(tF, tF - bendF), LegB = new Limb(tB, tB - bendB),
            ArmF = armFwd != 0 ? new Limb(armFwd + 6 * s, armFwd + 4 * s) : new Limb(-35 * s, -35 * s + 60),
            ArmB = armFwd != 0 ? new Limb(armFwd - 6 * s, armFwd - 4 * s) : new Limb(35 * s, 35 * s + 60),
        };
    }

    /// <summary>Hanging from the rope (hands at row 6): arms stretched, the legs dangle below the cell.</summary>
    static Pose HangStill(int i) => Hang(i == 0 ? 0.4 : -0.4, false);

    /// <summary>Moving hand over hand along the rope: phase 0..1 of one step.</summary>
    static Pose HangMoving(double phase) => Hang(Math.Sin(phase * TAU), true);

    static Pose Hang(double sway, bool moving)
    {
        // With moving false the hips and hands stay put and just the legs sway. When moving, the
        // hands shift in opposite directions, two pixels at full sway, to columns 22 and 10 and
        // then 18 and 14. Both hands stay on row 6, where the rope is.
        return new Pose
        {
            HipY = 25, HipX = 16 + (moving ? sway : 0), ArmScale = 1.45,
            ArmF = Limb.To(20 + (moving ? 2 * sway : 0), 6, 1), ArmB = Limb.To(12 - (moving ? 2 * sway : 0), 6, -1),
            LegF = new Limb(14 + 12 * sway, -4 + 10 * sway), LegB = new Limb(-6 - 12 * sway, -16 - 8 * sway),
        };
    }

    /// <summary>Rope frames are 32 × 48: the dangling feet reach below the cell, which stays in the middle.</summary>
    static Canvas Hanging(Look L, Pose p) => Rig.Draw(L, p, out _, 32, 48);

    /// <summary>Bending to the floor; t 0..1 how far down.</summary>
    static Pose Stoop(double t) => Idle(0, 1) with
    {
        Lean = 35 * t, HipY = 20 + 3 * t,
        LegF = new Limb(40 * t, -30 * t), LegB = new Limb(-10 * t, -50 * t),
        ArmF = new Limb(20 + 40 * t, 10 + 20 * t), ArmB = new Limb(10, 10),
    };

    /// <summary>
    /// Two frames looped: between them the arms and the back leg change angle, which reads as
    /// flailing.
    /// </summary>
    static Pose Fall(int i) => new()
    {
        HipY = 19, Head = HeadView.Shout,
        ArmF = new Limb(150 + i * 14, 165 + i * 10), ArmB = new Limb(-150 - i * 14, -170),
        LegF = new Limb(40, 5), LegB = new Limb(-10 - i * 8, -40),
    };

    /// <summary>Seen from behind on a ladder; hands and feet take turns on the rungs.</summary>
    static Pose Climb(double ph)
    {
        double a = ph * TAU, s = Math.Sin(a);
        // Hand and foot of one side go down together while the other side goes up. At phase 0.25
        // the hand at column 25 is on row 8 and its foot on row 30, with the others on rows 4 and
        // 26. The standing clip uses phases 0.125 and 0.145, which move the hands by less than a
        // pixel.
        return new Pose
        {
            Head = HeadView.Back, HipY = 20 + s * 0.6,
            ArmF = Limb.To(25, 6 + 2 * s, -1), ArmB = Limb.To(7, 6 - 2 * s, 1),
            LegF = Limb.To(19, 28 + 2 * s, 1), LegB = Limb.To(13, 28 - 2 * s, -1),
        };
    }

    static Canvas Lying(Look L)
    {
        var c = Rig.Draw(L, Idle(0, 1));
        // The standing figure is tipped over a quarter turn and then moved down three rows. Caught
        // reuses this picture in grey for its last frames.
        return c.Rotated(90, 16, 26).Shifted(0, 3);
    }

    /// <summary>Shot at the grass in front and below: a 64 × 64 frame with the character in the middle cell.</summary>
    static Canvas Shoot(Look L, int i, bool rope)
    {
        // An angle of 0 hangs straight down and 90 points forward, so going from 62 to 74 in frame
        // 4 kicks the gun arm up. On the rope the arm keeps one angle throughout.
        var pose = rope
            ? HangStill(0) with { ArmF = new Limb(62, 50), Hold = Hold.Gun }
            : Idle(0, 1) with { ArmF = new Limb(62 + (i == 4 ? 12 : 0), 50 + (i == 4 ? 16 : 0)), Hold = Hold.Gun, LegF = new Limb(20, 8), Lean = -4 };
        var c = Rig.Draw(L, pose, out var muzzle, 64, 64);
        // The beam starts where the rig put the muzzle, so it follows the pose. It ends at (60,
        // 48) in the frame: the character's cell covers 16 to 47 both ways, so that is the top of
        // the cell diagonally ahead and below. Frame 0 only aims, 1 to 3 fire, 4 and 5 smoke.
        if (i is >= 1 and <= 3) Effects.Laser(c, muzzle.x, muzzle.y, 60, 48, i);
        if (i >= 4) Effects.MuzzleSmoke(c, 44, 36, i - 3);
        return c;
    }

    static Canvas Drill(Look L, int i)
    {
        var pose = Idle(0, 1) with
        {
            Lean = 8, HipY = 20 + (i % 2),
            ArmF = Limb.To(20, 21, 1), ArmB = Limb.To(18, 21, 1), Hold = Hold.Drill,
            LegF = new Limb(35, 5), LegB = new Limb(-30, -5),
        };
        var c = Rig.Draw(L, pose, out _, 32, 64);
        // The seed comes from the frame number alone, so each frame has its own scatter whatever
        // was drawn before it.
        var r = new Rng(i + 3);
        // These are frame coordinates: in a frame 64 high the cell ends at row 47, so the chips
        // fly on both sides of the floor line.
        for (int k = 0; k < 7; k++) c[r.Range(12, 26), r.Range(45, 54)] = k % 2 == 0 ? Pal.Sand.Light : Pal.Fire.Light; // chips and sparks at the bit
        // The sideways shift and the hip's extra pixel fall on the same odd frames, which makes
        // the whole figure shake, chips included.
        return c.Shifted(i % 2 == 0 ? 0 : 1, 0);
    }

    static Canvas GasGun(Look L, int i)
    {
        // Frame 1 is the recoil: the arm drops from 88 to 82 and the body leans back further. The
        // gas shows in frames 1 to 3, so the clip begins and ends without it.
        var pose = Idle(0, 1) with { ArmF = new Limb(88 - (i == 1 ? 6 : 0), 92), Hold = Hold.GasGun, Lean = i == 1 ? -6 : -2 };
        var c = Rig.Draw(L, pose);
        if (i >= 1 && i <= 3) Effects.GasPuff(c, 28, 14, i);
        return c;
    }

    static Canvas EnterDoor(Look L, int i, int n)
    {
        var c = Rig.Draw(L, Climb(0) with { ArmF = new Limb(-6, 0), ArmB = new Limb(6, 0), LegF = new Limb(3, 0), LegB = new Limb(-3, 0) });
        // Dividing by n - 1 makes the last of the six frames reach 1, fully faded. It needs at
        // least two frames.
        return Post.FadeOut(c, i / (double)(n - 1));
    }

    /// <summary>Caught by a mummy: struggles, goes pale, collapses.</summary>
    static Canvas Caught(Look L, int i)
    {
        // Ten frames of 250 ms: four of struggling in colour, three turning grey while the lean
        // grows 10, 20, 30 and the hips sink, one kneeling, two lying.
        if (i < 4)
        {
            var p = Idle(0, 1) with { Head = HeadView.Shout, ArmF = new Limb(150 + 20 * (i % 2), 170), ArmB = new Limb(-140, -165), HipX = 16 + (i % 2 == 0 ? -1 : 1) };
            return Rig.Draw(L, p);
        }
        if (i < 7)
        {
            var p = Idle(0, 1) with { Head = HeadView.Shout, ArmF = new Limb(20, 40), ArmB = new Limb(-10, 10), Lean = 10 * (i - 3), HipY = 20 + (i - 4) };
            return Post.ToRamp(Rig.Draw(L, p), Pal.Grey);
        }
        var kneel = Idle(0, 1) with { HipY = 24, Lean = 40, LegF = new Limb(90, 0), LegB = new Limb(70, -10), ArmF = new Limb(40, 20), ArmB = new Limb(30, 10) };
        var c = Post.ToRamp(Rig.Draw(L, kneel), Pal.Grey);
        return i == 7 ? c : Post.ToRamp(Lying(L), Pal.Grey);
    }

    // ---- mummies ------------------------------------------------------------------------------------

    static Pose Shamble(double ph)
    {
        // A mummy walks as a player does, with 0.65 of the stride and both arms held out at about
        // 82. Changes to Run therefore alter its gait as well.
        var p = Run(ph, 0.65, 82);
        return p with { Lean = 14, HeadDy = 1, HipY = 20 - (Math.Abs(Math.Sin(ph * TAU)) < 0.5 ? 1 : 0), Flutter = ph };
    }

    static List<(ClipDef, ClipDef)> MummyClips(Look L, int stepFrameMs, int appearMs)
    {
        // As with the player, the numbers have no gap: 0 to 22, with "appear" alone at 16. They
        // have to match EMummyAnimations.
        var list = new List<(ClipDef, ClipDef)>
        {
            Pair("idle", 0, 4, 220, true, (i, n) => Rig.Draw(L, Shamble(0) with { Lean = 14 + (i % 2) * 2, LegF = new Limb(6, 0), LegB = new Limb(-6, 0), HeadDy = 1 + i / 2, Flutter = i / 4.0, Head = i == 3 ? HeadView.Blink : HeadView.Side })),
            Pair("run", 2, 5, stepFrameMs, true, (i, n) => Rig.Draw(L, Shamble(i / (double)n))),
            Pair("climb", 4, 5, stepFrameMs, true, (i, n) => Rig.Draw(L, Climb(i / (double)n))),
            Pair("stunned", 6, 6, 120, true, (i, n) => Stunned(L, i, n)),
            Pair("rope", 8, 4, 150, true, (i, n) => Hanging(L, HangMoving(i / 4.0))),
            Pair("eat", 10, 4, 150, true, (i, n) => Rig.Draw(L, Shamble(0) with { Head = i % 2 == 0 ? HeadView.Shout : HeadView.Side, Lean = 20 + 6 * (i % 2), ArmF = new Limb(100 + 10 * (i % 2), 130), ArmB = new Limb(80, 110), HipX = 16 + (i % 2) })),
            Pair("crush", 12, 5, 100, false, (i, n) => Post.Crush(Rig.Draw(L, Shamble(0) with { Head = HeadView.Shout }), (i + 1) / (double)n)),
            Pair("explode", 14, 8, 90, false, (i, n) => Post.Blast(Rig.Draw(L, Shamble(0) with { Head = HeadView.Shout }), i, n, L.Torso, 47, strips: true)),
            Pair("teleportEnter", 17, 6, 125, false, (i, n) => Post.Teleport(Rig.Draw(L, Shamble(0)), (i + 1) / (double)n, Pal.Portal, i)),
            Pair("teleportExit", 19, 6, 125, false, (i, n) => Post.Teleport(Rig.Draw(L, Shamble(0)), 1 - (i + 1) / (double)n, Pal.PortalExit, i)),
            Pair("gas", 21, 6, 150, true, (i, n) => Gassed(L, i, n)),
        };
        // The whole rise is cut into ten frames: 1500 becomes 150 ms each and 1400 becomes 140.
        // The division drops remainders, so a length that is not a multiple of 10 plays slightly
        // short.
        list.Add((new ClipDef("appear", 16, 10, appearMs / 10, false, (i, n) => Rise(L, i, n)), null));
        return list;
    }

    static Canvas Stunned(Look L, int i, int n)
    {
        // The six frames divide one full turn evenly, so the sway joins up when the clip loops.
        // The lean goes 0, 10.4, 10.4, 0, -10.4, -10.4, and the stars get the same angle.
        double a = i * TAU / n;
        var c = Rig.Draw(L, Shamble(0) with { Lean = 12 * Math.Sin(a), HipX = 16 + Math.Sin(a), ArmF = new Limb(40 + 20 * Math.Sin(a), 20), ArmB = new Limb(-30, -10), LegF = new Limb(10, 0), LegB = new Limb(-10, 0) });
        Effects.Stars(c, 16, 3, a);
        return c;
    }

    static Canvas Gassed(Look L, int i, int n)
    {
        // The same even turn as in Stunned, but leaning up to 18 and shown at 150 ms a frame
        // instead of 120, so it looks slower and heavier.
        double a = i * TAU / n;
        var c = Rig.Draw(L, Shamble(0) with { Lean = 18 * Math.Sin(a), HipX = 16 + 1.5 * Math.Sin(a), ArmF = new Limb(20, 5), ArmB = new Limb(-10, -5), LegF = new Limb(8, 0), LegB = new Limb(-8, 0), HeadDy = 2 });
        Effects.Bubbles(c, 16, 4, i);
        return c;
    }

    /// <summary>Coming back: hands first, the body rises out of the floor with dust.</summary>
    static Canvas Rise(Look L, int i, int n)
    {
        double t = i / (double)(n - 1);
        // The arms start almost straight up and come down to about 80, close to the 82 of Shamble,
        // so the last frame leads into the standing clip without a jump.
        var pose = Shamble(0) with { ArmF = new Limb(170 - 90 * t, 175 - 90 * t), ArmB = new Limb(160 - 80 * t, 170 - 70 * t), LegF = new Limb(5, 0), LegB = new Limb(-5, 0) };
        var body = Rig.Draw(L, pose);
        // The body starts 27 rows low and climbs evenly: frame 3 of 10 has t = 1/3 and sinks 18,
        // frame 9 sinks 0.
        int sink = (int)Math.Round((1 - t) * 27); // the hands show from the first frame
        var c = body.Shifted(0, sink);
        // Cutting below row 31 hides the part still in the floor. The dust is added afterwards so
        // that it is not cut, and the last frame goes without it.
        c.Mask((x, y) => y <= 31);
        if (i < n - 1) Effects.Dust(c, 16, 30, i);
        return c;
    }

    // ---- title screen runners ---------------------------------------------------------------------

    const int PullFrames = 4, PullMs = 200;

    /// <summary>Pulling the switch's lever: reach for it, grip, lean back and pull, let go.</summary>
    static Pose Pull(int i) => i switch
    {
        0 => Idle(0, 1) with { Lean = 10, ArmF = new Limb(60, 78), ArmB = new Limb(25, 45) },
        1 => Idle(0, 1) with { Lean = 16, ArmF = new Limb(72, 92), ArmB = new Limb(40, 60), LegF = new Limb(20, 5) },
        2 => Idle(0, 1) with { Lean = -10, HipX = 15, ArmF = new Limb(25, 50), ArmB = new Limb(5, 30), LegF = new Limb(25, 10), LegB = new Limb(-14, -4), Head = HeadView.Shout },
        _ => Idle(0, 1) with { Lean = -4, ArmF = new Limb(10, 30) },
    };

    /// <summary>Caught on rising spikes: jolted up with a cry, then slumped into a heap of bandages.</summary>
    static Canvas Spiked(Look L, int i)
    {
        var cry = Shamble(0) with { Head = HeadView.Shout, ArmF = new Limb(150 + 10 * (i % 2), 170), ArmB = new Limb(140, 160), LegF = new Limb(6, 0), LegB = new Limb(-6, 0), Lean = 0 };
        // The hips go to 18 and then 17, above the usual 20, for the jolt upwards.
        if (i < 2) return Rig.Draw(L, cry with { HipY = 18 - i }).Shifted(i == 1 ? 1 : 0, 0);
        // The crush runs 0.2, 0.4, 0.6, 0.8 over frames 2 to 5 and stops short of 1, so a heap
        // remains to be seen.
        var c = Post.Crush(Rig.Draw(L, cry with { ArmF = new Limb(60, 40), ArmB = new Limb(40, 20), Lean = 20 }), (i - 1) / 5.0);
        if (i < 5) Effects.Dust(c, 16, 30, i - 2);
        return c;
    }

    /// <summary>Snapped into the trap just ahead: lurching forward, arms flailing, dragged down out of sight.</summary>
    static Canvas Trapped(Look L, int i)
    {
        double t = i / 5.0;
        var pose = Shamble(0) with { Head = HeadView.Shout, Lean = 25 - 10 * t, ArmF = new Limb(120 + 40 * t, 150 + 20 * t), ArmB = new Limb(100 + 50 * t, 140), LegF = new Limb(30, 10), LegB = new Limb(-20, -10) };
        // The lurch is quick and the drop speeds up. Over the six frames the shift to the right is
        // 0, 4, 8, 10, 10, 10 and the shift down 0, 1, 5, 11, 19, 30.
        var c = Rig.Draw(L, pose).Shifted((int)Math.Round(10 * Math.Min(1, t * 2)), (int)Math.Round(30 * t * t));
        c.Mask((x, y) => y <= 31);
        return c;
    }

    /// <summary>
    /// The title screen's controllers "GirlAnimatorMenu1..9" and "MummyMenuRun1..9" (scene 8 runs the red mummy).
    /// The girl's states "1", "2", "3" are the teleport scene's "state" values.
    /// </summary>
    static void MenuControllers(Animations anim)
    {
        // Builds sprite paths from the folder, the clip's name with its side, and a frame count.
        // Renaming a clip or changing its length in the lists above means changing it here too.
        string[] F(string look, string s, int n) => Animations.Frames($"Sprites/Characters/{look}/{s}_", n);
        for (int scene = 1; scene <= 9; scene++)
        {
            string g = "GirlAnimatorMenu" + scene;
            anim.State(g, "0", new(F("Girl", "runRight", StepFrames), StepMs, true, null));
            anim.State(g, "1", new(F("Girl", "teleportRight", 6), 125, false, null));
            anim.State(g, "2", new(F("Girl", "teleportExitLeft", 6), 125, false, null));
            anim.State(g, "3", new(F("Girl", "runLeft", StepFrames), StepMs, true, null));
            anim.State(g, "idle", new(F("Girl", "idleRight", 4), 250, true, null));
            // The last argument names the state that follows when a clip has run out: after 3 ×
            // 111 = 333 ms she runs again. Null names none, as for the looping clips.
            anim.State(g, "bomb", new(Animations.Frames("Sprites/Characters/Girl/placeBomb_", 3), 111, false, "0"));
            anim.State(g, "gasPistol", new(F("Girl", "gasPistolRight", 5), 100, false, "idle"));   // she stands until she walks on
            anim.State(g, "pull", new(F("Girl", "pullLever", PullFrames), PullMs, false, "0"));
            anim.Trigger(g, "bomb", "bomb");
            anim.Trigger(g, "gasPistol", "gasPistol");
            anim.Trigger(g, "idle", "idle");
            anim.Trigger(g, "pull", "pull");

            // the fifth scene's mummy comes from the right: it starts running left and is gassed facing left
            string m = "MummyMenuRun" + scene, look = scene == 8 ? "RedMummy" : "Mummy";
            int ms = scene == 8 ? 100 : 130;
            bool fromRight = scene == 5;
            anim.State(m, "0", new(F(look, "runRight", 5), ms, true, null));
            anim.State(m, "left", new(F(look, "runLeft", 5), ms, true, null));
            anim.State(m, "idle", new(F(look, "idleRight", 4), 220, true, null));
            anim.State(m, "explode", new(F(look, "explodeRight", 8), 90, false, "gone"));
            // Unlike "explode" and "trap", this does not go on to "gone": the heap of bandages is
            // meant to stay in view.
            anim.State(m, "dead", new(F(look, "spikedRight", 6), 110, false, null));
            anim.State(m, "gas", new(F(look, fromRight ? "gasLeft" : "gasRight", 6), 150, true, null));
            anim.State(m, "trap", new(F(look, "trappedRight", 6), 80, false, "gone"));
            // An empty picture on a loop, so nothing of the mummy shows after the blast or the
            // trap.
            anim.State(m, "gone", new(["Sprites/Game/empty"], 100, true, null));
            // "start" picks the direction by scene, while "right" and "left" mean the same in all
            // nine.
            anim.Trigger(m, "start", fromRight ? "left" : "0");
            anim.Trigger(m, "right", "0");
            anim.Trigger(m, "left", "left");
            anim.Trigger(m, "idle", "idle");
            anim.Trigger(m, "explode", "explode");
            anim.Trigger(m, "dead", "dead");
            anim.Trigger(m, "gas", "gas");
            anim.Trigger(m, "trap", "trap");
        }
    }
}
