/*
 * Fills a league table and the player's own summary from the shared league data and the local
 * client record. SetData runs when data is handed over and passes straight to UpdateGUIInfo, which
 * does all the work and can be called again to refresh. Leagues are stored lowest first while the
 * rows run highest first, so that method turns the index round and uses one clamped league index
 * for the marked row and the summary alike.
 */
using System.Globalization;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Profile;

/// <summary>
/// The ranking popup: the ladder of leagues, highest first, with the trophies each starts at and its daily
/// prize, the player's league marked, and the player's own row below it. It asks the server nothing.
/// </summary>
public sealed class ZOQ_WidgetRanking : ZOQ_MenuWidget
{
    /// <summary>One rung of the ladder.</summary>
    public sealed class LeagueRow
    {
        public SceneObject? Row, objMine;
        public Label? lblName, lblTrophy, lblPrize;
        public Sprite? icnBadge;
    }

    public LeagueRow[] Rows = [];
    public Label? lblMyName, lblMyTrophy, lblMyLeague, lblNextLeague;
    public Sprite? icnMyLeague, icnMyAvatar;
    public ProgressBar? prgsMyLeague;

    public override void SetData(string data)
    {
        base.SetData(data);
        UpdateGUIInfo();
    }

    public override void UpdateGUIInfo()
    {
        base.UpdateGUIInfo();
        var leagues = ZOQ_CommonDB.Leagues;
        var c = ZOQ_GameManager.Client;
        // With no client or no leagues the method leaves the labels as they are.
        if (c == null || leagues.Length == 0) return;
        // The clamp keeps this a valid index, as leagues[mine] is read below without a check.
        int mine = Math.Clamp(ZOQ_CommonDB.TrophyToLeague(c.score), 0, leagues.Length - 1);
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            // With 5 leagues, row 0 shows league 4 and row 4 shows league 0; row 5 gets -1 and is
            // hidden. With fewer rows than leagues, the lowest leagues go unshown.
            int league = leagues.Length - 1 - i;
            row.Row?.SetActive(league >= 0);
            if (league < 0) continue;
            var l = leagues[league];
            LabelText.Show(row.lblName, l.Name);
            LabelText.Show(row.lblTrophy, l.MinTrophy.ToString("N0", CultureInfo.InvariantCulture));
            LabelText.Show(row.lblPrize, l.PrizeMoney.ToString("N0", CultureInfo.InvariantCulture));
            if (row.icnBadge != null) row.icnBadge.SpriteName = Badge(l.Category);
            row.objMine?.SetActive(league == mine);
        }
        LabelText.Show(lblMyName, ZOQ_GUIManager.LangFix(c.name));
        LabelText.Show(lblMyTrophy, c.score.ToString("N0", CultureInfo.InvariantCulture));
        LabelText.Show(lblMyLeague, leagues[mine].Name);
        if (icnMyLeague != null) icnMyLeague.SpriteName = Badge(leagues[mine].Category);
        if (icnMyAvatar != null) icnMyAvatar.SpriteName = ZOQ_WidgetSetting.AvatarSprite(c.avatar_no % ZOQ_WidgetSetting.AvatarCount);
        // This also guards leagues[mine + 1] below, which does not exist for the last league.
        bool top = mine == leagues.Length - 1;
        if (prgsMyLeague != null) prgsMyLeague.Value = top ? 1f : Math.Clamp(ZOQ_CommonDB.LeaguePercent(c.score), 0.01f, 1f);
        LabelText.Show(lblNextLeague, top ? ZOQ_GameDic.tr("%top_league%")
            : ZOQ_GameDic.trFormat("%to_next_league%", (leagues[mine + 1].MinTrophy - c.score).ToString("N0", CultureInfo.InvariantCulture)));
    }

    static string Badge(int category) => string.Format(CultureInfo.InvariantCulture, ZOQ_GameDic.tr("%rank_icon%"), category);
}
