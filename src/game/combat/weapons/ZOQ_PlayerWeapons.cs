using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Weapons;

/// <summary>
/// The player's five weapons, fired while their buttons are held: the gun, the primary missile from alternate
/// pylons, the salvo spread over the enemies in view, flares and the support call. Each has its reload interval
/// and takes one round of the profile's ammunition per shot.
/// </summary>
public sealed partial class ZOQ_PlayerWeapons : Component
{
    /// <summary>With this many supports still flying, every formation slot is taken.</summary>
    const int MaxRemainingSupportsToCall = 2;

    public AudioSource? AudTurret;
    /// <summary>The gun's muzzle, moved onto the airframe's gun point at each reset.</summary>
    public SceneObject? Turret;
    public SceneObject? TurretMuzzleEffect;
    /// <summary>Told of every gun round that leaves, for the scene's shot-by-shot effects.</summary>
    public Action? TurretShot;
    public ZOQ_TurretBullet? SampleBullet;
    public ZOQ_AbstractMissile? PrimMissile, SecMissile;
    public float TurretInterval, PrimInterval, SecInterval, SupportInterval, AntMissileInterval;
    /// <summary>Lock and salvo range.</summary>
    public float LockRange = 10f;
    /// <summary>Seconds since each weapon last fired.</summary>
    public float TurretTimer, PrimMissleTimer, SecMissleTimer, SupportTimer, AntMissileTimer;
    /// <summary>The last pylon used by the primary and by the salvo.</summary>
    public int PrimMissileIdx, SecMissileIdx;
    /// <summary>The last salvo target taken; it carries over from one salvo to the next.</summary>
    public int SecMissileEnemyIdx;
    public readonly List<ZOQ_EnemyForce> AllInsightEnemies = [];
    ZOQ_PlayerFighter? _myFighter;

    static ZOQ_GameClient Profile => ZOQ_GameManager.Client;

    /// <summary>Rounds left of a weapon row in the profile.</summary>
    public static int Ammo(int row) => Profile.missiles_data[row].Ammo;

    static void Spend(int row)
    {
        Profile.missiles_data[row].Ammo--;
        ZOQ_WidgetStrike.Me?.UpdateGUIInfo();
    }

    /// <summary>Arms the weapons from the tables for a new mission, after the aircraft's own reset.</summary>
    public void ResetFromDatabase()
    {
        var player = ZOQ_Player.Me;
        _myFighter = player?.MyFighter;
        if (Turret != null && _myFighter?.TurretPos is { } gun) Turret.SetPose(gun.Position, gun.Rotation);

        var rows = ZOQ_CommonDB.Missiles;
        TurretInterval = rows[Profile.missile_slot_1].ReloadDur;
        PrimInterval = rows[Profile.missile_slot_2].ReloadDur;
        SecInterval = rows[Profile.missile_slot_3].ReloadDur;

        // Every weapon is ready at once.
        TurretTimer = TurretInterval;
        PrimMissleTimer = PrimInterval;
        SecMissleTimer = SecInterval;
        SupportTimer = SupportInterval;
        AntMissileTimer = AntMissileInterval;

        LockRange = ZOQ_CommonDB.Fighters[Profile.fighter_id].Radar * 100f;
        PrimMissileIdx = SecMissileIdx = 0;
        ZOQ_WidgetStrike.Me?.UpdateGUIInfo();
    }

    protected override void FixedStep()
    {
        float dt = Clock.DeltaTime;
        TurretTimer += dt;
        PrimMissleTimer += dt;
        SecMissleTimer += dt;
        SupportTimer += dt;
        AntMissileTimer += dt;

        GunStep();
        if (ZOQ_InputControls.PrimMissleButtonDown && Ammo(Profile.missile_slot_2) > 0 && PrimMissleTimer >= PrimInterval)
        {
            PrimMissleTimer = 0f;
            LaunchPrimMissile(Profile.missile_slot_2);
        }
        if (ZOQ_InputControls.SecMissleButtonDown && Ammo(Profile.missile_slot_3) > 0 && SecMissleTimer >= SecInterval)
        {
            SecMissleTimer = 0f;
            LaunchSecMissile(Profile.missile_slot_3);
        }
        SupportStep();
        if (ZOQ_InputControls.AntiMissile && Ammo(ZOQ_GameManager.AntiMissileID) > 0 && AntMissileTimer >= AntMissileInterval)
        {
            AntMissileTimer = 0f;
            LaunchFlare();
        }
    }

    void GunStep()
    {
        int row = Profile.missile_slot_1;
        // The flash and the sound last as long as the trigger is held with rounds left, between bullets too.
        bool firing = ZOQ_InputControls.TurretButtonDown && Ammo(row) > 0;
        if (firing && TurretTimer >= TurretInterval)
        {
            TurretTimer = 0f;
            ShootTurret(row);
        }
        TurretMuzzleEffect?.SetActive(firing);
        if (AudTurret == null) return;
        if (firing && !AudTurret.IsPlaying) AudTurret.Play();
        else if (!firing && AudTurret.IsPlaying) AudTurret.Stop();
    }

    void SupportStep()
    {
        var mission = ZOQ_MissionManager.Me;
        if (!ZOQ_InputControls.CallSupport || Ammo(ZOQ_GameManager.SupportID) <= 0 || mission == null) return;
        if (mission.RemainingSupports > MaxRemainingSupportsToCall || SupportTimer < SupportInterval) return;
        SupportTimer = 0f;
        mission.SpawnSupportAirForce();
        Spend(ZOQ_GameManager.SupportID);
    }
}
