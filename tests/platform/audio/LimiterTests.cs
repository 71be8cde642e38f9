/*
 * Runs a quiet and then a loud stereo mix through one Limiter, whose gain carries over between
 * calls.
 */
using Parvaz.Platform.Audio;

namespace Parvaz.Platform.Tests.Audio;

public sealed class LimiterTests
{
    const int Rate = 1000;

    /// <summary>
    /// Integer division gives both interleaved samples of a frame the same value.
    /// </summary>
    static float[] Stereo(int frames, Func<int, float> at) => [.. Enumerable.Range(0, frames * 2).Select(i => at(i / 2))];

    [Fact]
    public void AQuietMixPassesUntouchedAndALoudOneNeverGoesOverTheCeilingThenRecovers()
    {
        var limiter = new Limiter(Rate, ceiling: 0.89f, releaseSeconds: 0.1f);
        var quiet = Stereo(200, i => 0.5f * MathF.Sin(i * 0.3f));
        var kept = quiet.ToArray();
        limiter.Process(quiet, 2);
        Assert.Equal(kept, quiet);

        // Three blasts at once: far over full scale for a tenth of a second, then quiet again.
        var loud = Stereo(1000, i => (i < 100 ? 2.7f : 0.3f) * MathF.Sin(i * 0.3f));
        limiter.Process(loud, 2);
        Assert.All(loud, s => Assert.True(MathF.Abs(s) <= 0.89f + 1e-6f, $"{s} is over the ceiling"));
        // The 900 quiet frames last 0.9 seconds, nine release times, so the gain is nearly back at
        // one.
        Assert.InRange(limiter.Gain, 0.99f, 1f);
    }
}
