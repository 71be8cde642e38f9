using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Combat.Mission;

// A mission's life: its start, its one end, and its result. Nothing of a mission outlives it: once its result has
// opened, or its level is gone, its waiting wave, banner and checks do nothing.
public sealed partial class ZOQ_MissionManager
{
    /// <summary>From the start of a mission until its result opens or its level is gone.</summary>
    public bool IsRunning { get; private set; }
    /// <summary>Whether the mission has been ended (left the arena, hit the ground, or quit).</summary>
    public bool HasEnded { get; private set; }

    public void StartMission()
    {
        ZOQ_WidgetStrike.Me?.ResetFromDataBase();
        // A wave still waiting from a mission that was cut short belongs to that mission.
        CancelWaves();
        float now = Now;
        LastMissionCheckTime = LastOutsideCheckTime = LastAlertCheckTime = now;
        MissionScore = 0;
        guiMissileAlert?.HideAlert();
        guiLowAltAlert?.HideAlert();
        guiOutsideAlert?.HideAlert();
        EnemySpawned = EnemyKilled = EnemyFighterSpawned = EnemyFighterKilled = SupportSpawned = SupportKilled = 0;
        FreeFormation();
        // A slow motion cut short by the end of the last mission leaves nothing behind in this one.
        ZOQ_LastKillManager.Me?.Stop();
        IsRunning = true;
        HasEnded = false;
        switch (MissionKind)
        {
            case Mission_KIND.PvP:
                fixedFrame = 0;
                SpawnMatchPlayers();
                break;
            case Mission_KIND.Endless:
                WaveNo = ZOQ_GameManager.Client?.wave ?? 0;
                ContinueEndlessMission(true);
                break;
        }
    }

    // Every support of the last mission is gone with its level, wherever it was flying.
    static void FreeFormation()
    {
        if (!ZOQ_Player.Me.Exists()) return;
        foreach (var slot in ZOQ_Player.Me!.SupportPositions)
            if (slot != null) slot.UnOccupy();
    }

    /// <summary>Ends the fight, once: a second ending of the same mission (shot down after leaving the arena) is ignored.</summary>
    public void EndMission(End_KIND endKind, float delay)
    {
        if (!IsRunning || HasEnded) return;
        HasEnded = true;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        CancelWaves();
        var player = ZOQ_Player.Me;
        switch (endKind)
        {
            case End_KIND.FarCamera:
                player?.PlayerCamera?.Object.SetActive(false);
                player?.FarCamera?.Object.SetActive(true);
                Invoke(GoToEndStrikeDefeat, delay);
                break;
            case End_KIND.Explosion:
                // Its death opens the result.
                player?.ApplyDamage(player.MaxHitpoint + 1f);
                break;
        }
    }

    public void GoToEndStrikeDefeat() => OpenResult("Defeat");

    public void GoToEndStrikeVictory() => OpenResult("Victory");

    // Every ending asks for the result (the arena's end and the pilot's death may both ask): it opens once, and
    // only for a mission that has ended.
    void OpenResult(string outcome)
    {
        if (!IsRunning) return;
        if (!HasEnded && !(ZOQ_Player.Me.Exists() && ZOQ_Player.Me!.IsDead)) return;
        Close();
        ZOQ_GUIManager.Me?.GoToSection(SECTION.StrikeEnd, outcome);
    }

    // The level went away without a result, as when the game goes home mid-mission.
    protected override void FrameStep()
    {
        if (IsRunning && !ZOQ_LevelManager.Me.Exists()) Close();
    }

    void Close()
    {
        IsRunning = false;
        CancelWaves();
        CancelInvoke(GoToEndStrikeDefeat);
    }

    void CancelWaves()
    {
        CancelInvoke(ShowNextWaveEffect);
        CancelInvoke(SpawnEnemies);
        NextWaveRequested = false;
    }
}
