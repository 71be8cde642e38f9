using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

// The strip every menu section wears under the top bar: the way back and the section's name at the reading start,
// and whatever the section tells at a glance (a best wave, a hint) at the other end.
public static partial class Kit
{
    /// <summary>The menus' top bar, over the top edge of every menu section.</summary>
    public const float TopBarHeight = 80f;

    public const float HeaderHeight = 56f;

    /// <summary>Where a section's own panels begin: under the top bar and its header strip, a gap below them.</summary>
    public const float ContentTop = TopBarHeight + HeaderHeight + 2f * Gap;

    /// <summary>
    /// A section's header strip, in the "Top Container" that slides it up under the top bar as the section hides.
    /// Back (the same as Esc) goes where the section came from; <paramref name="end"/>, as wide as given, sits at
    /// the reading end.
    /// </summary>
    public static SceneObject SectionHeader(string title, SceneObject? end = null, float endWidth = 0f, Action? back = null)
    {
        bool rtl = RightToLeft;
        var strip = Sprite("bar section", "Section Header", SpriteMode.Sliced).Top(HeaderHeight, 0f, TopBarHeight);
        var button = BackButton(back ?? (() => ZOQ_GUIManager.Me?.GoBack()))
            .At(rtl ? 1f : 0f, 0.5f, 48f, 48f, rtl ? -40f : 40f, -1f);
        var name = Text(title, 28f, Palette.Text, bold: true, name: "Title");
        var nw = name.GetComponent<Widget>()!;
        nw.Top = Anchor.Start(4f);
        nw.Bottom = Anchor.End(-6f);
        nw.Left = rtl ? Anchor.Middle() : Anchor.Start(80f);
        nw.Right = rtl ? Anchor.End(-80f) : Anchor.Middle();
        strip.Add(button, name);
        if (end != null)
        {
            var ew = end.RequireComponent<Widget>();
            ew.Top = Anchor.Start(4f);
            ew.Bottom = Anchor.End(-6f);
            ew.Left = rtl ? Anchor.Start(16f) : Anchor.End(-16f - endWidth);
            ew.Right = rtl ? Anchor.Start(16f + endWidth) : Anchor.End(-16f);
            strip.Add(end);
        }
        return Edge("Top Container", Side.Top, TopBarHeight + HeaderHeight, strip);
    }
}
