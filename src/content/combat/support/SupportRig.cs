using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Content.Combat.Enemies;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Support;

/// <summary>
/// The support aircraft's template, copied for every call: a twin-engined fighter in our own paint, with the gun
/// and launch point under its nose, damage smoke and the points where hits spark, armed like the player.
/// </summary>
public static class SupportRig
{
    /// <summary>The fighter that flies support: twin fins and twin engines, easy to tell from any enemy.</summary>
    public const int Airframe = 7;
    /// <summary>The flames' length at cruise, as the player's own aircraft shows it.</summary>
    const float CruiseFlame = 0.35f;

    public static ZOQ_SupportAirForce Build(MunitionRig.Set munitions)
    {
        var body = new SceneObject("Support Aircraft") { BlendPoses = true };
        var unit = body.AddComponent<ZOQ_SupportAirForce>();
        unit.SampleBullet = munitions.Bullet;
        unit.PrimMissile = munitions.PlayerMissile;
        // A burst every few seconds and a missile now and then: a help in a fight, never the one who wins it.
        (unit.TurretInterval, unit.TurretRange, unit.MissileInterval, unit.MissileRange) = (3f, 250f, 9f, 450f);

        var airframe = new SceneObject("Airframe") { BlendPoses = true };
        var fighter = airframe.AddComponent<ZOQ_SupportFighter>();
        // Quick enough on the turn to hold its slot through the player's own turns.
        (fighter.RollChangeSpeed, fighter.SatRotationSpeed) = (20f, 60f);
        // The throttle takes about a third of a second to close most of the gap to the wanted speed, not a single
        // step: when the player's lock sends the formation in behind an enemy, or lets it fall back, a wingman surges
        // or brakes as an aircraft does instead of leaping to its new speed, and still settles into its slot.
        fighter.Acceleration = 3f;
        var model = Copies.Copy(Fighters.Template(Airframe), airframe);
        model.Find("Model/Gear")?.SetActive(false);
        // Flames at cruise length: a support never boosts.
        foreach (var nozzle in model.Find("Model")!.Children.Where(c => c.Name.StartsWith("Nozzle", StringComparison.Ordinal)))
            if (nozzle.Find("Afterburner") is { } flame) flame.LocalScale = new Vector3(1f, CruiseFlame, 1f);
        SwitchDetail(model);
        unit.MyFighter = fighter;

        unit.Smoke1 = EnemyRig.DamageSmoke();
        unit.SparkPositions =
        [
            Point("Spark Nose", 0f, 0.05f, 0.9f), Point("Spark Canopy", 0f, 0.15f, 0.45f), Point("Spark Wing L", -0.6f, 0f, -0.15f),
            Point("Spark Wing R", 0.6f, 0f, -0.15f), Point("Spark Tail", 0f, 0.2f, -0.95f),
        ];
        unit.PrimMissileTrans = Point("Muzzle", 0f, -0.15f, 1.4f);
        unit.TurretShot = GunFlashes.Bot(unit.PrimMissileTrans);
        body.Add(airframe, unit.Smoke1, unit.PrimMissileTrans);
        body.Add(unit.SparkPositions);
        // The template never wakes: only its copies fly.
        body.SetActive(false);
        return unit;
    }

    /// <summary>
    /// Small in the picture, a wingman shows the one-mesh cut the enemies fly, in its own paint; its engines keep their
    /// glow and flames, which the far cut has not.
    /// </summary>
    static void SwitchDetail(SceneObject model)
    {
        var close = model.Find("Model")!;
        var far = model.Find("Low Detail")!;
        far.SetActive(true);
        var body = close.Find("Body")!.RequireComponent<MeshRenderer>().Mesh!.Bounds.Extents;
        var detail = model.AddComponent<DetailSwitch>();
        detail.Near = [.. close.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name is not ("Engine Glow" or "Afterburner"))];
        detail.Far = [.. far.GetComponentsInChildren<MeshRenderer>()];
        detail.Radius = MathF.Max(body.X, body.Z);
        foreach (var r in detail.Far) r.Enabled = false;
    }

    static SceneObject Point(string name, float x, float y, float z) => new(name) { LocalPosition = new Vector3(x, y, z) };
}
