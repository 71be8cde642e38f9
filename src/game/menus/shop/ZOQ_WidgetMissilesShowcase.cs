using System.Globalization;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Shop;

/// <summary>
/// The weapons of one slot side by side, opened from the hangar with the slot and its first and last weapon:
/// "1#0#4" for the gun, "2#5#9" for the missile, "3#10#14" for the salvo. Five cards are made once and reused.
/// </summary>
public sealed class ZOQ_WidgetMissilesShowcase : ZOQ_MenuWidget
{
    const int CardCount = 5;
    /// <summary>The scroll view measures its cards on the next layout; the bar is set once it has.</summary>
    const float GotoDelay = 0.1f;

    public ZOQ_GUIMissileShowCaseScrollItem? SampleScrollItem;
    public ScrollView? ScrlviewMissiles;
    public ScrollBar? ScrollBar;
    public int ItemDistant;
    public ZOQ_GUIMissileShowCaseScrollItem?[] ScrollItems = new ZOQ_GUIMissileShowCaseScrollItem?[CardCount];
    public int SlotNo, StartMissileIndex, EndMissileIndex;

    protected override void Start()
    {
        if (SampleScrollItem == null) return;
        var template = SampleScrollItem.Object;
        template.SetActive(false);
        var at = template.GetComponent<Widget>()!;
        for (int i = 0; i < CardCount; i++)
        {
            var copy = Copies.Copy(template, template.Parent);
            copy.Name = template.Name + " " + i.ToString(CultureInfo.InvariantCulture);
            var w = copy.GetComponent<Widget>()!;
            w.Left.Offset = at.Left.Offset + i * ItemDistant;
            w.Right.Offset = at.Right.Offset + i * ItemDistant;
            copy.SetActive(true);
            ScrollItems[i] = copy.GetComponent<ZOQ_GUIMissileShowCaseScrollItem>();
        }
        ResetScroll();
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        SlotNo = Parse(0);
        StartMissileIndex = Parse(1);
        EndMissileIndex = Parse(2);
        RefreshItems();
        ResetScroll();
    }

    int Parse(int field) => int.Parse(widgetData[field], NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void RefreshItems()
    {
        foreach (var card in ScrollItems) card?.Object.SetActive(false);
        for (int id = StartMissileIndex; id <= EndMissileIndex && id - StartMissileIndex < CardCount; id++)
        {
            var card = ScrollItems[id - StartMissileIndex];
            if (card == null) continue;
            card.Object.SetActive(true);
            card.Initialize(id, SlotNo);
        }
    }

    public override void UpdateGUIInfo()
    {
        base.UpdateGUIInfo();
        foreach (var card in ScrollItems) card?.UpgadteGUI();
    }

    void ResetScroll()
    {
        if (ScrlviewMissiles != null) ScrlviewMissiles.Position = 0f;
        CancelInvoke(GotoPosition);
        Invoke(GotoPosition, GotoDelay);
    }

    public void GotoPosition()
    {
        if (ScrollBar != null) ScrollBar.Value = 0f;
    }

    public void DeselectAll() { }

    protected override void FrameStep()
    {
        base.FrameStep();
        if (UpdateOnSecond) UpdateGUIInfo();
    }
}
