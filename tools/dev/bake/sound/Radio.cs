using System.Text;

namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// The radio voice: a spoken line squeezed into the narrow band of a cockpit radio, evened out by the transmitter's
/// compressor and warmed a little by its amplifier, brought to one loudness for every take, with the squelch's click
/// and hiss before and after it.
/// </summary>
public static class Radio
{
    public const int Rate = 22050;
    /// <summary>How loud every line's voice is, whoever speaks and however long the line.</summary>
    const double VoiceLufs = -17;

    /// <summary>
    /// The line as the speech synthesiser reads it: a call or an alarm (a sentence ending in "!") is spoken a little
    /// higher and quicker than the report around it, as people do on the radio.
    /// </summary>
    public static string Markup(string text)
    {
        var ssml = new StringBuilder("<speak>");
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is not ('.' or '!' or '؟' or '?') && i < text.Length - 1) continue;
            string sentence = System.Security.SecurityElement.Escape(text[start..(i + 1)].Trim()) ?? "";
            ssml.Append(text[i] == '!' ? $"<prosody pitch=\"+14%\" rate=\"+8%\" range=\"x-high\">{sentence}</prosody> " : $"<prosody range=\"high\">{sentence}</prosody> ");
            start = i + 1;
        }
        return ssml.Append("</speak>").ToString();
    }

    public static float[] Filter(float[] speech, Random rng)
    {
        float[] x = Dsp.Normalise(Spoken(speech), -3);
        // The microphone and the set pass little below 300 Hz or above 3 kHz, with a bump in the middle.
        for (int pass = 0; pass < 2; pass++) x = ResampledHigh(ResampledLow(x, 3000), 320);
        x = Dsp.Mix((x, 1), (ResampledBand(x, 1700, 1.2), 0.35));
        x = Compress(x);
        x = Dsp.Drive(Dsp.Normalise(x, -2), 1.4);
        x = ResampledLow(x, 3300);
        x = Loudness.Level(x, 1, Rate, VoiceLufs, -3);
        int lead = (int)(0.16 * Rate), tail = (int)(0.22 * Rate);
        var y = new float[lead + x.Length + tail];
        Array.Copy(x, 0, y, lead, x.Length);
        // A bed of hiss under the whole line, louder in the open squelch before and after the voice.
        var hiss = ResampledLow(ResampledHigh(Dsp.White(y.Length, rng), 1500), 5200);
        for (int i = 0; i < y.Length; i++)
        {
            double t = (double)i / Rate, end = (double)y.Length / Rate;
            double open = t < 0.16 ? 0.1 : t > end - 0.22 ? 0.12 * Math.Max(0, (end - t) / 0.22) : 0.012;
            y[i] += (float)(hiss[i] * open);
        }
        Click(y, 0, rng, 0.35);
        Click(y, y.Length - (int)(0.05 * Rate), rng, 0.3);
        return y;
    }

    /// <summary>
    /// The stretch that is speech, with a breath of room either side: the synthesiser leaves up to half a second of
    /// silence after the last word, where a pilot would already have let go of the key.
    /// </summary>
    static float[] Spoken(float[] speech)
    {
        float floor = Dsp.Peak(speech) * 0.003f;
        int first = Array.FindIndex(speech, s => Math.Abs(s) > floor), last = Array.FindLastIndex(speech, s => Math.Abs(s) > floor);
        if (first < 0) return speech;
        first = Math.Max(0, first - (int)(0.02 * Rate));
        last = Math.Min(speech.Length - 1, last + (int)(0.06 * Rate));
        return speech[first..(last + 1)];
    }

    /// <summary>
    /// Evens the syllables out: above about -24 dB the level rises a third as fast, the gain closing in five
    /// milliseconds and opening over a tenth of a second, so the words carry without pumping.
    /// </summary>
    static float[] Compress(float[] x)
    {
        const double ThresholdDb = -24, Ratio = 3;
        double detect = 1 - Math.Exp(-1 / (0.01 * Rate)), close = 1 - Math.Exp(-1 / (0.005 * Rate)), open = 1 - Math.Exp(-1 / (0.1 * Rate));
        double power = 0, gainDb = 0;
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            power += (x[i] * x[i] - power) * detect;
            double level = 10 * Math.Log10(power + 1e-12);
            double want = level > ThresholdDb ? (ThresholdDb - level) * (1 - 1 / Ratio) : 0;
            gainDb += (want - gainDb) * (want < gainDb ? close : open);
            y[i] = (float)(x[i] * Math.Pow(10, gainDb / 20));
        }
        return y;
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
    static float[] ResampledBand(float[] x, double hz, double q) => Dsp.Band(x, hz * Dsp.Rate / Rate, q);
}
