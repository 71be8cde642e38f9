using System.Numerics;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Hangar;

/// <summary>
/// The hangar's camera. On the home section it circles the fighter slowly, on a sphere round it in the direction of
/// an orbit point that a drag turns and raises; the follow curve eases it onto that sphere.
/// </summary>
public sealed class ZOQ_HangarCamera : Component
{
    /// <summary>Seconds since <see cref="_Timer"/> to the share of the way the camera closes on its place each frame.</summary>
    public Curve Curve1 = Curve.Constant(1f);
    /// <summary>Orbit speed, radians a second.</summary>
    public float StaticSpeed = 0.002f;
    public float PromoFOV = 50f;
    public SceneObject? PromoTarget;
    public SceneObject? PromoTransform;
    /// <summary>Orbit angle, radians.</summary>
    public float PromoAngle;
    public float PromoHeight;
    public float PromoMinHeight = 10f;
    public float PromoMaxHeight = 20f;
    public float PromoCamInitDist;
    public float PromoCamDist;
    public Camera? Me;
    public float _Timer;

    // A drag turns the orbit by a twentieth of a radian for each unit of the free-touch area's smoothed axis.
    const float DragTurn = 0.05f;
    const float DragSmoothing = 10f;

    protected override void Start()
    {
        PromoCamInitDist = PromoCamDist = Vector3.Distance(PromoTransform!.Position, PromoTarget!.Position);
        Me = GetComponent<Camera>();
    }

    protected override void OnEnable()
    {
        if (ZOQ_GUIManager.Me is { } gui) gui.FreeTouchMoved += Dragged;
    }

    protected override void OnDisable()
    {
        if (ZOQ_GUIManager.Me is { } gui) gui.FreeTouchMoved -= Dragged;
    }

    /// <summary>Starts the follow curve again from now.</summary>
    public void ChangeState() => _Timer = (float)Clock.GameTime;

    // Drags on the home screen and on the weapons showcase turn and raise the orbit; the frame step applies them.
    void Dragged(Vector2 smoothAxis, Vector2 exactDelta, Vector3 screenPos)
    {
        if (CurrentSection?.Section is not (SECTION.Home or SECTION.Missiles) || ZOQ_HangarManager.Me == null) return;
        if (ZOQ_GUIManager.Me?.FreeTouch is { } area) area.Smoothing = DragSmoothing;
        PromoAngle += smoothAxis.X * DragTurn;
        PromoHeight -= smoothAxis.Y;
    }

    protected override void FrameStep()
    {
        if (CurrentSection == null) return;
        PromoHeight = Mathx.Clamp(PromoHeight, PromoMinHeight, PromoMaxHeight);
        if (CurrentSection.Section != SECTION.Home || Me == null || PromoTarget == null || PromoTransform == null) return;
        float dt = Clock.FrameDelta;
        Me.FieldOfView += (PromoFOV - Me.FieldOfView) * Mathx.Clamp01(dt);
        PromoAngle += dt * StaticSpeed;
        var centre = PromoTarget.Position;
        PromoTransform.Position = centre + new Vector3(PromoCamInitDist * MathF.Sin(PromoAngle), PromoHeight,
            PromoCamInitDist * MathF.Cos(PromoAngle));
        var away = PromoTransform.Position - centre;
        var d = away.Length() > 1e-5f ? Vector3.Normalize(away) : Vector3.Zero;
        float t = Mathx.Clamp01(Curve1.Evaluate((float)(Clock.GameTime - _Timer)));
        Object.Position = Vector3.Lerp(Object.Position, centre + d * PromoCamDist, t);
        var look = Angles.LookRotation(centre - PromoTransform.Position);
        Object.Rotation = Quaternion.Lerp(Object.Rotation, look, t);
    }
}
