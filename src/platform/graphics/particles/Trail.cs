using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>
/// A ribbon that follows its object: smoke behind a missile, a tracer behind a bullet. A point is laid whenever
/// the object has moved <see cref="MinVertexDistance"/>, and each point narrows and fades with age on the game
/// clock. Drawn as a dynamic mesh with the "trail" shader, two vertices a point: Position the point in world space,
/// Normal the ribbon's direction there scaled to half its width, Uv.X the age (0 new, 1 at the end of life),
/// Uv.Y the side (0 or 1), Color the tint. The shader spreads each pair across the view, so the ribbon always
/// faces the camera.
/// </summary>
public sealed class Trail : Component
{
    public float Lifetime = 2f;
    public float MinVertexDistance = 1f;
    /// <summary>Full width in world units, times <see cref="WidthOverAge"/>.</summary>
    public float Width = 1f;
    public Curve WidthOverAge = Curve.Linear(0f, 1f, 1f, 0f);
    public Vector4 Color = Vector4.One;
    public ColorGradient ColorOverAge = ColorGradient.Between(Vector4.One, new Vector4(1f, 1f, 1f, 0f));
    /// <summary>Whether new points are laid; the ribbon already laid fades out either way.</summary>
    public bool Emitting = true;
    public int MaxPoints = 128;
    public Material? Material;
    public BlendMode Blend = BlendMode.Alpha;

    Vector3[] points = [];
    float[] born = [];
    int first, count, written;
    float now;
    Mesh mesh = null!;
    SceneObject? drawn;

    /// <summary>Points laid and not yet expired, the moving head left out.</summary>
    public int PointCount => count;
    public Mesh Mesh => mesh;

    protected override void Awake()
    {
        int capacity = Math.Max(2, MaxPoints);
        points = SpareArrays<Vector3>.Rent(capacity);
        born = SpareArrays<float>.Rent(capacity);
        mesh = NewMesh(Object.Name, capacity + 1);
        Material ??= new Material("trail") { Name = Object.Name, Blend = Blend, Queue = 3000, DepthWrite = false, DoubleSided = true };
        drawn = DrawnInWorld.Create(this, mesh, Material);
    }

    /// <summary>A trail switched back on starts afresh, as a pooled tracer fired again should.</summary>
    protected override void OnEnable()
    {
        drawn?.SetActive(true);
        Clear();
    }
    protected override void OnDisable() => drawn?.SetActive(false);

    protected override void OnDestroy()
    {
        if (drawn != null) World.Destroy(drawn);
        if (mesh == null) return;
        mesh.Dispose();
        SpareArrays<Vector3>.Return(points);
        SpareArrays<float>.Return(born);
        SpareArrays<Vector3>.Return(mesh.Positions);
        SpareArrays<Vector3>.Return(mesh.Normals);
        SpareArrays<Vector2>.Return(mesh.Uvs);
        SpareArrays<uint>.Return(mesh.Colors);
        (points, born, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors) = ([], [], [], [], [], []);
        count = 0;
    }

    /// <summary>Drops the whole ribbon, as when a pooled tracer is fired again.</summary>
    public void Clear() => count = 0;

    protected override void FrameStep()
    {
        now += Clock.FrameDelta;
        var head = Object.BlendedMatrix(Clock.BlendFactor).Translation;
        while (count > 0 && now - born[first] >= Lifetime)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (Emitting && (count == 0 || Vector3.Distance(Point(count - 1), head) >= MinVertexDistance))
        {
            if (count == points.Length)
            {
                first = (first + 1) % points.Length;
                count--;
            }
            int slot = (first + count) % points.Length;
            points[slot] = head;
            born[slot] = now;
            count++;
        }
        WriteMesh(head);
    }

    Vector3 Point(int i) => points[(first + i) % points.Length];

    void WriteMesh(Vector3 head)
    {
        // Newest first: the moving head (while laying), then the laid points back to the oldest.
        int total = count + (Emitting && count > 0 ? 1 : 0);
        var along = Vector3.UnitZ;
        // Each point is read once: the walk carries the newer neighbour along and reads the older one ahead.
        Vector3 newer = default, p = default, older = default;
        float age = 0f, olderAge = 0f;
        if (total > 0) older = At(0, head, out olderAge);
        for (int n = 0; n < total; n++)
        {
            (newer, p, age) = (p, older, olderAge);
            if (n + 1 < total) older = At(n + 1, head, out olderAge);
            var towardsNewer = n > 0 ? newer - p : Vector3.Zero;
            var towardsOlder = n + 1 < total ? p - older : Vector3.Zero;
            var direction = Mathx.NormalizedOrZero(towardsNewer + towardsOlder);
            if (direction != Vector3.Zero) along = direction;
            float life = Mathx.Clamp01(age / Lifetime);
            float half = Width * 0.5f * WidthOverAge.Evaluate(life);
            uint rgba = ColorGradient.Pack(Color * ColorOverAge.Evaluate(life));
            Put(n, p, along * half, life, rgba);
        }
        if (total == 0 && written == 0) return;
        written = total;
        // Only the segments between laid points are drawn: nothing reaches past the tail to unused vertices.
        mesh.CommitPart(total * 2, Math.Max(0, total - 1) * 6, Width * 0.5f);
    }

    Vector3 At(int n, Vector3 head, out float age)
    {
        bool withHead = Emitting && count > 0;
        if (withHead && n == 0)
        {
            age = 0f;
            return head;
        }
        int i = count - 1 - (withHead ? n - 1 : n);
        age = now - born[(first + i) % points.Length];
        return Point(i);
    }

    void Put(int n, Vector3 p, Vector3 normal, float life, uint rgba)
    {
        int v = n * 2;
        mesh.Positions[v] = mesh.Positions[v + 1] = p;
        mesh.Normals[v] = mesh.Normals[v + 1] = normal;
        mesh.Uvs[v] = new Vector2(life, 0f);
        mesh.Uvs[v + 1] = new Vector2(life, 1f);
        mesh.Colors[v] = mesh.Colors[v + 1] = rgba;
    }

    static Mesh NewMesh(string name, int capacity) => new()
    {
        Name = name,
        Dynamic = true,
        Positions = SpareArrays<Vector3>.Rent(capacity * 2),
        Normals = SpareArrays<Vector3>.Rent(capacity * 2),
        Uvs = SpareArrays<Vector2>.Rent(capacity * 2),
        Colors = SpareArrays<uint>.Rent(capacity * 2),
        Indices = SharedArrays<int>.Of("trail", capacity, Indices),
    };

    static int[] Indices(int capacity)
    {
        var indices = new int[(capacity - 1) * 6];
        for (int s = 0; s + 1 < capacity; s++)
        {
            int a = s * 2, k = s * 6;
            indices[k] = a; indices[k + 1] = a + 1; indices[k + 2] = a + 2;
            indices[k + 3] = a + 2; indices[k + 4] = a + 1; indices[k + 5] = a + 3;
        }
        return indices;
    }
}
