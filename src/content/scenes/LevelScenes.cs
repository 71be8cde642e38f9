using System.Numerics;
using Parvaz.Content.Levels;
using Parvaz.Game.Combat.Level;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Scenes;

/// <summary>The six levels, "Level 1" to "Level 6", each with its own sky and altitudes.</summary>
public static class LevelScenes
{
    public const int Count = 6;

    public static IEnumerable<SceneDefinition> Definitions =>
        Enumerable.Range(1, Count).Select(n => n == 1
            ? LevelBuilder.Definition(LevelDesigns.GreenCoast)
            : new SceneDefinition("Level " + n, (scene, _) => Build(scene, n)));

    static void Build(Scene scene, int level)
    {
        var manager = new SceneObject("Level Manager");
        manager.AddComponent<ZOQ_LevelManager>().MinAltitude = 150f;
        scene.Add(manager);
        var eye = new SceneObject("Level Camera");
        eye.AddComponent<Camera>().FieldOfView = 60f;
        eye.LocalRotation = Angles.Euler(-4f, level * 50f, 0f);
        eye.AddComponent<Atmosphere>().SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.45f, 0.8f));
        scene.Add(eye);
    }
}
