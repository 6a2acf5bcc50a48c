namespace Scarab.SoundGen.Dsp;

/// <summary>Waveshaping: saturation, lo-fi crushing and ring modulation.</summary>
static class Shape
{
    /// <summary>Soft saturation; larger <paramref name="drive"/> squares the sound off more.</summary>
    public static float[] Drive(float[] x, double drive)
    {
        double norm = Math.Tanh(drive);
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)(Math.Tanh(drive * x[i]) / norm);
        return y;
    }

    /// <summary>Holds every <paramref name="hold"/>-th sample and rounds to <paramref name="levels"/> steps: crunch.</summary>
    public static float[] Crush(float[] x, int hold, int levels)
    {
        var y = new float[x.Length];
        float held = 0;
        for (int i = 0; i < x.Length; i++)
        {
            if (i % hold == 0) held = (float)(Math.Round(x[i] * levels) / levels);
            y[i] = held;
        }
        return y;
    }

    /// <summary>Multiplies by a sine carrier: metallic, inharmonic sidebands.</summary>
    public static float[] Ring(float[] x, double hz)
    {
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)(x[i] * Math.Sin(2 * Math.PI * hz * Rate.Seconds(i)));
        return y;
    }

    /// <summary>
    /// Leaves everything under 70 % of <paramref name="ceiling"/> as it is and bends what lies above
    /// smoothly towards the ceiling, which it never reaches.
    /// </summary>
    public static float[] Limit(float[] x, double ceiling)
    {
        double knee = ceiling * 0.7, room = ceiling - knee;
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            double a = Math.Abs(x[i]);
            y[i] = a <= knee ? x[i] : (float)(Math.Sign(x[i]) * (knee + room * Math.Tanh((a - knee) / room)));
        }
        return y;
    }
}
