using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Mission;

/// <summary>
/// The mission driver: starts a mission by its kind, runs the endless waves, spawns every unit into fixed slots,
/// keeps the counts and the score, watches the arena and the ground, and ends the mission. One for the whole run.
/// </summary>
public sealed partial class ZOQ_MissionManager : Component
{
    public enum Mission_KIND { PvP = 0, Endless = 1, Group = 2, Manouver = 3 }
    public enum End_KIND { Explosion = 0, FarCamera = 1 }
    public enum Support_KIND { Attack = 0, Defence = 1 }

    public static ZOQ_MissionManager? Me;

    public int MissionScore;
    public Mission_KIND MissionKind = Mission_KIND.Endless;
    public int MissionLevel;
    public ZOQ_GUIMissileWarning? guiMissileAlert, guiLowAltAlert, guiOutsideAlert;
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

    public int RemainingEnemies => EnemySpawned - EnemyKilled;
    public int RemainingEnemyFighters => EnemyFighterSpawned - EnemyFighterKilled;
    public int RemainingSupports => SupportSpawned - SupportKilled;
    public int KilledEnemies => EnemyKilled;

    protected override void Awake() => Me = this;

    public void StartMission()
    {
    }

    /// <summary>The damage score of one hit on an enemy unit.</summary>
    public void GainScorePerDamage(float damage)
    {
    }

    public void KillEnemyAirForce()
    {
    }

    public void KillEnemyGroundForce()
    {
    }

    /// <summary>Calls one support aircraft in behind the player; false when every slot is taken.</summary>
    public bool SpawnSupportAirForce() => false;

    public void EndMission(End_KIND endKind, float delay)
    {
    }

    public void GoToEndStrikeDefeat()
    {
    }
}
