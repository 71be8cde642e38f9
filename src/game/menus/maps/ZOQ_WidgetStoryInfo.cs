using System.Globalization;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Maps;

/// <summary>The story map's info popup, framed on the dot it was opened from: the loot and the start button.</summary>
public sealed class ZOQ_WidgetStoryInfo : ZOQ_MenuWidget
{
    public Label? lblOperationName, lblLootMoney;
    public Button? btnStartOperation;
    public ZOQ_GUIMissionIndicator? MissionIndicator;
    public Widget? RightContainer;
    public int MissionNo;

    protected override void Start() => RightContainer ??= Object.FindDeep("Right Container")?.GetComponent<Widget>();

    public override void SetData(string data)
    {
        base.SetData(data);
        (MissionNo, var at) = ZOQ_GUIMissionIcon.ReadScreenData(widgetData);
        MissionIndicator?.PlaceAt(at);
        if (lblLootMoney != null) lblLootMoney.Text = "10";
    }

    protected override void FrameStep()
    {
        BaseStep();
        ApplyContainers();
        if (UpdateOnSecond) UpdateGUIInfo();
        if (MissionIndicator != null) MissionIndicator.Percent = ShowPercent;
    }

    /// <summary>Story missions are numbered as their levels are. The popup closes with the start, so none is left behind it.</summary>
    public void btnStartMission_Clicked()
    {
        ZOQ_PacketManager.MissionStart();
        Me?.GoBack();
        Me?.GoToSection(SECTION.LoadScene, string.Format(CultureInfo.InvariantCulture, "Endless#{0}", MissionNo));
    }
}
