using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Xunit;

namespace Parvaz.Content.Tests.Combat.Player;

/// <summary>
/// The view from the flight camera as it is drawn: the rules step at 50 a second and the screen at whatever rate the
/// machine manages, so every link from the body to the camera must be drawn between its last two steps, or a held
/// turn judders.
/// </summary>
public sealed class SmoothViewTests
{
    [Fact]
    public void AHeldTurnIsDrawnTurningInProportionToEachFramesLengthWhateverTheFrameRate()
    {
        using var bed = new FlightBed(withInput: true);
        var eye = bed.Player.PlayerCamera!.Object;
        var rng = new Random(3);
        bed.Step(25);
        bed.World.Input.PushKey(Key.Left, true);
        // From the key on, as the bank builds and the camera swings out, over frames from 8 to 38 ms long, as a busy
        // machine draws them.
        var rates = new List<double>();
        var speeds = new List<double>();
        var before = eye.BlendedMatrix(bed.World.Clock.BlendFactor);
        for (int i = 0; i < 180; i++)
        {
            double dt = Frame(bed, 0.008 + rng.NextDouble() * 0.03);
            var now = eye.BlendedMatrix(bed.World.Clock.BlendFactor);
            rates.Add(Angles.DeltaAngle(Heading(before), Heading(now)) / dt);
            speeds.Add((now.Translation - before.Translation).Length() / dt);
            before = now;
        }
        Assert.InRange(-rates[^1], 40, 50);
        // The speed still grows a little as the turn goes on; a judder is a frame out of line with its neighbours.
        Assert.True(Judder(rates) < 0.01, $"the turn judders by {Judder(rates):P1}");
        Assert.True(Judder(speeds) < 0.01, $"the camera's path judders by {Judder(speeds):P1}");
    }

    /// <summary>The largest gap between a frame's value and the mean of its two neighbours', against the mean.</summary>
    static double Judder(List<double> values) =>
        Enumerable.Range(1, values.Count - 2).Max(i => Math.Abs(values[i] - (values[i - 1] + values[i + 1]) / 2)) /
        Math.Abs(values.Average());

    /// <summary>
    /// At 60 frames a second a tenth of a second after a key, the drawn picture shows it: the aircraft leans a few
    /// degrees into the bank (the view itself stays level and only starts to swing), or the nose has dipped or
    /// risen by more than half a degree, some pixels at the window's size. Nothing moves on the other axis.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 3f, 0f)]
    [InlineData(Key.Right, -3f, 0f)]
    [InlineData(Key.Up, 0f, -0.5f)]
    [InlineData(Key.Down, 0f, 0.5f)]
    public void AKeyShowsInTheDrawnPictureWithinATenthOfASecond(Key key, float lean, float pitch)
    {
        using var bed = new FlightBed(withInput: true);
        var eye = bed.Player.PlayerCamera!.Object;
        var airframe = bed.Player.MyFighter!.Object;
        for (int i = 0; i < 60; i++) Frame(bed, 1.0 / 60);
        var (lean0, pitch0) = Drawn(bed, eye, airframe);
        bed.World.Input.PushKey(key, true);
        for (int i = 0; i < 6; i++) Frame(bed, 1.0 / 60);
        var (leanNow, pitchNow) = Drawn(bed, eye, airframe);
        Assert.True(Moved(leanNow - lean0, lean), $"the aircraft leaned {leanNow - lean0:0.00} degrees");
        Assert.True(Moved(pitchNow - pitch0, pitch), $"the nose moved {pitchNow - pitch0:0.00} degrees");
    }

    /// <summary>At least as far as wanted and the same way; or, where nothing is wanted, not at all.</summary>
    static bool Moved(float moved, float wanted) =>
        wanted == 0f ? MathF.Abs(moved) < 0.01f : moved / wanted >= 1f;

    /// <summary>The drawn airframe's lean against the drawn view's level, and the view's pitch, in degrees.</summary>
    static (float Lean, float Pitch) Drawn(FlightBed bed, SceneObject eye, SceneObject airframe)
    {
        float blend = bed.World.Clock.BlendFactor;
        var view = eye.BlendedMatrix(blend);
        var plane = airframe.BlendedMatrix(blend);
        var wing = Vector3.Normalize(new Vector3(plane.M11, plane.M12, plane.M13));
        var up = Vector3.Normalize(new Vector3(view.M21, view.M22, view.M23));
        const float degrees = 180f / MathF.PI;
        return (MathF.Asin(Vector3.Dot(wing, up)) * degrees, MathF.Asin(Math.Clamp(view.M32, -1f, 1f)) * degrees);
    }

    static double Frame(FlightBed bed, double seconds)
    {
        bed.World.Frame(seconds);
        return seconds;
    }

    static float Heading(Matrix4x4 m) => MathF.Atan2(m.M31, m.M33) * 180f / MathF.PI;
}
