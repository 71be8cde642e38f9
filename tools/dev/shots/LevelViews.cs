using System.Numerics;
using Parvaz.Content.Levels;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Level;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev.Shots;

/// <summary>
/// The levels seen from the air: level-N a cruise over the land, -ground skimming it, -climb looking up from a climb,
/// -sun into the light, -edge out toward the world's edge; level-1-low skims the sea.
/// </summary>
public static class LevelViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("level-1-low", run => Fly(run, "Level 1", new Vector2(-60f, 1250f), above: 35f, yaw: -80f, pitch: 3f, overSea: true)),
        .. LevelDesigns.All.SelectMany(Of),
    ];

    static IEnumerable<Views.View> Of(LevelDesign level)
    {
        string name = "level-" + level.Number;
        var toSun = level.Sun.Direction;
        float sunYaw = MathF.Atan2(toSun.X, toSun.Z) * 180f / MathF.PI;
        // Looking up toward a high sun or moon, but no higher than keeps the horizon in the picture.
        float sunPitch = -MathF.Min(MathF.Asin(Vector3.Normalize(toSun).Y) * 180f / MathF.PI * 0.8f, 24f);
        yield return new(name, run => Fly(run, level.Name, new Vector2(350f, -650f), above: 200f, yaw: -24f, pitch: 5f));
        yield return new(name + "-ground", run => Fly(run, level.Name, new Vector2(350f, -650f), above: 30f, yaw: -24f, pitch: 2f, overSea: true));
        yield return new(name + "-climb", run => Fly(run, level.Name, new Vector2(250f, 250f), above: 90f, yaw: sunYaw + 120f, pitch: -16f, overSea: true));
        yield return new(name + "-sun", run => Fly(run, level.Name, new Vector2(-300f, 300f), above: 260f, yaw: sunYaw, pitch: sunPitch, overSea: true));
        yield return new(name + "-edge", run => Fly(run, level.Name, new Vector2(1300f, -1300f), above: 450f, yaw: 135f, pitch: 3f, overSea: true));
    }

    /// <summary>
    /// Loads a level and puts its camera at a point of the ground, some height above the land (or the sea),
    /// turned to a heading and looking down by a pitch, both in degrees; then lets a second pass.
    /// </summary>
    public static void Fly(GameRun run, string level, Vector2 at, float above, float yaw, float pitch, bool overSea = false)
    {
        var world = run.Host.World;
        world.LoadSceneNow(level);
        run.Host.Step();
        var manager = ZOQ_LevelManager.Me!;
        float ground = manager.MainTerrains[0].SampleHeight(at.X, at.Y);
        if (overSea) ground = MathF.Max(ground, 0f);
        var camera = world.FindAll<Camera>().First(c => c.Object.Name == "Level Camera");
        camera.Object.Parent!.LocalPosition = new Vector3(at.X, ground + above, at.Y);
        camera.Object.LocalRotation = Angles.Euler(pitch, yaw, 0f);
        run.Host.Run(1.0);
    }
}
