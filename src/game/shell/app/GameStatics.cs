using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;

namespace Parvaz.Game.Shell.App;

/// <summary>
/// The game keeps its run's state in static fields, as one run per process would. A host that plays several
/// runs in one process (tests, screenshots) starts each from here.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        Device.Forget();
        ZOQ_GameManager.RunningSeconds = static () => 0;
        ZOQ_GameManager.Me = null;
        ZOQ_GameManager.IsOnSplashScreen = true;
        ZOQ_GameManager.Client = null!;
        ZOQ_GameManager.ServerClientTimeDifference = 0;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        // Handlers of an earlier run's objects must not hear this run's events.
        ZOQ_GameManager.ForgetAccountRestored();
        ZOQ_PacketManager.ForgetSupportMessageMark();
        ZOQ_GUIManager.Me = null;
        ZOQ_GUIManager.CurrentSection = null;
        ZOQ_GUIManager.CurrentSubSection = null;
        ZOQ_GUIManager.CurrentPopup = null;
        ZOQ_PacketManager.Me = null;
        ZOQ_PacketManager.PacketQueue.Clear();
        ZOQ_PacketManager.Mission = null;
        ZOQ_ServerManager.Me = null;
        ZOQ_GameClient.DefaultClient = null;
        ZOQ_VelkorAnalytics.AnalyticsDic = [];
        ZOQ_GameDic.Lang = null;
        ResetCombat();
    }

    // The combat input is shared by every combat part: a new run starts with the controls at rest.
    static void ResetCombat()
    {
        ZOQ_InputControls.ReleaseAll();
        ZOQ_InputControls.RollAmount = ZOQ_InputControls.PitchAmount = 0f;
        ZOQ_InputControls.Me = null;
        ZOQ_Player.Me = null;
        ZOQ_MissionManager.Me = null;
        ZOQ_LevelManager.Me = null;
        ZOQ_SpecialEffects.Me = null;
        ZOQ_SoundManager.Me = null;
        ZOQ_GUIHitmanager.Me = null;
        ZOQ_WidgetStrike.Me = null;
        ZOQ_RealtimeManager.Disconnect();
        ZOQ_RealtimeManager.Me = null;
        ZOQ_RealtimeManager.MyClientId = "-";
        ZOQ_RealtimeManager.MatchInfo.MatchId = ZOQ_RealtimeManager.MatchInfo.PlayersData = "";
    }
}
