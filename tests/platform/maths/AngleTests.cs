/*
 * Pins down the conventions of the maths helpers: the direction and order of Euler turns, look
 * rotations, the shortest angle between two headings, curve wrapping and seeded random ranges.
 * Rotations are compared by what they do to a vector or by the angle between them, since different
 * Euler numbers can describe the same turn.
 */
using System.Numerics;
using Parvaz.Platform.Maths;

namespace Parvaz.Platform.Tests.Maths;

public class AngleTests
{
    /// <summary>
    /// Compares by distance, so one tolerance covers the three components together.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // Left-handed, y up: turning right by 90° points +z to +x; pitching +90° points the nose down.
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerTurnsForwardTheGameWay(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Angles.Euler(x, y, z)));

    [Fact]
    public void EulerAppliesZThenXThenYAndReadsBackInRange()
    {
        var rng = new Rng(3);
        for (int i = 0; i < 200; i++)
        {
            // X stays within 85° because at 90° the y and z turns share an axis and cannot be told
            // apart. Y and z go past a full turn, so reading back has to wrap them.
            var e = new Vector3(rng.Range(-85f, 85f), rng.Range(-400f, 400f), rng.Range(-400f, 400f));
            var q = Angles.Euler(e);
            // In a quaternion product the rightmost factor acts first, so this spells out z, then
            // x, then y.
            var expected = Angles.AngleAxis(e.Y, Vector3.UnitY) * Angles.AngleAxis(e.X, Vector3.UnitX) * Angles.AngleAxis(e.Z, Vector3.UnitZ);
            Assert.True(Angles.Angle(expected, q) < 0.01f);
            var back = Angles.ToEuler(q);
            Assert.All(new[] { back.X, back.Y, back.Z }, v => Assert.InRange(v, 0f, 359.9999f));
            // The rotations are compared, not the numbers: a y of -400 may come back as 320.
            Assert.True(Angles.Angle(q, Angles.Euler(back)) < 0.05f, $"{e} read back as {back}");
        }
    }

    [Fact]
    public void LookRotationCopesWithZeroAndVerticalDirections()
    {
        Assert.Equal(Quaternion.Identity, Angles.LookRotation(Vector3.Zero));
        // Straight up and down are parallel to the usual up vector, where a plain cross product is
        // zero and would end in NaN.
        foreach (var dir in new[] { Vector3.UnitY, -Vector3.UnitY, new Vector3(1, 0, 1), -Vector3.UnitZ })
        {
            var q = Angles.LookRotation(dir);
            Assert.True(float.IsFinite(q.W));
            Near(Vector3.Normalize(dir), Vector3.Transform(Vector3.UnitZ, q));
        }
        // A level direction must leave up untouched, which rules out any roll.
        var level = Angles.LookRotation(new Vector3(1, 0, 1));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, level));
    }

    /// <summary>
    /// The result is b - a brought into a half turn either way: 350 - 10 = 340 becomes -20, and
    /// -720 to 90 is 810, which becomes 90. Exactly half a turn is expected as +180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(-720, 90, 90)]
    public void DeltaAngleTakesTheShortWay(float a, float b, float expected) =>
        Assert.Equal(expected, Angles.DeltaAngle(a, b), 3);

    [Fact]
    public void CurvesClampOrLoopAsDeclared()
    {
        var clamp = Curve.Linear(0, 0, 1, 1);
        Assert.Equal((0f, 0.5f, 1f), (clamp.Evaluate(-1), clamp.Evaluate(0.5f), clamp.Evaluate(3)));
        // With slopes of 1 at both keys the curve is a straight line, so time 2.25 wraps to 0.25
        // and gives 0.25.
        var loop = new Curve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1)) { After = CurveWrap.Loop };
        Assert.Equal(0.25f, loop.Evaluate(2.25f), 4);
    }

    [Fact]
    public void RandomRangesKeepTheirEndsAndRepeatBySeed()
    {
        var a = new Rng(11);
        var b = new Rng(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++)
        {
            int v = a.Range(2, 5);
            Assert.Equal(v, b.Range(2, 5));
            seen.Add(v);
            Assert.InRange(a.Range(-1f, 1f), -1f, 1f);
            // Draws the same float from b, or the two generators would fall out of step and the
            // next integers would differ.
            b.Range(-1f, 1f);
        }
        // For integers the upper end is left out, so 5 never appears; an empty range such as 7 to
        // 7 gives its start.
        Assert.Equal([2, 3, 4], seen.Order());
        Assert.Equal(7, a.Range(7, 7));
    }
}
