using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Munitions;

// The missile's flight: the drop, then homing, acceleration, the rationed checks and the end of its life.
public sealed partial class ZOQ_AbstractMissile
{
    /// <summary>How fast a missile sinks while it falls away from its launcher, units per second.</summary>
    const float DropSinkSpeed = 0.75f;
    /// <summary>Share of the target's own motion given to the blast that a hit throws off.</summary>
    const float BlastDrift = 0.3f;
    /// <summary>A target further off the nose than this has been flown past and is given up.</summary>
    const float LostTargetAngle = 90f;

    protected override void FixedStep()
    {
        float dt = Clock.DeltaTime;
        FixedUpdateChecker++;
        // Ground, hit and target-loss tests are rationed: a salvo would otherwise sample the terrain every step.
        bool checks = FixedUpdateChecker % CheckBudget() == 0;
        if (!IsOnline)
        {
            if (Clock.Time > OnlineTime) MakeOnline();
            else Object.Position += dt * (Object.Forward * FighterSpeed - Object.Up * DropSinkSpeed);
            return;
        }
        if (checks && Object.Position.Y < GroundUnder(Object.Position))
        {
            DestroyMissile();
            return;
        }

        Steer(dt);
        Speed = MathF.Min(Speed + dt * Acceleration, MaxSpeed);
        Object.Position += Object.Forward * Speed * dt;

        var goal = Goal;
        if (checks && goal != null)
        {
            var toGoal = goal.Object.Position - Object.Position;
            if (toGoal.LengthSquared() < ExplosionRadius * ExplosionRadius)
            {
                Hit(goal);
                return;
            }
            if (Angles.Angle(Object.Forward, toGoal) > LostTargetAngle) GoalBody = null;
        }
        if (Clock.Time > OnlineTime + Lifetime) DestroyMissile();
    }

    /// <summary>The target, while its object is still there.</summary>
    ZOQ_AbstractInstrument? Goal => GoalBody.Exists() ? GoalBody : null;

    void Steer(float dt)
    {
        var rng = ZOQ_StaticClass.rng;
        float x = rng.Range(-1f, 1f), y = rng.Range(-1f, 1f), z = rng.Range(-1f, 1f);
        MisAlignNoise += new Vector3(x, y, z) * MisAlignAmount * dt;
        MisAlignNoise += -MisAlignNoise * Mathx.Clamp01(dt);
        var noise = Angles.Euler(MisAlignNoise);
        var goal = Goal;
        if (goal == null)
        {
            // Unguided, it wanders a little.
            Object.Rotation *= noise;
            return;
        }
        var desired = Angles.LookRotation(goal.Object.Position - Object.Position, Vector3.UnitY) * noise;
        Object.Rotation = Angles.RotateTowards(Object.Rotation, desired, dt * SatDirection);
    }

    void Hit(ZOQ_AbstractInstrument goal)
    {
        goal.ApplyDamage(Damage);
        var rng = ZOQ_StaticClass.rng;
        var drift = goal.Object.Forward * goal.Speed * BlastDrift;
        var mission = ZOQ_MissionManager.Me;
        if (goal is ZOQ_Player player)
        {
            ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.ExplosionSmallPlayer, goal.Object, drift);
            ZOQ_GUIHitmanager.Me?.HitMissile();
            // The pilot calls a hit now and then, while there is still an aircraft to speak from.
            if (player.Hitpoint > 1f && rng.Range(0, 3) == 0 && mission != null)
                ZOQ_SoundManager.AddRadioSound(mission.RadioPlayerHited);
        }
        else
        {
            if (goal is ZOQ_SupportAirForce support && support.Hitpoint > 1f && rng.Range(0, 3) == 0 && mission != null)
                ZOQ_SoundManager.AddRadioSound(mission.RadioSupportHited);
            ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.ExplosionSmall, goal.Object, drift);
        }
        DestroyMissile();
    }

    static int CheckBudget() => Math.Max(1, ZOQ_GameManager.Me?.MissileCheckPerFixedUpdate ?? 10);

    static float GroundUnder(Vector3 position) =>
        ZOQ_LevelManager.Me is { } level && level.Object.Exists() ? level.TerrainY(position) : ZOQ_LevelManager.NoGround;
}
