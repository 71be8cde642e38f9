using System.Numerics;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Input;

namespace Parvaz.Dev.Host;

// The mission maps: reaching them, and a finger's drags and taps on them.
public sealed partial class GameRun
{
    /// <summary>Goes to a section as its button would, and lets it slide in.</summary>
    public GameRun Open(ZOQ_GUIManager.SECTION section)
    {
        ZOQ_GUIManager.Me!.GoToSection(section, "");
        Host.Run(0.8);
        return this;
    }

    /// <summary>Opens a popup as its button would, and lets it show.</summary>
    public GameRun Open(ZOQ_GUIManager.POPUP popup, string data = "")
    {
        ZOQ_GUIManager.Me!.ShowPopupMessage(popup, data);
        Host.Run(0.8);
        return this;
    }

    /// <summary>A quick tap at a window pixel: down one frame, up the next.</summary>
    public void TapAt(Vector2 pixel)
    {
        Host.Input.PushPointer(0, PointerPhase.Move, pixel);
        Host.Input.PushPointer(0, PointerPhase.Down, pixel);
        Host.Step();
        Host.Input.PushPointer(0, PointerPhase.Up, pixel);
        Host.Step();
    }

    /// <summary>A finger pressed at one pixel and drawn to another in even steps, a step a frame, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Host.Input.PushPointer(0, PointerPhase.Move, from);
        Host.Input.PushPointer(0, PointerPhase.Down, from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.PushPointer(0, PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Host.Input.PushPointer(0, PointerPhase.Up, to);
        Host.Step();
    }
}
