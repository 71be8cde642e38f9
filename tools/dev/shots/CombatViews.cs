using System.Numerics;
using Parvaz.Content.Combat.Effects;
using Parvaz.Content.Combat.Enemies;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Shots;

/// <summary>The enemy over level 1: an aircraft and a missile site seen from the air, and an aircraft blowing up.</summary>
public static class CombatViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("explosion", run => Explosion(run, 0.45f)),
        new("explosion-smoke", run => Explosion(run, 2.5f)),
        new("enemies", Enemies),
        new("flares", Flares),
    ];

    internal sealed record Cast(EnemyRig.Set Enemies, Camera Camera);

    /// <summary>Level 1 in a strike, with the effect spawner and the enemy templates in it.</summary>
    internal static Cast Stage(GameRun run, Vector2 at, float above, float yaw, float pitch)
    {
        LevelViews.Fly(run, "Level 1", at, above, yaw, pitch);
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        var scene = run.Host.World.ActiveScene!;
        scene.Add(EffectsRig.Build());
        var enemies = EnemyRig.Build(MunitionRig.Build());
        scene.Add(enemies.Holder);
        var camera = run.Host.World.FindAll<Camera>().First(c => c.Object.Name == "Level Camera");
        return new Cast(enemies, camera);
    }

    internal static ZOQ_EnemyAirForce Aircraft(Cast cast, int skin, Vector3 at, float yaw)
    {
        var copy = Copies.Copy(cast.Enemies.Air.Object);
        copy.SetPose(at, Angles.Euler(0f, yaw, 0f));
        var unit = copy.GetComponent<ZOQ_EnemyAirForce>()!;
        unit.ResetFromDataBase(new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AIEnemy }, "AIA123456", 100f, 40f, 1, 6, skin);
        unit.GoalPos = at + copy.Forward * 2000f;
        return unit;
    }

    // Seen from 150 units, the moment after the kill: flash, fireball, embers and the first debris.
    static void Explosion(GameRun run, float after)
    {
        var cast = Stage(run, new Vector2(250f, -450f), above: 230f, yaw: 20f, pitch: 4f);
        var eye = cast.Camera.Object;
        var ahead = eye.Position + eye.Forward * 150f;
        var enemy = Aircraft(cast, 7, ahead, yaw: 110f);
        run.Host.Run(1.0);
        enemy.ApplyDamage(1000f);
        run.Host.Run(after);
    }

    // An enemy breaking away with flares falling behind it, and gun hits sparking on its skin.
    static void Flares(GameRun run)
    {
        var cast = Stage(run, new Vector2(250f, -450f), above: 230f, yaw: 20f, pitch: 4f);
        var eye = cast.Camera.Object;
        var enemy = Aircraft(cast, 15, eye.Position + eye.Forward * 55f - eye.Right * 30f, yaw: 110f);
        enemy.MyPilot.AI_Mode = ZOQ_PilotAI.AI_MODE.Player;
        run.Host.Run(1.0);
        var fx = ZOQ_SpecialEffects.Me!;
        foreach (float at in new[] { 0f, 0.1f, 0.2f, 0.5f })
        {
            run.Host.Run(at == 0f ? 0f : 0.1);
            fx.ShowFXOn(ZOQ_SpecialEffects.EffectName.Flare, enemy.Object, enemy.Object.Forward * (enemy.Speed * 0.9f));
        }
        run.Host.Run(0.6);
        for (int i = 0; i < 3; i++) fx.ShowFXOn(ZOQ_SpecialEffects.EffectName.TurretSpark, enemy.Object);
        run.Host.Run(0.05);
    }

    // An enemy crossing close ahead, and a missile site on the ground beyond it.
    static void Enemies(GameRun run)
    {
        var cast = Stage(run, new Vector2(-150f, -350f), above: 120f, yaw: 15f, pitch: 14f);
        var eye = cast.Camera.Object;
        var ground = ZOQ_LevelManager.Me!;
        var sitePoint = eye.Position + Vector3.Normalize(eye.Forward with { Y = 0f }) * 200f;
        sitePoint.Y = ground.TerrainY(sitePoint);
        var site = Copies.Copy(cast.Enemies.Ground.Object);
        site.SetPose(sitePoint, Angles.Euler(0f, 30f, 0f));
        site.GetComponent<ZOQ_EnemyGroundForce>()!.ResetFromDataBase(new ZOQ_PilotAI(), "AIG123456", 10f, 1, 6, 1);
        var enemy = Aircraft(cast, 12, eye.Position + eye.Forward * 9f + eye.Right * 1.6f + eye.Up * 0.4f, yaw: 150f);
        enemy.MyPilot.AI_Mode = ZOQ_PilotAI.AI_MODE.Player;
        run.Host.Run(0.1);
        // Held still, banked into a turn, for the picture.
        enemy.MyFighter!.Object.LocalRotation = Angles.Euler(0f, 0f, 30f);
    }
}
