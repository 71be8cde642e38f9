using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Levels;

/// <summary>
/// Scatters a level's trees, rocks and houses over its main tile, merged into one mesh per square patch of land so
/// that a few draws carry thousands of them. Each patch is laid out in smaller cells that the renderer chooses among:
/// a cell out of view or past the draw distance is left out, and one past the near distance is drawn in its far shapes.
/// </summary>
public static class LevelProps
{
    /// <summary>Patches along the main tile's side.</summary>
    public const int Patches = 8;
    /// <summary>Cells along a patch's side.</summary>
    const int Cells = 4;
    /// <summary>Past this distance from its cell a prop is too small to help; the renderer scales it with quality.</summary>
    const float DrawDistance = 1300f;
    /// <summary>Past this distance a tree is a few dozen pixels high, and its far shape looks the same.</summary>
    const float NearDistance = 350f;

    /// <summary>The props' meshes, one a patch that holds any, each placed at its patch's centre.</summary>
    public static List<(Vector3 Centre, Mesh Mesh)> Build(TerrainTile tile, IReadOnlyList<Scatter> scenery, int seed, bool hasSea)
    {
        int cellsAlong = Patches * Cells;
        var near = new PropShapes[cellsAlong * cellsAlong];
        var far = new PropShapes[near.Length];
        for (int i = 0; i < near.Length; i++) (near[i], far[i]) = (new PropShapes(), new PropShapes(far: true));
        var rng = new Rng(seed * 131 + 7);
        var groves = new Noise(seed + 77);
        float side = tile.Size.X / Patches, cellSide = side / Cells;
        foreach (var scatter in scenery)
        {
            int wanted = scatter.Count;
            // Tries are bounded: a level whose ground mostly refuses a kind gets fewer of it, not a long load.
            for (int tries = 0, placed = 0; placed < wanted && tries < wanted * 8; tries++)
            {
                float x = tile.Position.X + rng.Value * tile.Size.X, z = tile.Position.Z + rng.Value * tile.Size.Y;
                if (scatter.Clumping > -1f && groves.Fractal(x / 380f, z / 380f, new Octaves(3)) < scatter.Clumping) continue;
                float h = tile.SampleHeight(x, z);
                if (h < scatter.Lowest || h > scatter.Highest || (hasSea && h < 1.5f)) continue;
                if (Flatness(tile, x, z) < scatter.Flatness) continue;
                float size = rng.Range(scatter.Size.X, scatter.Size.Y);
                var colour = Vector3.Lerp(scatter.Colour, scatter.Colour2, rng.Value);
                int cx = Math.Clamp((int)((x - tile.Position.X) / cellSide), 0, cellsAlong - 1);
                int cz = Math.Clamp((int)((z - tile.Position.Z) / cellSide), 0, cellsAlong - 1);
                var centre = PatchCentre(tile, cx / Cells, cz / Cells, side);
                // Sunk a little, so that no prop stands on a corner over a slope.
                var at = new Vector3(x, h - size * 0.06f, z) - centre;
                float turn = rng.Range(0f, MathF.Tau);
                // The far shape takes the same numbers as the near one, so that both are the same tree.
                var shapeRng = rng.Copy();
                near[cz * cellsAlong + cx].Add(scatter.Kind, at, size, turn, colour, scatter.Trim, rng);
                far[cz * cellsAlong + cx].Add(scatter.Kind, at, size, turn, colour, scatter.Trim, shapeRng);
                placed++;
            }
        }
        var meshes = new List<(Vector3, Mesh)>();
        for (int pz = 0; pz < Patches; pz++)
            for (int px = 0; px < Patches; px++)
            {
                var cells = new List<(PropShapes Near, PropShapes Far)>();
                for (int z = 0; z < Cells; z++)
                    for (int x = 0; x < Cells; x++)
                    {
                        int c = (pz * Cells + z) * cellsAlong + px * Cells + x;
                        if (near[c].Vertices > 0) cells.Add((near[c], far[c]));
                    }
                if (cells.Count > 0) meshes.Add((PatchCentre(tile, px, pz, side), MeshOf(cells)));
            }
        return meshes;
    }

    /// <summary>Adds the prepared meshes under a "Scenery" object.</summary>
    public static SceneObject Attach(Scene scene, List<(Vector3 Centre, Mesh Mesh)> meshes)
    {
        var root = new SceneObject("Scenery");
        var material = new Material("lit") { Name = "scenery" }.Set("_Glossiness", 0.05f).Set("_Specular", 0.03f);
        for (int i = 0; i < meshes.Count; i++)
        {
            var patch = new SceneObject($"Patch {i}") { LocalPosition = meshes[i].Centre };
            var r = patch.AddComponent<MeshRenderer>();
            r.Mesh = scene.Own(meshes[i].Mesh);
            r.Material = material;
            r.CastShadows = false;
            r.DrawDistance = DrawDistance;
            root.Add(patch);
        }
        scene.Add(root);
        return root;
    }

    static Vector3 PatchCentre(TerrainTile tile, int px, int pz, float side) =>
        new(tile.Position.X + (px + 0.5f) * side, 0f, tile.Position.Z + (pz + 0.5f) * side);

    /// <summary>The y of the ground's normal at a point, from the heights a few units around it.</summary>
    static float Flatness(TerrainTile tile, float x, float z)
    {
        const float D = 4f;
        float dx = tile.SampleHeight(x + D, z) - tile.SampleHeight(x - D, z);
        float dz = tile.SampleHeight(x, z + D) - tile.SampleHeight(x, z - D);
        return Vector3.Normalize(new Vector3(-dx, 2f * D, -dz)).Y;
    }

    /// <summary>
    /// One patch's mesh: every cell's near shapes, then every cell's far shapes, so that neighbouring cells at the
    /// same detail follow on from one another and draw as one run.
    /// </summary>
    static Mesh MeshOf(List<(PropShapes Near, PropShapes Far)> cells)
    {
        int n = 0;
        foreach (var (near, far) in cells) n += near.Vertices + far.Vertices;
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        var colours = new uint[n];
        var starts = new int[cells.Count * 2];
        for (int i = 0, at = 0; i < starts.Length; i++)
        {
            var shapes = i < cells.Count ? cells[i].Near : cells[i - cells.Count].Far;
            starts[i] = at;
            shapes.Positions.CopyTo(positions.AsSpan(at));
            shapes.Normals.CopyTo(normals.AsSpan(at));
            shapes.Colours.CopyTo(colours.AsSpan(at));
            at += shapes.Vertices;
        }
        var pieces = new MeshPiece[cells.Count];
        for (int i = 0; i < cells.Count; i++)
        {
            int nearStart = starts[i], nearCount = cells[i].Near.Vertices;
            int farStart = starts[cells.Count + i], farCount = cells[i].Far.Vertices;
            var a = Bounds.Of(positions.AsSpan(nearStart, nearCount));
            var b = Bounds.Of(positions.AsSpan(farStart, farCount));
            var bounds = new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
            pieces[i] = new MeshPiece(bounds, [new IndexRun(nearStart, nearCount, NearDistance), new IndexRun(farStart, farCount, DrawDistance)]);
        }
        var indices = new int[n];
        for (int i = 0; i < n; i++) indices[i] = i;
        return new Mesh
        {
            Name = "scenery",
            Positions = positions,
            Normals = normals,
            Colors = colours,
            Indices = indices,
            Pieces = pieces,
            // Nothing reads the props back, and the screen holds them once sent: the level need not keep them twice.
            OnceSent = static mesh => (mesh.Positions, mesh.Normals, mesh.Colors) = ([], [], []),
        }.Commit();
    }
}
