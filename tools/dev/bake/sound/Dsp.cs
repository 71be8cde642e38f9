namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// The small kit every baked sound is made with: noise, tones, envelopes, filters, mixing and the seam of a loop.
/// Buffers are mono floats at <see cref="Rate"/> unless said otherwise.
/// </summary>
public static class Dsp
{
    public const int Rate = 44100;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] White(int n, Random rng)
    {
        var x = new float[n];
        for (int i = 0; i < n; i++) x[i] = (float)(rng.NextDouble() * 2 - 1);
        return x;
    }

    /// <summary>Noise falling 3 dB an octave, the colour of a steady roar.</summary>
    public static float[] Pink(int n, Random rng)
    {
        var x = new float[n];
        double b0 = 0, b1 = 0, b2 = 0;
        for (int i = 0; i < n; i++)
        {
            double w = rng.NextDouble() * 2 - 1;
            b0 = 0.99765 * b0 + w * 0.0990460;
            b1 = 0.96300 * b1 + w * 0.2965164;
            b2 = 0.57000 * b2 + w * 1.0526913;
            x[i] = (float)((b0 + b1 + b2 + w * 0.1848) * 0.2);
        }
        return x;
    }

    /// <summary>Noise falling 6 dB an octave: rumble, with nothing below 40 Hz, which no speaker plays and would only eat headroom.</summary>
    public static float[] Brown(int n, Random rng)
    {
        var x = new float[n];
        double v = 0;
        for (int i = 0; i < n; i++)
        {
            v = (v + (rng.NextDouble() * 2 - 1) * 0.04) * 0.998;
            x[i] = (float)(v * 3);
        }
        return High(High(x, 40), 40);
    }

    /// <summary>A sine whose frequency follows <paramref name="hz"/> (Hz at a time in seconds).</summary>
    public static float[] Tone(int n, Func<double, double> hz, double phase = 0)
    {
        var x = new float[n];
        for (int i = 0; i < n; i++)
        {
            x[i] = (float)Math.Sin(phase);
            phase += 2 * Math.PI * hz((double)i / Rate) / Rate;
        }
        return x;
    }

    public static float[] Tone(int n, double hz) => Tone(n, _ => hz);

    /// <summary>Multiplies by an envelope given as a function of time in seconds.</summary>
    public static float[] Shape(float[] x, Func<double, double> gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= (float)gain((double)i / Rate);
        return x;
    }

    /// <summary>Rises linearly over <paramref name="attack"/> seconds, then decays by e every <paramref name="decay"/> seconds.</summary>
    public static Func<double, double> Hit(double attack, double decay) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold and a release to silence at <paramref name="end"/>, in seconds.</summary>
    public static Func<double, double> Gate(double attack, double end, double release) =>
        t => t < attack ? t / attack : t > end ? 0 : t > end - release ? (end - t) / release : 1;

    enum Kind { Low, High, Band }

    /// <summary>A second-order filter whose corner may move with time (in Hz at a time in seconds).</summary>
    static float[] Biquad(float[] x, Kind kind, Func<double, double> hz, double q)
    {
        var y = new float[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        double b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            if (i % 32 == 0)
            {
                double f = Math.Clamp(hz((double)i / Rate), 10, Rate * 0.45);
                double w = 2 * Math.PI * f / Rate, c = Math.Cos(w), alpha = Math.Sin(w) / (2 * q), a0 = 1 + alpha;
                (b0, b1, b2) = kind switch
                {
                    Kind.Low => ((1 - c) / 2, 1 - c, (1 - c) / 2),
                    Kind.High => ((1 + c) / 2, -(1 + c), (1 + c) / 2),
                    _ => (alpha, 0.0, -alpha),
                };
                (b0, b1, b2, a1, a2) = (b0 / a0, b1 / a0, b2 / a0, -2 * c / a0, (1 - alpha) / a0);
            }
            double v = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, v);
            y[i] = (float)v;
        }
        return y;
    }

    public static float[] Low(float[] x, Func<double, double> hz, double q = 0.707) => Biquad(x, Kind.Low, hz, q);
    public static float[] Low(float[] x, double hz, double q = 0.707) => Biquad(x, Kind.Low, _ => hz, q);
    public static float[] High(float[] x, double hz, double q = 0.707) => Biquad(x, Kind.High, _ => hz, q);
    public static float[] Band(float[] x, Func<double, double> hz, double q) => Biquad(x, Kind.Band, hz, q);
    public static float[] Band(float[] x, double hz, double q) => Biquad(x, Kind.Band, _ => hz, q);

    /// <summary>Soft saturation: grit without hard clipping.</summary>
    public static float[] Drive(float[] x, double amount)
    {
        double norm = Math.Tanh(amount);
        for (int i = 0; i < x.Length; i++) x[i] = (float)(Math.Tanh(x[i] * amount) / norm);
        return x;
    }

    /// <summary>Adds the layers, each with its gain, into a buffer as long as the longest.</summary>
    public static float[] Mix(params (float[] Layer, double Gain)[] layers)
    {
        var y = new float[layers.Max(l => l.Layer.Length)];
        foreach (var (layer, gain) in layers)
            for (int i = 0; i < layer.Length; i++) y[i] += (float)(layer[i] * gain);
        return y;
    }

    /// <summary>Adds <paramref name="x"/> into <paramref name="into"/> at a frame, wrapping past the end (for loops).</summary>
    public static void AddWrapped(float[] into, float[] x, int at, double gain)
    {
        for (int i = 0; i < x.Length; i++) into[(at + i) % into.Length] += (float)(x[i] * gain);
    }

    public static void AddAt(float[] into, float[] x, int at, double gain)
    {
        for (int i = 0; i < x.Length && at + i < into.Length; i++) if (at + i >= 0) into[at + i] += (float)(x[i] * gain);
    }

    public static float Peak(float[] x) => x.Length == 0 ? 0 : x.Max(MathF.Abs);

    public static double Rms(ReadOnlySpan<float> x)
    {
        double s = 0;
        foreach (float v in x) s += v * v;
        return x.Length == 0 ? 0 : Math.Sqrt(s / x.Length);
    }

    /// <summary>Scales so that the loudest sample sits at <paramref name="dbfs"/> (below 0).</summary>
    public static float[] Normalise(float[] x, double dbfs)
    {
        float peak = Peak(x);
        if (peak <= 0) return x;
        float k = (float)(Math.Pow(10, dbfs / 20) / peak);
        for (int i = 0; i < x.Length; i++) x[i] *= k;
        return x;
    }

    /// <summary>
    /// Makes a loop of <paramref name="length"/> frames from a take at least <paramref name="length"/> + fade long: the
    /// take's tail past the loop is faded into its head, so that the last frame runs on into the first. Unrelated
    /// noise fades with equal power; two passes of the same music are alike, so they fade in a straight line.
    /// </summary>
    public static float[] Loop(float[] take, int length, int fade, int channels = 1, bool alike = false)
    {
        if (take.Length < (length + fade) * channels) throw new ArgumentException("The take is too short for its loop.");
        var y = take[..(length * channels)];
        for (int i = 0; i < fade; i++)
        {
            double t = (i + 0.5) / fade;
            double head = alike ? t : Math.Sin(t * Math.PI / 2), tail = alike ? 1 - t : Math.Cos(t * Math.PI / 2);
            for (int c = 0; c < channels; c++)
                y[i * channels + c] = (float)(take[i * channels + c] * head + take[(length + i) * channels + c] * tail);
        }
        return y;
    }

    /// <summary>
    /// How hard a loop jumps where it wraps: the step from the last frame to the first over the root-mean-square step
    /// between neighbours in the 512 frames on either side of the seam (about 1 for a seamless loop; a click is 5 or more).
    /// </summary>
    public static double SeamJump(float[] x, int channels)
    {
        const int Near = 512;
        int frames = x.Length / channels;
        double worst = 0;
        for (int c = 0; c < channels; c++)
        {
            float At(int frame) => x[((frame % frames + frames) % frames) * channels + c];
            double sum = 0;
            for (int i = -Near; i < Near; i++) if (i != 0) sum += Math.Pow(At(i) - At(i - 1), 2);
            double typical = Math.Max(Math.Sqrt(sum / (2 * Near - 1)), 1e-6);
            worst = Math.Max(worst, Math.Abs(At(0) - At(-1)) / typical);
        }
        return worst;
    }
}
