using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Mission;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Effects.ZOQ_SpecialEffects;

namespace Parvaz.Dev.Shots;

/// <summary>
/// Every effect kind close up and from 200 units over level 1, the player's gun in a burst, a kill in a real
/// battle, and a level seen through a moonlight tint.
/// </summary>
public static class EffectViews
{
    /// <summary>How long after its start each kind is seen: the moment it reads best.</summary>
    static readonly Dictionary<EffectName, double> Moment = new()
    {
        [EffectName.TurretSpark] = 0.05,
        [EffectName.SmokeBlack] = 2.5,
        [EffectName.ExplosionSmall] = 0.3,
        [EffectName.ExplosionBig] = 0.35,
        [EffectName.ExplosionHuge] = 0.4,
        [EffectName.ExplosionSmallPlayer] = 0.3,
        [EffectName.ExplosionBigPlayer] = 0.35,
        [EffectName.Flare] = 1.2,
    };

    public static readonly IReadOnlyList<Views.View> All =
    [
        .. Enum.GetValues<EffectName>().SelectMany(kind => new Views.View[]
        {
            new($"fx-{Name(kind)}", run => Kind(run, kind, kind == EffectName.TurretSpark ? 12f : 45f)),
            new($"fx-{Name(kind)}-far", run => Kind(run, kind, 200f)),
        }),
        new("gun-burst", run => Burst(run, kill: false)),
        new("kill", run => Burst(run, kill: true)),
        new("tint", Tint),
        new("fx-enemy-gun", EnemyGun),
    ];

    static string Name(EffectName kind) => string.Concat(kind.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    // One effect at a fighter crossing ahead, as the combat spawns it; sparks land on the fighter's skin.
    static void Kind(GameRun run, EffectName kind, float distance)
    {
        var cast = CombatViews.Stage(run, new Vector2(250f, -450f), above: 230f, yaw: 20f, pitch: 4f);
        var eye = cast.Camera.Object;
        var enemy = CombatViews.Aircraft(cast, 5, eye.Position + eye.Forward * distance, yaw: 110f);
        enemy.MyPilot.AI_Mode = Game.Combat.Actors.ZOQ_PilotAI.AI_MODE.Player;
        run.Host.Run(0.5);
        var fx = ZOQ_SpecialEffects.Me!;
        var body = enemy.Object;
        // Back at the distance the view is about, now that the fighter is flying.
        body.Position = eye.Position + eye.Forward * distance;
        body.SnapBlend();
        bool drifts = kind is EffectName.Flare or EffectName.ExplosionBig or EffectName.ExplosionSmall;
        if (kind == EffectName.SmokeBlack) fx.PutFXOn(kind, body);
        else fx.ShowFXOn(kind, body, drifts ? body.Forward * (enemy.Speed * 0.3f) : Vector3.Zero);
        if (kind is EffectName.ExplosionBig or EffectName.ExplosionHuge or EffectName.ExplosionBigPlayer) body.SetActive(false);
        run.Host.Run(Moment[kind]);
    }

    // The chase in a real mission, the gun held on the enemy ahead; for the kill, until it goes up.
    static void Burst(GameRun run, bool kill)
    {
        MissionViews.Hunt(run, player => player.LockDuration + player.DFCStartDuration + 1.0f);
        var enemy = ZOQ_MissionManager.Me!.EnemiesAirForce[0]!;
        if (kill) enemy.Hitpoint = 6f;
        run.Host.Hold(Key.Space);
        if (kill)
        {
            run.Host.RunUntil(() => enemy.IsDead, 5);
            run.Host.Release(Key.Space);
            run.Host.Run(0.45);
        }
        else
        {
            // Caught in the frame of a round, when its star shows.
            run.Host.Run(0.8);
            var star = Game.Combat.Player.ZOQ_Player.Me!.Weapons!.Turret!.GetComponent<ZOQ_MuzzleFlashPlayer>()!.FlashObject!;
            run.Host.RunUntil(() => star.ActiveSelf, 1);
        }
    }

    // An enemy crossing close ahead, caught in the frame of a round leaving its gun.
    static void EnemyGun(GameRun run)
    {
        var cast = CombatViews.Stage(run, new Vector2(250f, -450f), above: 230f, yaw: 20f, pitch: 4f);
        var eye = cast.Camera.Object;
        var enemy = CombatViews.Aircraft(cast, 9, eye.Position, yaw: 60f);
        enemy.MyPilot.AI_Mode = Game.Combat.Actors.ZOQ_PilotAI.AI_MODE.Player;
        run.Host.Run(0.5);
        enemy.Object.Position = eye.Position + eye.Forward * 14f - eye.Right * 2f;
        enemy.Object.SnapBlend();
        enemy.TurretShot!();
        run.Host.Run(0.02);
    }

    // Level 1 under a moonlight tint on its camera.
    static void Tint(GameRun run)
    {
        LevelViews.Fly(run, "Level 1", new Vector2(350f, -650f), above: 200f, yaw: -24f, pitch: 5f);
        var camera = run.Host.World.FindAll<Camera>().First(c => c.Object.Name == "Level Camera");
        camera.Object.AddComponent(new ZOQ_SimpleColorCorrection { ColorCorrection = new Vector4(0.55f, 0.68f, 1f, 1f) });
        run.Host.Run(0.2);
    }
}
