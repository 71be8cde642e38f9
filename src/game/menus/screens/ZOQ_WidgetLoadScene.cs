using System.Globalization;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Screens;

/// <summary>
/// The loading screen between the hangar and a mission: once it covers the scene it starts the load its data
/// names ("Hangar", "Endless#3", "PvP#1"), shows a picture for the kind and a tip, and fills its bar.
/// </summary>
public sealed class ZOQ_WidgetLoadScene : ZOQ_MenuWidget, ILoadProgressScreen
{
    public Texture? HangarTexture, StoryTexture, OnlineTexture, DailyTexture;
    public TextureWidget? texMainSplash;
    public ProgressBar? progress;
    public Label? lblTipOfTheDay;
    public Widget? MyPanel;
    public bool LoadLevel;

    protected override void Start()
    {
        Object.SetActive(true);
        MyPanel ??= Object.GetComponent<Widget>();
        ShowTip(lblTipOfTheDay);
    }

    /// <summary>One tip of the day on a label, picked once per run; tips come prepared from the game data.</summary>
    internal static void ShowTip(Label? label)
    {
        if (label == null || ZOQ_CommonDB.TipOfTheDays.Length == 0) return;
        LabelText.Show(label, ZOQ_CommonDB.TipOfTheDays[ZOQ_StaticClass.rng.Range(0, ZOQ_CommonDB.TipOfTheDays.Length)]);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        if (progress != null) progress.Value = 0.01f;
        LoadLevel = true;
        var picture = widgetData[0] switch
        {
            "Hangar" => HangarTexture,
            "Story" => StoryTexture,
            "Endless" => OnlineTexture,
            "Daily" => DailyTexture,
            _ => null,
        };
        if (picture != null && texMainSplash != null) texMainSplash.Texture = picture;
    }

    public void SetPercent(float value)
    {
        if (progress != null) progress.Value = Math.Clamp(value, 0.01f, 100f);
    }

    protected override void FrameStep()
    {
        BaseStep();
        if (MyPanel != null) MyPanel.Alpha = ShowPercent;
        if (!LoadLevel || ShowPercent <= 0.99f) return;
        LoadLevel = false;
        var manager = ZOQ_GameManager.Me;
        if (manager == null) return;
        int level = widgetData.Length > 1 && int.TryParse(widgetData[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 1;
        switch (widgetData[0])
        {
            case "Hangar": manager.LoadHangar(); break;
            case "Endless": manager.LoadMission(ZOQ_MissionManager.Mission_KIND.Endless, level); break;
            case "PvP": manager.LoadMission(ZOQ_MissionManager.Mission_KIND.PvP, level); break;
        }
    }
}
