/*
 * Turns random draws into raw pointer, key and text events for the game's input, then steps the
 * soak so that the game answers them. Fidget picks one kind of action by weighted chance;
 * ClickButton and Press let the soak aim at something definite. Actions are noted in the trail
 * before their events are pushed, so the trail already names the action if a step then throws. The
 * draws come from the soak's own generator, so adding or reordering one changes everything a seed
 * does afterwards.
 */
using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Ui;

namespace Parvaz.Dev.Soak;

/// <summary>
/// A restless player's hand on the menus: clicks on buttons and anywhere, double clicks, drags, keys, typing and
/// window resizes, all drawn from the soak's seed.
/// </summary>
sealed class Hand(SoakRun soak)
{
    static readonly Key[] MenuKeys =
        [Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.F11, Key.A, Key.D0];

    /// <summary>
    /// Covers right-to-left script, a zero-width non-joiner, a character outside the 16-bit range,
    /// a very long run and a line break.
    /// </summary>
    static readonly string[] Texts =
        ["خلبان", "Ace 7", "", "   ", "شاهین‌تیز", "😀✈", new string('x', 300), "DROP TABLE;", "a\nb", "۱۲۳۴"];

    static readonly (int W, int H)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080), (800, 600), (1920, 1080), (1366, 768)];

    Random Rng => soak.Rng;
    InputState Input => soak.Game.Host.Input;

    /// <summary>Menu actions since the hand last found its way home.</summary>
    public int ActionsAwayFromHome { get; set; }

    /// <summary>One random thing done to whatever is on screen, and a moment to let it answer.</summary>
    public void Fidget(bool inMission = false)
    {
        // Fidgets during a mission's pause count too; only finding the way home, or a new hand
        // after a restart, brings this back to zero.
        ActionsAwayFromHome++;
        // One roll is compared with rising bounds, so each chance is the gap between neighbours:
        // 0.45 to 0.55 is a 10% double click. From 0.94 up nothing is done but wait, and in a
        // mission a resize roll such as 0.92 also only waits.
        double roll = Rng.NextDouble();
        if (roll < 0.45) ClickAnyButton(twice: false);
        else if (roll < 0.55) ClickAnyButton(twice: true);
        else if (roll < 0.65) ClickAnywhere();
        else if (roll < 0.73) Drag();
        else if (roll < 0.85) Press(MenuKeys[Rng.Next(MenuKeys.Length)]);
        else if (roll < 0.91) Type();
        else if (roll < 0.94 && !inMission) Resize();
        soak.Steps(0.1 + Rng.NextDouble() * (inMission ? 0.5 : 1.5));
    }

    /// <summary>
    /// Searched afresh for each click, since any step may open or close a screen; buttons with no
    /// width on screen are left out because they have no place to click.
    /// </summary>
    List<Button> Buttons() =>
        [.. soak.Game.Host.World.FindAll<Button>().Where(b => b.TakesInput && b.ScreenRect.Width > 0)];

    void ClickAnyButton(bool twice)
    {
        var buttons = Buttons();
        if (buttons.Count == 0) return;
        var b = buttons[Rng.Next(buttons.Count)];
        soak.Note($"{(twice ? "double-click" : "click")} {b.Object.Name}");
        Click(b.ScreenRect.Center, twice);
    }

    /// <summary>Clicks the named button if one takes a click now.</summary>
    public bool ClickButton(string name, bool twice = false)
    {
        // One frame runs first so that the search sees the screen as the last action left it. When
        // the button is not found, nothing is pushed or noted.
        soak.Step();
        var b = Buttons().FirstOrDefault(b => b.Object.Name == name);
        if (b == null) return false;
        soak.Note($"{(twice ? "double-click" : "click")} {name}");
        Click(b.ScreenRect.Center, twice);
        return true;
    }

    void ClickAnywhere()
    {
        var at = new Vector2(Rng.NextSingle() * Input.ScreenSize.X, Rng.NextSingle() * Input.ScreenSize.Y);
        soak.Note($"click at {at.X:F0},{at.Y:F0}");
        Click(at, twice: false);
    }

    void Click(Vector2 at, bool twice)
    {
        // Press and release reach the game in the same frame, and a double click is two of these
        // on consecutive frames. The point is fixed beforehand, so the second click can land on
        // whatever the first one opened.
        for (int i = 0; i < (twice ? 2 : 1); i++)
        {
            Input.PushPointer(0, PointerPhase.Move, at);
            Input.PushPointer(0, PointerPhase.Down, at);
            Input.PushPointer(0, PointerPhase.Up, at);
            soak.Step();
        }
    }

    void Drag()
    {
        var size = Input.ScreenSize;
        var from = new Vector2(Rng.NextSingle() * size.X, Rng.NextSingle() * size.Y);
        var to = new Vector2(Rng.NextSingle() * size.X, Rng.NextSingle() * size.Y);
        soak.Note($"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0}");
        Input.PushPointer(0, PointerPhase.Move, from);
        Input.PushPointer(0, PointerPhase.Down, from);
        soak.Step();
        // The pointer moves a twelfth of the way each frame; i = 6 is halfway and i = 12 lies on
        // the end point, where it is then released.
        for (int i = 1; i <= 12; i++)
        {
            Input.PushPointer(0, PointerPhase.Move, Vector2.Lerp(from, to, i / 12f));
            soak.Step();
        }
        Input.PushPointer(0, PointerPhase.Up, to);
        soak.Step();
    }

    public void Press(Key key)
    {
        soak.Note($"key {key}");
        Input.PushKey(key, true);
        Input.PushKey(key, false);
        soak.Step();
    }

    void Type()
    {
        var text = Texts[Rng.Next(Texts.Length)];
        // Only the length goes into the trail, counted in UTF-16 units, so a line break in the
        // text cannot split an entry.
        soak.Note($"type {text.Length} characters");
        Input.PushText(text);
        soak.Step();
    }

    void Resize()
    {
        var (w, h) = Sizes[Rng.Next(Sizes.Length)];
        soak.Note($"resize to {w}x{h}");
        // Input and display must change together: random clicks and drags take their range from
        // the input's size.
        Input.ScreenSize = new Vector2(w, h);
        soak.Game.Host.World.Display.Width = w;
        soak.Game.Host.World.Display.Height = h;
        soak.Step();
    }
}
