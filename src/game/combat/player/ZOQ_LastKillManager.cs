using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>
/// The wave's last kill in slow motion, through a camera of its own: from behind the player, from a point ahead of
/// the wreck, or from beyond it looking back at the player. The game's time and the physics step slow down along a
/// curve while the camera follows the wreck with a zoom and a little sway; the effect lasts a set time of real
/// time, and at its end, or at a mission's start, time and the step are whole again.
/// </summary>
public sealed class ZOQ_LastKillManager : Component
{
    public enum Effect { BackOfPlane = 0, FrontPos = 1, EnemyPlayer = 2 }

    /// <summary>The shot from beyond the wreck: this far behind the player, and this far past the wreck.</summary>
    const float BehindPlayer = 50f, BeyondTarget = 30f;
    /// <summary>The shot from ahead: one to five seconds of the wreck's flight ahead, within this much aside and above.</summary>
    const float AheadSide = 20f;
    /// <summary>
    /// The shot from behind looks down the wreck's own path, through its fireball, smoke and trail: its camera sees
    /// nothing nearer than this short of the wreck, a little more than half a fighter's length, so that the wreck is
    /// never cut however it tumbles and its own trail does not hide it.
    /// </summary>
    const float ClearBehindWreck = 1.6f;

    public static ZOQ_LastKillManager? Me;

    public Camera? LastKillCamera;
    /// <summary>Effect progress 0..1 → the game's time scale.</summary>
    public Curve TimeScaleAnimation = Curve.Constant(1f);
    /// <summary>Progress → factor on the flight camera's zoom, and sway about the camera's x and y axes in units of <see cref="MaxAngle"/>; one of each per effect.</summary>
    public Curve[] CameraFOVAnimations = [Curve.Constant(1f)], CameraXAngleAnimations = [Curve.Constant(0f)],
        CameraYAngleAnimations = [Curve.Constant(0f)];
    public float MaxAngle = 5f;
    /// <summary>Length of the effect in seconds of real time.</summary>
    public float AnimationDuration = 2f;
    /// <summary>Real time at which the effect ends; −1 while none runs.</summary>
    public double AnimationEndTime = -1;
    public float InitFixedDeltaTime = 0.02f;
    public ZOQ_AbstractInstrument? GoalBody;
    public Effect MyEffect;
    public int FOVIdx, XAngleIdx, YAngleIdx;

    /// <summary>The flight camera it stood in for, to be given back at the end.</summary>
    Camera? hidden;
    /// <summary>The camera's own near plane, for the shots that see all the way in.</summary>
    float near = -1f;

    public bool IsRunning => LastKillCamera.Exists() && LastKillCamera!.Object.ActiveSelf;

    protected override void Awake()
    {
        Me = this;
        if (LastKillCamera != null) near = LastKillCamera.Near;
        InitFixedDeltaTime = Clock.FixedDeltaTime;
        AnimationEndTime = -1;
        LastKillCamera?.Object.SetActive(false);
    }

    public void StartEffect(ZOQ_AbstractInstrument goalBody)
    {
        var rng = ZOQ_StaticClass.rng;
        MyEffect = (Effect)rng.Range(0, 3);
        GoalBody = goalBody;
        AnimationEndTime = Clock.RealTime + AnimationDuration;
        if (LastKillCamera == null) return;
        var eye = LastKillCamera.Object;
        var target = goalBody.Object;
        var player = ZOQ_Player.Me;
        switch (MyEffect)
        {
            case Effect.BackOfPlane:
                if (player?.FighterCamera != null) eye.Position = player.FighterCamera.Object.Position;
                break;
            case Effect.FrontPos:
                float a = rng.Range(1f, 5f), b = rng.Range(-1f, 1f), c = rng.Range(0f, 1f), d = rng.Range(-1f, 1f);
                eye.Position = target.Position + target.Forward * (goalBody.Speed * a) + new Vector3(b, c, d) * AheadSide;
                break;
            case Effect.EnemyPlayer:
                eye.Position = Beyond(target.Position);
                break;
        }
        LookAtTarget();
        ClearTheView();
        FOVIdx = rng.Range(0, CameraFOVAnimations.Length);
        XAngleIdx = rng.Range(0, CameraXAngleAnimations.Length);
        YAngleIdx = rng.Range(0, CameraYAngleAnimations.Length);
        eye.SnapBlend();
        eye.SetActive(true);
        // The flight camera would only be drawn over.
        if (player?.PlayerCamera is { Enabled: true } flight)
        {
            flight.Enabled = false;
            hidden = flight;
        }
    }

    protected override void FixedStep()
    {
        double now = Clock.RealTime;
        if (now < AnimationEndTime) Animate(now);
        else if (IsRunning) Stop();
    }

    // Leaving the fight mid-effect leaves no slow motion behind in the menus.
    protected override void OnDisable()
    {
        if (IsRunning || AnimationEndTime >= 0) Stop();
    }

    // A pause stands the physics still; the effect still ends on time, behind the pause.
    protected override void FrameStep()
    {
        if (IsRunning && Clock.RealTime >= AnimationEndTime) Stop();
    }

    void Animate(double now)
    {
        float t = 1f - (float)((AnimationEndTime - now) / AnimationDuration);
        float scale = TimeScaleAnimation.Evaluate(t);
        Clock.TimeScale = scale;
        Clock.FixedDeltaTime = InitFixedDeltaTime * scale;
        if (LastKillCamera == null) return;
        var eye = LastKillCamera.Object;
        var player = ZOQ_Player.Me;
        if (MyEffect == Effect.BackOfPlane && player?.PlayerCamera != null) eye.Position = player.PlayerCamera.Object.Position;
        else if (MyEffect == Effect.EnemyPlayer && GoalBody.Exists()) eye.Position = Beyond(GoalBody!.Object.Position);
        LookAtTarget();
        ClearTheView();
        LastKillCamera.FieldOfView = (player?.FighterCamera?.FieldOfView ?? 40f) * Pick(CameraFOVAnimations, FOVIdx, t, 1f);
        eye.Rotate(new Vector3(Pick(CameraXAngleAnimations, XAngleIdx, t, 0f), Pick(CameraYAngleAnimations, YAngleIdx, t, 0f), 0f) * MaxAngle);
    }

    /// <summary>
    /// Ends the effect, or makes sure none is left over: the camera off, the flight camera back, the physics step
    /// whole and time at its normal pace, unless a pause or a result is holding it still.
    /// </summary>
    public void Stop()
    {
        AnimationEndTime = -1;
        LastKillCamera?.Object.SetActive(false);
        if (hidden.Exists()) hidden!.Enabled = true;
        hidden = null;
        Clock.FixedDeltaTime = InitFixedDeltaTime;
        if (Clock.TimeScale > 0f) Clock.TimeScale = 1f;
    }

    /// <summary>On the line from a point behind the player through the wreck, past the wreck.</summary>
    static Vector3 Beyond(Vector3 target)
    {
        var player = ZOQ_Player.Me;
        if (!player.Exists()) return target;
        var behind = player!.Object.Position - player.Object.Forward * BehindPlayer;
        var u = target - behind;
        float length = u.Length();
        return target + (length < 1e-5f ? Vector3.Zero : u / length) * BeyondTarget;
    }

    void LookAtTarget()
    {
        if (!GoalBody.Exists() || LastKillCamera == null) return;
        var eye = LastKillCamera.Object;
        eye.Rotation = Angles.LookRotation(GoalBody!.Object.Position - eye.Position, Vector3.UnitY);
    }

    void ClearTheView()
    {
        if (LastKillCamera == null || near < 0f) return;
        float distance = GoalBody.Exists() ? Vector3.Distance(LastKillCamera.Object.Position, GoalBody!.Object.Position) : 0f;
        LastKillCamera.Near = MyEffect == Effect.BackOfPlane ? MathF.Max(near, distance - ClearBehindWreck) : near;
    }

    static float Pick(Curve[] curves, int index, float t, float none) => index < curves.Length ? curves[index].Evaluate(t) : none;
}
