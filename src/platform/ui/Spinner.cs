using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Ui;

/// <summary>
/// Turns a waiting ring on real time, so that it turns while the game stands still. The art is drawn to be turned
/// in whole steps, which keeps it crisp.
/// </summary>
public sealed class Spinner : Component
{
    public Sprite? Ring;
    /// <summary>Degrees of one step, and steps a second.</summary>
    public float Step = 45f, StepsPerSecond = 6f;

    protected override void Awake() => Ring ??= Object.GetComponent<Sprite>();

    protected override void FrameStep()
    {
        if (Ring != null) Ring.Rotation = -MathF.Floor((float)Clock.RealTime * StepsPerSecond) * Step;
    }
}
