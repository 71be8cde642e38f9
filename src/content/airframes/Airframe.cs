using System.Numerics;

namespace Parvaz.Content.Airframes;

public enum Intakes { Nose, Cheek, Chin, Caret }

/// <summary>The paint of a fighter: its pattern and colours over and under.</summary>
public enum Scheme { Trainer, TwoTone, Splinter, Desert, NavalBlue, LowVis, Stealth }

/// <summary>
/// A lifting surface: wing, tailplane, canard or fin. The root leading edge sits <see cref="At"/> of the way from
/// nose to tail, <see cref="Height"/> above the fuselage axis and <see cref="Offset"/> out from it; the surface
/// runs <see cref="Span"/> along its span, tilted up by <see cref="Dihedral"/> (90 stands a fin upright).
/// </summary>
public readonly record struct Surface(
    float RootChord, float TipChord, float Span, float Sweep, float Dihedral = 0f, float Thickness = 0.06f,
    float At = 0.5f, float Height = 0f, float Offset = 0f, float Twist = 0f)
{
    public Vector3 SpanDirection => new(MathF.Cos(Dihedral * MathF.PI / 180f), MathF.Sin(Dihedral * MathF.PI / 180f), 0f);
    public Vector3 Normal => new(-MathF.Sin(Dihedral * MathF.PI / 180f), MathF.Cos(Dihedral * MathF.PI / 180f), 0f);
    public float Chord(float s) => RootChord + (TipChord - RootChord) * s;

    /// <summary>The leading edge at span fraction <paramref name="s"/>, for a fuselage whose nose is at <paramref name="nose"/>.</summary>
    public Vector3 LeadingEdge(float s, float nose, float length) =>
        new Vector3(Offset, Height, nose - At * length) + SpanDirection * (s * Span) -
        new Vector3(0f, 0f, s * Span * MathF.Tan(Sweep * MathF.PI / 180f));
}

/// <summary>
/// One fighter of the hangar as a row: its fuselage, surfaces, engines and paint. The builder makes the whole
/// model from these numbers, so twenty airframes are twenty rows.
/// </summary>
public sealed record Airframe(
    string Name, float Length, float Width, float Height, float Nose, float Boxy,
    float CanopyAt, float CanopyLength, float CanopyHeight,
    Intakes Intakes, int Engines, float NozzleRadius,
    Surface Wing, Surface? Tail, Surface? Canard, Surface Fin, int Fins,
    Scheme Scheme, uint Accent, bool Faceted = false, float TailWidth = 0.55f, float Spine = 0.35f)
{
    /// <summary>Where the nose tip is along z; the fuselage is centred on the origin.</summary>
    public float NoseZ => Length * 0.5f;

    /// <summary>The z of a point <paramref name="t"/> of the way from nose to tail.</summary>
    public float Z(float t) => NoseZ - t * Length;

    public float T(float z) => (NoseZ - z) / Length;

    /// <summary>The fuselage section at <paramref name="t"/>: half width, height of the top and of the belly.</summary>
    public (float HalfWidth, float Top, float Bottom) Section(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float nose = t < Nose ? 1f - MathF.Pow(1f - t / Nose, 2.1f) : 1f;
        // The mid fuselage swells where the wing and intakes join it, and narrows to the nozzles at the tail.
        float waist = 1f + 0.18f * Bump(t, Wing.At + 0.1f, 0.22f);
        float tail = t > 0.78f ? 1f - (1f - TailWidth) * Smooth((t - 0.78f) / 0.22f) : 1f;
        float w = Width * nose * waist * tail;
        float canopy = CanopyHeight * Bump(t, CanopyAt, CanopyLength / Length * 0.5f);
        float spine = Height * Spine * Bump(t, CanopyAt + CanopyLength / Length * 0.6f + 0.12f, 0.2f);
        float top = Height * nose * (t > 0.8f ? 1f - 0.35f * Smooth((t - 0.8f) / 0.2f) : 1f) + spine * nose + canopy * 0.15f;
        float bottom = Height * 0.85f * nose * (t > 0.7f ? 1f - 0.3f * Smooth((t - 0.7f) / 0.3f) : 1f);
        // The nose droops a little, as a radome does, so the pilot sees over it.
        float droop = t < Nose ? -Height * 0.35f * MathF.Pow(1f - t / Nose, 1.5f) : 0f;
        return (MathF.Max(w, 1e-4f), top + droop, -bottom + droop);
    }

    /// <summary>The widest reach of the wings from the axis, which the paint uses to lay out its top and underside.</summary>
    public float HalfSpan => MathF.Max(Wing.Span * Wing.SpanDirection.X, (Tail?.Span ?? 0f) * 1.05f) + 0.02f;

    static float Bump(float t, float centre, float half) =>
        MathF.Abs(t - centre) >= half ? 0f : 0.5f + 0.5f * MathF.Cos((t - centre) / half * MathF.PI);

    static float Smooth(float x) { x = Math.Clamp(x, 0f, 1f); return x * x * (3f - 2f * x); }
}
