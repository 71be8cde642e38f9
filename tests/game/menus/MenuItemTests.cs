/*
 * Checks three small menu components: the arrows beside a scrolling list, a ticking spinner and a
 * glowing icon. Each test builds its widgets under the screen bed's root, runs frames or seconds
 * of its world, and reads back visibility, rotation or transparency. The components work from the
 * bed's clock, so nothing changes until time is run, except where enabling an object acts at once.
 */
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Tests.Shell.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Tests.Menus;

public sealed class MenuItemTests
{
    readonly ScreenBed bed = new();

    /// <summary>
    /// The component is put on before the object joins the tree; with no parent given, the object
    /// goes under the bed's root.
    /// </summary>
    T Add<T>(string name, SceneObject? parent = null) where T : Widget, new()
    {
        var o = new SceneObject(name);
        var w = o.AddComponent<T>();
        (parent ?? bed.Root).Add(o);
        return w;
    }

    /// <summary>
    /// The view is 900 wide. Content of 950 overflows by 50 and still shows no arrow, so a small
    /// overflow does not count as more to see.
    /// </summary>
    [Theory]
    [InlineData(950f, 0f, false, false)]
    [InlineData(2000f, 0f, false, true)]
    [InlineData(2000f, 1f, true, false)]
    [InlineData(2000f, 0.5f, true, true)]
    public void TheScrollArrowsShowWhereThereIsMoreToSee(float contentWidth, float position, bool left, bool right)
    {
        var view = Add<ScrollView>("List");
        view.SetRect(0f, 0f, 900f, 200f);
        view.Axis = ScrollAxis.Horizontal;
        var content = Add<Widget>("Content", view.Object);
        content.SetRect(0f, 0f, contentWidth, 200f);
        view.Content = content;
        var bar = Add<ScrollBar>("Bar");
        bar.View = view;
        var arrows = view.Object.AddComponent(new ZOQ_GUIScrollViewAdditional
        {
            LeftIndicator = Add<Sprite>("Left"),
            RightIndicator = Add<Sprite>("Right"),
        });
        bed.Frames(2);
        // The bar was never handed to the arrows; they have found it themselves during the two
        // frames.
        Assert.Same(bar, arrows.ScrollBar);
        bar.Value = position;
        bed.Frames(2);
        Assert.Equal((left, right), (arrows.LeftIndicator!.Object.ActiveSelf, arrows.RightIndicator!.Object.ActiveSelf));
    }

    [Fact]
    public void ASpinnerTicksAtOnceWhenEnabledAndThenEveryHalfSecond()
    {
        var ring = Add<Sprite>("Ring");
        // Switched off before the component is added, so that the first tick comes from the
        // enabling below and not from the adding.
        ring.Object.SetActive(false);
        ring.Object.AddComponent<ZOQ_GUIWaiting>();
        ring.Object.SetActive(true);
        Assert.Equal(-45f, ring.Rotation);
        bed.Seconds(0.45);
        Assert.Equal(-45f, ring.Rotation);
        bed.Seconds(0.1);
        Assert.Equal(-90f, ring.Rotation);
        ring.Object.SetActive(false);
        // Two seconds switched off would be four ticks; none is made up for, and enabling adds
        // just one step of 45 degrees.
        bed.Seconds(2);
        ring.Object.SetActive(true);
        Assert.Equal(-135f, ring.Rotation);
    }

    [Fact]
    public void TheSecondSplashShowsTheFirstOnesLightOfTwoSecondsLater()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(10f, 1f));
        var icon = bed.Root.AddComponent(new ZOQ_GUIUpgradeIcon
        {
            Curve = curve,
            Splash1 = Add<Sprite>("Splash 1"),
            Splash2 = Add<Sprite>("Splash 2"),
            AlphaMultiplayer = 0.5f,
        });
        bed.Seconds(3);
        // Read from the clock instead of assuming 3, since the alpha depends on the exact time of
        // the last frame.
        float t = (float)bed.World.Clock.GameTime;
        Assert.Equal(curve.Evaluate(t) * 0.5f, icon.Splash1!.Alpha, 4);
        Assert.Equal(curve.Evaluate(t + 2f) * 0.5f, icon.Splash2!.Alpha, 4);
        Assert.True(icon.Splash1.Rotation > 0f && icon.Splash2.Rotation < 0f);
    }
}
