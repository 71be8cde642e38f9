using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Levels;

/// <summary>
/// Scatters a level's trees, rocks and houses over its main tile, merged into one mesh per square patch of land so
/// that a few draws carry thousands of them; a patch past its draw distance is left out.
/// </summary>
public static class LevelProps
{
    /// <summary>Patches along the main tile's side.</summary>
    public const int Patches = 8;
    /// <summary>Past this distance from its patch a prop is too small to help; the renderer scales it with quality.</summary>
    const float DrawDistance = 850f;

    /// <summary>The props' meshes, one a patch that holds any, each placed at its patch's centre.</summary>
    public static List<(Vector3 Centre, Mesh Mesh)> Build(TerrainTile tile, IReadOnlyList<Scatter> scenery, int seed, bool hasSea)
    {
        var patches = new PropShapes[Patches * Patches];
        for (int i = 0; i < patches.Length; i++) patches[i] = new PropShapes();
        var rng = new Rng(seed * 131 + 7);
        var groves = new Noise(seed + 77);
        float side = tile.Size.X / Patches;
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
                int px = Math.Clamp((int)((x - tile.Position.X) / side), 0, Patches - 1);
                int pz = Math.Clamp((int)((z - tile.Position.Z) / side), 0, Patches - 1);
                var centre = PatchCentre(tile, px, pz, side);
                // Sunk a little, so that no prop stands on a corner over a slope.
                var at = new Vector3(x, h - size * 0.06f, z) - centre;
                patches[pz * Patches + px].Add(scatter.Kind, at, size, rng.Range(0f, MathF.Tau), colour, scatter.Trim, rng);
                placed++;
            }
        }
        var meshes = new List<(Vector3, Mesh)>();
        for (int pz = 0; pz < Patches; pz++)
            for (int px = 0; px < Patches; px++)
            {
                var shapes = patches[pz * Patches + px];
                if (shapes.Vertices == 0) continue;
                meshes.Add((PatchCentre(tile, px, pz, side), MeshOf(shapes)));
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
    /// A patch's props as one mesh, with no texture coordinates, since props are coloured by their vertices. Nothing
    /// reads a patch back once the screen holds it, so its arrays go then: a level's props would otherwise be in
    /// memory twice.
    /// </summary>
    static Mesh MeshOf(PropShapes shapes)
    {
        int n = shapes.Vertices;
        var indices = new int[n];
        for (int i = 0; i < n; i++) indices[i] = i;
        return new Mesh
        {
            Name = "scenery",
            Positions = [.. shapes.Positions],
            Normals = [.. shapes.Normals],
            Colors = [.. shapes.Colours],
            Indices = indices,
            OnceSent = static m => (m.Positions, m.Normals, m.Colors, m.Indices) = ([], [], [], []),
        }.Commit();
    }
}
