using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Shell.Net;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Mission;

/// <summary>
/// The mission driver: starts a mission by its kind, runs the endless waves, spawns every unit into fixed slots,
/// keeps the counts and the score, watches the arena and the ground, and ends the mission. One for the whole run.
/// </summary>
public sealed partial class ZOQ_MissionManager : Component, IMissionResult
{
    public enum Mission_KIND { PvP = 0, Endless = 1, Group = 2, Manouver = 3 }
    public enum End_KIND { Explosion = 0, FarCamera = 1 }
    public enum Support_KIND { Attack = 0, Defence = 1 }

    public static ZOQ_MissionManager? Me;

    public int MissionScore;
    public Mission_KIND MissionKind = Mission_KIND.Endless;
    public int MissionLevel;
    public ZOQ_GUIMissileWarning? guiMissileAlert, guiLowAltAlert, guiOutsideAlert;
    /// <summary>The warning and the mission-ending boundaries, as shares of the terrain size.</summary>
    public float OutsideWarningFrac = 1f;
    public float OutsideCriticalFrac = 1.5f;
    /// <summary>Seconds between missile-alert checks and between wave-end checks.</summary>
    public float AlertIntrvl = 1f;
    public float MissionCheckIntrvl = 5f;
    public float FirstWaveDelay = 10f;
    public float WaveDelay = 10f;
    /// <summary>Game times after which the next check of each kind runs.</summary>
    public float LastOutsideCheckTime, LastMissionCheckTime, LastAlertCheckTime;
    public Support_KIND SupportKind = Support_KIND.Defence;
    public int WaveNo;

    public List<AudioClip> RadioStartWave = [], RadioPlayerRoger = [], RadioOutAreaWarning = [], RadioOutAreaCritical = [],
        RadioCommandKilled = [], RadioPlayerHited = [], RadioSupportHited = [], RadioPlayerTargetHit = [],
        RadioSupportTargetHit = [], RadioSupportCall = [], RadioSupportResp = [], RadioSupportTargetLocked = [],
        RadioSupportKilled = [];

    public ZOQ_EnemyAirForce? SampleEnemyAirForce;
    public ZOQ_EnemyGroundForce? SampleEnemyGroundForce;
    public ZOQ_SupportAirForce? SampleSupport;
    public ZOQ_EnemyAirForce?[] EnemiesAirForce = new ZOQ_EnemyAirForce?[5];
    public ZOQ_EnemyGroundForce?[] EnemiesGroundForce = new ZOQ_EnemyGroundForce?[5];
    public ZOQ_SupportAirForce?[] SupportsAirForce = new ZOQ_SupportAirForce?[3];
    public int EnemySpawned, EnemyKilled, EnemyFighterSpawned, EnemyFighterKilled, SupportSpawned, SupportKilled;
    /// <summary>A wave has been asked for and not yet spawned.</summary>
    public bool NextWaveRequested;
    /// <summary>Physics steps of a match, and how many of them go between two position messages.</summary>
    public int fixedFrame;
    public int onlineIntrvl = 10;

    public int RemainingEnemies => EnemySpawned - EnemyKilled;
    public int RemainingEnemyFighters => EnemyFighterSpawned - EnemyFighterKilled;
    public int RemainingSupports => SupportSpawned - SupportKilled;
    public int KilledEnemies => EnemyKilled;

    int IMissionResult.MissionScore => MissionScore;
    int IMissionResult.WaveNo => WaveNo;
    public bool IsEndless => MissionKind == Mission_KIND.Endless;

    protected override void Awake()
    {
        Me = this;
        ZOQ_PacketManager.Mission = this;
    }

    // The templates stay in the scene, asleep: only their copies fight.
    protected override void Start()
    {
        SampleEnemyAirForce?.Object.SetActive(false);
        SampleEnemyGroundForce?.Object.SetActive(false);
        SampleSupport?.Object.SetActive(false);
    }

    float Now => (float)Clock.GameTime;
}
