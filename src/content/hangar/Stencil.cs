using System.Numerics;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The bay's number, ۱۷, as a stencil painter cuts it: straight strokes with the bridges left standing, in a box
/// one unit high whose x runs left to right and y upwards. The floor and the wall paint the same strokes.
/// </summary>
static class Stencil
{
    /// <summary>Width of a stroke, in the same units.</summary>
    public const float Stroke = 0.11f;
    /// <summary>Width of the box the number fills.</summary>
    public const float Width = 1.15f;

    // ۱ is one stroke leaning a little; ۷ is a V with a bridge at its foot. Each stroke is broken by a bridge.
    public static readonly IReadOnlyList<(Vector2 From, Vector2 To)> Strokes =
    [
        (new(0.26f, 1f), new(0.2f, 0.56f)), (new(0.19f, 0.48f), new(0.14f, 0f)),
        (new(0.55f, 1f), new(0.78f, 0.1f)), (new(1.1f, 1f), new(0.87f, 0.1f)),
    ];

    /// <summary>How far a point of the box lies from the nearest stroke.</summary>
    public static float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var (a, b) in Strokes)
        {
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
