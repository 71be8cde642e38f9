/*
 * Checks that a screen marker matches what is drawn between fixed steps, using two objects that
 * drift equally.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class CameraTests
{
    sealed class Drift : Component
    {
        /// <summary>
        /// Both objects move four units a step, so their offset stays constant.
        /// </summary>
        protected override void FixedStep() => Object.LocalPosition += new Vector3(4f, 0f, 0f);
    }

    [Fact]
    public void AMarkerOnATargetFlyingBesideTheCameraStaysOnItBetweenSteps()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("T");
        var eye = scene.Add(new SceneObject("Eye") { BlendPoses = true });
        eye.AddComponent<Drift>();
        var camera = eye.AddComponent<Camera>();
        var wingman = scene.Add(new SceneObject("Wingman") { LocalPosition = new Vector3(0f, 0f, 50f), BlendPoses = true });
        wingman.AddComponent<Drift>();

        for (int i = 0; i < 3; i++) world.Frame(0.02);
        world.Frame(0.01); // drawn halfway between two steps
        // DrawnPosition is blended like the camera; the stepped position would be two units ahead
        // here and push the marker off centre.
        var marker = camera.WorldToScreen(wingman.DrawnPosition);

        Assert.Equal(camera.PixelSize.X / 2f, marker.X, 2);
        Assert.Equal(50f, marker.Z, 2);
    }
}
