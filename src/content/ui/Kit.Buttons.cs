using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

public enum ButtonStyle { Main, Strong, Danger, Outline }

// Buttons: each answers to hover, press and disabled with its own look and a click sound.
public static partial class Kit
{
    static string SpriteOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Main => "btn main yellow",
        ButtonStyle.Strong => "btn main blue",
        ButtonStyle.Danger => "btn main red",
        _ => "btn outline",
    };

    static Vector4 LabelColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Main => Palette.Navy,
        ButtonStyle.Outline => Palette.Cyan,
        _ => Palette.Text,
    };

    /// <summary>A button with a caption, sized to it unless a width is given.</summary>
    public static SceneObject Button(string caption, Action? onClick, ButtonStyle style = ButtonStyle.Outline,
        float width = 0f, string? icon = null, Key key = Key.Unknown)
    {
        var b = Part<Button>("Button " + caption, out var o);
        var sprite = SpriteOf(style);
        b.Atlas = Assets.Atlas;
        b.SpriteName = sprite;
        b.HoverSprite = sprite + " hover";
        b.PressedSprite = sprite + " pressed";
        b.DisabledSprite = "btn disabled";
        b.Mode = SpriteMode.Sliced;
        b.NormalTint = b.HoverTint = b.PressedTint = Vector4.One;
        b.DisabledTint = Vector4.One;
        b.Clicked = onClick;
        b.Key = key;
        var label = Text(caption, 24f, LabelColor(style), bold: true, TextAlign.Center);
        var l = label.GetComponent<Label>()!;
        if (style == ButtonStyle.Main) l.ShadowOffset = Vector2.Zero;
        string shown = Shown(l.Text);
        float textWidth = TextLayout.Measure(l.Font!, shown, l.FontSize, 0f, Persian.IsRightToLeft(shown), 1f).X;
        float iconRoom = icon == null ? 0f : 40f;
        float w = width > 0f ? width : MathF.Max(160f, MathF.Ceiling((textWidth + iconRoom + 56f) / 8f) * 8f);
        o.Size(w, ButtonHeight);
        // A caption too long to sit centred clear of the plate's two stripes at its right end is centred on the
        // face left of them instead.
        float inset = textWidth + iconRoom > w - 2f * StripeRoom ? StripeRoom : 0f;
        if (icon == null)
        {
            o.Add(ShortOfStripes(label, inset));
        }
        else
        {
            var iconObj = Icon(icon, 32f, LabelColor(style));
            o.Add(ShortOfStripes(Row(8f, iconObj, label.Size(textWidth + 4f, ButtonHeight)), inset));
        }
        return o;
    }

    /// <summary>How far the stripes of a button's plate reach in from its right end.</summary>
    const float StripeRoom = 28f;

    static SceneObject ShortOfStripes(SceneObject caption, float inset)
    {
        caption.Fill().GetComponent<Widget>()!.Right = Anchor.End(-inset);
        return caption;
    }

    /// <summary>Centres a button's caption left of its plate's stripes, for a caption the game writes as it runs.</summary>
    public static SceneObject CaptionClearOfStripes(this SceneObject button)
    {
        ShortOfStripes(button.Children[0], StripeRoom);
        return button;
    }

    /// <summary>The one main action of a screen, in amber.</summary>
    public static SceneObject MainButton(string caption, Action? onClick, float width = 0f, string? icon = null) =>
        Button(caption, onClick, ButtonStyle.Main, width, icon);

    /// <summary>A round plate with a white icon: back, pause, settings.</summary>
    public static SceneObject IconButton(string icon, Action? onClick, float size = 64f, Key key = Key.Unknown, string? name = null)
    {
        var b = Part<Button>(name ?? "Button " + icon, out var o);
        b.Atlas = Assets.Atlas;
        b.SpriteName = "btn round";
        b.HoverSprite = "btn round hover";
        b.PressedSprite = "btn round pressed";
        b.DisabledSprite = "btn round disabled";
        b.NormalTint = b.HoverTint = b.PressedTint = b.DisabledTint = Vector4.One;
        b.Clicked = onClick;
        b.Key = key;
        o.Size(size, size);
        var glyph = Icon(MirrorForReading(icon), size * 0.5f, Palette.Text);
        // The way back points toward where a right-to-left reader came from.
        if (RightToLeft && icon == "icon back") glyph.GetComponent<Sprite>()!.FlipX = true;
        return o.Add(glyph);
    }

    /// <summary>A way back, at the reading start of the screen's top edge; Esc is the same back action.</summary>
    public static SceneObject BackButton(Action onClick) =>
        IconButton("icon back", onClick, 64f, Key.Unknown, "Back");

    // Right-to-left screens point their arrows the other way.
    static string MirrorForReading(string icon) => !RightToLeft ? icon : icon switch
    {
        "icon arrow left" => "icon arrow right",
        "icon arrow right" => "icon arrow left",
        _ => icon,
    };

    /// <summary>Marks one button of a set of choices as the chosen one: it turns solid blue, the others stay outlined.</summary>
    public static void Choose(SceneObject choice, bool chosen)
    {
        var b = choice.GetComponent<Button>()!;
        var sprite = SpriteOf(chosen ? ButtonStyle.Strong : ButtonStyle.Outline);
        b.SpriteName = sprite;
        b.HoverSprite = sprite + " hover";
        b.PressedSprite = sprite + " pressed";
        var label = choice.GetComponentInChildren<Label>();
        if (label != null) label.Color = LabelColor(chosen ? ButtonStyle.Strong : ButtonStyle.Outline);
    }
}
