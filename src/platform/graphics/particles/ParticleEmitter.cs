using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>
/// Makes and moves particles on the game clock, once a frame: they freeze at time scale 0 and slow in slow motion.
/// Particles are drawn as one dynamic mesh with the "particle" shader, four corners each: Position the particle's
/// centre in world space, Uv the corner's texture coordinate, Normal.X and .Y the corner's offset in world units,
/// Normal.Z the rotation in radians, Color the tint. Settings may change at any time; buffers are made on waking.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate = 10f;
    /// <summary>The tint every new particle starts with; the colour over life multiplies it.</summary>
    public Vector4 StartColor = Vector4.One;
    public ValueRange StartLifetime = 1f;
    public ValueRange StartSpeed = 5f;
    public ValueRange StartSize = 1f;
    /// <summary>Degrees, and degrees a second.</summary>
    public ValueRange StartRotation = new(0f, 360f);
    public ValueRange Spin = 0f;
    public EmitterShape Shape = EmitterShape.Cone;
    public float ShapeRadius;
    public float ConeAngle = 20f;
    /// <summary>World units per second squared, in world space.</summary>
    public Vector3 Gravity;
    /// <summary>Share of speed lost per second: smoke slows to a drift, sparks keep flying.</summary>
    public float Drag;
    /// <summary>
    /// Seconds of flight each particle is drawn along, as a streak, with a material that draws streaks; 0 draws round
    /// billboards. A streak is never shorter than the particle's size.
    /// </summary>
    public float Streak;
    public ColorGradient? ColorOverLife;
    /// <summary>Multiplies the start size, over a life of 0 to 1.</summary>
    public Curve? SizeOverLife;
    public SimulationSpace Space = SimulationSpace.World;
    public Burst[] Bursts = [];
    /// <summary>One cycle's length: bursts come again each cycle; a one-shot emitter stops after it.</summary>
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnAwake = true;
    public int MaxParticles = 256;
    public int Seed = 1;
    /// <summary>Drawn with this when set; otherwise with a "particle" material of the blend below and the texture.</summary>
    public Material? Material;
    public BlendMode Blend = BlendMode.Alpha;
    /// <summary>The particle picture, given to the material as "_MainTex".</summary>
    public Texture? Texture;

    Particle[] particles = [];
    Rng rng = null!;
    Mesh mesh = null!;
    SceneObject? drawn;
    // Live particles, and the quads the mesh held at its last writing.
    int count, written;
    float cycleTime, owed;
    Vector3 lastOrigin;
    // Whether the mesh must be written again: particles came or went since it last was.
    bool playing, dirty;

    public bool IsPlaying => playing;
    public int ParticleCount => count;
    /// <summary>Whether anything is still to be seen: live particles, or a cycle still playing.</summary>
    public bool IsAlive => count > 0 || playing;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);
    public Mesh Mesh => mesh;

    protected override void Awake()
    {
        particles = SpareArrays<Particle>.Rent(Math.Max(1, MaxParticles));
        rng = new Rng(Seed);
        mesh = ParticleQuads.NewMesh(Object.Name, particles.Length);
        Material ??= new Material("particle") { Name = Object.Name, Blend = Blend, Queue = 3000, DepthWrite = false };
        if (Texture != null) Material.Set("_MainTex", Texture);
        drawn = DrawnInWorld.Create(this, mesh, Material);
        lastOrigin = DrawnMatrix().Translation;
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable()
    {
        drawn?.SetActive(true);
        // Back on after a move while off: no stream is drawn across the gap.
        if (drawn != null) lastOrigin = DrawnMatrix().Translation;
    }

    protected override void OnDisable() => drawn?.SetActive(false);

    protected override void OnDestroy()
    {
        if (drawn != null) World.Destroy(drawn);
        if (mesh == null) return;
        mesh.Dispose();
        ParticleQuads.Free(mesh);
        SpareArrays<Particle>.Return(particles);
        particles = [];
        count = 0;
    }

    public void Play()
    {
        if (!playing) cycleTime = 0f;
        playing = true;
    }

    /// <summary>Stops making particles; the live ones run out their lives.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        count = 0;
        dirty = true;
    }

    /// <summary>Makes <paramref name="n"/> particles now, at the emitter, whether playing or not.</summary>
    public void Emit(int n)
    {
        var m = DrawnMatrix();
        for (int i = 0; i < n; i++) Spawn(m, m.Translation, 0f);
    }

    protected override void FrameStep()
    {
        float dt = Clock.FrameDelta;
        var m = DrawnMatrix();
        if (dt > 0f)
        {
            Simulate(dt);
            if (playing) EmitOver(dt, m);
        }
        lastOrigin = m.Translation;
        if (count > 0 || dirty || written > 0) WriteMesh(m);
    }

    Matrix4x4 DrawnMatrix() => Object.BlendedMatrix(Clock.BlendFactor);

    void Simulate(float dt)
    {
        var gravity = Space == SimulationSpace.World ? Gravity : Vector3.Transform(Gravity, Quaternion.Inverse(Object.Rotation));
        float keep = 1f / (1f + Drag * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                dirty = true;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    void EmitOver(float dt, in Matrix4x4 m)
    {
        float before = cycleTime;
        cycleTime += dt;
        owed += EmissionRate * dt;
        int n = (int)owed;
        owed -= n;
        // Spread the frame's particles along the path the emitter took, aged by when they would have left it,
        // so that a fast emitter leaves an unbroken stream rather than clumps.
        for (int i = 0; i < n; i++)
        {
            float f = (i + 1f) / n;
            Spawn(m, Vector3.Lerp(lastOrigin, m.Translation, f), (1f - f) * dt);
        }
        while (true)
        {
            float end = MathF.Min(cycleTime, Duration);
            foreach (var burst in Bursts)
                if (burst.Time >= before && burst.Time < end)
                    for (int i = 0; i < burst.Count; i++) Spawn(m, m.Translation, cycleTime - burst.Time);
            if (cycleTime < Duration) return;
            if (!Looping || Duration <= 0f)
            {
                playing = false;
                return;
            }
            cycleTime -= Duration;
            before = 0f;
        }
    }

    void Spawn(in Matrix4x4 m, Vector3 origin, float age)
    {
        if (count == particles.Length) return;
        var (local, direction) = Shapes.Sample(Shape, ShapeRadius, ConeAngle, rng);
        ref var p = ref particles[count++];
        float speed = StartSpeed.Pick(rng);
        if (Space == SimulationSpace.World)
        {
            p.Position = Vector3.TransformNormal(local, m) + origin;
            p.Velocity = Mathx.NormalizedOrZero(Vector3.TransformNormal(direction, m)) * speed;
        }
        else
        {
            p.Position = local;
            p.Velocity = direction * speed;
        }
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(rng));
        p.Size = StartSize.Pick(rng);
        p.Rotation = StartRotation.Pick(rng) * Mathx.Deg2Rad;
        p.Spin = Spin.Pick(rng) * Mathx.Deg2Rad;
        p.Color = StartColor;
        p.Age = 0f;
        if (age > 0f)
        {
            p.Age = age;
            p.Position += p.Velocity * age;
        }
        dirty = true;
    }

    void WriteMesh(in Matrix4x4 m)
    {
        float largest = 0f;
        bool local = Space == SimulationSpace.Local;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            float size = p.Size * (SizeOverLife?.Evaluate(life) ?? 1f);
            var color = ColorOverLife == null ? p.Color : p.Color * ColorOverLife.Evaluate(life);
            var centre = local ? Vector3.Transform(p.Position, m) : p.Position;
            if (Streak > 0f)
            {
                var flight = local ? Vector3.TransformNormal(p.Velocity, m) : p.Velocity;
                float speed = flight.Length();
                float half = MathF.Max(speed * Streak, size) * 0.5f;
                var along = speed > 1e-5f ? flight / speed * half : new Vector3(0f, half, 0f);
                ParticleQuads.WriteStreak(mesh, i, centre, along, ColorGradient.Pack(color));
                size = half * 2f;
            }
            else ParticleQuads.Write(mesh, i, centre, size, p.Rotation, ColorGradient.Pack(color));
            largest = MathF.Max(largest, size);
        }
        // Only the live particles' quads are sent and drawn.
        written = count;
        dirty = false;
        mesh.CommitPart(count * 4, count * 6, largest);
    }
}
