using System.Globalization;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Debug;

/// <summary>
/// A frame counter for tuning on the device: the rate is smoothed toward the momentary one with a time constant
/// of 0.2 s, so a single slow frame shows as a dip rather than a flicker.
/// </summary>
public sealed class ZOQ_FPSDisplay : Component
{
    public float fps = 60f;
    /// <summary>Shows "FPS : 58", when set.</summary>
    public Label? lblFPS;
    /// <summary>A label over the whole screen that shows the rate to a tenth, when set.</summary>
    public Label? lblOverlay;

    protected override void FrameStep()
    {
        float d = Clock.UnscaledDeltaTime;
        if (d <= 0f) return;
        fps += 5f * d * (1f / d - fps);
        if (lblFPS != null)
            lblFPS.Text = "FPS : " + ((int)MathF.Round(fps, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        if (lblOverlay != null) lblOverlay.Text = fps.ToString("F1", CultureInfo.InvariantCulture);
    }
}
