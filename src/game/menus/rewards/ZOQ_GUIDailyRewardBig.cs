using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>
/// The daily-reward popup's big box: the five days' rewards of the player's league, the day reached, and the
/// claim, which happens as soon as the popup opens.
/// </summary>
public sealed class ZOQ_GUIDailyRewardBig : Component
{
    public Label? lblRewardAmount;
    public ProgressBar? prgReward;
    public Label[] lblRewards = [];
    public Label? lblGather, lblOK;
    /// <summary>Each day's place in the row, lit once the day is reached; the scene may give none.</summary>
    public Action<int>? DayShown;

    /// <summary>How far along the five days a reward day is: day 2 shows 0.51.</summary>
    public static float DayProgress(int rewardDay) => rewardDay / 4f + 0.01f;

    public void Reset()
    {
        lblRewardAmount?.Object.SetActive(false);
        lblGather?.Object.SetActive(true);
        lblOK?.Object.SetActive(false);
        var c = ZOQ_GameManager.Client;
        int league = ZOQ_CommonDB.TrophyToLeague(c.score);
        for (int i = 0; i < lblRewards.Length; i++)
        {
            ZOQ_CommonDB.DailyReward(league, i, out int gold);
            lblRewards[i].Text = gold.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (prgReward != null) prgReward.Value = DayProgress(c.reward_day);
        DayShown?.Invoke(c.reward_day);
        // The box opens on a following frame: the popup has started to show before the gold arrives.
        Invoke(btnQuestionMark_Clicked, 0f);
    }

    public void btnQuestionMark_Clicked()
    {
        ZOQ_PacketManager.ShopDailyReward(out int reward);
        if (lblRewardAmount != null)
        {
            lblRewardAmount.Text = reward.ToString("N0", CultureInfo.InvariantCulture);
            lblRewardAmount.Object.SetActive(true);
        }
        ZOQ_GUIManager.Me?.UpdateGUIGold();
        lblGather?.Object.SetActive(false);
        lblOK?.Object.SetActive(true);
    }

    public void btnOK_Clicked() => ZOQ_GUIManager.Me?.GoBack();
}
