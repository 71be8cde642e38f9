using System.Numerics;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

/// <summary>
/// The small set of parts every screen is built from, holding the look in one place. Each part is a scene object
/// with its widgets, ready to be nested: a screen reads like the picture it makes.
/// </summary>
public static partial class Kit
{
    public const float Gap = 8f;
    public const float ButtonHeight = 56f;

    static GameAssets? assets;

    public static GameAssets Assets => assets ?? throw new InvalidOperationException("The kit has no assets yet.");

    /// <summary>Whether screens run right to left (Persian).</summary>
    public static bool RightToLeft { get; set; } = true;

    public static void Use(GameAssets loaded) => assets = loaded;

    /// <summary>
    /// The texts of the language in use, once it is read. Labels are built holding their keys and get their words
    /// when the language is put on them; parts that size themselves to a text measure those words, not the key.
    /// </summary>
    public static ZOQ_GameLang? Words { get; set; }

    /// <summary>The words a label holding this text will show.</summary>
    static string Shown(string text) =>
        Words != null && text.StartsWith('%') && ZOQ_GameLang.Find(Words.StTexts, text) is { } entry ? entry.Value.Replace("\\n", "\n") : text;

    /// <summary>Prepares a text in reading order for a label: shaped once, right way round.</summary>
    public static string Prepare(string logical) => ZOQ_GUIManager.LangFix(logical);

    static T Part<T>(string name, out SceneObject o) where T : Widget, new()
    {
        o = new SceneObject(name);
        return o.AddComponent<T>();
    }

    static SceneObject With(this SceneObject o, SceneObject[] children)
    {
        foreach (var c in children) o.Add(c);
        return o;
    }

    /// <summary>An empty box of widgets that fills its parent.</summary>
    public static SceneObject Group(string name, params SceneObject[] children)
    {
        Part<Widget>(name, out var o);
        return o.With(children);
    }

    /// <summary>The root of an interface: designed at 1280×720, scaled to the window.</summary>
    public static SceneObject Root(string name, params SceneObject[] children)
    {
        Part<UiRoot>(name, out var o);
        return o.With(children);
    }

    public static SceneObject Sprite(string sprite, string? name = null, SpriteMode mode = SpriteMode.Simple, Vector4? color = null)
    {
        var s = Part<Sprite>(name ?? sprite, out var o);
        s.Atlas = Assets.Atlas;
        s.SpriteName = sprite;
        s.Mode = mode;
        if (color is { } c) s.Color = c;
        return o;
    }

    /// <summary>An icon at its own size; white icons take a colour.</summary>
    public static SceneObject Icon(string sprite, float size = 40f, Vector4? color = null)
    {
        var o = Sprite(sprite, sprite, SpriteMode.Simple, color);
        return o.Size(size, size);
    }

    /// <summary>The navy glass panel with its steel edge and cut corners.</summary>
    public static SceneObject Panel(string name, params SceneObject[] children) =>
        Sprite("panel glass", name, SpriteMode.Sliced).With(children);

    /// <summary>Dims and blocks what lies behind a popup.</summary>
    public static SceneObject Blocker()
    {
        var o = Sprite("blocker", "Blocker");
        o.GetComponent<Sprite>()!.CatchesPointer = true;
        return o.Fill();
    }

    public static SceneObject Text(string text, float size = 24f, Vector4? color = null, bool bold = false,
        TextAlign? align = null, string name = "Label")
    {
        var l = Part<Label>(name, out var o);
        var prepared = Prepare(text);
        l.Font = bold ? Assets.Bold : Assets.Regular;
        l.Text = prepared;
        l.FontSize = size;
        l.Color = color ?? Palette.Text;
        l.RightToLeft = Persian.IsRightToLeft(prepared);
        l.Align = align ?? (RightToLeft ? TextAlign.Right : TextAlign.Left);
        l.ShadowOffset = new Vector2(0f, 2f);
        l.ShadowColor = Palette.Shadow;
        return o;
    }

    public static SceneObject Title(string text, float size = 34f, Vector4? color = null) =>
        Text(text, size, color ?? Palette.Text, bold: true, TextAlign.Center, "Title");

    /// <summary>
    /// The game's name in its own letters under the emblem. It is Persian in either language, so it is shaped
    /// whatever the language, where other texts are shaped only for Persian screens.
    /// </summary>
    public static SceneObject GameName(float size, Vector4? color = null)
    {
        var o = Title("", size, color);
        var l = o.GetComponent<Label>()!;
        l.Text = Persian.Shape("پرواز");
        l.RightToLeft = true;
        return o;
    }

    /// <summary>Children in a row (right to left in Persian), centred, with a gap in eights.</summary>
    public static SceneObject Row(float spacing, params SceneObject[] children)
    {
        var s = Part<Stack>("Row", out var o);
        s.Axis = StackAxis.Horizontal;
        s.Spacing = spacing;
        s.Reverse = RightToLeft;
        return o.With(children);
    }

    public static SceneObject Column(float spacing, params SceneObject[] children)
    {
        var s = Part<Stack>("Column", out var o);
        s.Axis = StackAxis.Vertical;
        s.Spacing = spacing;
        return o.With(children);
    }
}
