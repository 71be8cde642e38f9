using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Menus.Rewards.ZOQ_WidgetWheelOfFortune;

namespace Parvaz.Content.Screens;

/// <summary>
/// The wheel of fortune: the wheel with its pointer on one side, the prize caption and the one button on the
/// other. Section i sits 36 × (i − 1) degrees clockwise of the pointer on the unturned wheel, so that the wheel's
/// last turn of 36 × prize − 36 degrees anticlockwise brings the prize under the pointer.
/// </summary>
public static class WheelLayout
{
    const float WheelSize = 480f;
    /// <summary>How far from the hub a section's picture and amount sit.</summary>
    const float SectionRadius = 158f;

    // The pictures the scene gives the sections of gold, flares and support in the shipped wheel table; the
    // weapons' sections get theirs from the table.
    static readonly string[] Pictures =
        ["icon gold stack", "icon gold", "Missile 7", "icon gold stack", "Missile 16", "Missile 12", "icon gold", "Missile 17", "Missile 3", "icon gold stack"];

    static void Back() => ZOQ_GUIManager.Me?.GoBack();

    public static ZOQ_WidgetWheelOfFortune Build(out SceneObject obj)
    {
        var wheel = new ZOQ_WidgetWheelOfFortune
        {
            curvArrow = new Curve(Curve.Smooth((0f, 0f), (0.45f, 12f), (0.9f, 0f)).Keys.ToArray()) { Before = CurveWrap.Loop, After = CurveWrap.Loop },
        };
        bool rtl = Kit.RightToLeft;
        var spinner = Kit.Sprite("wheel", "Spinner").Fill();
        var sections = new SceneObject[Sections];
        for (int i = 0; i < Sections; i++) sections[i] = Section(i, wheel.WheelSections[i]);
        var face = Kit.Group("Sections", sections).Fill();
        face.AddComponent(new WheelFace { Spinner = spinner.GetComponent<Sprite>(), Items = sections, Radius = SectionRadius });
        var hub = Kit.Sprite("wheel hub", "Hub").Size(112f, 112f);
        var pointer = Kit.Sprite("wheel pointer", "Pointer").At(0.5f, 0f, 64f, 80f, 0f, 12f);
        // The burst lights the section under the pointer, over the wheel.
        var burst = Kit.Burst("Prize Effect", 200f, Palette.Amber).At(0.5f, 0.5f, 200f, 200f, 0f, -SectionRadius).Hidden();
        var disc = Kit.Group("Wheel", spinner, burst, face, hub, pointer)
            .At(rtl ? 1f : 0f, 0.5f, WheelSize, WheelSize, rtl ? -WheelSize * 0.5f + 8f : WheelSize * 0.5f - 8f, 8f);

        var heading = Kit.Text("%wheel_win%", 30f, Palette.Text, bold: true, TextAlign.Center, "Win Prize").Top(48f);
        var jackpot = Kit.Text("%wheel_jackpot%", 22f, Palette.Amber, bold: true, TextAlign.Center, "Jackpot").Top(32f, 0f, 56f);
        var note = Kit.Text("%wheel_note%", 20f, Palette.Muted, align: TextAlign.Center, name: "Note").Top(64f, 0f, 96f);
        note.GetComponent<Label>()!.Wrap = true;
        var prize = Kit.Group("Caption", heading, jackpot, note).At(0.5f, 0f, 400f, 160f, 0f, 104f);

        var main = Kit.MainButton("", wheel.BtnMain_Clicked, 264f).Named("Wheel Button").At(0.5f, 0.5f, 264f, 64f, -19f, 0f);
        var view = Kit.Text("%wheel_ready%", 24f, Palette.Navy, bold: true, TextAlign.Center, "View").Fill();
        var spin = Kit.Text("%spin%", 28f, Palette.Navy, bold: true, TextAlign.Center, "Spin").Fill();
        foreach (var caption in new[] { view, spin }) caption.GetComponent<Label>()!.ShadowOffset = default;
        main.Add(view, spin);
        // The arrows point in at the button from both sides and sway toward it.
        var right = Kit.Icon("icon arrow left", 40f, Palette.Amber).At(0.5f, 0.5f, 40f, 40f, 148f, 0f).Named("Arrow Right");
        var left = Kit.Icon("icon arrow right", 40f, Palette.Amber).At(0.5f, 0.5f, 40f, 40f, -186f, 0f).Named("Arrow Left");
        var action = Kit.Group("Action", main, left, right).At(0.5f, 1f, 400f, 72f, 0f, -72f);
        var side = Kit.Group("Side", prize, action)
            .At(rtl ? 0f : 1f, 0.5f, 420f, 480f, rtl ? 226f : -226f, 8f);

        var popup = Kit.Popup("Wheel Popup", "%wheel%", Back, 1008f, 616f, disc, side);
        wheel.btnMain = main.GetComponent<Button>();
        wheel.objWinPrize = prize;
        wheel.objView = view;
        wheel.objSpin = spin;
        wheel.objPrizeParticle = burst;
        wheel.Spinner = spinner.GetComponent<Sprite>();
        wheel.iconArrowLeft = left.GetComponent<Sprite>();
        wheel.iconArrowRight = right.GetComponent<Sprite>();
        obj = Kit.Group("Wheel Of Fortune", popup.Fill());
        obj.AddComponent(wheel);
        return wheel;
    }

    static SceneObject Section(int i, WheelSectionContainer record)
    {
        var picture = Kit.Sprite(Pictures[i], "Picture").At(0.5f, 0f, 72f, 48f, 0f, 28f);
        var value = Kit.Text("0", 20f, Palette.Text, bold: true, TextAlign.Center, "Value").Bottom(26f, 0f, 2f);
        var label = value.GetComponent<Label>()!;
        label.RightToLeft = false;
        label.OutlineWidth = 0.2f;
        label.OutlineColor = Palette.Navy;
        record.sprMain = picture.GetComponent<Sprite>();
        record.lblValue = label;
        return Kit.Group("Section " + i, picture, value).Size(96f, 84f);
    }

    /// <summary>
    /// Keeps the sections' pictures and amounts upright on the turning wheel: each rides on its own spoke, at
    /// 36 × (i − 1) degrees clockwise of the pointer plus the wheel's turn.
    /// </summary>
    sealed class WheelFace : Component
    {
        public Sprite? Spinner;
        public SceneObject[] Items = [];
        public float Radius;

        protected override void FrameStep()
        {
            float turn = Spinner?.Rotation ?? 0f;
            for (int i = 0; i < Items.Length; i++)
            {
                float a = (SectionAngle * (i - 1) + turn) * MathF.PI / 180f;
                var w = Items[i].GetComponent<Widget>()!;
                float hw = (w.Right.Offset - w.Left.Offset) * 0.5f, hh = (w.Bottom.Offset - w.Top.Offset) * 0.5f;
                float x = Radius * MathF.Sin(a), y = -Radius * MathF.Cos(a);
                w.Left = Anchor.Middle(x - hw); w.Right = Anchor.Middle(x + hw);
                w.Top = Anchor.Middle(y - hh); w.Bottom = Anchor.Middle(y + hh);
            }
        }
    }
}
