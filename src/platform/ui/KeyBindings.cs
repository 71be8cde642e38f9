using System.Numerics;
using Parvaz.Platform.Input;

namespace Parvaz.Platform.Ui;

/// <summary>
/// Presses buttons from their keys and gamepad buttons: once per press, never on a key's repeat, released with the
/// key (the window losing focus releases every key). A press goes to the topmost button bound to it, so that Esc
/// closes the popup and not also the screen behind it, and never past a popup's dimmer.
/// </summary>
sealed class KeyBindings
{
    public void Press(IReadOnlyList<Widget> order, Vector2 window, InputState input, bool pressing)
    {
        var events = input.KeyEvents;
        for (int e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            if (ev.Repeat || ev.Key == Key.Unknown) continue;
            if (!ev.Down)
            {
                for (int i = 0; i < order.Count; i++)
                    if (order[i] is Button held && held.Key == ev.Key) held.KeyUp();
            }
            else if (pressing)
            {
                for (int i = order.Count - 1; i >= 0; i--)
                {
                    if (order[i] is Button b && b.Key == ev.Key && b.TakesInput) { b.KeyDown(); break; }
                    if (Blocks(order[i], window)) break;
                }
            }
        }
        for (int i = 0; i < order.Count; i++)
            if (order[i] is Button { Pad: { } pad } b && !input.IsHeld(pad)) b.PadUp();
        if (pressing) PressPads(order, window, input);
        // A bound button that stops taking input while its key is down lets go, as a finger would.
        for (int i = 0; i < order.Count; i++)
            if (order[i] is Button b && !b.TakesInput) b.ReleaseKeys();
    }

    static void PressPads(IReadOnlyList<Widget> order, Vector2 window, InputState input)
    {
        uint served = 0;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            if (Blocks(order[i], window)) return;
            if (order[i] is not Button { Pad: { } pad } b || !input.WasPressed(pad) || !b.TakesInput) continue;
            uint bit = 1u << (int)pad;
            if ((served & bit) != 0) continue;
            served |= bit;
            b.PadDown();
        }
    }

    /// <summary>A popup's dimmer: it takes pointers over the whole window.</summary>
    static bool Blocks(Widget w, Vector2 window) =>
        w.CatchesPointer && w.TakesInput && w.ScreenRect.X <= 0 && w.ScreenRect.Y <= 0 &&
        w.ScreenRect.Right >= window.X && w.ScreenRect.Bottom >= window.Y;

    public void ReleaseAll(IReadOnlyList<Widget> order)
    {
        for (int i = 0; i < order.Count; i++)
            if (order[i] is Button b) b.ReleaseKeys();
    }
}
