using System.Numerics;
using Parvaz.Platform.Input;

namespace Parvaz.Platform.Ui;

/// <summary>One finger's press, movement or release on a touch area, in window pixels.</summary>
public readonly record struct TouchAreaEvent(PointerPhase Phase, int Finger, Vector2 Position, Vector2 Delta);

/// <summary>
/// An invisible area that reports fingers: the flight pad and the menu's free-touch area. Several fingers may hold it;
/// <see cref="Pressed"/> says when the first goes down and the last lets go, <see cref="Touched"/> tells each
/// finger's story. A finger that leaves the area still belongs to it until it lifts.
/// </summary>
public sealed class TouchArea : Widget
{
    public Action<bool>? Pressed;
    public Action<TouchAreaEvent>? Touched;

    public TouchArea() => CatchesPointer = true;

    public int FingerCount => pressCount;

    protected internal override bool WantsDrag => true;

    protected internal override void PointerDown(in PointerInfo p)
    {
        Touched?.Invoke(new TouchAreaEvent(PointerPhase.Down, p.Finger, p.Position, Vector2.Zero));
        if (pressCount == 1) Pressed?.Invoke(true);
    }

    protected internal override void PointerDrag(in PointerInfo p) =>
        Touched?.Invoke(new TouchAreaEvent(PointerPhase.Move, p.Finger, p.Position, p.Delta));

    protected internal override void PointerUp(in PointerInfo p, bool over)
    {
        Touched?.Invoke(new TouchAreaEvent(PointerPhase.Up, p.Finger, p.Position, p.Delta));
        if (pressCount == 0) Pressed?.Invoke(false);
    }
}
