using System.Numerics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>The sea: a flat grid at sea level, drawn with the "water" shader, reaching as far as the far ring.</summary>
public static class WaterPlane
{
    /// <summary>
    /// An object holding the water. Its material carries "_ShallowColor" and "_DeepColor" from the palette;
    /// the ground's colour map already holds the shallows, so the water over them may be thin.
    /// </summary>
    public static SceneObject Create(Vector2 centre, float halfSize, TerrainPalette palette, int cells = 32)
    {
        var positions = new Vector3[(cells + 1) * (cells + 1)];
        var uvs = new Vector2[positions.Length];
        for (int j = 0; j <= cells; j++)
            for (int i = 0; i <= cells; i++)
            {
                float u = (float)i / cells, v = (float)j / cells;
                positions[j * (cells + 1) + i] = new Vector3(centre.X + (u * 2f - 1f) * halfSize, palette.SeaLevel, centre.Y + (v * 2f - 1f) * halfSize);
                uvs[j * (cells + 1) + i] = new Vector2(u, v);
            }
        var indices = new int[cells * cells * 6];
        int n = 0;
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * (cells + 1) + i, b = a + cells + 1, c = a + 1, d = b + 1;
                indices[n++] = a; indices[n++] = b; indices[n++] = c;
                indices[n++] = c; indices[n++] = b; indices[n++] = d;
            }
        var mesh = new Mesh { Name = "water", Positions = positions, Uvs = uvs, Indices = indices }.ComputeNormals().Commit();
        var material = new Material("water") { Name = "water", Blend = BlendMode.Alpha, Queue = 2500 }
            .Set("_ShallowColor", new Vector4(palette.Shallow, 0.55f))
            .Set("_DeepColor", new Vector4(palette.Deep, 0.9f));
        var water = new SceneObject("Water");
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        return water;
    }
}
