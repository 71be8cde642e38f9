/*
 * Stages moments of a mission for pictures of its interface. Each view calls Fight first, which
 * enters a mission, places three enemies and sets the player's state, and then changes values,
 * clicks through the pause screens or jumps to the result. Time moves only when the host or the
 * stage is run, so the length of the last run decides which moment of an animation is left on
 * show.
 */
using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Dev.Shots;

/// <summary>A mission as the player sees it: the flight display, a lock, hits taken, the pause screens and the result.</summary>
public static class HudViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("hud", run =>
        {
            var fight = Fight(run);
            fight.Mission.MissionScore = 1250;
            fight.Mission.WaveNo = 3;
            fight.Strike.ShowKillEffect(120);
            fight.Strike.ShowNextWaveEffect(ZOQ_GUINextWaveEffect.NextWaveID.Endless,
                Parvaz.Game.Shell.Text.ZOQ_GameDic.trFormat("%endless_wave%", 4));
            fight.Run(0.7);
        }),
        new("hit", run =>
        {
            // Replaces the health of 82 set by Fight with 12 out of 100, then refreshes the
            // display before the hits land. The second hit comes 0.15 s after the first, so the
            // view ends 0.45 s after one and 0.3 s after the other.
            var fight = Fight(run);
            fight.Player.MaxHitpoint = 100f;
            fight.Player.Hitpoint = 12f;
            fight.Strike.UpdateGUIInfo();
            ZOQ_GUIHitmanager.Me!.HitTurret();
            fight.Run(0.15);
            ZOQ_GUIHitmanager.Me!.HitTurret();
            fight.Run(0.3);
        }),
        new("pause", run =>
        {
            Fight(run);
            run.Click("Pause");
            run.Host.Run(0.6);
        }),
        new("pause-ammo", run =>
        {
            Fight(run);
            run.Click("Pause");
            // The next button belongs to the pause screen, so that screen gets time to open before
            // the click.
            run.Host.Run(0.6);
            run.Click("Button %buy_ammo%");
            run.Host.Run(0.6);
            // Only sliders now on screen count, and they take the values in the order FindAll
            // returns them. The loop stops at the shorter of the two lists, so a different number
            // of sliders does no harm.
            var sliders = run.Host.World.FindAll<Slider>().Where(s => s.Object.ActiveInHierarchy).ToList();
            float[] values = [0.5f, 0.25f, 0f, 0.1f, 0.3f];
            for (int i = 0; i < sliders.Count && i < values.Length; i++)
            {
                sliders[i].Value = values[i];
                // Changed is raised by hand with the same value, so that whatever listens to the
                // slider reacts as it would to a drag.
                sliders[i].Changed?.Invoke(values[i]);
            }
            run.Host.Run(0.2);
        }),
        new("pause-setting", run =>
        {
            Fight(run);
            run.Click("Pause");
            run.Host.Run(0.6);
            run.Click("Button %settings%");
            run.Host.Run(0.6);
        }),
        new("pause-exit", run =>
        {
            Fight(run);
            run.Click("Pause");
            run.Host.Run(0.6);
            run.Click("Button %leave_mission%");
            run.Host.Run(0.6);
        }),
        new("result", run =>
        {
            var fight = Fight(run);
            fight.Mission.EnemyKilled = 14;
            // The result is stored before the section opens, so that it is there for the end
            // screen to show.
            ZOQ_PacketManager.Mission = new FightStage.Result(3480, 4, 870, 12);
            ZOQ_GUIManager.Me!.GoToSection(ZOQ_GUIManager.SECTION.StrikeEnd, "Defeat");
            run.Host.Run(3.2);
        }),
    ];

    /// <summary>Level 1's coast from a cruise, three fighters ahead and the first of them close.</summary>
    static FightStage Fight(GameRun run)
    {
        var fight = FightStage.Enter(run).Look(new Vector2(350f, -650f), above: 210f, yaw: -24f, pitch: 6f);
        // Enemy names follow the current language, so that the labels match the rest of the
        // display.
        bool fa = Parvaz.Game.Shell.Text.ZOQ_GameDic.CurEnumLang == Parvaz.Game.Shell.Text.ZOQ_GameDic.EnumLangs.Fa;
        fight.Air(0, new Vector3(-7f, 2.5f, 70f), fa ? "افعی" : "Viper", health: 0.7f, airframe: 12, yaw: 60f);
        fight.Air(1, new Vector3(60f, 18f, 260f), fa ? "چنگال" : "Talon", health: 1f, airframe: 9, yaw: -30f);
        fight.Air(2, new Vector3(-150f, 30f, 420f), fa ? "کلاغ" : "Raven", health: 0.4f, airframe: 15, yaw: 120f);
        // Points the player at the enemy in slot 1, the one at 260 ahead and not the closest, so
        // it must come after the Air call that fills that slot.
        fight.Player.CandidatedEnemyTrans = fight.Mission.EnemiesAirForce[1]!.Object;
        fight.Player.MaxHitpoint = 100f;
        fight.Player.Hitpoint = 82f;
        fight.Player.Speed = 64f;
        // Comes after the health and speed are set, so that the display starts from them.
        fight.Strike.UpdateGUIInfo();
        fight.Run(0.5);
        return fight;
    }
}
