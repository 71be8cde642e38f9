using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Scenes;

/// <summary>The hangar scene, where the home screen and the menus stand; for now a sky over the runway's morning.</summary>
public static class HangarScene
{
    public const string Name = ZOQ_GameManager.HangarScene;

    public static SceneDefinition Definition => new(Name, (scene, _) => Build(scene));

    static void Build(Scene scene)
    {
        var eye = new SceneObject("Hangar Camera");
        eye.AddComponent<Camera>().FieldOfView = 55f;
        eye.LocalRotation = Angles.Euler(-12f, 200f, 0f);
        var air = eye.AddComponent<Atmosphere>();
        air.SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.35f, 0.9f));
        air.SkyZenith = UiColor.Hex(0x1B4F8F);
        air.SkyHorizon = UiColor.Hex(0xBFD6EA);
        scene.Add(eye);
    }
}
