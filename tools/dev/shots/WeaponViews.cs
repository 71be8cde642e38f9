/*
 * Stages two short combat moments in a running game and stops stepping at a chosen instant. Each
 * entry in the list gives Fly a length and a plan. Fly loads the level, hangs a copied fighter and
 * the level camera under one moving object, lets the plan place enemies and queue shots on the
 * Flight component, then runs the host. The plan runs before any of that time passes, so what it
 * does directly is there from the first frame, and what it hands to Invoke happens during the run.
 */
using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Shots;

/// <summary>
/// Weapons in the air over level 1, seen from the chase position behind a fighter that cruises on: a salvo of four
/// missiles leaving in turn with their smoke, and a burst of tracers toward an enemy ahead.
/// </summary>
public static class WeaponViews
{
    const int Fighter = 6, SalvoRow = 11;
    /// <summary>
    /// The rig moves at this speed and both munitions are fired with it, so shots start out in step
    /// with the fighter.
    /// </summary>
    const float CruiseSpeed = 40f;

    public static readonly IReadOnlyList<Views.View> All =
    [
        new("salvo", run => Fly(run, seconds: 1.82f, (flight, munitions) =>
        {
            // Outboard pylons, right then left, a fifth of a second apart, each at its own enemy ahead.
            for (int i = 0; i < 4; i++)
            {
                // Gives 4, 3, 4, 3: the two pylons on which Fly hangs the salvo's own missile.
                int pylon = i % 2 == 0 ? 4 : 3;
                var target = flight.Enemy(new Vector3((i - 1.5f) * 70f, 10f * i, 420f + 40f * i));
                // Launches fall at 0.1, 0.3, 0.5 and 0.7 s, so at 1.82 s the first missile has
                // flown 1.72 s and the last 1.12 s. Pylon and target are declared inside the loop,
                // so each delayed call keeps its own pair.
                flight.Invoke(() => flight.Launch(munitions.PlayerMissile, pylon, target, SalvoRow), 0.1f + i * 0.2f);
            }
        })),
        new("tracers", run => Fly(run, seconds: 1.1f, (flight, munitions) =>
        {
            var target = flight.Enemy(new Vector3(-55f, 12f, 120f));
            var gun = flight.Fighter.FindDeep("Gun")!;
            gun.LocalRotation = Angles.LookRotation(gun.InverseTransformDirection(target.Object.Position - gun.Position), Vector3.UnitY);
            var flash = MuzzleFlash.Build();
            gun.Add(flash);
            flash.SetActive(true);
            // Rounds are due every 0.12 s from 0.2 s; with the run ending at 1.1 s, the one for i
            // = 7, at 1.04 s, is the last due before the end.
            for (int i = 0; i < 10; i++) flight.Invoke(() => flight.Shoot(munitions.Bullet, target), 0.2f + i * 0.12f);
        })),
    ];

    static void Fly(GameRun run, float seconds, Action<Flight, MunitionRig.Set> plan)
    {
        // The tables are static, so a second view in the same process finds them filled and skips
        // the read.
        if (ZOQ_CommonDB.Missiles.Length == 0) ZOQ_CommonDB.LoadInfo(GameRun.Assets.ReadText("data/commondb.txt"));
        var world = run.Host.World;
        var scene = world.LoadSceneNow("Level 1");
        run.Host.Step();
        var munitions = MunitionRig.Build();
        scene.Add(munitions.Holder);

        var start = new Vector2(350f, -650f);
        // The vector's Y is the world's Z here; the flight starts 200 above the terrain at that
        // point.
        float ground = Game.Combat.Level.ZOQ_LevelManager.Me!.MainTerrains[0].SampleHeight(start.X, start.Y);
        var rig = scene.Add(new SceneObject("Flight")
        {
            LocalPosition = new Vector3(start.X, ground + 200f, start.Y),
            LocalRotation = Angles.Euler(0f, -24f, 0f),
            BlendPoses = true,
        });
        var fighter = Copies.Copy(Fighters.Template(Fighter), rig);
        fighter.FindDeep("Gear")!.SetActive(false);
        foreach (var flame in fighter.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name == "Afterburner"))
            flame.Object.SetActive(true);
        for (int i = 1; i <= 4; i++) Copies.Copy(Missiles.Template(i <= 2 ? 0 : SalvoRow - MunitionRig.FirstMissileRow), fighter.FindDeep($"Pylon {i}"));

        var camera = world.FindAll<Camera>().First(c => c.Object.Name == "Level Camera");
        camera.Near = 0.3f;
        camera.Object.SetParent(rig, keepWorldPose: false);
        camera.Object.LocalPosition = new Vector3(0.9f, 1.0f, -4.4f);
        // Both points are in the rig's frame, so the view direction is their difference, (-1.4,
        // -1.6, 24.4): ahead, a little left and down.
        camera.Object.LocalRotation = Angles.LookRotation(new Vector3(-0.5f, -0.6f, 20f) - camera.Object.LocalPosition, Vector3.UnitY);

        var flight = rig.AddComponent(new Flight { Fighter = fighter });
        plan(flight, munitions);
        run.Host.Run(seconds);
    }

    /// <summary>Cruises the fighter and its camera straight on, and fires what the view asks for from it.</summary>
    sealed class Flight : Component
    {
        public SceneObject Fighter = null!;
        ZOQ_EnemyGroundForce? shooter;

        protected override void FixedStep() => Object.Position += Object.Forward * CruiseSpeed * Clock.DeltaTime;

        /// <summary>
        /// Made on the first launch and then reused, so the whole salvo has one shooter; the tracer
        /// view never asks for it.
        /// </summary>
        ZOQ_EnemyGroundForce Shooter => shooter ??= Object.AddComponent(new ZOQ_EnemyGroundForce { Speed = CruiseSpeed });

        /// <summary>An enemy fighter holding still at a point ahead, in the flight's own frame.</summary>
        public ZOQ_EnemyGroundForce Enemy(Vector3 ahead)
        {
            var enemy = Copies.Copy(Fighters.Template(2));
            enemy.FindDeep("Gear")!.SetActive(false);
            // The point is turned into a world position once and the copy is not put under the
            // rig, so the flight closes in on it: 44 units in the 1.1 s of the tracer view.
            enemy.Position = Object.TransformPoint(ahead);
            enemy.Rotation = Object.Rotation * Angles.Euler(0f, 150f, 12f);
            var unit = enemy.AddComponent<ZOQ_EnemyGroundForce>();
            unit.ResetFromDataBase(new(), "view", 1000f);
            return unit;
        }

        public void Launch(ZOQ_AbstractMissile template, int pylon, ZOQ_EnemyGroundForce target, int row)
        {
            // Looked up when the delayed call runs, so the missile starts from where the cruising
            // fighter has got to by then.
            var point = Fighter.FindDeep($"Pylon {pylon}")!;
            var copy = Copies.Copy(template.Object).RequireComponent<ZOQ_AbstractMissile>();
            copy.Object.SetPose(point.Position, point.Rotation);
            copy.FireMissile(CruiseSpeed, target, Shooter, row);
        }

        public void Shoot(ZOQ_TurretBullet template, ZOQ_EnemyGroundForce target)
        {
            var gun = Fighter.FindDeep("Gun")!;
            var rng = Game.Shell.App.ZOQ_StaticClass.rng;
            // Aim is worked out anew for each round because the gun moves on between shots; the
            // second rotation scatters it by up to one degree in pitch and in yaw.
            var aim = Angles.LookRotation(target.Object.Position - gun.Position, Vector3.UnitY) *
                      Angles.Euler(rng.Range(-1f, 1f), rng.Range(-1f, 1f), 0f);
            template.Fire(target, true, 4f, CruiseSpeed, gun.Position + Object.Forward * 2.5f, aim);
        }
    }
}
