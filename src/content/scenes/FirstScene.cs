using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Scenes;

/// <summary>The first thing the player sees: the emblem and the title over a dawn sky, then the ring while the menu loads.</summary>
public static class FirstScene
{
    public const string Name = "First";

    public static SceneDefinition Definition => new(Name, (scene, _) => Build(scene));

    public static void Build(Scene scene)
    {
        scene.Add(Sky());
        var emblem = Kit.Sprite("logo emblem", "Emblem").At(0.5f, 0.42f, 240f, 240f, 0f, -36f);
        var title = Kit.GameName(84f, Palette.Text).At(0.5f, 0.42f, 600f, 110f, 0f, 130f);
        var titleLabel = title.GetComponent<Label>()!;
        titleLabel.OutlineWidth = 3f;
        titleLabel.OutlineColor = UiColor.Hex(0x0B1622, 0.9f);
        titleLabel.ShadowOffset = new Vector2(0f, 4f);
        var wordmark = Kit.Sprite("logo wordmark", "Wordmark").At(0.5f, 0.42f, 282f, 48f, 0f, 212f);
        var panel = Kit.Group("Main Panel", emblem, title, wordmark);
        var ring = Kit.Spinner(48f).At(0.5f, 1f, 48f, 48f, 0f, -72f).Named("Loading Ring");
        var root = Kit.Root("Interface", panel, ring);
        var loading = root.AddComponent<ZOQ_Loading>();
        loading.MainPanel = panel.GetComponent<Widget>();
        loading.LoadingRing = ring.GetComponent<Sprite>();
        loading.aduioSrc = root.AddComponent(new Platform.Audio.AudioSource { Clip = Sound.Sounds.Clip("logo"), Volume = 0.6f });
        scene.Add(root);
    }

    // A morning sky: the camera looks a little up toward a low sun, which glows behind the emblem.
    static SceneObject Sky()
    {
        var eye = new SceneObject("Camera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        eye.LocalRotation = Angles.Euler(-22f, 0f, 0f);
        var air = eye.AddComponent<Atmosphere>();
        // Light travels from a sun just above the horizon, ahead of the camera.
        air.SunDirection = Vector3.Normalize(new Vector3(0f, -0.12f, -1f));
        air.SkyZenith = UiColor.Hex(0x081C3C);
        air.SkyHorizon = UiColor.Hex(0xF29A5C);
        air.HazeColor = UiColor.Hex(0x2A3550);
        air.HazeSunColor = UiColor.Hex(0xFFB070);
        air.SunColor = UiColor.Hex(0xFFE2B0);
        air.SunSize = 1.4f;
        return eye;
    }
}
