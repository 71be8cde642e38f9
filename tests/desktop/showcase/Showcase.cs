using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Tests.Showcase;

/// <summary>
/// A morning over the coast: a faceted fighter banking above hills that run down to the sea, vapour from its
/// wingtips, haze to the horizon and the sun low ahead, and the flight display over it.
/// </summary>
static class Showcase
{
    /// <summary>The scene; <paramref name="fine"/> bakes the ground as a screenshot wants it, else quickly.</summary>
    public static (World World, Camera Camera) Build(bool fine = true)
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("showcase");

        var skyObject = new SceneObject("Sky");
        var sky = skyObject.AddComponent(new Atmosphere
        {
            SunDirection = new Vector3(0.5f, -0.26f, -0.83f),
            // The coast ends some 5000 units from the eye: the haze must have closed by then.
            HazeEnd = 4600f,
        });
        world.Spawn(skyObject);

        var ground = new Material("terrain")
            .Set("_ColorMap", scene.Own(ShowcaseTerrain.ColorMap(sky, fine ? 1024 : 256)))
            .Set("_Detail", scene.Own(ShowcaseTerrain.Detail()))
            .Set("_DetailScale", 400f)
            .Set("_DetailStrength", 0.8f);
        foreach (var tile in ShowcaseTerrain.Ground(8, fine ? 32 : 12)) Place(world, "Coast", scene.Own(tile), ground, Vector3.Zero);
        var sea = new Material("water").Set("_DepthMap", scene.Own(ShowcaseTerrain.SeaDepth()));
        Place(world, "Sea", scene.Own(ShowcaseTerrain.Sea()), sea, Vector3.Zero);

        var hull = new Material("lit").Set("_Glossiness", 0.55f).Set("_Specular", 0.6f);
        var eye = new SceneObject("Eye") { LocalPosition = new Vector3(-150f, 330f, -1000f), LocalEuler = new Vector3(7f, 6f, 0f) };
        var camera = eye.AddComponent(new Camera { FieldOfView = 60f, Near = 0.3f, Far = 4000f });
        world.Spawn(eye);

        // The fighter flies a little ahead and below the eye, banking toward the sun.
        var fighter = Place(world, "Fighter", scene.Own(ShowcaseFighter.Build()), hull, eye.TransformPoint(new Vector3(1.7f, -2.1f, 7.5f)));
        fighter.Rotation = eye.Rotation * Parvaz.Platform.Maths.Angles.Euler(new Vector3(2f, -28f, 36f));

        var vapour = new Material("particle") { Blend = BlendMode.Alpha, Queue = 3000 }.Set("_MainTex", scene.Own(ShowcaseEffects.Puff()));
        var flame = new Material("particle") { Blend = BlendMode.Additive, Queue = 3001 }.Set("_MainTex", scene.Own(ShowcaseEffects.Glow()));
        Place(world, "Vapour", scene.Own(ShowcaseEffects.Billboards(ShowcaseEffects.Vapour())), vapour, Vector3.Zero).SetParent(fighter, false);
        Place(world, "Burner", scene.Own(ShowcaseEffects.Billboards(ShowcaseEffects.Afterburner())), flame, Vector3.Zero).SetParent(fighter, false);

        // Clouds keep more of their own white than the haze would leave them.
        var clouds = new Material("particle") { Blend = BlendMode.Alpha, Queue = 2900 }
            .Set("_MainTex", scene.Own(ShowcaseEffects.Billow()))
            .Set("_Haze", 0.5f);
        Place(world, "Clouds", scene.Own(ShowcaseEffects.Billboards(ShowcaseEffects.Clouds())), clouds, Vector3.Zero);

        return (world, camera);
    }

    static SceneObject Place(World world, string name, Mesh mesh, Material material, Vector3 at)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return world.Spawn(o);
    }
}
