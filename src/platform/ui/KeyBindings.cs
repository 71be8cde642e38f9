using Parvaz.Platform.Input;

namespace Parvaz.Platform.Ui;

/// <summary>
/// Presses buttons from their keys and gamepad buttons: once per press, never on a key's repeat, and released on the
/// key's release (the window losing focus releases every key).
/// </summary>
sealed class KeyBindings
{
    public void Press(IReadOnlyList<Widget> order, InputState input, bool pressing)
    {
        var events = input.KeyEvents;
        for (int e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            if (ev.Repeat || ev.Key == Key.Unknown) continue;
            for (int i = 0; i < order.Count; i++)
            {
                if (order[i] is not Button b || b.Key != ev.Key) continue;
                if (ev.Down && pressing && b.TakesInput) b.KeyDown();
                else if (!ev.Down) b.KeyUp();
            }
        }
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not Button b || b.Pad is not { } pad) continue;
            if (input.WasPressed(pad) && pressing && b.TakesInput) b.PadDown();
            else if (!input.IsHeld(pad)) b.PadUp();
        }
        // A bound button that stops taking input while its key is down lets go, as a finger would.
        for (int i = 0; i < order.Count; i++)
            if (order[i] is Button b && !b.TakesInput) b.ReleaseKeys();
    }

    public void ReleaseAll(IReadOnlyList<Widget> order)
    {
        for (int i = 0; i < order.Count; i++)
            if (order[i] is Button b) b.ReleaseKeys();
    }
}
