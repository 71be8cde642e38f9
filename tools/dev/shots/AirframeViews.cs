/*
 * Builds small scenes for looking at the aircraft, missile and missile site models. Each entry in
 * All pairs a name with a build method; View wraps that method in a scene definition, loads the
 * scene at once and lets the host run briefly. The build methods share a pattern: Apron lays the
 * ground, copies of templates are posed on it, and Eye adds the camera, sun and sky.
 */
using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Dev.Shots;

/// <summary>The fighters, missiles and the missile site on a concrete apron under a clear sky.</summary>
public static class AirframeViews
{
    /// <summary>
    /// Names count fighters from 1 but the methods take an index from 0, so fighter-18 passes 17.
    /// </summary>
    public static readonly IReadOnlyList<Views.View> All =
    [
        View("fighters", LineUp),
        View("fighter-1", scene => CloseUp(scene, 0, false)),
        View("fighter-5", scene => CloseUp(scene, 4, false)),
        View("fighter-11", scene => CloseUp(scene, 10, false)),
        View("fighter-16", scene => CloseUp(scene, 15, false)),
        View("fighter-20", scene => CloseUp(scene, 19, true)),
        View("fighter-18", scene => FrontQuarter(scene, 17)),
        View("fighter-top", TopDown),
        View("missiles", MissileRack),
        View("site", Site),
    ];

    static Views.View View(string name, Action<Scene> build) => new(name, run =>
    {
        string scene = "Airframes " + name;
        run.Host.World.Define(new SceneDefinition(scene, (s, _) => build(s)));
        run.Host.World.LoadSceneNow(scene);
        run.Host.Run(0.2);
    });

    static SceneObject Eye(Scene scene, Vector3 at, Vector3 target, float fov = 40f)
    {
        var eye = new SceneObject("Camera") { LocalPosition = at };
        eye.LocalRotation = Angles.LookRotation(target - at, Vector3.UnitY);
        eye.AddComponent<Camera>().FieldOfView = fov;
        var air = eye.AddComponent<Atmosphere>();
        air.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.75f, 0.45f));
        air.SkyZenith = UiColor.Hex(0x2D62A8);
        air.SkyHorizon = UiColor.Hex(0xC6DAEA);
        scene.Add(eye);
        return eye;
    }

    static void Apron(Scene scene, float size = 400f)
    {
        const int n = 256;
        var tex = new Texture(n, n) { Name = "Apron", Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        var noise = new Noise(5);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // The texture spans 256 / 16 = 16 noise cells and the noise is told to repeat
                // every 16, so opposite edges match when the texture tiles.
                float v = 0.5f + 0.05f * noise.FractalTiled(x / 16f, y / 16f, 16, new Octaves(3));
                // Two darker texels along two sides become the joints between slabs once the
                // texture repeats.
                if (x % 256 < 2 || y % 256 < 2) v *= 0.8f;
                byte b = (byte)(v * 255f);
                tex.SetPixel(x, y, b, b, (byte)(b * 0.97f));
            }
        // Texture coordinates reach size / 6 over a ground 2 * size wide, so one slab covers 12
        // units at any size.
        var mesh = new Mesh
        {
            Name = "Apron",
            Positions = [new(-size, 0, -size), new(-size, 0, size), new(size, 0, size), new(size, 0, -size)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 0), new(0, size / 6f), new(size / 6f, size / 6f), new(size / 6f, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        }.Commit();
        var ground = new SceneObject("Apron");
        var r = ground.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material("lit").Set("_MainTex", tex).Set("_Glossiness", 0.2f).Set("_Specular", 0.1f);
        scene.Add(ground);
    }

    /// <summary>
    /// On the ground, the bottom of the body section at 0.5 is cancelled out and the gear height
    /// added: a bottom of -0.2 lifts the fighter by 0.2 plus the gear height. In flight the given
    /// position is used unchanged. Burners show only in flight and the gear only on the ground, and
    /// the template must have a part named Gear.
    /// </summary>
    static SceneObject Place(Scene scene, int index, Vector3 at, float yaw, bool flying = false)
    {
        var copy = Copies.Copy(Fighters.Template(index));
        copy.LocalPosition = at + new Vector3(0f, flying ? 0f : -AirframeTable.Rows[index].Section(0.5f).Bottom + FighterBuilder.GearHeight, 0f);
        copy.LocalRotation = Angles.Euler(0f, yaw, 0f);
        foreach (var burner in Burners(copy)) burner.SetActive(flying);
        copy.FindDeep("Gear")!.SetActive(!flying);
        return copy;
    }

    /// <summary>
    /// Searches at every depth below o, without testing o itself.
    /// </summary>
    static IEnumerable<SceneObject> Burners(SceneObject o)
    {
        foreach (var c in o.Children)
        {
            if (c.Name == "Afterburner") yield return c;
            foreach (var d in Burners(c)) yield return d;
        }
    }

    static void LineUp(Scene scene)
    {
        Apron(scene);
        for (int i = 0; i < 20; i++)
        {
            // Four rows of five, centred on x = 0: i = 7 gives row 1, column 2, so x = 0 and z =
            // 2.1. Row 0 has the largest z and stands nearest the camera.
            int row = i / 5, col = i % 5;
            Place(scene, i, new Vector3((col - 2f) * 3.4f, 0f, (1.5f - row) * 4.2f), 0f);
        }
        Eye(scene, new Vector3(10f, 7.5f, 15.5f), new Vector3(0f, 0f, 0.5f), 40f);
    }

    static void CloseUp(Scene scene, int index, bool flying)
    {
        Apron(scene);
        if (flying)
        {
            var f = Place(scene, index, new Vector3(0f, 30f, 0f), 0f, true);
            f.LocalRotation = Angles.Euler(-6f, 0f, 18f);
            // Left and right surfaces turn opposite ways, on top of their own rest rotation. A
            // part the fighter lacks is skipped.
            foreach (var name in new[] { "Aileron L", "Aileron R", "Elevator L", "Elevator R" })
                if (f.FindDeep(name) is SceneObject s) s.LocalRotation *= Angles.Euler(0f, 0f, name.EndsWith('L') ? 12f : -12f);
            Eye(scene, new Vector3(-2.6f, 31.2f, -3.4f), new Vector3(0f, 30f, 0.1f), 42f);
            return;
        }
        Arm(Place(scene, index, Vector3.Zero, 0f), index % 5, 5 + index % 5);
        Eye(scene, new Vector3(2.3f, 0.95f, 2.0f), new Vector3(0f, 0.22f, -0.15f), 40f);
    }

    // From ahead and below the left wing, as the hangar shows a fighter, with a missile on each pylon.
    static void FrontQuarter(Scene scene, int index)
    {
        Apron(scene);
        var f = Place(scene, index, Vector3.Zero, 0f);
        Arm(f, 1, 6);
        Eye(scene, new Vector3(-2.2f, 0.45f, 2.4f), new Vector3(0f, 0.3f, 0f), 40f);
    }

    /// <summary>
    /// Pylons 1 and 2 take the primary missile, 3 and 4 the secondary. CloseUp derives both from
    /// the fighter: index 4 carries missiles 4 and 9, index 10 carries 0 and 5.
    /// </summary>
    static void Arm(SceneObject fighter, int primary, int secondary)
    {
        for (int i = 1; i <= 4; i++)
            Copies.Copy(Missiles.Template(i <= 2 ? primary : secondary), fighter.FindDeep($"Pylon {i}"));
    }

    static void TopDown(Scene scene)
    {
        Apron(scene);
        for (int i = 0; i < 20; i++)
        {
            int row = i / 5, col = i % 5;
            Place(scene, i, new Vector3((col - 2f) * 2.2f, 0f, (1.5f - row) * 3.2f), 0f);
        }
        // The small offset in z keeps the view from being exactly vertical, where Eye could not
        // use the Y axis as up.
        Eye(scene, new Vector3(0f, 28f, -0.5f), new Vector3(0f, 0f, 0f), 32f);
    }

    static void MissileRack(Scene scene)
    {
        Apron(scene);
        for (int i = 0; i < Missiles.Count; i++)
        {
            var m = Copies.Copy(Missiles.Template(i));
            // The 4.5 centres a row of ten: index 0 lies at x = -0.72 and index 9 at 0.72. Another
            // count would put the row off centre.
            m.LocalPosition = new Vector3((i - 4.5f) * 0.16f, 0.12f, 0f);
            m.LocalRotation = Angles.Euler(0f, 0f, 0f);
        }
        Eye(scene, new Vector3(0.9f, 0.75f, 1.25f), new Vector3(0f, 0.08f, -0.02f), 42f);
    }

    static void Site(Scene scene)
    {
        Apron(scene, 800f);
        var site = Copies.Copy(MissileSite.Template);
        site.LocalRotation = Angles.Euler(0f, 30f, 0f);
        // Seen from about 213 units away through a narrow angle, which flattens the perspective;
        // the apron is larger to suit the distance.
        Eye(scene, new Vector3(40f, 200f, -60f), Vector3.Zero, 12f);
    }
}
