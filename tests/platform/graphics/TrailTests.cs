/*
 * Flies an object with a Trail through a World and inspects the ribbon mesh that results. Flying
 * builds the pair and Fly moves the object and runs one 0.02 s frame at a time, so distance, age
 * and point count can be worked out from the seconds and speed passed in. The tests cover laying
 * and expiry of points, the ribbon's shape and bounds, a stopped clock, reuse of arrays and
 * allocation.
 */
using System.Numerics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class TrailTests
{
    static (World, Trail) Flying()
    {
        var world = new World { ThrowOnStepError = true };
        var trail = world.NewScene("Sky").Add(new SceneObject("Missile")).AddComponent(new Trail { Lifetime = 1f, MinVertexDistance = 2f, Width = 2f });
        return (world, trail);
    }

    static void Fly(World world, Trail trail, float seconds, float speed)
    {
        // Rounding guards against a quotient just under a whole number: 0.5 / 0.02 must give 25
        // frames, not 24.
        for (int i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
        {
            // The move comes before the frame, so the trail sees the new position in that same
            // frame.
            trail.Object.Position += new Vector3(0f, 0f, speed * 0.02f);
            world.Frame(0.02);
        }
    }

    [Fact]
    public void ATrailMadeAfterOneThatWentTakesItsArraysAndDrawsNothingOfIt()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("Sky");
        // A length no other test uses, so that the arrays given back are this test's own.
        Trail Make(Vector3 at)
        {
            var o = scene.Add(new SceneObject("Round"));
            o.Position = at;
            return o.AddComponent(new Trail { Lifetime = 1f, MinVertexDistance = 2f, Width = 2f, MaxPoints = 37 });
        }
        var first = Make(Vector3.Zero);
        Fly(world, first, 0.5f, 50f);
        Vector3[][] arrays = [first.Mesh.Positions, first.Mesh.Normals];
        world.Destroy(first.Object);
        // Destruction ends with the frame, so this frame must pass before the arrays can be handed
        // on.
        world.Frame(0.02);

        var next = Make(new Vector3(500f, 0f, 0f));
        Fly(world, next, 0.1f, 50f);
        Assert.Contains(arrays, a => ReferenceEquals(a, next.Mesh.Positions));
        Assert.InRange(next.PointCount, 1, 3);
        // The new ribbon starts at x = 500 with a half width of 1. A vertex left over from the
        // first trail, near x = 0, would pull the minimum far below 498.
        Assert.True(next.Mesh.Bounds.Min.X > 498f, $"the ribbon reaches out to {next.Mesh.Bounds.Min}");
    }

    [Fact]
    public void PointsAreLaidAsTheObjectMovesAndExpireWithAge()
    {
        var (world, trail) = Flying();
        Fly(world, trail, 0.5f, 50f);   // 1 unit a frame: a point every second frame
        Assert.InRange(trail.PointCount, 12, 14);
        Fly(world, trail, 2f, 0f);       // standing still, the ribbon runs out to the one point at the object
        Assert.Equal(1, trail.PointCount);
        trail.Emitting = false;
        // 1.1 s outlasts the 1 s lifetime, and with emitting off the movement lays nothing new.
        Fly(world, trail, 1.1f, 50f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void TheRibbonNarrowsAndFadesTowardsItsTailAndPointsAlongThePath()
    {
        var (world, trail) = Flying();
        Fly(world, trail, 0.8f, 100f);
        var mesh = trail.Mesh;
        // The ribbon has one cross-section more than the points counted, and two vertices per
        // section, so section i starts at vertex 2 * i.
        int points = trail.PointCount + 1;
        // The length of a mesh normal carries the half width here: a Width of 2 gives 1 at the
        // head.
        float headHalf = mesh.Normals[0].Length(), tailHalf = mesh.Normals[(points - 1) * 2].Length();
        Assert.Equal(1f, headHalf, 2);
        // The tail is about 0.8 s into a 1 s life. With a fifth left, the half width is near 0.2
        // and the alpha, held in the top byte, near 51 of 255.
        Assert.True(tailHalf < 0.3f, $"tail half width {tailHalf}");
        Assert.True((mesh.Colors[0] >> 24) > 250 && (mesh.Colors[(points - 1) * 2] >> 24) < 60);
        Assert.Equal(1f, Vector3.Normalize(mesh.Normals[4]).Z, 3);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(mesh.Uvs[0].X, mesh.Uvs[1].Y));
    }

    [Fact]
    public void TheRibbonStaysWithinThePathItFlew()
    {
        var (world, trail) = Flying();
        // Moved before the first frame, so a point laid at the origin, where the trail was added,
        // would show in the bounds.
        trail.Object.Position = new Vector3(500f, 200f, 500f);
        Fly(world, trail, 0.3f, 100f);
        var bounds = trail.Mesh.Bounds;
        Assert.True(bounds.Min.X > 498f && bounds.Min.Z > 498f, $"the ribbon reaches out to {bounds.Min}");
    }

    [Fact]
    public void TheTrailStandsStillAtTimeScaleZero()
    {
        var (world, trail) = Flying();
        Fly(world, trail, 0.5f, 100f);
        int laid = trail.PointCount;
        world.Clock.TimeScale = 0f;
        // Three seconds would expire all points if they aged in real time.
        Fly(world, trail, 3f, 0f);
        Assert.Equal(laid, trail.PointCount);
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        var (world, trail) = Flying();
        // A full lifetime of flight comes first, so the trail has reached its steady number of
        // points before measuring.
        Fly(world, trail, 1f, 100f);
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                trail.Object.Position += new Vector3(1f, 0f, 0f);
                // Running the step directly keeps the rest of the world's frame out of the
                // measurement.
                trail.RunFrameStep();
            }
        }));
    }
}
