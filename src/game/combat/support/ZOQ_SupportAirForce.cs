using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Support;

/// <summary>
/// A friendly aircraft called in by the player. It takes a formation slot beside the player's aircraft and holds
/// it, or, when the mission sends its support to attack, chases an enemy; it fires at enemies by itself, speaks on
/// the radio, and when shot down leaves its slot and tumbles away like any wreck. Its flight lives in one file, its
/// weapons in another.
/// </summary>
public sealed partial class ZOQ_SupportAirForce : ZOQ_AbstractInstrument
{
    /// <summary>How long a wreck stays in the sky.</summary>
    public const float WreckLifetime = 10f;

    public ZOQ_SupportFighter? MyFighter;
    /// <summary>Lowest goal height above the terrain under the aircraft.</summary>
    public float MinAltitude = 100f;
    /// <summary>Damage smoke, on below half the hit points.</summary>
    public SceneObject? Smoke1;
    /// <summary>Where gun hits throw their sparks.</summary>
    public SceneObject[] SparkPositions = [];
    public ZOQ_SupportPosition? MySupportPos;
    public float RollSpeedAfterDeath = 1f;
    public float PitchSpeedAfterDeath = 1f;
    public float YawSpeedAfterDeath = 1f;
    /// <summary>The live enemies it may fight, aircraft first, rebuilt by <see cref="RefreshEnemyList"/>.</summary>
    public List<ZOQ_EnemyForce> EnemyList = [];
    public int FixedUpdateChecker;

    float Now => (float)Clock.GameTime;

    protected override void Awake() => AddWeaponSound();

    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint, int missileID)
    {
        ResetFromDataBase(pilot, id, maxHitPoint);
        var player = ZOQ_Player.Me;
        if (MyFighter != null && player?.MyFighter != null) MyFighter.NormalSpeed = player.MyFighter.NormalSpeed;
        MissileID = missileID;
        // It joins at the player's speed, and is drawn from where it appears, not swept in from its template.
        if (player.Exists()) Speed = player!.Speed;
        Object.SnapBlend();
        Object.SetActive(true);
        FindSupportPosition();
        var mission = ZOQ_MissionManager.Me;
        if (mission == null) return;
        ZOQ_SoundManager.AddRadioSound(mission.RadioSupportCall);
        ZOQ_SoundManager.AddRadioSound(mission.RadioSupportResp);
    }

    /// <summary>Takes a free formation slot, picked at random; with every slot taken it holds none.</summary>
    public void FindSupportPosition()
    {
        var player = ZOQ_Player.Me;
        if (!player.Exists()) return;
        var slots = new List<ZOQ_SupportPosition>(player!.SupportPositions);
        ZOQ_StaticClass.Shuffle(slots);
        MySupportPos?.UnOccupy();
        foreach (var slot in slots)
            if (!slot.IsOccupied && slot.Occupy(this)) return;
    }

    /// <summary>The live enemy aircraft in slot order, then the live missile sites.</summary>
    public void RefreshEnemyList()
    {
        EnemyList.Clear();
        var mission = ZOQ_MissionManager.Me;
        if (mission == null) return;
        foreach (var unit in mission.EnemiesAirForce)
            if (unit.Exists() && !unit!.IsDead) EnemyList.Add(unit);
        foreach (var unit in mission.EnemiesGroundForce)
            if (unit.Exists() && !unit!.IsDead) EnemyList.Add(unit);
    }

    protected override void FixedStep()
    {
        FixedUpdateChecker++;
        float dt = Clock.DeltaTime;
        WeaponStep();
        float startSpeed = Speed;
        float? wanted = null;
        if (IsDead)
            Steering.Tumble(Object, MyFighter?.Object, new Vector3(PitchSpeedAfterDeath, YawSpeedAfterDeath, RollSpeedAfterDeath), dt);
        else
            wanted = Pilot(dt);
        float normal = MyFighter?.NormalSpeed ?? 30f;
        float target = Mathx.Clamp(wanted ?? startSpeed, 0.3f * normal, 2f * normal);
        Speed = startSpeed + (target - startSpeed) * Mathx.Clamp01(dt * (MyFighter?.Acceleration ?? 100f));
        Object.Position += Object.Forward * (Speed * dt);
    }

    // Hits on a friend score nothing.
    public override void ApplyDamage(float damage)
    {
        base.ApplyDamage(damage);
        if (Hitpoint < 0.5f * MaxHitpoint) Smoke1?.SetActive(true);
    }

    public override void OnDead()
    {
        base.OnDead();
        var mission = ZOQ_MissionManager.Me;
        if (mission != null) ZOQ_SoundManager.AddRadioSound(mission.RadioSupportKilled);
        var rng = ZOQ_StaticClass.rng;
        // A friend's wreck always tumbles the same way round, nose over and rolling hard.
        PitchSpeedAfterDeath = rng.Range(20, 40);
        YawSpeedAfterDeath = rng.Range(20, 40);
        RollSpeedAfterDeath = rng.Range(180, 360);
        MySupportPos?.UnOccupy();
        var effects = ZOQ_SpecialEffects.Me;
        if (effects != null)
        {
            effects.ShowFXOn(ZOQ_SpecialEffects.EffectName.ExplosionBig, Object, Object.Forward * (Speed * 0.2f));
            effects.PutFXOn(ZOQ_SpecialEffects.EffectName.SmokeBlack, Object);
        }
        mission?.KillSupportAirForce();
        World.Destroy(Object, WreckLifetime);
    }
}
