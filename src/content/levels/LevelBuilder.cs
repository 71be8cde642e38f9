using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using TerrainComponent = Parvaz.Platform.Graphics.Terrain.Terrain;

namespace Parvaz.Content.Levels;

/// <summary>
/// Makes a level's scene from its row: the ground and its props are baked and meshed off the main thread, then the
/// terrain, sea, scenery, sky, clouds, weather, a camera and the level manager are put together on it.
/// </summary>
public static class LevelBuilder
{
    /// <summary>The ground "near the centre", where a mission may begin, as a share of the arena's half-width.</summary>
    public const float CentreShare = 0.5f;
    /// <summary>The distance at which the haze has closed; the world's edge lies well beyond it from anywhere a player flies.</summary>
    public const float HazeEnd = 10000f;
    /// <summary>How far the camera sees at the default quality; the renderer scales it with quality.</summary>
    const float ViewDistance = 12000f;
    /// <summary>
    /// The ring around the tiles reaches just far enough for the haze to close over it from anywhere in the arena,
    /// in cells coarse enough to cost little: past the tiles everything is seen through thick air.
    /// </summary>
    static readonly GroundPlan Plan = new() { HorizonReach = 6500f, HorizonNodes = 97 };
    /// <summary>Cells along a chunk's side: large chunks keep the draw calls few.</summary>
    const int ChunkCells = 64;
    /// <summary>Texels along the side of the sea's depth map.</summary>
    const int DepthMapSize = 1536;

    /// <summary>What the preparation hands the building of the scene.</summary>
    public sealed record Prepared(LevelGround Ground, TerrainBuild Build, Texture? DepthMap, float CentreTop, float Top,
        List<(Vector3 Centre, Mesh Mesh)> Props);

    public static SceneDefinition Definition(LevelDesign level) =>
        new(level.Name, (scene, prepared) =>
        {
            Build(scene, level, (Prepared)prepared!);
            Settle();
        }, progress => Prepare(level, progress));

    /// <summary>
    /// Collects what the baking of the ground and the menus before the level left behind, and gives its pages back to
    /// the system, while the loading screen is still up: otherwise that garbage, most of it large pictures and height
    /// fields, would stay resident through the battle.
    /// </summary>
    static void Settle() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    public static Prepared Prepare(LevelDesign level, LoadProgress? progress = null)
    {
        var ground = LevelGround.Bake(level.Land, level.Palette, level.Sun, Plan, progress, from: 0f, to: 0.6f);
        var main = ground.Tiles[0];
        // The props only read the ground, so they are scattered beside the meshing.
        var scattering = Task.Run(() => LevelProps.Build(main, level.Scenery, level.Land.Seed, level.HasSea));
        var build = TerrainBuild.Prepare(ground.Tiles, ground.Horizon, progress, 0.6f, 0.92f, ChunkCells, lodCount: 6);
        var depth = level.HasSea ? DepthMap(ground, level.Palette) : null;
        var props = scattering.GetAwaiter().GetResult();
        float centreTop = HighestWithin(main, level.TerrainSize * CentreShare);
        float top = main.Heights.Range().Max + main.Position.Y;
        // The theme is decoded here, off the frame; the scene then finds it ready.
        Sound.Sounds.LevelTheme(level.Number);
        progress?.Report(1f);
        return new Prepared(ground, build, depth, centreTop, top, props);
    }

    static void Build(Scene scene, LevelDesign level, Prepared prepared)
    {
        int quality = scene.World.Display.Quality;

        var manager = new SceneObject("Level Manager");
        var levelManager = manager.AddComponent<ZOQ_LevelManager>();
        levelManager.LevelNo = level.Number;
        levelManager.BackgroundMusicClip = Sound.Sounds.LevelTheme(level.Number);
        levelManager.TerrainSize = level.TerrainSize;
        levelManager.MinAltitude = MathF.Ceiling(prepared.CentreTop + level.StartClearance);
        levelManager.MaxAltitude = MathF.Ceiling(prepared.Top + level.CeilingClearance);
        levelManager.MainTerrains = [.. prepared.Ground.Tiles];
        scene.Add(manager);

        var ground = new SceneObject("Terrain");
        var terrain = ground.AddComponent<TerrainComponent>();
        var detail = ground.AddComponent<TerrainDetail>();
        detail.heightmapPixelError = level.PixelError;
        // The lowest quality never draws the finest grid, even close up.
        detail.heightmapMaximumLOD = quality <= 0 ? 1 : 0;
        scene.Add(ground);
        terrain.Attach(prepared.Build);
        // Near ground first, so that the depth test spares the shading of whatever it hides.
        for (int t = 0; t < terrain.Tiles.Count; t++) terrain.Tiles[t].Material.Queue = t == 0 ? 1980 : 1990;
        if (prepared.DepthMap is { } depth) ground.Add(Sea(scene, level, prepared, depth));
        LevelProps.Attach(scene, prepared.Props);

        var rig = new SceneObject("Camera Rig") { LocalPosition = new Vector3(0f, levelManager.MinAltitude, -level.TerrainSize * 0.5f) };
        var eye = new SceneObject("Level Camera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Near = 1f;
        camera.Far = ViewDistance;
        rig.Add(eye);
        scene.Add(rig);
        terrain.Viewer = camera;

        var sky = new SceneObject("Sky");
        Atmosphere(sky.AddComponent<Atmosphere>(), level);
        scene.Add(sky);

        CloudBanks.Create(scene, level.Clouds, level.Land.Seed, level.Sun.Direction, quality);
        if (level.Weather is { } weather) SkyDressing.Specks(scene, weather);
        if (level.Stars > 0f) SkyDressing.Stars(scene, level.Stars, level.Land.Seed);
        if (level.Tint is { } tint) manager.AddComponent(new CameraTint { Colour = tint });
    }

    static void Atmosphere(Atmosphere a, LevelDesign level)
    {
        var s = level.Sky;
        a.SunDirection = -Vector3.Normalize(level.Sun.Direction);
        a.SunColor = new Vector4(s.SunColor, 1f);
        a.SunIntensity = s.SunIntensity;
        a.AmbientSky = new Vector4(s.AmbientSky, 1f);
        a.AmbientGround = new Vector4(s.AmbientGround, 1f);
        a.SkyZenith = new Vector4(s.Zenith, 1f);
        a.SkyHorizon = new Vector4(s.Horizon, 1f);
        a.HazeColor = new Vector4(s.Haze, 1f);
        a.HazeSunColor = new Vector4(s.HazeToSun, 1f);
        a.HazeDensity = s.HazeDensity;
        a.HazeStart = s.HazeStart;
        a.HazeEnd = HazeEnd;
    }

    /// <summary>The sea over the whole world, shallow where the ground beneath comes near the surface.</summary>
    static SceneObject Sea(Scene scene, LevelDesign level, Prepared prepared, Texture depthMap)
    {
        var heights = prepared.Ground.Horizon.Heights;
        var centre = heights.Origin + heights.Size * 0.5f;
        var palette = level.Palette with { Shallow = level.ShallowWater, Deep = level.DeepWater };
        var water = WaterPlane.Create(centre, heights.Size.X * 0.5f, palette);
        var renderer = water.GetComponent<MeshRenderer>()!;
        scene.Own(renderer.Mesh!);
        renderer.Material!.Set("_DepthMap", scene.Own(depthMap)).Set("_Glint", level.Glint);
        return water;
    }

    /// <summary>
    /// Red is how deep the sea is over the far ring's square, 0 at the shore and 1 where the shallows have turned
    /// deep; the tiles answer where they lie, the ring beyond them.
    /// </summary>
    static Texture DepthMap(LevelGround ground, TerrainPalette palette)
    {
        var ring = ground.Horizon;
        var origin = ring.Heights.Origin;
        var size = ring.Heights.Size;
        var texture = Texture.OneChannel("sea depth", DepthMapSize, DepthMapSize, TextureChannels.Grey);
        texture.Filter = TextureFilter.Linear;
        texture.LetGoOnceSent = true;
        var pixels = texture.Pixels;
        Parallel.For(0, DepthMapSize, y =>
        {
            float z = origin.Y + (y + 0.5f) / DepthMapSize * size.Y;
            for (int x = 0; x < DepthMapSize; x++)
            {
                float wx = origin.X + (x + 0.5f) / DepthMapSize * size.X;
                float h = GroundHeight(ground, wx, z);
                float deep = MathF.Sqrt(Mathx.Clamp01((palette.SeaLevel - h) / (palette.ShallowDepth * 2.5f)));
                pixels[y * DepthMapSize + x] = (byte)(deep * 255f + 0.5f);
            }
        });
        return texture;
    }

    static float GroundHeight(LevelGround ground, float x, float z)
    {
        foreach (var tile in ground.Tiles)
            if (tile.Contains(x, z)) return tile.SampleHeight(x, z);
        return ground.Horizon.SampleHeight(x, z);
    }

    /// <summary>The highest height node of a tile within a square of the given half-width around the centre.</summary>
    public static float HighestWithin(TerrainTile tile, float half)
    {
        var f = tile.Heights;
        float top = float.MinValue;
        for (int r = 0; r < f.Rows; r++)
        {
            float z = tile.Position.Z + r * f.CellZ;
            if (MathF.Abs(z) > half) continue;
            for (int c = 0; c < f.Columns; c++)
            {
                float x = tile.Position.X + c * f.CellX;
                if (MathF.Abs(x) <= half) top = MathF.Max(top, f[c, r] + tile.Position.Y);
            }
        }
        return top;
    }
}
