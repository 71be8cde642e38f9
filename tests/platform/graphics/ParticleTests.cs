/*
 * Checks ParticleEmitter's emission, lifetime, motion, mesh output and allocations by stepping
 * small worlds. Emitter builds a world around one configured emitter, and Run advances it in
 * frames of 0.02 seconds. The results are read from Particles for the simulation and from Mesh for
 * what is drawn. Timing follows the world's game clock, so tests slow or stop the effect through
 * TimeScale instead of through the emitter.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class ParticleTests
{
    static (World, ParticleEmitter) Emitter(Action<ParticleEmitter> setup)
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("Effects");
        var obj = new SceneObject("Smoke");
        // A lifetime of 100 seconds outlasts the runs, so counts show what was emitted unless a
        // test shortens it.
        var emitter = new ParticleEmitter { StartLifetime = 100f, MaxParticles = 1000 };
        // Settings go in before the object joins the scene, so they are in place when an emitter
        // that plays on awake starts.
        setup(emitter);
        obj.AddComponent(emitter);
        scene.Add(obj);
        return (world, emitter);
    }

    static void Run(World world, float seconds, double frame = 0.02)
    {
        // Float division can fall just under a whole number, and a plain cast would then lose a
        // frame; rounding makes 0.5 seconds exactly 25.
        for (int i = 0; i < (int)MathF.Round(seconds / (float)frame); i++) world.Frame(frame);
    }

    [Theory]
    [InlineData(20f, 1f, 1f, 20)]
    [InlineData(20f, 3f, 1f, 60)]
    [InlineData(7.5f, 2f, 1f, 15)]
    [InlineData(20f, 2f, 0.5f, 20)]   // slow motion halves the particles made in the same real time
    [InlineData(0f, 2f, 1f, 0)]
    public void CountsFollowTheEmissionRateOnTheGameClock(float rate, float realSeconds, float timeScale, int expected)
    {
        var (world, emitter) = Emitter(e => e.EmissionRate = rate);
        world.Clock.TimeScale = timeScale;
        Run(world, realSeconds);
        // One either way allows for a particle that is just due or just made at the last frame, as
        // with 7.5 a second.
        Assert.InRange(emitter.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void EverythingFreezesAtTimeScaleZero()
    {
        var (world, emitter) = Emitter(e => { e.EmissionRate = 30f; e.Gravity = new Vector3(0f, -9.8f, 0f); });
        Run(world, 0.5f);
        // A copy is needed, since the emitter goes on changing its particles after this point.
        var before = emitter.Particles.ToArray();
        world.Clock.TimeScale = 0f;
        Run(world, 2f);
        Assert.Equal(before, emitter.Particles.ToArray());
        world.Clock.TimeScale = 1f;
        Run(world, 0.1f);
        // Emission must pick up again: 0.1 seconds at 30 a second is about three more.
        Assert.True(emitter.ParticleCount > before.Length);
    }

    [Fact]
    public void TheSameSeedMakesTheSameParticles()
    {
        // Random shape, speed and size make a difference in seed show up in the particle data.
        Action<ParticleEmitter> setup = e =>
        {
            e.Seed = 42; e.EmissionRate = 50f; e.Shape = EmitterShape.Sphere; e.ShapeRadius = 3f;
            e.StartSpeed = new ValueRange(1f, 9f); e.StartSize = new ValueRange(0.5f, 2f); e.Drag = 0.5f;
        };
        var (w1, a) = Emitter(setup);
        var (w2, b) = Emitter(setup);
        // The shared setup writes seed 42, so 43 has to be assigned after it.
        var (w3, c) = Emitter(e => { setup(e); e.Seed = 43; });
        Run(w1, 1f); Run(w2, 1f); Run(w3, 1f);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles.ToArray(), c.Particles.ToArray());
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(3, 90)]   // a looping emitter bursts again each cycle
    public void BurstsGiveTheirCountEachCycle(int cycles, int expected)
    {
        var (world, emitter) = Emitter(e => { e.EmissionRate = 0f; e.Bursts = [new Burst(0f, 30)]; e.Duration = 1f; });
        // Stopping half a second into a cycle keeps the count away from the boundary: 2.5 seconds
        // contain the bursts at 0, 1 and 2, so 3 × 30 = 90.
        Run(world, cycles - 0.5f);
        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void EmitAddsAtOnceUpToTheMaximum()
    {
        // With no rate and no start on awake, Emit is the only source of particles.
        var (world, emitter) = Emitter(e => { e.EmissionRate = 0f; e.PlayOnAwake = false; e.MaxParticles = 50; });
        emitter.Emit(12);
        Assert.Equal(12, emitter.ParticleCount);
        emitter.Emit(100);
        // Only 38 of the 100 fit beside the first 12; the rest are dropped without an error.
        Assert.Equal(50, emitter.ParticleCount);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        // IsAlive needs either a playing emitter or remaining particles, and here there are
        // neither.
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void AStoppedOrOneShotEmitterDiesWhenItsParticlesDo()
    {
        var (world, emitter) = Emitter(e => { e.EmissionRate = 40f; e.StartLifetime = 0.5f; e.Looping = false; e.Duration = 1f; });
        Run(world, 0.9f);
        Assert.True(emitter.IsPlaying && emitter.IsAlive);
        // At 1.1 seconds the one-second duration is over, but particles born just before its end
        // live until about 1.5. At 1.7 they are gone as well.
        Run(world, 0.2f);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive, "the last particles are still in the air");
        Run(world, 0.6f);
        Assert.False(emitter.IsAlive);

        emitter.Play();
        Run(world, 0.2f);
        // Stop ends emission but lets existing particles live out their half second, which the
        // following 0.6 covers.
        emitter.Stop();
        Run(world, 0.6f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void ParticlesMoveUnderGravityAndDragAndLeaveTheEmitterBehindInWorldSpace()
    {
        var (world, emitter) = Emitter(e =>
        {
            // A cone with no angle sends the particle straight along the emitter's forward
            // direction, so its path can be computed.
            e.EmissionRate = 0f; e.Shape = EmitterShape.Cone; e.ConeAngle = 0f; e.StartSpeed = 10f;
            e.Gravity = new Vector3(0f, -10f, 0f);
        });
        emitter.Object.Rotation = Angles.Euler(0f, 90f, 0f);   // forward is +x
        emitter.Emit(1);
        Run(world, 1f);
        var p = emitter.Particles[0];
        Assert.Equal(10f, p.Position.X, 0);
        // Falling for one second gives half of 10 × 1², or 5 units. Comparing to whole units
        // leaves room for the error of stepping in frames.
        Assert.Equal(-5f, p.Position.Y, 0);
        Assert.Equal(0f, p.Position.Z, 2);

        // Lifting the emitter by 100 would carry a local particle above zero, while this one keeps
        // falling from about -5.
        emitter.Object.Position = new Vector3(0f, 100f, 0f);
        Run(world, 0.1f);
        Assert.True(emitter.Particles[0].Position.Y < 0f, "a world-space particle stays behind");
    }

    [Fact]
    public void LocalParticlesRideWithTheEmitter()
    {
        var (world, emitter) = Emitter(e => { e.EmissionRate = 0f; e.Space = SimulationSpace.Local; e.StartSpeed = 0f; e.Shape = EmitterShape.Point; });
        emitter.Emit(1);
        emitter.Object.Position = new Vector3(50f, 0f, 0f);
        Run(world, 0.1f);
        // The particle has no speed, so the 50 units come from the emitter's move after emission.
        // Mesh positions are in world space even when the simulation is local.
        Assert.Equal(new Vector3(50f, 0f, 0f), emitter.Mesh.Positions[0]);
    }

    [Fact]
    public void TheMeshHoldsFourCornersAParticleWithTintSizeAndPaddedBounds()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.EmissionRate = 0f; e.PlayOnAwake = false; e.StartSize = 4f; e.StartSpeed = 0f; e.StartRotation = 90f;
            e.StartColor = new Vector4(1f, 0.5f, 0f, 1f);
            // Size and alpha both fall linearly from one to zero, so halfway through a two-second
            // life each is at one half.
            e.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0f);
            e.ColorOverLife = ColorGradient.Between(Vector4.One, new Vector4(1f, 1f, 1f, 0f));
            e.StartLifetime = 2f;
        });
        emitter.Object.Position = new Vector3(3f, 4f, 5f);
        emitter.Emit(1);
        Run(world, 1f);   // halfway through its life
        var mesh = emitter.Mesh;
        Assert.True(mesh.Dynamic);
        // The arrays are sized for the maximum of 1000 particles, not for the single live one.
        Assert.Equal(1000 * 4, mesh.Positions.Length);
        Assert.Equal(1000 * 6, mesh.Indices.Length);
        for (int c = 0; c < 4; c++)
        {
            // Each corner carries the particle's centre; the normal's X holds half the size and
            // its Z the turn in radians, so 90 degrees is π/2.
            Assert.Equal(new Vector3(3f, 4f, 5f), mesh.Positions[c]);
            Assert.Equal(1f, MathF.Abs(mesh.Normals[c].X), 1);   // half of size 4 × 0.5
            Assert.Equal(MathF.PI / 2f, mesh.Normals[c].Z, 3);
        }
        Assert.Equal(new Vector2(0f, 1f), mesh.Uvs[0]);
        // Colours are packed with red in the lowest byte, then green, and alpha in the highest;
        // one half of 255 is about 127.
        Assert.Equal(0xFFu, mesh.Colors[0] & 0xFF);              // red
        Assert.InRange((mesh.Colors[0] >> 8) & 0xFF, 126u, 129u);  // half green
        Assert.InRange(mesh.Colors[0] >> 24, 126u, 129u);          // half faded
        // A square of half size 1 reaches 1.41 from its centre when turned, so the bounds must
        // extend at least 1.5: 3 - 1.5 and 4 + 1.5.
        Assert.True(mesh.Bounds.Min.X <= 1.5f && mesh.Bounds.Max.Y >= 5.5f, $"bounds {mesh.Bounds}");
    }

    [Theory]
    [InlineData(40f, 0.05f, 1f, 1f)]     // fast: half its flight over the streak's time
    [InlineData(2f, 0.05f, 1f, 0.5f)]    // slow: never shorter than its size
    public void AStreakLiesAlongTheFlightAndIsNeverShorterThanTheParticle(float speed, float streak, float size, float half)
    {
        var (world, emitter) = Emitter(e =>
        {
            e.EmissionRate = 0f; e.PlayOnAwake = false; e.StartSize = size; e.StartSpeed = speed; e.Streak = streak;
            e.Shape = EmitterShape.Cone; e.ConeAngle = 0f;
        });
        emitter.Emit(1);
        Run(world, 0.02f);
        // With a streak, the normal holds half the streak as a vector along the flight. Speed 40
        // over 0.05 seconds is 2 long, half of it 1; speed 2 gives only 0.1, so the size of 1 wins
        // and half is 0.5.
        for (int c = 0; c < 4; c++) Assert.Equal(new Vector3(0f, 0f, half), emitter.Mesh.Normals[c]);
        Assert.True(emitter.Mesh.Bounds.Max.Z >= emitter.Mesh.Positions[0].Z + half, $"bounds {emitter.Mesh.Bounds}");
    }

    [Fact]
    public void TheEmitterDrawsFromTheOriginAndHidesWithItsObject()
    {
        var (world, emitter) = Emitter(e => e.EmissionRate = 10f);
        emitter.Object.Position = new Vector3(20f, 0f, 0f);
        // The mesh is drawn by a separate root object in the persistent scene, found here by its
        // mesh. Its vertices are already in world space, so any transform of its own would move
        // them twice.
        var drawn = world.Persistent.Roots.Single(o => o.GetComponent<MeshRenderer>()?.Mesh == emitter.Mesh);
        Assert.Equal(Matrix4x4.Identity, drawn.WorldMatrix);
        Assert.Equal("particle", drawn.GetComponent<MeshRenderer>()!.Material!.Shader);
        emitter.Object.SetActive(false);
        Assert.False(drawn.ActiveInHierarchy);
        world.Destroy(emitter.Object);
        world.Frame(0.02);
        // The drawing object does not hang below the emitter, so its removal has to be checked
        // separately or it would be left behind.
        Assert.True(drawn.IsDestroyed);
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        var (world, emitter) = Emitter(e =>
        {
            e.EmissionRate = 200f; e.StartLifetime = 0.3f; e.Bursts = [new Burst(0.1f, 5)]; e.Duration = 0.5f;
            e.SizeOverLife = Curve.Linear(0f, 1f, 1f, 2f); e.ColorOverLife = ColorGradient.FadeInOut(Vector4.One);
        });
        // A warm-up second reaches the steady state first: 200 a second living 0.3 seconds is
        // about 60 particles, plus the bursts.
        Run(world, 1f);
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            // Calling the emitter's step directly keeps the rest of the world's frame out of the
            // measurement.
            for (int i = 0; i < 100; i++) emitter.RunFrameStep();
        }));
    }
}
