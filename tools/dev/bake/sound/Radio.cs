namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// The radio voice: a spoken line squeezed into the narrow band of a cockpit radio, driven a little hard, with the
/// squelch's click and hiss before and after it.
/// </summary>
public static class Radio
{
    public const int Rate = 22050;

    public static float[] Filter(float[] speech, Random rng)
    {
        float[] x = speech;
        for (int pass = 0; pass < 2; pass++) x = ResampledHigh(ResampledLow(x, 3000), 380);
        x = Dsp.Normalise(x, -3);
        x = Dsp.Drive(x, 3.2);
        x = ResampledLow(x, 3400);
        int lead = (int)(0.16 * Rate), tail = (int)(0.22 * Rate);
        var y = new float[lead + x.Length + tail];
        for (int i = 0; i < x.Length; i++) y[lead + i] = x[i] * 0.8f;
        // A bed of hiss under the whole line, louder in the open squelch before and after the voice.
        var hiss = ResampledLow(ResampledHigh(Dsp.White(y.Length, rng), 1500), 5200);
        for (int i = 0; i < y.Length; i++)
        {
            double t = (double)i / Rate, end = (double)y.Length / Rate;
            double open = t < 0.16 ? 0.18 : t > end - 0.22 ? 0.22 * Math.Max(0, (end - t) / 0.22) : 0.035;
            y[i] += (float)(hiss[i] * open);
        }
        Click(y, 0, rng, 0.9);
        Click(y, y.Length - (int)(0.05 * Rate), rng, 0.7);
        return Dsp.Normalise(y, -1.5);
    }

    // The key of the transmitter: a sharp step and a few milliseconds of crackle.
    static void Click(float[] y, int at, Random rng, double gain)
    {
        for (int i = 0; i < (int)(0.012 * Rate) && at + i < y.Length; i++)
            y[at + i] += (float)(gain * Math.Exp(-i / (0.002 * Rate)) * (i < 20 ? 1 : rng.NextDouble() * 2 - 1));
    }

    // The kit's filters are tuned for the effects' rate; the radio runs at half of it, so its corners are doubled.
    static float[] ResampledLow(float[] x, double hz) => Dsp.Low(x, hz * Dsp.Rate / Rate);
    static float[] ResampledHigh(float[] x, double hz) => Dsp.High(x, hz * Dsp.Rate / Rate);
}
