using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Level;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Dev.Shots;

/// <summary>The levels seen from the air: a cruise over the land, low over the sea, and out toward the world's edge.</summary>
public static class LevelViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("level-1", run => Fly(run, "Level 1", new Vector2(350f, -650f), above: 200f, yaw: -24f, pitch: 5f)),
        new("level-1-low", run => Fly(run, "Level 1", new Vector2(-60f, 1250f), above: 35f, yaw: -80f, pitch: 3f, overSea: true)),
        new("level-1-edge", run => Fly(run, "Level 1", new Vector2(1300f, -1300f), above: 450f, yaw: 135f, pitch: 3f)),
    ];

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
