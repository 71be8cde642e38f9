using System.Collections;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>A waiting sign that ticks round an eighth of a turn every half second while it is on.</summary>
public sealed class ZOQ_GUIWaiting : Component
{
    public float IntervalTime = 0.5f;
    public float RotAmount = 45f;

    protected override void OnEnable() => StartRoutine(Timer());

    public IEnumerator Timer()
    {
        var sprite = Object.GetComponent<Sprite>();
        while (true)
        {
            // A turn of the view axis goes anticlockwise on screen, as the ring is drawn to turn.
            if (sprite != null) sprite.Rotation -= RotAmount;
            yield return Wait.Seconds(IntervalTime);
        }
    }
}
