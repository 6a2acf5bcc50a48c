/*
 * Turns a Pose (joint angles, reach targets, head and tool) and a Look (colours, limb sizes, head
 * drawings) into one outlined frame. Rig.Draw finds hip, neck and shoulders, has Solve place the
 * joints of all four limbs, then paints from back to front on one canvas, so the order of its
 * steps decides what covers what. Stripes and outline come last because they work on the finished
 * picture. Rig keeps no state between frames.
 */
namespace Scarab.ArtGen;

/// <summary>How one limb is placed: two absolute angles (0 = down, 90 = forward, 180 = up) or a target point with IK.</summary>
public readonly record struct Limb(double A1, double A2, double Tx = double.NaN, double Ty = double.NaN, int Bend = 1)
{
    /// <summary>
    /// Makes a limb that reaches for a point. The zero angles are ignored, because a Tx that is not
    /// NaN is what marks a limb as a target.
    /// </summary>
    public static Limb To(double x, double y, int bend = 1) => new(0, 0, x, y, bend);
    public bool IsTarget => !double.IsNaN(Tx);
}

public enum Hold { None, Gun, Drill, GasGun }
public enum HeadView { Side, Back, Shout, Blink }

/// <summary>One frame of a character, facing right. Coordinates are art pixels in a 32 × 32 cell, y down.</summary>
public sealed record Pose
{
    public double HipX { get; init; } = 16;
    /// <summary>
    /// With the defaults the neck sits at y 12, and two 4.5 pixel leg parts end near y 29, so the
    /// feet fill rows 29 and 30 and leave row 31 free.
    /// </summary>
    public double HipY { get; init; } = 20;
    public double Lean { get; init; }          // degrees, + leans forward
    public double TorsoLen { get; init; } = 8;
    public Limb LegF { get; init; } = new(4, 0);
    public Limb LegB { get; init; } = new(-4, 0);
    public Limb ArmF { get; init; } = new(8, 18);
    public Limb ArmB { get; init; } = new(-6, 10);
    public HeadView Head { get; init; } = HeadView.Side;
    public double HeadDx { get; init; }
    public double HeadDy { get; init; }
    public Hold Hold { get; init; }
    public double Flutter { get; init; }         // phase 0..1 of loose bandage ends
    public double ArmScale { get; init; } = 1;   // reaching arms (IK targets) stretch when hanging from a rope
    public bool BackView => Head == HeadView.Back;
}

/// <summary>The look of one character: its ramps and hand-drawn heads.</summary>
public sealed class Look
{
    public required string Name;
    public required Ramp Torso, Legs, UpperArm, LowerArm, Hands, Feet;
    public Ramp? Belt, Neck;
    /// <summary>
    /// Maps the characters of the head drawings to palette indices. Draw also looks up 'k' and 'G'
    /// here to recolour the eyes for a blink.
    /// </summary>
    public required Dictionary<char, byte> Key;
    public required string[] HeadSide, HeadBack, HeadShout;
    /// <summary>
    /// Position of the neck inside the head drawing; Draw subtracts it from the neck to place the
    /// stamp. BackAnchor does the same for the back view.
    /// </summary>
    public (double x, double y) HeadAnchor = (4.5, 10);
    public (double x, double y) BackAnchor = (5, 10);
    public double Thigh = 4.5, Shin = 4.5, Upper = 4.5, Lower = 4.5;
    public int LegWidth = 3, ArmWidth = 2, TorsoWidth = 6;
    public bool Wrapped;                // bandage stripes over body and limbs, a loose end trailing from the waist
    public Ramp? Strap;                 // a satchel strap across the chest and the bag at the hip
    public byte StripeColor;
}

/// <summary>Draws a posed character into a canvas: back limbs, torso, front leg, head, front arm, then the outline.</summary>
public static class Rig
{
    /// <summary>
    /// Unit vector for an angle measured from straight down, with y growing downwards: 0 gives (0,
    /// 1), 90 gives (1, 0) and 180 gives (0, -1).
    /// </summary>
    static (double x, double y) Dir(double deg) => (Math.Sin(deg * Math.PI / 180), Math.Cos(deg * Math.PI / 180));

    /// <summary>
    /// Finds the middle joint and the end of a two-part limb. With angles it chains two vectors, A2
    /// being absolute and not relative to A1; with a target it solves the triangle of both lengths
    /// and the distance.
    /// </summary>
    static ((double x, double y) joint, (double x, double y) end) Solve((double x, double y) root, Limb l, double len1, double len2)
    {
        if (!l.IsTarget)
        {
            var d1 = Dir(l.A1); var j = (root.x + d1.x * len1, root.y + d1.y * len1);
            var d2 = Dir(l.A2); return (j, (j.Item1 + d2.x * len2, j.Item2 + d2.y * len2));
        }
        double dx = l.Tx - root.x, dy = l.Ty - root.y;
        // Keeps the distance above zero for the division below and just short of full reach. With
        // two parts of 4.5, a target 12 away gives 8.99, so the limb stretches towards it and
        // stops short.
        double d = Math.Clamp(Math.Sqrt(dx * dx + dy * dy), 0.01, len1 + len2 - 0.01);
        double baseA = Math.Atan2(dy, dx);
        // Law of cosines for the angle at the root. Two parts of 4.5 and a distance of 4.5 give
        // 0.5, so the first part turns 60 degrees away from the line to the target.
        double cosA = Math.Clamp((len1 * len1 + d * d - len2 * len2) / (2 * len1 * d), -1, 1);
        // Bend picks the side of the joint: for a target straight below, 1 puts it to the left,
        // behind the character, and -1 in front.
        double a = baseA + l.Bend * Math.Acos(cosA);
        var joint = (root.x + Math.Cos(a) * len1, root.y + Math.Sin(a) * len1);
        // Recomputed from the clamped distance, so the end matches the joint. The 1e-9 avoids
        // dividing by zero when the target lies on the root.
        var end = (root.x + dx / Math.Sqrt(dx * dx + dy * dy + 1e-9) * d, root.y + dy / Math.Sqrt(dx * dx + dy * dy + 1e-9) * d);
        return (joint, end);
    }

    /// <summary>
    /// Draws on a fresh mask so that shading sees the edges of this segment alone, giving each limb
    /// part its own light and dark rim.
    /// </summary>
    static void Segment(Canvas target, (double x, double y) a, (double x, double y) b, int width, Ramp r, bool far)
    {
        var m = new Canvas(target.W, target.H);
        m.Line(R(a.x), R(a.y), R(b.x), R(b.y), 1, width);
        target.Paint(m, far ? r.InShadow : r);
    }

    static int R(double v) => (int)Math.Round(v);

    public static Canvas Draw(Look look, Pose p) => Draw(look, p, out _);

    /// <summary>
    /// Draws the pose into a w × h frame. Frames larger than a cell (shooting, drilling, hanging) keep the
    /// character's cell in the middle, so every frame's pivot is its centre.
    /// </summary>
    /// <param name="muzzle">where a held gun's barrel ends.</param>
    public static Canvas Draw(Look look, Pose p, out (double x, double y) muzzle, int w = 32, int h = 32)
    {
        // Pose coordinates refer to the 32 pixel cell, so a 48 × 48 frame shifts the body and the
        // reach targets by 8.
        int ox = (w - 32) / 2, oy = (h - 32) / 2;
        var c = new Canvas(w, h);
        var hip = (x: p.HipX + ox, y: p.HipY + oy);
        var neck = (x: hip.x + Math.Sin(p.Lean * Math.PI / 180) * p.TorsoLen, y: hip.y - Math.Cos(p.Lean * Math.PI / 180) * p.TorsoLen);
        var shoulder = (x: neck.x - Math.Sin(p.Lean * Math.PI / 180), y: neck.y + 1.5);
        // Seen from behind, the shoulders are 5 pixels apart and the hips 3; from the side they
        // nearly coincide.
        double spread = p.BackView ? 2.5 : 0.5;
        var hipF = (hip.x + spread * 0.6, hip.y); var hipB = (hip.x - spread * 0.6, hip.y);
        var shF = (shoulder.x + spread, shoulder.y); var shB = (shoulder.x - spread, shoulder.y);

        // The stretch applies to reaching arms only; an arm posed by angles keeps its normal
        // length.
        double sB = p.ArmB.IsTarget ? p.ArmScale : 1, sF = p.ArmF.IsTarget ? p.ArmScale : 1;
        var armB = Solve(shB, Shift(p.ArmB, ox, oy), look.Upper * sB, look.Lower * sB);
        var armF = Solve(shF, Shift(p.ArmF, ox, oy), look.Upper * sF, look.Lower * sF);
        var legB = Solve(hipB, Shift(p.LegB, ox, oy), look.Thigh, look.Shin);
        var legF = Solve(hipF, Shift(p.LegF, ox, oy), look.Thigh, look.Shin);
        // In the back view both sides are equally near the viewer, so neither gets the shadow
        // ramp.
        bool far = !p.BackView;

        void Arm(((double x, double y) joint, (double x, double y) end) arm, (double, double) sh, bool isFar)
        {
            Segment(c, sh, arm.joint, look.ArmWidth, look.UpperArm, isFar);
            Segment(c, arm.joint, arm.end, look.ArmWidth, look.LowerArm, isFar);
            c.Shape(isFar ? look.Hands.InShadow : look.Hands,
                k => k.Fill(R(arm.end.x - 1), R(arm.end.y - 1), 2, 2, 1));
        }
        void Leg(((double x, double y) joint, (double x, double y) end) leg, (double, double) hp, bool isFar)
        {
            Segment(c, hp, leg.joint, look.LegWidth, look.Legs, isFar);
            Segment(c, leg.joint, leg.end, look.LegWidth, look.Legs, isFar);
            int fx = R(leg.end.x), fy = R(leg.end.y);
            var feet = isFar ? look.Feet.InShadow : look.Feet;
            c.Shape(feet, k => { if (p.BackView) k.Fill(fx - 1, fy, 3, 2, 1); else k.Fill(fx - 1, fy, 4, 2, 1); });
        }

        Arm(armB, shB, far);
        Leg(legB, hipB, far);

        // torso: rows from neck to hip, following the lean
        var torso = new Canvas(w, h);
        // One row more than the length, so both neck and hip get a row: 8 gives 9 rows. The
        // division by rows - 1 needs TorsoLen to round to at least 1.
        int rows = (int)Math.Round(p.TorsoLen) + 1;
        for (int i = 0; i < rows; i++)
        {
            double t = i / (double)(rows - 1);
            double cx = neck.x + (hip.x - neck.x) * t, cy = neck.y + (hip.y - neck.y) * t;
            int width = (i == 0) ? look.TorsoWidth - 2 : look.TorsoWidth;
            torso.HLine(R(cx - width / 2.0), R(cx - width / 2.0) + width - 1, R(cy), 1);
        }
        c.Paint(torso, look.Torso);
        if (look.Belt is Ramp belt)
        {
            // Testing against the torso mask keeps the belt on the torso. The buckle goes on the
            // second pixel from the front edge: for a row spanning 13 to 18 that is 17.
            int by = R(hip.y - 1);
            for (int x = 0; x < w; x++) if (torso.Solid(x, by)) c[x, by] = belt.Mid;
            for (int x = 0; x < w; x++) if (torso.Solid(x, by) && torso.Solid(x + 1, by) && !torso.Solid(x + 2, by)) c[x, by] = Pal.Gold.Light;
        }
        if (look.Neck is Ramp scarf && !p.BackView)
        {
            int ny = R(neck.y + 1);
            for (int x = 0; x < w; x++) if (torso.Solid(x, ny)) c[x, ny] = scarf.Mid;
            c[R(neck.x - 3), ny + 1] = scarf.Dark; c[R(neck.x - 4), ny + 2] = scarf.Mid; // scarf tail
        }

        if (look.Strap is Ramp strap && !p.BackView)
        {
            c.Line(R(neck.x - 2), R(neck.y + 1), R(hip.x + 2), R(hip.y - 2), strap.Mid);
            c.Shape(strap, k => k.Fill(R(hip.x - 4), R(hip.y - 2), 3, 3, 1));
        }
        if (look.Wrapped && !p.BackView)
        {
            // the loose end of a bandage, waving behind
            for (int k = 0; k < 6; k++)
            {
                // The swing grows from nothing at the waist to 5/3 pixels at the tip. Flutter
                // shifts the phase by whole turns, so 0 and 1 look the same and a cycle can loop.
                double wave = Math.Sin((p.Flutter + k * 0.12) * Math.PI * 2) * (k / 3.0);
                int bx = R(hip.x - 3 - k * 0.7), by = R(hip.y - 5 + k * 0.9 + wave);
                c[bx, by] = look.Torso.Light; c[bx, by + 1] = look.Torso.Dark;
            }
        }

        // Drawn after torso, belt and bag so that the near leg covers them where they overlap.
        Leg(legF, hipF, false);

        // head
        var rows2 = p.Head switch { HeadView.Back => look.HeadBack, HeadView.Shout => look.HeadShout, _ => look.HeadSide };
        var anchor = p.BackView ? look.BackAnchor : look.HeadAnchor;
        var key = look.Key;
        // A blink keeps the side drawing and swaps colours only. The key is copied because the
        // Look is shared between frames, and a missing 'k' or 'G' leaves that eye colour
        // unchanged.
        if (p.Head == HeadView.Blink)
        {
            // eyes shut (a mummy's glow dims)
            key = new Dictionary<char, byte>(look.Key);
            if (key.TryGetValue('k', out var lid)) key['e'] = lid;
            if (key.TryGetValue('G', out var dim)) key['g'] = dim;
        }
        c.Stamp(R(neck.x - anchor.x + p.HeadDx), R(neck.y - anchor.y + p.HeadDy), rows2, key);

        // The drill goes under the front arm so the hand closes over its handle; both guns are
        // drawn after the arm and lie on top of it.
        if (p.Hold == Hold.Drill) DrawDrill(c, armF.end);
        Arm(armF, shF, false);
        if (p.Hold == Hold.Gun) DrawGun(c, armF.joint, armF.end);
        // Computed for every pose, whatever is held.
        muzzle = Muzzle(armF.joint, armF.end);
        if (p.Hold == Hold.GasGun) DrawGasGun(c, armF.end);

        // Picks cloth by colour on the finished frame, so dark rims stay unstriped. The marks are
        // 5 pixels apart and move 2 to the left per row (x 0 and 5, then 3 and 8), which makes
        // slanted bands.
        if (look.Wrapped)
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    byte q = c[x, y];
                    bool cloth = q == look.Torso.Mid || q == look.Torso.Light || q == look.Legs.Mid || q == look.UpperArm.Mid;
                    if (cloth && ((x + 2 * y) % 5 == 0)) c[x, y] = look.StripeColor;
                }
        return c.Outlined();
    }

    /// <summary>
    /// Angles do not depend on the frame size, so only a target point moves.
    /// </summary>
    static Limb Shift(Limb l, int ox, int oy) => l.IsTarget ? l with { Tx = l.Tx + ox, Ty = l.Ty + oy } : l;

    static void DrawGun(Canvas c, (double x, double y) elbow, (double x, double y) hand)
    {
        // The gun points along the forearm; the 1e-9 keeps the direction finite if elbow and hand
        // coincide.
        double dx = hand.x - elbow.x, dy = hand.y - elbow.y, len = Math.Sqrt(dx * dx + dy * dy) + 1e-9;
        dx /= len; dy /= len;
        int x0 = R(hand.x), y0 = R(hand.y);
        c.Line(x0, y0, R(hand.x + dx * 4), R(hand.y + dy * 4), Pal.Metal.Mid, 2);
        c[R(hand.x + dx * 4), R(hand.y + dy * 4)] = Pal.Laser.Mid;
        c[x0, y0 + 1] = Pal.Iron.Mid;
    }

    /// <summary>
    /// Lies 5 pixels beyond the hand, one past the tip that DrawGun colours: a level forearm with
    /// the hand at x 20 has its tip at 24 and its muzzle at 25.
    /// </summary>
    static (double x, double y) Muzzle((double x, double y) elbow, (double x, double y) hand)
    {
        double dx = hand.x - elbow.x, dy = hand.y - elbow.y, len = Math.Sqrt(dx * dx + dy * dy) + 1e-9;
        return (hand.x + dx / len * 5, hand.y + dy / len * 5);
    }

    /// <summary>A jackhammer held at the handles; the bit goes down past the feet into the rock.</summary>
    static void DrawDrill(Canvas c, (double x, double y) hand)
    {
        // Only the hand position matters, as the drill stays upright at any arm angle. A hand at y
        // 16 puts the tip at 37, so it needs a frame taller than 32 to show whole.
        int x = R(hand.x), y = R(hand.y);
        c.Shape(Pal.Iron, k => k.Fill(x - 4, y - 1, 9, 2, 1));            // handle bar
        c.Shape(Pal.Metal, k => k.Fill(x - 2, y + 1, 5, 9, 1));           // body
        c.HLine(x - 2, x + 2, y + 4, Pal.Gold.Mid);
        c[x + 1, y + 7] = Pal.Fire.Light;
        c.Shape(Pal.Iron, k => k.Polygon(1, (x - 1.5, y + 10), (x + 2.5, y + 10), (x + 0.5, y + 21)));
        for (int j = y + 11; j < y + 20; j += 2) c[x, j] = Pal.Iron.Hi;
    }

    /// <summary>
    /// Points right whatever the angle of the arm; the nozzle comes last to cover the end of the
    /// barrel.
    /// </summary>
    static void DrawGasGun(Canvas c, (double x, double y) hand)
    {
        int x = R(hand.x), y = R(hand.y);
        c.Shape(Pal.Rot, k => k.Ellipse(x - 3, y - 5, 5, 5, 1));        // tank
        c.Shape(Pal.Metal, k => k.Fill(x, y - 1, 6, 2, 1));             // barrel
        c.Fill(x + 5, y - 2, 2, 4, Pal.Metal.Light);                    // nozzle
    }
}
