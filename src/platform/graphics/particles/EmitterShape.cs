using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Graphics.Particles;

public enum EmitterShape
{
    /// <summary>From the emitter's centre, in every direction.</summary>
    Point,
    /// <summary>From inside a ball of the shape radius, outwards.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius, forwards (+z) within the cone angle.</summary>
    Cone,
}

public enum SimulationSpace
{
    /// <summary>Particles stay where they were born as the emitter moves on: smoke, trails of puffs.</summary>
    World,
    /// <summary>Particles ride along with the emitter: afterburner flames, glows.</summary>
    Local,
}

/// <summary>A burst of <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle of the emitter.</summary>
public readonly record struct Burst(float Time, int Count);

static class Shapes
{
    /// <summary>A start point and direction in the emitter's own space.</summary>
    public static (Vector3 Position, Vector3 Direction) Sample(EmitterShape shape, float radius, float coneDegrees, Rng rng)
    {
        switch (shape)
        {
            case EmitterShape.Sphere:
                var inside = rng.InsideUnitSphere();
                var outward = Mathx.NormalizedOrZero(inside);
                return (inside * radius, outward == Vector3.Zero ? Vector3.UnitZ : outward);
            case EmitterShape.Cone:
                float angle = rng.Range(0f, MathF.Tau);
                float r = MathF.Sqrt(rng.Value);
                var disc = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
                float spread = MathF.Tan(Mathx.Clamp(coneDegrees, 0f, 89f) * Mathx.Deg2Rad);
                // A point spread over the cone's opening, so that directions fill it evenly.
                float a2 = rng.Range(0f, MathF.Tau), r2 = MathF.Sqrt(rng.Value) * spread;
                var dir = Vector3.Normalize(new Vector3(MathF.Cos(a2) * r2, MathF.Sin(a2) * r2, 1f));
                return (disc * radius, dir);
            default:
                return (Vector3.Zero, rng.OnUnitSphere());
        }
    }
}
