/*
 * Builds one scene with a camera, its atmosphere and a single interface root holding sample
 * controls of the kit. The scene is made when a world that was given Definition loads it by Name,
 * which leads to Build. Build makes the groups of controls first and gives each a fixed size, then
 * anchors them in a panel or straight in the root. Kit.RightToLeft is read while building and
 * picks both the wording and the side of the screen, so the language has to be settled before the
 * scene loads.
 */
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Dev.Shots;

/// <summary>Every part of the interface kit on one screen, over a sky, in the language of the run.</summary>
public static class KitView
{
    public const string Name = "Kit View";

    public static SceneDefinition Definition => new(Name, (scene, _) => Build(scene));

    static string T(string fa, string en) => Kit.RightToLeft ? fa : en;

    static void Build(Scene scene)
    {
        var eye = new SceneObject("Camera");
        eye.AddComponent<Camera>();
        eye.LocalRotation = Angles.Euler(-6f, 30f, 0f);
        eye.AddComponent<Atmosphere>();
        scene.Add(eye);

        var buttons = Kit.Column(12f,
            Kit.MainButton(T("شروع مأموریت", "Start mission"), null, 320f),
            Kit.Button(T("پشتیبانی", "Support"), null, ButtonStyle.Strong, 320f),
            Kit.Button(T("خروج از نبرد", "Leave the battle"), null, ButtonStyle.Danger, 320f),
            Kit.Button(T("تنظیمات", "Settings"), null, ButtonStyle.Outline, 320f, "icon settings"),
            Disabled(Kit.Button(T("قفل است", "Locked"), null, ButtonStyle.Main, 320f)));
        // Five buttons of 56 and four gaps of 12 make 328, the height given again where the column
        // is placed in the panel. A button more or less changes both.
        buttons.Size(320f, 5 * 56f + 4 * 12f);

        var controls = Kit.Column(20f,
            Labeled(T("صدا", "Sound"), Kit.Slider(0.7f, null, 300f)),
            Labeled(T("موسیقی", "Music"), Kit.Toggle(true, null)),
            Labeled(T("تجربه", "Experience"), Kit.Progress(0.45f, 300f, Palette.Amber)),
            Kit.Field(T("نام خلبان", "Pilot name"), 20, 440f));
        // Four rows of 56 and three gaps of 20 make 284, which the panel's placement repeats.
        controls.Size(440f, 4 * 56f + 3 * 20f);

        var amounts = Kit.Row(16f,
            Kit.Amount("icon gold", "1,500"),
            Kit.Amount("icon energy", "8/8", 140f),
            Kit.Amount("icon xp", "12", 120f));
        amounts.Size(520f, 48f);

        var tools = Kit.Row(16f,
            Kit.IconButton("icon sound on", null),
            Kit.IconButton("icon settings", null),
            Kit.IconButton("icon cart", null));
        tools.Size(224f, 64f);

        var panel = Kit.Panel("Kit Panel",
            Kit.Title(T("پرواز — اجزای رابط", "Parvaz — interface kit"), 34f).Top(56f, 32f, 24f),
            buttons.At(Kit.RightToLeft ? 0.74f : 0.26f, 0.5f, 320f, 328f, 0f, 28f),
            controls.At(Kit.RightToLeft ? 0.3f : 0.7f, 0.5f, 440f, 284f, 0f, 28f));
        panel.At(0.5f, 0.5f, 1040f, 512f, 0f, 4f);

        // Mirrors the top bar by sign. Left to right, the back button sits 56 in from anchor 0 and
        // the tools at -136 from anchor 1; right to left, they sit at -56 from anchor 1 and 136
        // from anchor 0.
        float start = Kit.RightToLeft ? 1f : 0f, end = 1f - start, inward = Kit.RightToLeft ? -1f : 1f;
        var root = Kit.Root("Interface",
            Kit.BackButton(() => { }).At(start, 0f, 64f, 64f, inward * 56f, 52f),
            tools.At(end, 0f, 224f, 64f, -inward * 136f, 52f),
            amounts.At(0.5f, 0f, 520f, 48f, 0f, 52f),
            panel,
            Kit.Toast(T("طلای کافی ندارید", "Not enough gold")).At(0.5f, 1f, 360f, 64f, 0f, -48f));
        scene.Add(root);
    }

    static SceneObject Disabled(SceneObject button)
    {
        button.GetComponent<Button>()!.Interactable = false;
        return button;
    }

    static SceneObject Labeled(string caption, SceneObject control)
    {
        // The control's size is read back from its edge offsets and set again in the row, so each
        // kind keeps its own. A slider 300 wide with the 120 label and the gap of 20 fills the 440
        // of the row exactly.
        var size = control.GetComponent<Widget>()!;
        float w = size.Right.Offset - size.Left.Offset, h = size.Bottom.Offset - size.Top.Offset;
        var label = Kit.Text(caption, 24f, Palette.Muted).Size(120f, 40f);
        var row = Kit.Row(20f, label, control.Size(w, h)).Size(440f, 56f);
        // Each row starts at the reading edge, so that the captions line up.
        row.GetComponent<Stack>()!.Justify = Kit.RightToLeft ? 1f : 0f;
        return row;
    }
}
