using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>The daily-reward popup: opening it claims the day's reward; OK closes it.</summary>
public sealed class ZOQ_WidgetDailyReward : ZOQ_MenuWidget
{
    public ZOQ_GUIDailyRewardBig? GuiRewardBig;
    public Widget? MyPanel;

    protected override void Start() => MyPanel ??= Object.GetComponent<Widget>();

    public override void SetData(string data)
    {
        base.SetData(data);
        GuiRewardBig?.Reset();
    }

    protected override void FrameStep()
    {
        BaseStep();
        if (MyPanel != null) MyPanel.Alpha = ShowPercent;
    }
}
