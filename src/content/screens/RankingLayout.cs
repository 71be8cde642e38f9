/*
 * Builds the ranking popup and returns the ZOQ_WidgetRanking that holds every widget to be filled
 * in. Build lays out the captions, calls Rung once for each ladder row and OwnRow for the player's
 * row, then wraps them in a popup and adds the component to its root. Texts, badges and bars carry
 * only starting values here. Columns are measured from the reading start, so the whole table
 * mirrors for right-to-left languages.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The ranking popup: the league ladder, highest first, each rung with its badge, the trophies it starts at and
/// its daily prize; the player's rung is lit, and the player's own row stands under the ladder.
/// </summary>
public static class RankingLayout
{
    /// <summary>Rungs on the ladder: the shipped game data has eight leagues; rows beyond the table hide.</summary>
    const int Rungs = 8;
    /// <summary>
    /// Each rung takes 44 + 4 = 48 down the ladder; the last one has no gap after it.
    /// </summary>
    const float RowWidth = 800f, RowHeight = 44f, RowGap = 4f;

    static bool Rtl => Kit.RightToLeft;

    static Label L(SceneObject o) => o.GetComponent<Label>()!;

    /// <summary>A box at a column of a row: its middle this far from the reading start.</summary>
    static SceneObject Col(this SceneObject o, float fromStart, float width, float height) =>
        o.At(Rtl ? 1f : 0f, 0.5f, width, height, Rtl ? -fromStart : fromStart, 0f);

    public static ZOQ_WidgetRanking Build(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetRanking();
        // These captions are placed by hand over the columns set in Rung, so a column moved there
        // must be moved here too.
        var header = Kit.Group("Header",
            Kit.Text("%league%", 18f, Palette.Muted, bold: true, name: "League").Col(196f, 240f, 24f),
            Kit.Text("%min_trophies%", 18f, Palette.Muted, bold: true, TextAlign.Center, "From").Col(480f, 200f, 24f),
            Kit.Text("%daily_prize%", 18f, Palette.Muted, bold: true, TextAlign.Center, "Prize").Col(680f, 200f, 24f))
            .At(0.5f, 0f, RowWidth, 24f, 0f, 8f);
        // Both arrays share an index: rows[i] is the plate and screen.Rows[i] the handles to its
        // widgets. The order of the plates in the column is therefore the order in which the
        // screen addresses them.
        var rows = new SceneObject[Rungs];
        screen.Rows = new ZOQ_WidgetRanking.LeagueRow[Rungs];
        for (int i = 0; i < Rungs; i++) rows[i] = Rung(screen.Rows[i] = new ZOQ_WidgetRanking.LeagueRow());
        // Eight rungs come to 8 * 48 - 4 = 380. The offset is 40 + 190 = 230 to the middle, so the
        // ladder runs from 40 to 420 below the top.
        var ladder = Kit.Column(RowGap, rows).At(0.5f, 0f, RowWidth, Rungs * (RowHeight + RowGap) - RowGap, 0f, 40f + (Rungs * (RowHeight + RowGap) - RowGap) * 0.5f);
        // Its middle is 60 above the bottom and half its height is 44, which leaves 16 beneath it.
        var mine = OwnRow(screen).At(0.5f, 1f, RowWidth, 88f, 0f, -60f);
        var popup = Kit.Popup("Ranking Popup", "%ranking%", () => ZOQ_GUIManager.Me?.GoBack(), 880f, 664f, header, ladder, mine);
        obj = Kit.Group("Ranking", popup.Fill());
        obj.AddComponent(screen);
        return screen;
    }

    /// <summary>
    /// Builds one plate and stores its changeable widgets in the given row; the trophy and gold
    /// icons stay fixed and are not stored.
    /// </summary>
    static SceneObject Rung(ZOQ_WidgetRanking.LeagueRow row)
    {
        var plate = Kit.Sprite("panel row", "Rung", SpriteMode.Sliced).Size(RowWidth, RowHeight);
        // The negative inset lets the highlight reach 2 beyond the plate on each side. The "you"
        // mark is its child, so switching the highlight on or off takes the mark along.
        var lit = Kit.Sprite("panel card selected", "Mine", SpriteMode.Sliced).Fill(-2f);
        var you = Kit.Text("%you%", 16f, Palette.Amber, bold: true, TextAlign.Center, "You").Col(772f, 48f, 24f);
        lit.Add(you);
        var badge = Kit.Sprite("league 0", "Badge").Col(36f, 40f, 40f);
        var name = Kit.Text("", 22f, Palette.Text, bold: true, name: "Name").Col(196f, 240f, 32f);
        var trophy = Kit.Icon("icon trophy", 24f, Palette.Amber).Col(412f, 24f, 24f);
        var from = Kit.Text("0", 22f, Palette.Text, bold: true, TextAlign.Center, "From").Col(488f, 120f, 32f);
        var gold = Kit.Icon("icon gold", 28f).Col(612f, 28f, 28f);
        var prize = Kit.Text("0", 22f, Palette.Amber, bold: true, TextAlign.Center, "Prize").Col(688f, 120f, 32f);
        // Numbers keep their left-to-right order in every language.
        L(from).RightToLeft = L(prize).RightToLeft = false;
        plate.Add(lit, badge, name, trophy, from, gold, prize);
        row.Row = plate;
        row.objMine = lit;
        row.icnBadge = badge.GetComponent<Sprite>();
        row.lblName = L(name);
        row.lblTrophy = L(from);
        row.lblPrize = L(prize);
        return plate;
    }

    static SceneObject OwnRow(ZOQ_WidgetRanking screen)
    {
        // Gets no size here; Build places it, so another caller would have to do the same.
        var plate = Kit.Sprite("panel card selected", "Own Row", SpriteMode.Sliced);
        var frame = Kit.Sprite("frame avatar", "Avatar Frame", SpriteMode.Sliced).Col(48f, 64f, 64f);
        var avatar = Kit.Sprite("pilot 0", "Avatar").Fill(6f);
        frame.Add(avatar);
        // Col always centres vertically, so stacked pairs use At with the same mirroring. Name and
        // next league share the column at 236, one 16 above the middle and the other 18 below; at
        // 280 wide they start at 96, clear of the avatar frame's end at 80.
        var name = Kit.Text("", 24f, Palette.Text, bold: true, name: "Name").At(Rtl ? 1f : 0f, 0.5f, 280f, 32f, Rtl ? -236f : 236f, -16f);
        var next = Kit.Text("", 18f, Palette.Muted, name: "Next").At(Rtl ? 1f : 0f, 0.5f, 280f, 24f, Rtl ? -236f : 236f, 18f);
        var badge = Kit.Sprite("league 0", "Badge").Col(436f, 56f, 56f);
        // The second stacked pair: league name over progress bar, both 160 wide around 556, so
        // they span 476 to 636 between the badge and the trophy icon.
        var league = Kit.Text("", 22f, Palette.Text, bold: true, name: "League").At(Rtl ? 1f : 0f, 0.5f, 160f, 32f, Rtl ? -556f : 556f, -14f);
        var bar = Kit.Progress(0.01f, 160f, Palette.Amber).At(Rtl ? 1f : 0f, 0.5f, 160f, 16f, Rtl ? -556f : 556f, 18f);
        var trophy = Kit.Icon("icon trophy", 28f, Palette.Amber).Col(672f, 28f, 28f);
        var score = Kit.Text("0", 26f, Palette.Amber, bold: true, TextAlign.Center, "Trophies").Col(736f, 96f, 32f);
        L(score).RightToLeft = false;
        plate.Add(frame, name, next, badge, league, bar, trophy, score);
        screen.icnMyAvatar = avatar.GetComponent<Sprite>();
        screen.lblMyName = L(name);
        screen.lblNextLeague = L(next);
        screen.icnMyLeague = badge.GetComponent<Sprite>();
        screen.lblMyLeague = L(league);
        screen.prgsMyLeague = bar.GetComponent<ProgressBar>();
        screen.lblMyTrophy = L(score);
        return plate;
    }
}
