using System.Numerics;

namespace Parvaz.Game.Shell.Screens;

// The menus' free-touch area reports its drags and taps here; the hangar camera and the maps listen for them.
public sealed partial class ZOQ_GUIManager
{
    public Combat.Input.ZOQ_GUIFreeTouch? FreeTouch;
    /// <summary>A drag or its glide: the smoothed axis, the finger's movement in pixels, and the pointer.</summary>
    public event Action<Vector2, Vector2, Vector3>? FreeTouchMoved;
    /// <summary>A tap at a screen point.</summary>
    public event Action<Vector3>? FreeTouchTapped;

    public void FreeTouch_Move(Vector2 smoothAxis, Vector2 exactDelta, Vector3 screenPos)
    {
        if (CurrentSection != null) FreeTouchMoved?.Invoke(smoothAxis, exactDelta, screenPos);
    }

    public void FreeTouch_Tap(Vector3 screenPos)
    {
        if (CurrentSection != null) FreeTouchTapped?.Invoke(screenPos);
    }
}
