using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Terrain;

/// <summary>
/// The ground of a level: tiles with their heights and layers, drawn in chunks whose level of detail follows the
/// camera each frame, inside a far ring that carries the land to the horizon. Its object stays at the world origin,
/// unturned: tiles are placed by their own world positions.
/// </summary>
public sealed class Terrain : Component
{
    /// <summary>The tiles in their fixed order: where tiles touch, the earlier one answers.</summary>
    public List<TerrainTile> Tiles = [];

    /// <summary>How many pixels a chunk's height error may cover on screen before a finer level is drawn.</summary>
    public float PixelError = 5f;
    /// <summary>The finest level drawn: 0 is every height node, each step halves the grid.</summary>
    public int MaximumLod;
    /// <summary>Past this distance a renderer may draw the plain colour map without the detail layer.</summary>
    public float BaseMapDistance = 5000f;
    public bool CastShadows;
    public float TreeDistance = 20000f;
    public float DetailObjectDistance = 250f;
    public float DetailObjectDensity = 1f;
    public float TreeBillboardDistance = 200f;
    public float TreeCrossFadeLength = 50f;
    public int TreeMaximumFullLodCount = 50;

    /// <summary>The camera whose distance picks the levels; the first camera found when not set.</summary>
    public Camera? Viewer;

    TerrainBuild? build;
    MeshRenderer[][] renderers = [];
    int[][] levels = [];

    public TerrainBuild? Build => build;

    /// <summary>The level each chunk of a tile drew last, row after row.</summary>
    public IReadOnlyList<int> LevelsOf(int tile) => levels[tile];

    /// <summary>The first tile over a world point, edges included, or none.</summary>
    public TerrainTile? TileAt(float x, float z)
    {
        foreach (var tile in Tiles)
            if (tile.Contains(x, z)) return tile;
        return null;
    }

    /// <summary>The ground height under a world point; beyond every tile, the height at the nearest tile's edge.</summary>
    public float SampleHeight(float x, float z)
    {
        if (Tiles.Count == 0) return 0f;
        var best = Tiles[0];
        float bestDistance = float.MaxValue;
        foreach (var tile in Tiles)
        {
            float d = tile.DistanceTo(x, z);
            if (d == 0f) return tile.SampleHeight(x, z);
            if (d < bestDistance) { bestDistance = d; best = tile; }
        }
        return best.SampleHeight(x, z);
    }

    /// <summary>
    /// Makes the drawn objects from prepared meshes, on the main thread: a child per tile with a child per chunk,
    /// the far ring, and the sea when a palette for it is given. The scene owns the meshes and layer textures from here on.
    /// </summary>
    public void Attach(TerrainBuild prepared, TerrainPalette? sea = null)
    {
        build = prepared;
        Tiles = [.. prepared.Tiles];
        var scene = Object.Scene;
        renderers = new MeshRenderer[Tiles.Count][];
        levels = new int[Tiles.Count][];
        for (int t = 0; t < Tiles.Count; t++)
        {
            var tile = Tiles[t];
            // Layers may share a texture; freeing one twice is harmless.
            foreach (var layer in tile.Layers) scene?.Own(layer.Texture);
            var tileObject = new SceneObject($"Tile {t}") { LocalPosition = tile.Position };
            Object.Add(tileObject);
            var chunks = prepared.Chunks[t];
            renderers[t] = new MeshRenderer[chunks.Length];
            levels[t] = new int[chunks.Length];
            for (int k = 0; k < chunks.Length; k++)
            {
                foreach (var mesh in chunks[k].Lods) scene?.Own(mesh);
                var chunkObject = new SceneObject($"Chunk {k}");
                tileObject.Add(chunkObject);
                var r = renderers[t][k] = chunkObject.AddComponent<MeshRenderer>();
                r.Mesh = chunks[k].Lods[0];
                r.Material = tile.Material;
                r.CastShadows = CastShadows;
            }
        }
        if (prepared.Ring is { } ring && prepared.RingMesh is { } ringMesh)
        {
            scene?.Own(ringMesh);
            scene?.Own(ring.ColorMap);
            var material = new Material("terrain") { Name = "far ring" }
                .Set("_ColorMap", ring.ColorMap)
                .Set("_DetailScale", 0f);
            if (Tiles.Count > 0 && Tiles[0].Material.GetTexture("_Detail") is { } detail) material.Set("_Detail", detail);
            var ringObject = new SceneObject("Far Ring");
            Object.Add(ringObject);
            var r = ringObject.AddComponent<MeshRenderer>();
            r.Mesh = ringMesh;
            r.Material = material;
            r.CastShadows = false;
        }
        if (sea != null) AttachSea(sea, prepared.Ring);
    }

    void AttachSea(TerrainPalette sea, FarRing? ring)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        if (ring != null)
        {
            min = ring.Heights.Origin;
            max = ring.Heights.Origin + ring.Heights.Size;
        }
        else
            foreach (var tile in Tiles)
            {
                min = Vector2.Min(min, new Vector2(tile.Position.X, tile.Position.Z));
                max = Vector2.Max(max, new Vector2(tile.Position.X, tile.Position.Z) + tile.Size);
            }
        var water = WaterPlane.Create((min + max) * 0.5f, MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f, sea);
        Object.Add(water);
        if (water.GetComponent<MeshRenderer>()?.Mesh is { } mesh) Object.Scene?.Own(mesh);
    }

    protected override void FrameStep()
    {
        if (build == null) return;
        if (!Viewer.Exists()) Viewer = World.FindFirst<Camera>();
        if (Viewer == null) return;
        ChooseLods(Viewer.Object.Position, Viewer.FieldOfView, Viewer.PixelSize.Y);
    }

    /// <summary>Picks every chunk's level for an eye at a world point with a vertical field of view and picture height.</summary>
    public void ChooseLods(Vector3 eye, float fieldOfView, float pixelHeight)
    {
        if (build == null) return;
        float pixelsPerUnit = pixelHeight * 0.5f / MathF.Tan(fieldOfView * Mathx.Deg2Rad * 0.5f);
        for (int t = 0; t < renderers.Length; t++)
        {
            var offset = Tiles[t].Position;
            var chunks = build.Chunks[t];
            for (int k = 0; k < chunks.Length; k++)
            {
                var b = chunks[k].Bounds;
                var local = eye - offset;
                var nearest = Vector3.Clamp(local, b.Min, b.Max);
                int level = chunks[k].ChooseLod(Vector3.Distance(local, nearest), pixelsPerUnit, PixelError, MaximumLod);
                if (level == levels[t][k]) continue;
                levels[t][k] = level;
                renderers[t][k].Mesh = chunks[k].Lods[level];
            }
        }
    }
}
