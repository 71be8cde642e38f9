using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Content.Combat.Effects;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Enemies;

/// <summary>The enemy templates that the mission driver copies for every spawn: an aircraft and a missile site.</summary>
public static class EnemyRig
{
    public sealed record Set(SceneObject Holder, ZOQ_EnemyAirForce Air, ZOQ_EnemyGroundForce Ground);

    /// <summary>A site never turns, so it fires all round.</summary>
    const float SiteCone = 180f;
    /// <summary>Mean seconds between a site's missiles.</summary>
    const float SiteMissileInterval = 16f;

    public static Set Build(MunitionRig.Set munitions)
    {
        EnemySkins.WarmUp();
        var holder = new SceneObject("Enemy Templates");
        var air = Aircraft(munitions);
        var ground = Site(munitions);
        holder.Add(air.Object, ground.Object);
        // Templates never wake: only their copies fly and fight.
        air.Object.SetActive(false);
        ground.Object.SetActive(false);
        return new Set(holder, air, ground);
    }

    static ZOQ_EnemyAirForce Aircraft(MunitionRig.Set munitions)
    {
        var body = new SceneObject("Enemy Aircraft");
        var unit = body.AddComponent<ZOQ_EnemyAirForce>();
        MunitionRig.Arm(unit, munitions);
        var airframe = new SceneObject("Airframe");
        var fighter = airframe.AddComponent<ZOQ_EnemyFighter>();
        // Nimble enough to turn a fight, not so nimble that the player can never get behind one.
        (fighter.RollChangeSpeed, fighter.SatRotationSpeed) = (16f, 50f);
        fighter.Skins = new SceneObject[EnemySkins.Count];
        for (int k = 0; k < EnemySkins.Count; k++)
        {
            var skin = new SceneObject($"Skin {k + 1}");
            skin.AddComponent(new EnemySkin { Index = k });
            skin.SetActive(false);
            fighter.Skins[k] = skin;
        }
        airframe.Add(fighter.Skins);
        airframe.Add(EngineGlow());
        unit.MyFighter = fighter;

        unit.Smoke1 = DamageSmoke();
        unit.SparkPositions =
        [
            Point("Spark Nose", 0f, 0.05f, 0.9f), Point("Spark Canopy", 0f, 0.15f, 0.45f), Point("Spark Wing L", -0.6f, 0f, -0.15f),
            Point("Spark Wing R", 0.6f, 0f, -0.15f), Point("Spark Tail", 0f, 0.2f, -0.95f),
        ];
        unit.PrimMissileTrans = Point("Muzzle", 0f, -0.15f, 1.4f);
        unit.TurretShot = GunFlashes.Bot(unit.PrimMissileTrans);
        unit.ObjGoal = GoalMarker();
        body.Add(airframe, unit.Smoke1, unit.PrimMissileTrans, unit.ObjGoal);
        body.Add(unit.SparkPositions);
        return unit;
    }

    static ZOQ_EnemyGroundForce Site(MunitionRig.Set munitions)
    {
        var root = new SceneObject("Missile Site");
        var site = root.AddComponent<ZOQ_EnemyGroundForce>();
        MunitionRig.Arm(site, munitions);
        (site.TurretAngle, site.MissileAngle) = (SiteCone, SiteCone);
        // A site fires all round, so it fires less often than an aircraft, which must first turn to its target.
        site.MissileInterval = SiteMissileInterval;
        var model = Copies.Copy(MissileSite.Template, root);
        model.Add(SiteFooting.Skirt());
        root.AddComponent(new SiteFooting { Model = model });
        site.PrimMissileTrans = Point("Launch Rail", -2f, 3.2f, -0.5f);
        root.Add(site.PrimMissileTrans);
        return site;
    }

    static SceneObject Point(string name, float x, float y, float z) => new(name) { LocalPosition = new Vector3(x, y, z) };

    // A hot orange glow in the tail, so an enemy flying away still shows where it is.
    static SceneObject EngineGlow()
    {
        var o = Point("Engine Glow", 0f, 0.02f, -1.25f);
        var e = o.AddComponent<ParticleEmitter>();
        (e.Texture, e.Blend, e.MaxParticles, e.Space, e.Shape) = (EffectTextures.Glow, BlendMode.Additive, 12, SimulationSpace.Local, EmitterShape.Point);
        (e.EmissionRate, e.StartLifetime, e.StartSpeed, e.StartSize) = (40f, new(0.1f, 0.16f), 0f, new(0.35f, 0.5f));
        e.ColorOverLife = ColorGradient.Between(new(1f, 0.62f, 0.3f, 0.7f), new(1f, 0.35f, 0.12f, 0f));
        e.Material = EffectParts.Material(e.Texture!, e.Blend);
        return o;
    }

    // A grey smoke trail once an aircraft has lost half its hit points.
    internal static SceneObject DamageSmoke()
    {
        var o = Point("Damage Smoke", 0f, 0.05f, -0.9f);
        var e = o.AddComponent<ParticleEmitter>();
        (e.Texture, e.Blend, e.MaxParticles, e.Shape, e.ShapeRadius) = (EffectTextures.Puff, BlendMode.Alpha, 96, EmitterShape.Sphere, 0.2f);
        (e.EmissionRate, e.StartLifetime, e.StartSpeed, e.StartSize, e.Drag) = (36f, new(1.4f, 2.2f), new(0.2f, 1f), new(0.9f, 1.5f), 0.6f);
        e.Spin = new(-30f, 30f);
        e.ColorOverLife = new((0f, new(0.35f, 0.35f, 0.35f, 0f)), (0.1f, new(0.38f, 0.38f, 0.38f, 0.65f)), (1f, new(0.6f, 0.6f, 0.6f, 0f)));
        e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.6f);
        e.Material = EffectParts.Material(e.Texture!, e.Blend);
        o.SetActive(false);
        return o;
    }

    // A red diamond where a relayed aircraft is heading, shown only in debug mode.
    static SceneObject GoalMarker()
    {
        var shape = new Shape { Color = 0xFF2020E0 };
        shape.Box(new Vector3(-0.5f), new Vector3(0.5f), Angles.Euler(45f, 0f, 45f));
        var o = new SceneObject("Goal");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = shape.ToMesh("enemy goal");
        r.Material = new Material("unlit") { Name = "Goal" };
        r.CastShadows = false;
        o.SetActive(false);
        return o;
    }
}
