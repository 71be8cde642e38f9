using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Profile;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The profile screen's settings controls: on-off switches and three-step choices, each in its row.</summary>
public static class SettingControls
{
    public const float RowWidth = 720f;

    /// <summary>A switch whose children "On" and "Off" show its state; the control decides which.</summary>
    public static SceneObject Switch<T>(string prefName, out T control) where T : ZOQ_GUIOnOffToggle, new()
    {
        // The button itself draws nothing: its two pictures are its children.
        var clear = new System.Numerics.Vector4(1f, 1f, 1f, 0f);
        var b = new Button { NormalTint = clear, HoverTint = clear, PressedTint = clear, DisabledTint = clear };
        var o = new SceneObject("Switch " + prefName);
        o.AddComponent(b);
        o.Size(88f, 44f);
        var on = Kit.Sprite("toggle on", "On").Fill();
        var off = Kit.Sprite("toggle off", "Off").Fill().Hidden();
        o.Add(on, off);
        var c = new T { PrefName = prefName };
        b.Clicked = c.Toggle;
        o.AddComponent(c);
        control = c;
        return o;
    }

    /// <summary>A button that shows one of three steps, "L", "M" or "H", each a caption over three bars.</summary>
    public static SceneObject ThreeState<T>(string prefName, out T control) where T : ZOQ_GUIThreeStateButton, new()
    {
        var o = Kit.Button("", null, ButtonStyle.Outline, 224f).Named("Choice " + prefName).Size(224f, 52f);
        string[] names = ["L", "M", "H"];
        string[] captions = ["%quality_low%", "%quality_medium%", "%quality_high%"];
        for (int i = 0; i < 3; i++)
        {
            var caption = Kit.Text(captions[i], 22f, Palette.Cyan, bold: true, TextAlign.Center, "Caption").Fill();
            caption.GetComponent<Widget>()!.Right = Anchor.End(-64f);
            var bars = new SceneObject[3];
            for (int b = 0; b < 3; b++)
                bars[b] = Kit.Sprite("white", "Bar", color: b <= i ? Palette.Cyan : Palette.Muted with { W = 0.3f })
                    .At(1f, 0.5f, 8f, 12f + 6f * b, -48f + 12f * b, 0f);
            var step = Kit.Group(names[i], [caption, .. bars]).Fill();
            if (i != 1) step.SetActive(false);
            o.Add(step);
        }
        var c = new T { PrefName = prefName };
        o.GetComponent<Button>()!.Clicked = c.Clicked;
        o.AddComponent(c);
        control = c;
        return o;
    }

    /// <summary>A setting's row: its icon and name at the reading start, its control at the end.</summary>
    public static SceneObject Row(string caption, string icon, SceneObject control, float width = RowWidth, float captionWidth = 320f)
    {
        bool rtl = Kit.RightToLeft;
        float nameAt = 72f + captionWidth * 0.5f;
        var row = Kit.Sprite("panel row", "Row " + caption, SpriteMode.Sliced).Size(width, 64f);
        var sign = Kit.Icon(icon, 32f, Palette.Cyan).At(rtl ? 1f : 0f, 0.5f, 32f, 32f, rtl ? -36f : 36f, 0f);
        var name = Kit.Text(caption, 22f, Palette.Text, bold: true, name: "Caption")
            .At(rtl ? 1f : 0f, 0.5f, captionWidth, 32f, rtl ? -nameAt : nameAt, 0f);
        var box = control.GetComponent<Widget>()!;
        float w = box.Right.Offset - box.Left.Offset, h = box.Bottom.Offset - box.Top.Offset;
        control.At(rtl ? 0f : 1f, 0.5f, w, h, rtl ? w * 0.5f + 16f : -w * 0.5f - 16f, 0f);
        return row.Add(sign, name, control);
    }
}
