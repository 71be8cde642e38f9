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
        yield return new(name + "-ground", run => Fly(run, level.Name, new Vector2(350f, -650f), above: 30f, yaw: -24f, pitch: 2f, overSea: true, openWay: true));
        yield return new(name + "-climb", run => Fly(run, level.Name, new Vector2(250f, 250f), above: 90f, yaw: sunYaw + 120f, pitch: -16f, overSea: true));
        yield return new(name + "-sun", run => Fly(run, level.Name, new Vector2(-300f, 300f), above: 260f, yaw: sunYaw, pitch: sunPitch, overSea: true));
        yield return new(name + "-edge", run => Fly(run, level.Name, new Vector2(1300f, -1300f), above: 450f, yaw: 135f, pitch: 3f, overSea: true));
    }

    /// <summary>
    /// Loads a level and puts its camera at a point of the ground, some height above the land (or the sea),
    /// turned to a heading and looking down by a pitch, both in degrees; then lets a second pass. With
    /// <paramref name="openWay"/> a heading that runs into the land close ahead turns to the nearest one that looks
    /// far, as a pilot skimming the ground would: along a valley or a canyon, not into its wall.
    /// </summary>
    public static void Fly(GameRun run, string level, Vector2 at, float above, float yaw, float pitch, bool overSea = false, bool openWay = false)
    {
        var world = run.Host.World;
        world.LoadSceneNow(level);
        run.Host.Step();
        var manager = ZOQ_LevelManager.Me!;
        float ground = manager.MainTerrains[0].SampleHeight(at.X, at.Y);
        if (overSea) ground = MathF.Max(ground, 0f);
        if (openWay) (at, ground, yaw) = OpenWay(manager, at, above, yaw, overSea);
        var camera = world.FindAll<Camera>().First(c => c.Object.Name == "Level Camera");
        camera.Object.Parent!.LocalPosition = new Vector3(at.X, ground + above, at.Y);
        camera.Object.LocalRotation = Angles.Euler(pitch, yaw, 0f);
        run.Host.Run(1.0);
    }

    /// <summary>How far the land stays below the eye along a heading; far enough counts as open.</summary>
    const float OpenSight = 500f;

    static float HeadingOpenFor(ZOQ_LevelManager manager, Vector3 eye, float yaw)
    {
        float radians = yaw * MathF.PI / 180f;
        var step = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 5f;
        var p = eye;
        for (float d = 5f; d <= OpenSight; d += 5f)
        {
            p += step;
            var tile = manager.MainTerrains.FirstOrDefault(t => t.Contains(p.X, p.Z));
            if (tile != null && tile.SampleHeight(p.X, p.Z) > eye.Y) return d;
        }
        return OpenSight;
    }

    /// <summary>
    /// The point and heading if they look far, else the nearest heading that does; failing that (deep in a narrow
    /// canyon) the first of the points around it, further and further out, that has one.
    /// </summary>
    static (Vector2 At, float Ground, float Yaw) OpenWay(ZOQ_LevelManager manager, Vector2 at, float above, float yaw, bool overSea)
    {
        for (int ring = 0; ring <= 4; ring++)
            for (int k = 0; k < (ring == 0 ? 1 : 8); k++)
            {
                float angle = k * MathF.PI / 4f;
                var p = at + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (ring * 120f);
                var tile = manager.MainTerrains.FirstOrDefault(t => t.Contains(p.X, p.Y));
                if (tile == null) continue;
                float ground = tile.SampleHeight(p.X, p.Y);
                if (overSea) ground = MathF.Max(ground, 0f);
                var eye = new Vector3(p.X, ground + above, p.Y);
                float heading = OpenHeading(manager, eye, yaw);
                if (HeadingOpenFor(manager, eye, heading) >= OpenSight) return (p, ground, heading);
            }
        return (at, MathF.Max(manager.MainTerrains[0].SampleHeight(at.X, at.Y), overSea ? 0f : float.MinValue), yaw);
    }

    /// <summary>The given heading if it is open, else the open (or most open) one nearest to it, in steps of 5 degrees.</summary>
    static float OpenHeading(ZOQ_LevelManager manager, Vector3 eye, float yaw)
    {
        float best = yaw, bestSight = HeadingOpenFor(manager, eye, yaw);
        for (float turn = 5f; turn <= 180f && bestSight < OpenSight; turn += 5f)
            foreach (float y in new[] { yaw + turn, yaw - turn })
            {
                float sight = HeadingOpenFor(manager, eye, y);
                if (sight > bestSight) (best, bestSight) = (y, sight);
            }
        return best;
    }
}
