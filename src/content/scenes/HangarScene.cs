using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Content.Hangar;
using Parvaz.Game.Menus.Hangar;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Scenes;

/// <summary>
/// The hangar scene, where the home screen and the menus stand: the hall, every fighter ready to be shown with
/// its pylon points, the weapon models, the orbiting camera, and a visiting aircraft parked out on the apron.
/// </summary>
public static class HangarScene
{
    public const string Name = ZOQ_GameManager.HangarScene;
    /// <summary>The first of the weapon kinds that hang on pylons; the guns before them have no model.</summary>
    const int FirstMissileKind = 5;
    const float OrbitRadius = 34f, StartHeight = 10f, StartAngle = MathF.PI - 0.62f;
    static readonly Vector3 OrbitCentre = new(0f, 5.2f, 0f);
    const float ShowYaw = 192f;
    /// <summary>The length, in flying units, that every fighter on show is scaled to look.</summary>
    const float ShownLength = 2.15f;
    /// <summary>Weapons on show are drawn a little larger than true, so that they read under the wings from the camera's height.</summary>
    const float WeaponShowScale = 1.3f;

    public static SceneDefinition Definition => new(Name, (scene, pieces) => Build(scene, (HangarInterior.Pieces)pieces!),
        progress => HangarInterior.Prepare(progress));

    static void Build(Scene scene, HangarInterior.Pieces pieces)
    {
        scene.Add(HangarInterior.Build(scene, pieces));
        var manager = new SceneObject("Hangar Manager");
        manager.SetActive(false);
        var hangar = manager.AddComponent<ZOQ_HangarManager>();
        var marker = Marker(scene);
        var fighters = new SceneObject("Fighters");
        hangar.Fighters = [.. Enumerable.Range(0, Fighters.Count).Select(i => ShowFighter(scene, i, fighters, marker))];
        var weapons = new SceneObject("Weapons");
        hangar.Missiles = [.. Enumerable.Range(0, ZOQ_CommonDB.Missiles.Length).Select(k => Weapon(k, weapons))];
        var prize = new SceneObject("Special Prize") { LocalPosition = HangarProps.PrizePoint };
        hangar.TransSpecialPrize = prize;
        manager.Add(fighters, weapons, prize);
        hangar.HangCamera = Eye(scene);
        scene.Add(manager);
        Lights(scene);
        scene.Add(Visitors(scene));
        if (ZOQ_GameManager.Me != null) ZOQ_GameManager.Me.HangarManagerObject = manager;
    }

    // A fighter on its wheels at the centre of the hall, nose turned toward the camera's side.
    static ZOQ_HangarFighter ShowFighter(Scene scene, int index, SceneObject holder, Mesh marker)
    {
        var row = AirframeTable.Rows[index];
        // Every fighter is shown at about the same size, so that each fills the same share of the view.
        float scale = HangarPlan.FighterScale * ShownLength / row.Length;
        var stand = Parked(scene, index, row.Name, Vector2.Zero, ShowYaw, scale, out var model);
        var show = stand.AddComponent<ZOQ_HangarFighter>();
        show.PrimMissilesPos = [Pylon(model, 1, marker), Pylon(model, 2, marker)];
        show.SecondMissilesPos = [Pylon(model, 3, marker), Pylon(model, 4, marker)];
        holder.Add(stand);
        return show;
    }

    // The point a weapon is hung from, turned so that the weapon, turned again about its own axes, points ahead.
    static SceneObject Pylon(SceneObject model, int number, Mesh marker)
    {
        var point = new SceneObject($"Hangar Pylon {number}")
        {
            LocalRotation = Quaternion.Inverse(Angles.Euler(ZOQ_HangarManager.PylonTurn)),
        };
        var r = point.AddComponent<MeshRenderer>();
        r.Mesh = marker;
        r.Material = MarkerMaterial;
        model.Find($"Pylon {number}")!.Add(point);
        return point;
    }

    static readonly Material MarkerMaterial = new Material("unlit") { Name = "Pylon Marker" }.Set("_Color", new Vector4(1f, 0.45f, 0.1f, 1f));

    // An arrow of a box along the weapon's way, for placing the points by eye.
    static Mesh Marker(Scene scene)
    {
        var s = new Shape();
        // In the point's own frame the weapon's way ahead is its turn applied to +z.
        var ahead = Vector3.Transform(Vector3.UnitZ, Angles.Euler(ZOQ_HangarManager.PylonTurn));
        s.Box(Vector3.Min(ahead * 0.08f, -ahead * 0.02f) - new Vector3(0.01f), Vector3.Max(ahead * 0.08f, -ahead * 0.02f) + new Vector3(0.01f));
        return scene.Own(s.ToMesh("Pylon marker"));
    }

    static SceneObject Weapon(int kind, SceneObject holder)
    {
        var weapon = new SceneObject($"Weapon {kind}") { LocalScale = new Vector3(HangarPlan.FighterScale * WeaponShowScale) };
        weapon.SetActive(false);
        int row = kind - FirstMissileKind;
        if (row >= 0 && row < Missiles.Count) Copies.Copy(Missiles.Template(row), weapon);
        holder.Add(weapon);
        return weapon;
    }

    static ZOQ_HangarCamera Eye(Scene scene)
    {
        var target = scene.Add(new SceneObject("Promo Target") { LocalPosition = OrbitCentre });
        var orbit = scene.Add(new SceneObject("Promo Point")
        {
            LocalPosition = OrbitCentre + OrbitRadius * new Vector3(MathF.Sin(StartAngle), 0f, MathF.Cos(StartAngle)),
        });
        var eye = new SceneObject("Hangar Camera");
        var away = Vector3.Normalize(new Vector3(OrbitRadius * MathF.Sin(StartAngle), StartHeight, OrbitRadius * MathF.Cos(StartAngle)));
        eye.LocalPosition = OrbitCentre + away * OrbitRadius;
        eye.LocalRotation = Angles.LookRotation(-away);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Near = 1f;
        camera.Far = 3000f;
        var air = eye.AddComponent<Atmosphere>();
        air.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.2f));
        air.SunColor = new Vector4(1f, 0.9f, 0.76f, 1f);
        air.SunIntensity = 1.35f;
        air.AmbientSky = new Vector4(0.5f, 0.55f, 0.62f, 1f);
        air.AmbientGround = new Vector4(0.52f, 0.46f, 0.38f, 1f);
        air.AmbientIntensity = 0.5f;
        air.SkyZenith = UiColor.Hex(0x2A62AE);
        air.SkyHorizon = UiColor.Hex(0xB9D0E6);
        air.HazeColor = UiColor.Hex(0xD8DEDF);
        air.HazeSunColor = UiColor.Hex(0xF4E6CC);
        air.HazeStart = 150f;
        air.HazeDensity = 0.0012f;
        var orbitCamera = eye.AddComponent(new ZOQ_HangarCamera
        {
            Curve1 = Curve.EaseInOut(0f, 0.04f, 3f, 1f),
            PromoTarget = target,
            PromoTransform = orbit,
            PromoAngle = StartAngle,
            PromoHeight = StartHeight,
        });
        scene.Add(eye);
        return orbitCamera;
    }

    // Lamps near the fighter for its shading: daylight from the door behind it, warm fill from the hall.
    static void Lights(Scene scene)
    {
        void Light(string name, Vector3 at, Vector4 colour, float intensity, float range)
        {
            var o = new SceneObject(name) { LocalPosition = at };
            o.AddComponent(new Light { Kind = LightKind.Point, Color = colour, Intensity = intensity, Range = range });
            scene.Add(o);
        }
        Light("Door Light", new Vector3(4f, 14f, 34f), new Vector4(0.55f, 0.72f, 1f, 1f), 2f, 60f);
        Light("Hall Light Left", new Vector3(-26f, 16f, -14f), new Vector4(1f, 0.84f, 0.62f, 1f), 0.9f, 50f);
        Light("Hall Light Right", new Vector3(24f, 12f, -22f), new Vector4(1f, 0.86f, 0.68f, 1f), 0.8f, 50f);
        Light("Floor Bounce", new Vector3(0f, 0.5f, -6f), new Vector4(1f, 0.9f, 0.75f, 1f), 0.5f, 22f);
        scene.Add(HangarBeacon.Build(scene));
    }

    // One of a few aircraft, chosen each time the hangar opens, stands on the apron beyond the door.
    static SceneObject Visitors(Scene scene)
    {
        var holder = new SceneObject("Visitors");
        var random = holder.AddComponent<ZOQ_RandomFighter>();
        random.fackFighter = [.. new[] { 3, 9, 14 }.Select(i =>
        {
            var stand = Parked(scene, i, "Visitor " + AirframeTable.Rows[i].Name, new Vector2(-58f, HangarPlan.Door + 70f), 118f,
                HangarPlan.FighterScale, out _);
            holder.Add(stand);
            return stand;
        })];
        return holder;
    }

    // A fighter on its wheels at a place on the floor, switched off until it is shown. The flying model's own flame
    // and blob shadow give way to a shadow worked out for the hall's floor.
    static SceneObject Parked(Scene scene, int index, string name, Vector2 floor, float yaw, float scale, out SceneObject model)
    {
        var row = AirframeTable.Rows[index];
        var stand = new SceneObject(name)
        {
            LocalPosition = new Vector3(floor.X, (FighterBuilder.GearHeight - row.Section(0.5f).Bottom) * scale, floor.Y),
            LocalRotation = Angles.Euler(0f, yaw, 0f),
            LocalScale = new Vector3(scale),
        };
        stand.SetActive(false);
        model = Copies.Copy(Fighters.Template(index), stand).Find("Model")!;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name is "Afterburner" or "Contact Shadow"))
            r.Object.SetActive(false);
        HangarShadow.Under(stand, model, scene);
        return stand;
    }
}
