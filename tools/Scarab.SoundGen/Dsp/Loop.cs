namespace Scarab.SoundGen.Dsp;

/// <summary>
/// A circular buffer of exactly one loop: whatever rings past the end wraps to the start, so the
/// written file repeats without a seam.
/// </summary>
sealed class Loop
{
    public readonly float[] Samples;

    public Loop(int length) => Samples = new float[length];

    public void Add(float[] sound, int at, double gain = 1)
    {
        for (int i = 0; i < sound.Length; i++)
            Samples[(at + i) % Samples.Length] += (float)(sound[i] * gain);
    }

    /// <summary>Adds a feedback echo whose repeats also wrap around the loop.</summary>
    public void Echo(int delay, double feedback, double wet)
    {
        var dry = (float[])Samples.Clone();
        var line = new float[Samples.Length];
        // Two turns around the ring settle the feedback into its steady, seamless state.
        for (int turn = 0; turn < 2; turn++)
            for (int i = 0; i < line.Length; i++)
                line[i] = (float)(dry[i] + feedback * line[(i - delay % line.Length + line.Length) % line.Length]);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = (float)(dry[i] + wet * (line[i] - dry[i]));
    }
}
