using System.Numerics;
using Parvaz.Content.Combat.Effects;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>
/// Each gun round's own flash: a star across the muzzle with tongues of flame along the barrel, turned a new way
/// each shot. The player's gun barrel also glows after a shot and smokes after a long burst; an enemy's gun
/// sometimes coughs a puff of smoke.
/// </summary>
public static class GunFlashes
{
    static readonly Material Fire = new Material("unlit") { Name = "Gun Star", Blend = BlendMode.Additive, DepthWrite = false, DoubleSided = true, Queue = 3100 }
        .Set("_MainTex", EffectTextures.Star).Set("_TintColor", new Vector4(1f, 0.68f, 0.32f, 1f)).Set("_MMultiplier", 1.25f).Set("_Haze", 0.5f);
    static readonly Mesh StarMesh = Star("gun star");
    static readonly Mesh BarrelMesh = Barrel();

    static Mesh Barrel()
    {
        var shape = new Airframes.Shape { Color = 0xFFFFFFFF };
        shape.Cylinder(new Vector3(0f, 0f, -0.1f), new Vector3(0f, 0f, 0.09f), 0.022f, 8);
        return shape.ToMesh("gun barrel");
    }

    /// <summary>The star and tongues, one unit across: a quad facing ahead and two along the barrel, crossed.</summary>
    static Mesh Star(string name)
    {
        Vector3[] positions =
        [
            new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f),
            new(-0.22f, 0f, -0.15f), new(0.22f, 0f, -0.15f), new(0.22f, 0f, 1.3f), new(-0.22f, 0f, 1.3f),
            new(0f, -0.22f, -0.15f), new(0f, 0.22f, -0.15f), new(0f, 0.22f, 1.3f), new(0f, -0.22f, 1.3f),
        ];
        Vector2[] corners = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
        var mesh = new Mesh
        {
            Name = name,
            Positions = positions,
            Normals = [.. positions.Select(_ => Vector3.UnitZ)],
            Uvs = [.. Enumerable.Range(0, 12).Select(i => corners[i % 4])],
            Colors = [.. positions.Select(_ => 0xFFFFFFFFu)],
            Indices = [0, 3, 1, 1, 3, 2, 4, 7, 5, 5, 7, 6, 8, 11, 9, 9, 11, 10],
        };
        return mesh.Commit(0.2f);
    }

    static SceneObject Flash(string name, float size)
    {
        var o = new SceneObject(name) { LocalScale = new Vector3(size) };
        var r = o.AddComponent<MeshRenderer>();
        (r.Mesh, r.Material, r.CastShadows) = (StarMesh, Fire, false);
        o.SetActive(false);
        return o;
    }

    static ParticleEmitter Wisp(SceneObject o, float rate, int max, float size)
    {
        var e = o.AddComponent<ParticleEmitter>();
        (e.Texture, e.Blend, e.MaxParticles, e.Shape, e.ShapeRadius) = (EffectTextures.Puff, BlendMode.Alpha, max, EmitterShape.Sphere, 0.02f);
        (e.EmissionRate, e.StartLifetime, e.StartSpeed, e.StartSize, e.Drag) = (rate, new(0.6f, 1.1f), new(0.1f, 0.4f), new(size * 0.6f, size), 1.5f);
        e.Gravity = new Vector3(0f, 0.8f, 0f);
        e.Spin = new(-40f, 40f);
        e.ColorOverLife = new((0f, new(0.7f, 0.7f, 0.7f, 0f)), (0.15f, new(0.72f, 0.72f, 0.72f, 0.45f)), (1f, new(0.8f, 0.8f, 0.8f, 0f)));
        e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.2f);
        e.Material = EffectParts.Material(e.Texture!, e.Blend);
        return e;
    }

    /// <summary>
    /// The player's gun: a short barrel whose material glows after each round and cools over a second and a half,
    /// a star for every round, and smoke from the barrel after a burst of more than a few seconds.
    /// </summary>
    public static void Player(ZOQ_PlayerWeapons weapons, SceneObject gun)
    {
        var barrelMaterial = new Material("lit") { Name = "Gun Barrel" }
            .Set("_Color", new Vector4(0.16f, 0.16f, 0.17f, 1f)).Set("_Glossiness", 0.6f).Set("_Specular", 0.6f)
            .Set("_FlashColor", new Vector4(1f, 0.42f, 0.12f, 1f));
        var barrel = new SceneObject("Barrel");
        var r = barrel.AddComponent<MeshRenderer>();
        (r.Mesh, r.Material) = (BarrelMesh, barrelMaterial);
        var star = Flash("Shot Flash", 1.3f);
        star.LocalPosition = new Vector3(0f, 0f, 0.12f);
        var smoke = new SceneObject("Barrel Smoke") { LocalPosition = new Vector3(0f, 0f, 0.1f) };
        Wisp(smoke, 30f, 40, 0.35f);
        smoke.SetActive(false);
        gun.Add(barrel, star, smoke);
        var flashes = gun.AddComponent(new ZOQ_MuzzleFlashPlayer
        {
            GunMaterial = barrelMaterial,
            FlashObject = star,
            SmokeObject = smoke,
            // Red-hot at once, then cooling: the glow follows the time since the last round.
            LightCurve = Curve.Smooth((0f, 1f), (0.15f, 0.85f), (1.5f, 0f)),
            GraphIntensityMultiplier = 1.4f,
        });
        weapons.TurretShot = flashes.Flash;
    }

    /// <summary>
    /// A computer-flown gun (an enemy's or a wingman's) at its muzzle: a star every round, and one round in five
    /// leaves a puff of smoke. What lights it, for the gun to call on each round.
    /// </summary>
    public static Action Bot(SceneObject muzzle)
    {
        var star = Flash("Gun Flash", 1.1f);
        var puff = new SceneObject("Gun Smoke");
        var e = Wisp(puff, 0f, 6, 0.7f);
        (e.Looping, e.Duration, e.Bursts) = (false, 0.2f, [new(0f, 4)]);
        puff.SetActive(false);
        star.Add(puff);
        star.AddComponent(new ZOQ_MuzzleFlashBot { FlashLifeTime = 0.06f, SmokeObj = puff });
        muzzle.Add(star);
        return muzzle.AddComponent(new GunFlashTrigger { Flash = star }).Show;
    }
}

/// <summary>Lights a gun's flash again for each round, even while the last one is still showing.</summary>
public sealed class GunFlashTrigger : Component
{
    public SceneObject? Flash;

    public void Show()
    {
        Flash?.SetActive(false);
        Flash?.SetActive(true);
    }
}
