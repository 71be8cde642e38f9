using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Mission;

// Watching the fight, rationed: the end of a wave every few seconds, missiles aimed at the player every second,
// the arena's edge and the ground ten times a second.
public sealed partial class ZOQ_MissionManager
{
    /// <summary>Seconds between arena-and-ground checks, and the pauses after a warning and after the end.</summary>
    const float OutsideCheckIntrvl = 0.1f, AfterWarning = 7f, AfterCritical = 10f;
    /// <summary>Below this height above the ground the low-altitude alert shows.</summary>
    public const float LowAltitude = 50f;

    readonly List<SceneObject> missiles = [];

    protected override void FixedStep()
    {
        if (ZOQ_GameManager.GameMode != ZOQ_GameManager.GameMODE.Strike || !IsRunning) return;
        float now = Now;
        if (MissionKind == Mission_KIND.Endless && now > LastMissionCheckTime)
        {
            LastMissionCheckTime = now + MissionCheckIntrvl;
            if (EnemySpawned == EnemyKilled && !NextWaveRequested) ContinueEndlessMission(false);
        }
        if (MissionKind == Mission_KIND.PvP) fixedFrame++;
        var player = ZOQ_Player.Me;
        if (!player.Exists()) return;
        if (MissionKind == Mission_KIND.PvP && fixedFrame % onlineIntrvl == 0)
            Match.ZOQ_RealtimeManager.SendPos(player!.id, player.Object.Position);
        if (now > LastAlertCheckTime)
        {
            LastAlertCheckTime = now + AlertIntrvl;
            if (IsMissileAimedAt(player!)) guiMissileAlert?.ShowAlert();
            else guiMissileAlert?.HideAlert();
        }
        if (now > LastOutsideCheckTime) CheckArenaAndGround(player!.Object.Position, now);
    }

    bool IsMissileAimedAt(ZOQ_Player player)
    {
        World.Tags.All(ZOQ_AbstractMissile.Tag, missiles);
        bool aimed = false;
        foreach (var m in missiles)
            if (m.GetComponent<ZOQ_AbstractMissile>() is { } missile && missile.GoalBody == player) aimed = true;
        missiles.Clear();
        return aimed;
    }

    void CheckArenaAndGround(Vector3 p, float now)
    {
        LastOutsideCheckTime = now + OutsideCheckIntrvl;
        var level = ZOQ_LevelManager.Me;
        if (level == null) return;
        float size = level.TerrainSize;
        bool outside = false;
        if (Beyond(p, size * OutsideCriticalFrac))
        {
            LastOutsideCheckTime = now + AfterCritical;
            ZOQ_SoundManager.AddRadioSound(RadioOutAreaCritical);
            EndMission(End_KIND.FarCamera, 3f);
            outside = true;
        }
        else if (Beyond(p, size * OutsideWarningFrac))
        {
            LastOutsideCheckTime = now + AfterWarning;
            ZOQ_SoundManager.AddRadioSound(RadioOutAreaWarning);
            outside = true;
        }
        if (outside) guiOutsideAlert?.ShowAlert();
        else guiOutsideAlert?.HideAlert();
        float height = p.Y - level.TerrainY(p);
        if (height < 0f) EndMission(End_KIND.Explosion, 3f);
        if (height < LowAltitude && !outside) guiLowAltAlert?.ShowAlert();
        else guiLowAltAlert?.HideAlert();
    }

    /// <summary>Whether a point lies beyond a square of this half-width around the world origin; its edge is inside.</summary>
    static bool Beyond(Vector3 p, float half) => p.X > half || p.X < -half || p.Z > half || p.Z < -half;
}
