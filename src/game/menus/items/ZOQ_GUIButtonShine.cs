using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>A light that sweeps along a button as its curve runs, at the height it was placed.</summary>
public sealed class ZOQ_GUIButtonShine : Component
{
    public Curve Curve = Curve.Constant(0f);
    public float Speed = 1f, Amount = 1f;
    public Widget? ShineSprite;
    public float InitY;
    Vector2 size;

    protected override void Start()
    {
        if (ShineSprite == null) return;
        InitY = WidgetBox.Centre(ShineSprite).Y;
        size = WidgetBox.Size(ShineSprite);
    }

    protected override void FrameStep()
    {
        if (ShineSprite == null) return;
        float x = Amount * Curve.Evaluate((float)Clock.GameTime * Speed);
        WidgetBox.Place(ShineSprite, new Vector2(x, InitY), size);
    }
}
