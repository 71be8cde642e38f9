/*
 * Tests the fighter, missile and missile-site templates as geometry: named parts, sizes, triangle
 * budgets, hinges and winding. Meshes flattens an object tree into path and mesh pairs, one for
 * each detail level, and the tests feed these to Check and, where a part must be solid, to
 * AssertClosed. Both match corners by rounded position through Key rather than by index, so
 * vertices split for separate normals still join. Templates are shared between calls, so a test
 * must read them and not alter them.
 */
using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Dev.Host;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests;

public sealed class AirframeTests
{
    public static TheoryData<int> EveryFighter => [.. Enumerable.Range(0, Fighters.Count)];
    public static TheoryData<int> EveryMissile => [.. Enumerable.Range(0, Missiles.Count)];

    [Fact]
    public void TheTableHoldsTheGameDataFightersInOrder()
    {
        // Trim also drops a carriage return, without which neither the "#Fighters" heading nor the
        // blank end line would match.
        var lines = GameRun.Assets.ReadText("data/commondb.txt").Split('\n').Select(l => l.Trim()).ToList();
        // Skips the heading and the line under it, then reads rows up to the first blank line. The
        // name is the second comma field: "a,b,c" gives "b".
        var names = lines.SkipWhile(l => l != "#Fighters").Skip(2).TakeWhile(l => l.Length > 0).Select(l => l.Split(',')[1]);
        Assert.Equal(names, AirframeTable.Rows.Select(r => r.Name));
    }

    [Theory]
    [MemberData(nameof(EveryFighter))]
    public void AFighterHasItsPartsLengthAndBudget(int index)
    {
        var row = AirframeTable.Rows[index];
        var fighter = Fighters.Template(index);
        var model = fighter.Find("Model")!;
        // The row's own counts decide the names to expect: one fin means a single "Rudder", any
        // other number a left and right pair.
        string[] rudders = row.Fins == 1 ? ["Rudder"] : ["Rudder L", "Rudder R"];
        string[] nozzles = row.Engines == 1 ? ["Nozzle"] : ["Nozzle L", "Nozzle R"];
        string[] flaps = row.Tail == null ? [] : ["Flap L", "Flap R"];
        string[] canards = row.Canard == null ? [] : ["Canard L", "Canard R"];
        foreach (var name in new[] { "Body", "Canopy", "Aileron L", "Aileron R", "Elevator L", "Elevator R", "Gear",
                     "Pylon 1", "Pylon 2", "Pylon 3", "Pylon 4", "Gun" }.Concat(rudders).Concat(nozzles).Concat(flaps).Concat(canards))
            Assert.True(model.Find(name) != null, $"{row.Name} has no \"{name}\"");
        foreach (var name in nozzles)
        {
            var nozzle = model.Find(name)!;
            Assert.NotNull(nozzle.Find("Engine Glow"));
            // The flame is stretched along its local y, which must point out of the back of the nozzle.
            var flame = nozzle.Find("Afterburner")!;
            // Above 0.99 the flame lies within about 8 degrees of straight back, as forward is +z.
            Assert.True(Vector3.Dot(flame.TransformDirection(Vector3.UnitY), -Vector3.UnitZ) > 0.99f, $"{row.Name}'s {name} flame points forward");
        }
        // "Low Detail" sits beside "Model", not under it, so the two triangle counts below don't
        // overlap.
        Assert.False(fighter.Find("Low Detail")!.ActiveSelf);

        // Length comes from the body mesh alone, so a fin or flame reaching past the tail doesn't
        // count.
        var body = Bounds(model.Find("Body")!);
        float length = body.Max.Z - body.Min.Z;
        Assert.InRange(length, 2f, 2.7f);
        Assert.InRange(Triangles(model), 3000, 6000);
        Assert.InRange(Triangles(fighter.Find("Low Detail")!), 600, 1200);
    }

    [Theory]
    [MemberData(nameof(EveryFighter))]
    public void AFighterIsWatertightAndFacesOut(int index)
    {
        var fighter = Fighters.Template(index);
        foreach (var (path, mesh) in Meshes(fighter))
        {
            // Runs ahead of the filter, so open shells too must have unit normals and consistent
            // winding.
            Check(path, mesh);
            // Solid parts are closed; nozzles, glows, flames and the shadow are shells seen from one side.
            if (!path.Contains("Nozzle") && !path.Contains("Shadow") && !path.Contains("Low Detail"))
                AssertClosed(path, mesh);
        }
    }

    [Fact]
    public void ControlSurfacesTurnAboutTheirHingeLines()
    {
        foreach (int index in new[] { 0, 4, 13, 19 })
            foreach (var surface in Fighters.Template(index).Find("Model")!.Children.Where(c => c.Name.Split(' ')[0] is "Aileron" or "Elevator" or "Rudder" or "Flap" or "Canard"))
            {
                var b = surface.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
                // The hinge runs along local z from the pivot, which lies on the surface itself.
                var pivot = Vector3.Clamp(Vector3.Zero, b.Min, b.Max);
                // Clamping the origin into the bounds gives the nearest point of the box: zero
                // when the pivot is inside, but 0.02 for a box that starts 0.02 away, which fails.
                Assert.True(pivot.Length() < 0.01f, $"{surface.Path} turns about a point off its surface");
                Assert.True(b.Max.Z > 0.05f, $"{surface.Path} has no span along its hinge");
            }
    }

    [Fact]
    public void CopiesShareMeshesAndMaterialsButNotParts()
    {
        var template = Fighters.Template(7);
        var copy = Copies.Copy(template, new SceneObject("Holder"));
        var a = template.GetComponentsInChildren<MeshRenderer>();
        var b = copy.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(a.Count, b.Count);
        // Pairs the renderers by position, which relies on both trees being walked in the same
        // order.
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Same(a[i].Mesh, b[i].Mesh);
            Assert.Same(a[i].Material, b[i].Material);
            Assert.NotSame(a[i].Object, b[i].Object);
        }
        // Asking again must give the same object, not a rebuilt one.
        Assert.Same(Fighters.Template(7), template);
    }

    [Theory]
    [MemberData(nameof(EveryMissile))]
    public void AMissileHangsFromItsLugAndIsSolid(int index)
    {
        var missile = Missiles.Template(index);
        var all = Meshes(missile).ToList();
        // The limits start inverted so that the first mesh replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (path, mesh) in all)
        {
            Check(path, mesh);
            AssertClosed(path, mesh);
            // Turns a path back into a part name: "A/B level 0" gives "B". Only the local position
            // is added, so a part must hang directly under the missile, unturned and unscaled, for
            // its bounds to be right.
            var at = missile.FindDeep(path.Split('/')[^1].Split(" level ")[0])!.LocalPosition;
            min = Vector3.Min(min, mesh.Bounds.Min + at);
            max = Vector3.Max(max, mesh.Bounds.Max + at);
        }
        Assert.InRange(max.Z - min.Z, 0.29f, 0.51f);
        // It hangs below its origin, where the pylon holds it.
        Assert.InRange(max.Y, -0.001f, 0.001f);
    }

    [Fact]
    public void TheMissileSiteHasItsLauncherRadarAndMissiles()
    {
        var site = MissileSite.Template;
        Assert.NotNull(site.FindDeep("Launcher"));
        Assert.NotNull(site.FindDeep("Dish"));
        Assert.Equal(4, site.FindDeep("Rails")!.Children.Count(c => c.Name.StartsWith("Missile", StringComparison.Ordinal)));
        // Only Check is used here, so the site's meshes may be open.
        foreach (var (path, mesh) in Meshes(site)) Check(path, mesh);
        var pad = site.Find("Pad")!.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Assert.True(pad.Max.X - pad.Min.X > 25f, "the site is too small to read from the air");
    }

    // A mesh with levels of detail counts as one mesh a level, each of which must be whole on its own.
    static IEnumerable<(string Path, Mesh Mesh)> Meshes(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.Mesh!.Pieces is { } pieces
            ? pieces.SelectMany(p => p.Levels).Select((run, k) => ($"{r.Object.Path} level {k}", Level(r.Mesh, run)))
            : [(r.Object.Path, r.Mesh!)]);

    /// <summary>
    /// Cuts out one level's indices but keeps the whole vertex arrays, so the index values stay
    /// valid. First 6 and Count 3 take entries 6, 7 and 8.
    /// </summary>
    static Mesh Level(Mesh mesh, IndexRun run) => new Mesh
    {
        Positions = mesh.Positions,
        Normals = mesh.Normals,
        Indices = mesh.Indices[run.First..(run.First + run.Count)],
    }.Commit();

    /// <summary>
    /// Counts a mesh's whole index array, whatever levels it is cut into, and leaves out the
    /// contact shadow.
    /// </summary>
    static int Triangles(SceneObject root) => root.GetComponentsInChildren<MeshRenderer>()
        .Where(r => r.Object.Name != "Contact Shadow").Sum(r => r.Mesh!.Indices.Length / 3);

    static Bounds Bounds(SceneObject o) => o.GetComponent<MeshRenderer>()!.Mesh!.Bounds;

    // Normals for every vertex and of unit length, indices in range, and no edge walked twice the same way,
    // which is what a face turned inside out beside its neighbours looks like.
    static void Check(string path, Mesh mesh)
    {
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        // Must pass before the edges are gathered, since that step looks up positions by these
        // indices.
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        // With no repeated edge this yields the default pair, which the next line takes as a pass.
        var repeated = DirectedEdges(mesh).Where(e => e.Value > 1).Select(e => e.Key).FirstOrDefault();
        Assert.True(repeated == default, $"{path}: an edge is walked twice the same way {repeated}");
    }

    // Every edge met once each way, and each separate solid encloses a positive volume: it faces out.
    static void AssertClosed(string path, Mesh mesh)
    {
        var edges = DirectedEdges(mesh);
        // A missing reverse edge counts as 0, so a border edge fails.
        foreach (var ((a, b), count) in edges)
            Assert.True(edges.GetValueOrDefault((b, a)) == count, $"{path} has a hole");
        // A union-find forest over corner positions: each key points to a parent and a root points
        // to itself. Triangles that share a corner end up under one root, which stands for one
        // solid.
        var parts = new Dictionary<(int, int, int), (int, int, int)>();
        (int, int, int) Find((int, int, int) k)
        {
            while (parts.TryGetValue(k, out var up) && up != k) k = up;
            // A key not yet in the forest comes back as its own root.
            return k;
        }
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = Find(Key(mesh.Positions[idx[t]]));
            parts.TryAdd(a, a);
            for (int k = 1; k < 3; k++)
            {
                var b = Find(Key(mesh.Positions[idx[t + k]]));
                parts.TryAdd(b, b);
                // The first corner's root stays the root, so the other two corners both join under
                // it.
                if (a != b) parts[b] = a;
            }
        }
        // Summed in a second pass, because a root can still change while triangles are being
        // joined.
        var volume = new Dictionary<(int, int, int), double>();
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[idx[t]], b = mesh.Positions[idx[t + 1]], c = mesh.Positions[idx[t + 2]];
            var part = Find(Key(a));
            // Signed volume of the tetrahedron from the origin to the triangle. Corners (1,0,0),
            // (0,1,0), (0,0,1) give +1/6, and swapping the last two gives -1/6. The sum is
            // independent of the origin only for a closed surface, hence the edge test first.
            volume[part] = volume.GetValueOrDefault(part) + Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        Assert.All(volume.Values, v => Assert.True(v > 0, $"{path} has a part turned inside out ({v})"));
    }

    static Dictionary<((int, int, int), (int, int, int)), int> DirectedEdges(Mesh mesh)
    {
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // The remainder closes the triangle: for k = 2 the edge runs from the third corner
                // to the first.
                var e = (Key(mesh.Positions[idx[t + k]]), Key(mesh.Positions[idx[t + (k + 1) % 3]]));
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        return edges;
    }

    /// <summary>
    /// Rounds to a grid of 0.00005 units, so 0.5 and 0.50001 both give 10000 and count as one
    /// point.
    /// </summary>
    static (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Round(p.X * 2e4f), (int)MathF.Round(p.Y * 2e4f), (int)MathF.Round(p.Z * 2e4f));
}
