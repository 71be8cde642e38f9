using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>A number picked anew for each particle, evenly between two ends; a single number converts to a fixed range.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public float Pick(Rng rng) => Min == Max ? Min : rng.Range(Min, Max);

    public static implicit operator ValueRange(float value) => new(value, value);
}
