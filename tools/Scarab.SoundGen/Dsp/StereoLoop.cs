namespace Scarab.SoundGen.Dsp;

/// <summary>Two <see cref="Loop"/>s, left and right, with each sound placed somewhere between them.</summary>
sealed class StereoLoop
{
    public readonly Loop Left, Right;

    public StereoLoop(int length)
    {
        Left = new Loop(length);
        Right = new Loop(length);
    }

    public int Length => Left.Samples.Length;

    /// <param name="pan">−1 full left .. 0 centre .. 1 full right, at equal power.</param>
    public void Add(float[] sound, int at, double gain, double pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Left.Add(sound, at, gain * Math.Cos(angle) * Math.Sqrt(2));
        Right.Add(sound, at, gain * Math.Sin(angle) * Math.Sqrt(2));
    }

    /// <summary>Echoes a little apart on the two sides, which widens the room.</summary>
    public void Echo(int delay, double feedback, double wet)
    {
        Left.Echo(delay, feedback, wet);
        Right.Echo(delay + delay / 7, feedback, wet);
    }

    public float[][] Channels => new[] { Left.Samples, Right.Samples };

    /// <summary>Both sides folded into one.</summary>
    public float[] Mono()
    {
        var mono = new float[Length];
        for (int i = 0; i < mono.Length; i++) mono[i] = 0.5f * (Left.Samples[i] + Right.Samples[i]);
        return mono;
    }
}
