using System.Globalization;
using System.Numerics;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Maps;

/// <summary>
/// The endless map's info popup, beside the selected dot: the mission's name, picture and prize, and either its
/// start button or the button that opens it early for gold.
/// </summary>
public sealed class ZOQ_WidgetOnlineInfo : ZOQ_MenuWidget
{
    public Label? lblOperationName, lblOperationDescription;
    public ProgressBar? prgsOperationPrize;
    /// <summary>The prize as a figure beside its bar, which fills at 100 and so cannot show the larger prizes.</summary>
    public Label? lblOperationPrize;
    public TextureWidget? texSplash;
    public Button? btnStartOperation, btnUnlockSooner;
    public Label? lblUnlockSooner, lblUnlockGoldAmount;
    public Vector4 colEnough = Vector4.One, colNotEnough = Vector4.One;
    public Widget? MainContainer, RightContainer, BottomContainer;
    public int MissionNo;

    /// <summary>The start button takes the unlock button's place: the second click of a double click must not start the mission.</summary>
    const float DoubleClickSeconds = 0.5f;
    double unlockedAt = double.NegativeInfinity;

    static ZOQ_WidgetOnlineSelectMission? Map => Me?.SelectMissionOnline;

    protected override void Start()
    {
        MainContainer ??= Object.FindDeep("Main Container")?.GetComponent<Widget>();
        RightContainer ??= Object.FindDeep("Right Container")?.GetComponent<Widget>();
        BottomContainer ??= Object.FindDeep("Bottom Container")?.GetComponent<Widget>();
    }

    // The frame in which the popup last turned to another mission: one tap may take several dots.
    long turnedOnFrame = -1;

    /// <summary>
    /// Shown again while it stands open for another mission (another dot tapped), it turns to that mission at once,
    /// to the first of the dots one tap takes, as a closed popup opens for the first; otherwise the request queues as
    /// any screen's does.
    /// </summary>
    public override void Show(float delay, string data)
    {
        bool standingOpen = ShowQueue.Count == 0 && LastStateIsShow && Object.ActiveSelf && DataWasSet;
        if (standingOpen && data.Split('#')[0] != MissionNo.ToString(CultureInfo.InvariantCulture))
        {
            if (turnedOnFrame == Clock.FrameCount) return;
            turnedOnFrame = Clock.FrameCount;
            SetData(data);
            UpdateGUIInfo();
            return;
        }
        base.Show(delay, data);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        (MissionNo, var at) = ZOQ_GUIMissionIcon.ReadScreenData(widgetData);
        Map?.MissionIndicator?.PlaceAt(at);
        var mission = ZOQ_CommonDB.Missions[MissionNo];
        LabelText.Show(lblOperationName, mission.Name);
        var buttons = Map?.MissionButtons;
        if (texSplash != null && buttons != null && MissionNo < buttons.Length) texSplash.Texture = buttons[MissionNo].SplashTexture;
        if (prgsOperationPrize != null) prgsOperationPrize.Value = mission.Prize / 100f;
        if (lblOperationPrize != null) lblOperationPrize.Text = mission.Prize.ToString("N0", CultureInfo.InvariantCulture);
        LabelText.Show(lblUnlockSooner, ZOQ_GameDic.trFormat("%unlock_sooner%", mission.Score.ToString("N0", CultureInfo.InvariantCulture)));
        if (lblUnlockGoldAmount != null)
        {
            lblUnlockGoldAmount.Text = mission.Cost.ToString("N0", CultureInfo.InvariantCulture);
            lblUnlockGoldAmount.Color = ZOQ_GameManager.Client.gold < mission.Cost ? colNotEnough : colEnough;
        }
        UpdateGUIInfo();
    }

    public override void UpdateGUIInfo()
    {
        bool locked = MissionLock.IsLocked(MissionNo);
        btnStartOperation?.Object.SetActive(!locked);
        btnUnlockSooner?.Object.SetActive(locked);
    }

    protected override void FrameStep()
    {
        BaseStep();
        ApplyContainers();
        if (UpdateOnSecond) UpdateGUIInfo();
        if (Map?.MissionIndicator is { } indicator) indicator.Percent = ShowPercent;
    }

    /// <summary>Spends the energy (the home screen has tested it), closes, and loads the mission's level.</summary>
    public void btnStartMission_Clicked()
    {
        if (Clock.RealTime - unlockedAt < DoubleClickSeconds) return;
        ZOQ_PacketManager.MissionStart();
        Me?.GoBack();
        // Levels count from 1, missions from 0.
        Me?.GoToSection(SECTION.LoadScene, string.Format(CultureInfo.InvariantCulture, "Endless#{0}", MissionNo + 1));
    }

    public void btnUnlockSooner_Clicked()
    {
        if (ZOQ_GameManager.Client.gold < ZOQ_CommonDB.Missions[MissionNo].Cost)
        {
            Me?.ShowToast(ZOQ_GameDic.tr("%not_enogh_gold%"), 1f);
            Me?.GoBack();
            return;
        }
        ZOQ_PacketManager.MissionUnlock(MissionNo);
        unlockedAt = Clock.RealTime;
        UpdateGUIInfo();
        Map?.UpdateGUIInfo();
    }

    public void btnClose_Clicked() => Me?.GoBack();
}
