/*
 * Stages the home screen for pictures, leaving the run at the moment to be seen. Each view starts
 * with Seasoned, which fixes the pilot's progress, gold and energy, and then stops there, clicks
 * its way on or opens a popup directly.
 */
using System.Globalization;
using Parvaz.Dev.Host;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;

namespace Parvaz.Dev.Shots;

/// <summary>Home with a pilot some way into the game, and the two popups that spend gold there.</summary>
public static class HomeViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("home", run => Seasoned(run)),
        new("home-buy", run =>
        {
            Seasoned(run);
            run.Click("Button Next Fighter");
            run.Click("Button Next Fighter");
            run.Host.Run(0.5);
        }),
        new("fill-energy", run =>
        {
            Seasoned(run, energy: 0);
            run.Click("Button Energy");
            run.Host.Run(0.6);
        }),
        new("unlock", run =>
        {
            Seasoned(run, gold: 3000);
            var weapon = ZOQ_CommonDB.Missiles[7];
            var league = ZOQ_CommonDB.Leagues[ZOQ_CommonDB.TrophyToLeague(weapon.UnlockScore)];
            string text = ZOQ_GameDic.trFormat("%league_needed%", weapon.UnlockScore.ToString("N0", CultureInfo.InvariantCulture), league.NameSource);
            // The popup's values travel in one string joined by #. The 7 repeats the weapon's
            // index above, so the two must change together.
            ZOQ_GUIManager.Me!.ShowPopupMessage(ZOQ_GUIManager.POPUP.UnlockSooner, $"Missile#{weapon.UnlockPrice}#7#{text}");
            run.Host.Run(0.6);
        }),
    ];

    /// <summary>A pilot with a few levels, trophies and gold, some of the tank spent.</summary>
    static void Seasoned(GameRun run, int gold = 12450, int energy = 5)
    {
        // The pilot's values are written straight into the client, so they come before the update,
        // fill and refresh calls that bring the screen in line with them. The last run gives the
        // screen time to settle.
        run.ToHome().WithPilot(gold, energy);
        var c = Parvaz.Game.Shell.App.ZOQ_GameManager.Client;
        c.xp = 5200;
        c.score = 1830;
        c.fighters_data[1].Level = 1;
        Parvaz.Game.Shell.Net.ZOQ_PacketManager.ClientUpdate();
        ZOQ_GUIManager.Me!.FillInitInfo();
        GameRun.SetEnergy(energy, 260);
        run.Refresh();
        run.Host.Run(1.5);
    }
}
