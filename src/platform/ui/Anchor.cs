namespace Parvaz.Platform.Ui;

/// <summary>
/// Where one edge of a widget sits: a relative position along its target (0 the left or top edge, 1 the right or
/// bottom edge) plus an offset in design pixels.
/// </summary>
public record struct Anchor(float Relative, float Offset)
{
    /// <summary>An edge this many design pixels from the target's left or top edge.</summary>
    public static Anchor Start(float offset = 0f) => new(0f, offset);

    /// <summary>An edge this many design pixels from the target's right or bottom edge (negative moves inwards).</summary>
    public static Anchor End(float offset = 0f) => new(1f, offset);

    public static Anchor Middle(float offset = 0f) => new(0.5f, offset);

    /// <summary>The edge's coordinate on a target that starts at <paramref name="min"/> and is <paramref name="size"/> long.</summary>
    public readonly float On(float min, float size) => min + Relative * size + Offset;
}
