using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Player;

/// <summary>
/// The last kill's slow motion: its camera, drawn over the flight camera, and the curves of its pace, zoom and sway.
/// Time drops to a fifth within the first half second, as the wreck clears its fireball, hangs there while it
/// tumbles, and picks up again.
/// </summary>
public static class LastKillRig
{
    public static ZOQ_LastKillManager Build()
    {
        var eye = new SceneObject("Last Kill Camera") { BlendPoses = true };
        var camera = eye.AddComponent(new Camera { FieldOfView = 30f, Near = 0.5f, Far = 12000f, Depth = 3 });
        eye.SetActive(false);
        var holder = new SceneObject("Last Kill");
        holder.Add(eye);
        return holder.AddComponent(new ZOQ_LastKillManager
        {
            LastKillCamera = camera,
            AnimationDuration = 3f,
            // Flat through the hang, so that time rests at a fifth instead of swinging below it between the keys.
            TimeScaleAnimation = new Curve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.2f, 0f, 0f), new Keyframe(0.75f, 0.22f, 0f, 0f),
                new Keyframe(1f, 1f)),
            // Factors on the flight camera's zoom, a long lens whichever the shot: a wreck a gun's reach away fills a
            // third of the picture's height, even seen tail-on, and one seen from beyond it fills half its width.
            // One pushes in, one eases out, one breathes.
            CameraFOVAnimations =
            [
                Curve.Smooth((0f, 0.115f), (1f, 0.075f)),
                Curve.Smooth((0f, 0.09f), (1f, 0.115f)),
                Curve.Smooth((0f, 0.11f), (0.5f, 0.085f), (1f, 0.1f)),
            ],
            // Framed as a film frames it: the wreck off the middle, on the upper third and on the left or the right
            // one, with the sky or the land it falls toward beside it, and a slow hand-held drift around that.
            CameraXAngleAnimations =
            [
                Curve.Smooth((0f, 0.1f), (0.5f, 0.06f), (1f, 0.08f)),
                Curve.Smooth((0f, 0.05f), (0.6f, 0.1f), (1f, 0.07f)),
            ],
            CameraYAngleAnimations =
            [
                Curve.Smooth((0f, 0.18f), (1f, 0.13f)),
                Curve.Smooth((0f, -0.13f), (0.5f, -0.18f), (1f, -0.15f)),
            ],
            MaxAngle = 5f,
        });
    }
}
