using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

// Controls that hold a value: sliders, switches, bars, fields, amounts and the waiting ring.
public static partial class Kit
{
    /// <summary>A slider of 0..1 with its cyan fill and knob; in a right-to-left language it fills from the right.</summary>
    public static SceneObject Slider(float value, Action<float>? changed, float width = 320f)
    {
        var s = Part<Slider>("Slider", out var o);
        o.Size(width, 40f);
        var track = Sprite("slider track", "Track", SpriteMode.Sliced).Band(16f);
        var fill = Sprite("slider fill", "Fill", SpriteMode.Sliced).Band(16f);
        var thumb = Sprite("slider thumb", "Thumb", color: Palette.ControlNormal).At(0f, 0.5f, 40f, 40f);
        o.Add(track, fill, thumb);
        s.Fill = fill.GetComponent<Sprite>();
        s.Thumb = thumb.GetComponent<Widget>();
        s.FromRight = RightToLeft;
        s.Value = value;
        s.Changed = changed;
        return o;
    }

    /// <summary>A two-state switch; its picture follows its state.</summary>
    public static SceneObject Toggle(bool on, Action<bool>? changed)
    {
        var b = Part<Button>("Toggle", out var o);
        b.Atlas = Assets.Atlas;
        b.SpriteName = on ? "toggle on" : "toggle off";
        b.NormalTint = Palette.ControlNormal;
        b.PressedTint = Palette.ControlPressed;
        bool state = on;
        b.Clicked = () =>
        {
            state = !state;
            b.SpriteName = state ? "toggle on" : "toggle off";
            changed?.Invoke(state);
        };
        return o.Size(88f, 44f);
    }

    /// <summary>A bar of 0..1 in a frame; the fill takes a colour and grows from the reading start.</summary>
    public static SceneObject Progress(float value, float width = 320f, Vector4? color = null)
    {
        var p = Part<ProgressBar>("Progress", out var o);
        o.Size(width, 28f);
        var frame = Sprite("progress frame", "Frame", SpriteMode.Sliced).Fill();
        var fill = Sprite("progress fill", "Bar", SpriteMode.Sliced, color ?? Palette.Cyan).Fill(3f);
        o.Add(frame, fill);
        p.Bar = fill.GetComponent<Sprite>();
        p.FromRight = RightToLeft;
        p.Value = value;
        return o;
    }

    /// <summary>A text field; what is typed is prepared for display as it is typed.</summary>
    public static SceneObject Field(string placeholder, int maxLength, float width = 360f, Action<string>? submitted = null)
    {
        var f = Part<TextField>("Field", out var o);
        o.Size(width, 56f);
        var frame = Sprite("field", "Frame", SpriteMode.Sliced).Fill();
        var hint = Text(placeholder, 24f, Palette.Muted, name: "Placeholder").Fill(16f);
        var text = Text("", 24f, Palette.Text, name: "Text").Fill(16f);
        text.GetComponent<Label>()!.RightToLeft = hint.GetComponent<Label>()!.RightToLeft;
        o.Add(frame, hint, text);
        f.Display = text.GetComponent<Label>();
        // The hint stands in the empty field and goes as soon as anything is typed.
        f.Prepare = typed =>
        {
            hint.SetActive(typed.Length == 0);
            return Prepare(typed);
        };
        f.MaxLength = maxLength;
        f.Submitted = submitted;
        f.CaretColor = Palette.Cyan;
        // Only what the font can draw is taken, so a pasted emoji never leaves a gap in a name or a code.
        f.Accepts = Drawable;
        return o;
    }

    static bool Drawable(char c)
    {
        if (c is ' ' or '\u200C') return true;
        // Marks that shaping drops, such as direction overrides, would stay in the text unseen: they are not taken.
        var shown = Prepare(c.ToString());
        return shown.Length > 0 && shown.All(g => Assets.Regular.TryGetGlyph(g, out _));
    }

    /// <summary>An amount in its dark slot with its icon at the reading start: gold, energy, XP.</summary>
    public static SceneObject Amount(string icon, string amount, float width = 180f, string name = "Amount")
    {
        var plate = Sprite("plate amount", name, SpriteMode.Sliced).Size(width, 44f);
        var label = Text(amount, 24f, Palette.Text, bold: true, TextAlign.Center, "Value").Fill();
        var iconObj = Icon(icon, 48f);
        iconObj.At(RightToLeft ? 1f : 0f, 0.5f, 48f, 48f, RightToLeft ? -8f : 8f, 0f);
        return plate.Add(label, iconObj);
    }

    /// <summary>The waiting ring, turning.</summary>
    public static SceneObject Spinner(float size = 56f)
    {
        var o = Icon("icon spinner", size, Palette.Cyan).Named("Spinner");
        o.AddComponent<Spinner>();
        return o;
    }

    /// <summary>A short message on its plate.</summary>
    public static SceneObject Toast(string text)
    {
        var plate = Sprite("plate toast", "Toast", SpriteMode.Sliced);
        var label = Text(text, 24f, Palette.Text, align: TextAlign.Center).Fill(16f);
        var l = label.GetComponent<Label>()!;
        float w = TextLayout.Measure(l.Font!, l.Text, l.FontSize, 0f, l.RightToLeft, 1f).X;
        return plate.Add(label).Size(MathF.Max(320f, w + 96f), 64f);
    }

    /// <summary>A popup: the screen dimmed behind a titled panel with a close button.</summary>
    public static SceneObject Popup(string name, string title, Action? close, float width, float height, params SceneObject[] body)
    {
        var panel = Sprite("panel popup", "Panel", SpriteMode.Sliced).Size(width, height);
        panel.Add(Title(title, 30f).Top(56f, 72f));
        if (close != null)
            panel.Add(IconButton("icon close", close, 48f, Platform.Input.Key.Unknown, "Close")
                .At(RightToLeft ? 0f : 1f, 0f, 48f, 48f, RightToLeft ? 36f : -36f, 28f));
        var bodyObj = Group("Body", body);
        panel.Add(bodyObj);
        var bodyWidget = bodyObj.GetComponent<Widget>()!;
        bodyWidget.Top = Anchor.Start(72f);
        bodyWidget.Left = Anchor.Start(32f);
        bodyWidget.Right = Anchor.End(-32f);
        bodyWidget.Bottom = Anchor.End(-32f);
        // The dimmer fades with the panel: both sit in the container the screen fades.
        return Group(name, Group("Center Container", Blocker(), panel));
    }
}
