using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>The arrows at the ends of a sideways list: each shows while there is more to see its way.</summary>
public sealed class ZOQ_GUIScrollViewAdditional : Component
{
    public Widget? LeftIndicator, RightIndicator;
    public ScrollBar? ScrollBar;

    protected override void Start()
    {
        foreach (var bar in (Object.Parent ?? Object).GetComponentsInChildren<ScrollBar>())
            if (!bar.Vertical && bar.View?.Object == Object) ScrollBar = bar;
    }

    protected override void FrameStep()
    {
        if (ScrollBar?.View == null) return;
        float s = ScrollBar.View.VisibleFraction, v = ScrollBar.Value;
        bool both = s <= 0.9f;
        LeftIndicator?.Object.SetActive(both && v >= 0.01f);
        RightIndicator?.Object.SetActive(both && v <= 0.99f);
    }
}
