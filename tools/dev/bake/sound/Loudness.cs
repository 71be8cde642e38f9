namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// How loud a sound is to the ear, and bringing a take to a loudness. The measure weights the spectrum as hearing
/// does (a little more above 2 kHz, nothing in the deep bass), takes 400 ms blocks every 100 ms, and averages the
/// blocks that are not near-silence or far below the rest; it is given in dB below full scale (LUFS), so two themes at
/// the same figure sound equally loud whatever their peaks. Buffers are interleaved at any rate.
/// </summary>
public static class Loudness
{
    /// <summary>The gated, weighted loudness of a take of <paramref name="channels"/> channels at <paramref name="rate"/> Hz.</summary>
    public static double Of(float[] x, int channels, int rate)
    {
        int frames = x.Length / channels;
        var power = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var shelf = Shelf(rate);
            var low = LowCut(rate);
            for (int i = 0; i < frames; i++)
            {
                double v = low.Next(shelf.Next(x[i * channels + c]));
                power[i] += v * v;
            }
        }
        int block = (int)(0.4 * rate), hop = (int)(0.1 * rate);
        var sum = new double[frames + 1];
        for (int i = 0; i < frames; i++) sum[i + 1] = sum[i] + power[i];
        var blocks = new List<double>();
        for (int at = 0; at + block <= frames; at += hop) blocks.Add((sum[at + block] - sum[at]) / block);
        if (blocks.Count == 0) blocks.Add(sum[frames] / Math.Max(frames, 1));
        var heard = blocks.Where(b => Lufs(b) > -70).ToList();
        if (heard.Count == 0) return double.NegativeInfinity;
        double gate = Lufs(heard.Average()) - 10;
        return Lufs(heard.Where(b => Lufs(b) > gate).Average());
    }

    static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    /// <summary>
    /// Scales a take to <paramref name="lufs"/> and keeps every sample under <paramref name="ceilingDb"/>: where the
    /// gain would lift a peak over the ceiling, the level dips just for it, starting a few milliseconds before and
    /// recovering within a tenth of a second, so that nothing is clipped and the dip is not heard.
    /// </summary>
    public static float[] Level(float[] x, int channels, int rate, double lufs, double ceilingDb)
    {
        var y = x;
        // Limiting lowers the loudness a little; further rounds make that up.
        for (int round = 0; round < 5; round++)
        {
            double missing = lufs - Of(y, channels, rate);
            if (round > 0 && Math.Abs(missing) < 0.1) break;
            float k = (float)Math.Pow(10, missing / 20);
            y = [.. y.Select(s => s * k)];
            Limit(y, channels, rate, Math.Pow(10, ceilingDb / 20));
        }
        return y;
    }

    static void Limit(float[] y, int channels, int rate, double ceiling)
    {
        int frames = y.Length / channels, ahead = Math.Max(1, rate / 200);
        var want = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            double peak = 0;
            for (int c = 0; c < channels; c++) peak = Math.Max(peak, Math.Abs(y[i * channels + c]));
            want[i] = peak > ceiling ? ceiling / peak : 1;
        }
        // The gain each frame may have: the least wanted over the next few milliseconds, rising back slowly after.
        var gain = new double[frames];
        var window = new LinkedList<int>();
        for (int i = frames - 1; i >= 0; i--)
        {
            while (window.Count > 0 && want[window.Last!.Value] >= want[i]) window.RemoveLast();
            window.AddLast(i);
            if (window.First!.Value > i + ahead) window.RemoveFirst();
            gain[i] = want[window.First!.Value];
        }
        double release = 1 - Math.Exp(-1 / (0.06 * rate)), held = 1;
        for (int i = 0; i < frames; i++) gain[i] = held = Math.Min(gain[i], held + (1 - held) * release);
        // Averaged over the look-ahead, so that the gain glides into each dip and still meets it at the peak; before
        // the start it is taken to be already down to the first frame's, for a take that starts with a hit.
        var smooth = new double[frames];
        double first = frames > 0 ? gain[0] : 1, run = (ahead + 1) * first;
        for (int i = 0; i < frames; i++)
        {
            run += gain[i] - (i > ahead ? gain[i - ahead - 1] : first);
            smooth[i] = run / (ahead + 1);
        }
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++) y[i * channels + c] *= (float)smooth[i];
    }

    /// <summary>A second-order section, run sample by sample.</summary>
    sealed class Section(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }

    // The ear's weighting, made for the rate at hand: a shelf of +4 dB from about 1.7 kHz, then a cut below about 38 Hz.
    static Section Shelf(int rate)
    {
        double k = Math.Tan(Math.PI * 1681.974 / rate), q = 0.70718, high = Math.Pow(10, 3.99984 / 20), band = Math.Pow(high, 0.49967);
        double a0 = 1 + k / q + k * k;
        return new Section((high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    static Section LowCut(int rate)
    {
        double k = Math.Tan(Math.PI * 38.1355 / rate), q = 0.50033, a0 = 1 + k / q + k * k;
        return new Section(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
