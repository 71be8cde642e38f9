using System.Numerics;
using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

/// <summary>The parts of a weapon button, for the screen that reads and fills them.</summary>
public sealed record WeaponParts(SceneObject Object, Button Button, ZOQ_GUIUseMissile Use, ZOQ_GUISlot? Slot, Sprite Sweep);

// The flight display's parts: edge containers that slide in, instrument plates and the round weapon buttons.
public static partial class Kit
{
    /// <summary>A container along one edge of the screen, as wide (or high) as given; the screen slides it in and out.</summary>
    public static SceneObject Edge(string name, Side side, float size, params SceneObject[] children)
    {
        var o = Group(name, children);
        var w = o.GetComponent<Widget>()!;
        switch (side)
        {
            case Side.Left: w.Left = Anchor.Start(); w.Right = Anchor.Start(size); break;
            case Side.Right: w.Left = Anchor.End(-size); w.Right = Anchor.End(); break;
            case Side.Top: w.Top = Anchor.Start(); w.Bottom = Anchor.Start(size); break;
            case Side.Bottom: w.Top = Anchor.End(-size); w.Bottom = Anchor.End(); break;
        }
        return o;
    }

    /// <summary>A flight figure on its glass plate: a small caption over a large mint number.</summary>
    public static SceneObject Readout(string caption, out Label value, float width = 136f, TextAlign align = TextAlign.Center)
    {
        var plate = Sprite("hud plate", "Readout " + caption, SpriteMode.Sliced).Size(width, 72f);
        var cap = Text(caption, 16f, Palette.Mint with { W = 0.75f }, bold: true, align, "Caption").Top(22f, 12f, 6f);
        var number = Text("0", 32f, Palette.Mint, bold: true, align, "Value").Top(40f, 12f, 26f);
        value = number.GetComponent<Label>()!;
        value.RightToLeft = false;
        return plate.Add(cap, number);
    }

    /// <summary>
    /// A round weapon button: the weapon's picture, its count, the reload sweep over it and its key. Held, it holds
    /// its weapon's input flag; its key and pad button press it as a finger would. A button with a caption in place
    /// of a count (the boost) has no slot tile.
    /// </summary>
    public static WeaponParts WeaponButton(string name, int slotNo, string picture, float size, Key key, string keyName,
        GamepadButton? pad = null, string? caption = null)
    {
        var b = Part<Button>(name, out var o);
        b.Atlas = Assets.Atlas;
        b.SpriteName = "hud button";
        b.HoverSprite = "hud button";
        b.PressedSprite = "hud button pressed";
        b.NormalTint = new Vector4(0.94f, 0.94f, 0.94f, 1f);
        b.HoverTint = b.PressedTint = Vector4.One;
        b.Key = key;
        b.Pad = pad;
        b.Sound = "";
        o.Size(size, size);
        var use = o.AddComponent(new ZOQ_GUIUseMissile { SlotNo = slotNo });
        b.Pressed = use.OnPress;

        var art = Sprite(picture, "Picture").At(0.5f, 0.44f, size * 0.8f, size * 0.4f);
        var sweep = Sprite("hud sweep", "Sweep", color: Palette.Navy with { W = 0.72f });
        var s = sweep.GetComponent<Sprite>()!;
        s.Mode = SpriteMode.Filled;
        s.Fill = FillMethod.Radial;
        s.Origin = FillOrigin.Top;
        s.Clockwise = false;
        s.FillAmount = 0f;
        sweep.Fill();
        var count = Text(caption ?? "0", size >= 100f ? 20f : 18f, caption == null ? Palette.Text : Palette.Amber, bold: true,
            TextAlign.Center, "Count").At(0.5f, 0.76f, size * 0.8f, 24f);
        if (caption == null) count.GetComponent<Label>()!.RightToLeft = false;
        o.Add(art, sweep, count, KeyChip(keyName).At(0.5f, 0f, 0f, 24f, 0f, 2f));
        var chip = o.Children[^1];
        FitChip(chip);
        if (caption != null) return new WeaponParts(o, b, use, null, s);
        var slot = o.AddComponent<ZOQ_GUISlot>();
        slot.icnMain = art.GetComponent<Sprite>();
        slot.lblAmount = count.GetComponent<Label>();
        slot.colAmmo = Palette.Text;
        slot.colLowAmmo = Palette.Amber;
        slot.colNoAmmo = Palette.Red;
        return new WeaponParts(o, b, use, slot, s);
    }

    /// <summary>A label drawn over the world has no soft shadow, which at small sizes shows its glyph boxes against a bright sky.</summary>
    public static SceneObject OverWorld(SceneObject text)
    {
        text.GetComponent<Label>()!.ShadowOffset = Vector2.Zero;
        return text;
    }

    /// <summary>A small plate with a key's name on it, sized to the name.</summary>
    public static SceneObject KeyChip(string keyName)
    {
        var plate = Sprite("hud key", "Key", SpriteMode.Sliced);
        var label = Text(keyName, 16f, Palette.Text, bold: true, TextAlign.Center, "Key Name").Fill();
        label.GetComponent<Label>()!.RightToLeft = false;
        label.GetComponent<Label>()!.ShadowOffset = Vector2.Zero;
        return plate.Add(label);
    }

    static void FitChip(SceneObject chip)
    {
        var l = chip.Children[0].GetComponent<Label>()!;
        float w = MathF.Max(32f, MathF.Ceiling(TextLayout.Measure(l.Font!, l.Text, l.FontSize, 0f, false, 1f).X) + 16f);
        var widget = chip.GetComponent<Widget>()!;
        widget.Left.Offset = -w * 0.5f;
        widget.Right.Offset = w * 0.5f;
    }
}

public enum Side { Left, Right, Top, Bottom }
