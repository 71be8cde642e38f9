namespace Parvaz.Platform.Audio;

/// <summary>
/// Keeps the whole mix under a ceiling: when the sounds playing together would go over it, the gain drops at once
/// to fit, then recovers over a few hundred milliseconds, so a stack of blasts is heard loud but never clips.
/// </summary>
public sealed class Limiter(int sampleRate, float ceiling = 0.89f, float releaseSeconds = 0.25f)
{
    readonly float release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    float gain = 1f;

    /// <summary>The gain being applied now, 1 when the mix is quiet enough.</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved samples of <paramref name="channels"/> channels in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[i + c]));
            gain += (1f - gain) * release;
            if (peak * gain > ceiling) gain = ceiling / peak;
            for (int c = 0; c < channels; c++) samples[i + c] *= gain;
        }
    }
}
