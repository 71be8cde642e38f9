using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Screens;

// The player's labels on the top bar and the profile screen, and the gold counter that runs toward the gold.
public sealed partial class ZOQ_GUIManager
{
    public Label? lblPlayerName, lblPlayerLevel, lblPlayerXp, lblTrophy, lblGold;
    public ProgressBar? prgsXP, prgsTrophy;
    public Sprite? icnLeague, sprAvatar;
    public SceneObject? effXP, effTrophy, GoldIncreaseEffect;
    /// <summary>The profile screen's copies of the same labels, when it exists.</summary>
    public Label? lblProfileName, lblProfileLevel, lblProfileTrophy, lblProfileLeague;
    public ProgressBar? prgsProfileXP;
    public Sprite? sprProfileAvatar, sprProfileTrophy;
    public float GoldAmount = -1f;
    int shownXp;
    float shownGold = float.NaN;


    /// <summary>Fills the top bar once the profile is loaded.</summary>
    public void FillInitInfo()
    {
        UpdatePlayerAvatar();
        UpdatePlayerNameGUI();
        UpdateGUIXP(false);
        UpdateGUITrophy(false);
        UpdateGUIGold();
    }

    public void UpdatePlayerAvatar()
    {
        var name = string.Format(CultureInfo.InvariantCulture, ZOQ_GameDic.tr("%pilot_av%"), ZOQ_GameManager.Client.avatar_no);
        if (sprAvatar != null) sprAvatar.SpriteName = name;
        if (sprProfileAvatar != null) sprProfileAvatar.SpriteName = name;
        AvatarChanged?.Invoke(ZOQ_GameManager.Client.avatar_no % 9);
    }

    /// <summary>Tells the profile screen which avatar button its marker belongs on.</summary>
    public event Action<int>? AvatarChanged;

    public void UpdatePlayerNameGUI()
    {
        var text = LangFix(ZOQ_GameManager.Client.name).Replace('\n', ' ');
        if (lblPlayerName != null) SetText(lblPlayerName, text);
        if (lblProfileName != null) SetText(lblProfileName, text);
    }

    public void UpdateGUIXP(bool showEffect)
    {
        int xp = ZOQ_GameManager.Client.xp;
        if (showEffect && xp > shownXp) effXP?.SetActive(true);
        shownXp = xp;
        string level = ZOQ_CommonDB.XPtoLevel(xp).ToString(CultureInfo.InvariantCulture);
        // A new pilot's bar is empty; from the first point of XP it shows at least a sliver.
        float percent = xp == 0 ? 0f : Math.Clamp(ZOQ_CommonDB.LevelPercent(xp), 0.01f, 1f);
        if (lblPlayerXp != null) lblPlayerXp.Text = xp.ToString(CultureInfo.InvariantCulture);
        if (prgsXP != null) prgsXP.Value = percent;
        if (lblPlayerLevel != null) lblPlayerLevel.Text = level;
        if (lblProfileLevel != null) lblProfileLevel.Text = level;
        if (prgsProfileXP != null) prgsProfileXP.Value = percent;
    }

    public void UpdateGUITrophy(bool showEffect)
    {
        int score = ZOQ_GameManager.Client.score;
        var trophies = score.ToString("N0", CultureInfo.InvariantCulture);
        if (lblTrophy != null) lblTrophy.Text = trophies;
        if (lblProfileTrophy != null) lblProfileTrophy.Text = trophies;
        if (prgsTrophy != null) prgsTrophy.Value = Math.Clamp(ZOQ_CommonDB.LeaguePercent(score), 0.01f, 1f);
        if (ZOQ_CommonDB.Leagues.Length == 0) return;
        var league = ZOQ_CommonDB.Leagues[Math.Clamp(ZOQ_CommonDB.TrophyToLeague(score), 0, ZOQ_CommonDB.Leagues.Length - 1)];
        var icon = string.Format(CultureInfo.InvariantCulture, ZOQ_GameDic.tr("%rank_icon%"), league.Category);
        if (icnLeague != null) icnLeague.SpriteName = icon;
        if (sprProfileTrophy != null) sprProfileTrophy.SpriteName = icon;
        if (lblProfileLeague != null) SetText(lblProfileLeague, league.Name); // names come prepared from the game data
    }

    /// <summary>Starts the gold effect when the gold has grown; the counter itself follows in the frame step.</summary>
    public void UpdateGUIGold()
    {
        if (GoldAmount > 0f && GoldAmount < ZOQ_GameManager.Client.gold) GoldIncreaseEffect?.SetActive(true);
    }

    protected override void FrameStep()
    {
        // Esc (or the pad's start) is the back action on every screen, once per press.
        if (World.Input.ButtonPressed("Cancel")) GoBack();
        if (ZOQ_GameManager.Client == null) return;
        float gold = ZOQ_GameManager.Client.gold;
        GoldAmount += (gold - GoldAmount) * Math.Clamp(10f * Clock.DeltaTime, 0f, 1f);
        if (MathF.Abs(GoldAmount - gold) < 5f) GoldAmount = gold;
        // The label is written only while the counter moves: a settled counter costs no text and no new layout.
        if (lblGold == null || GoldAmount == shownGold) return;
        shownGold = GoldAmount;
        lblGold.Text = GoldAmount.ToString("N0", CultureInfo.InvariantCulture);
    }

    static void SetText(Label label, string prepared)
    {
        label.Text = prepared;
        label.RightToLeft = Platform.Text.Persian.IsRightToLeft(prepared);
    }
}
