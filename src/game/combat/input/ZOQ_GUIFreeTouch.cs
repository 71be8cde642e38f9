using System.Numerics;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Input;

/// <summary>
/// The menus' touch area: a drag moves with the finger and glides on after release, a short press is a tap; both go
/// to the screen manager, which hands them to the hangar camera or the maps.
/// </summary>
public sealed class ZOQ_GUIFreeTouch : Component
{
    /// <summary>Longest press, in seconds, that counts as a tap.</summary>
    public float TapDuration = 0.125f;
    public float Sensitivity = 1f;
    /// <summary>Glide length after release; 0 stops at once.</summary>
    public float Smoothing;
    /// <summary>The finger's movement of the last frame, in pixels.</summary>
    public Vector2 ExactDelta;
    public Vector2 AxisDelta, AxisSmooth;
    public Vector2 PrevTouchPos;
    public bool IsTouched, IsMoving;
    public int FingerID = -1;
    public int touchCount;
    public float initTouchSqrDist;
    public float StartPressTime;
    public TouchArea? Area;

    protected override void Awake()
    {
        Area ??= Object.GetComponent<TouchArea>();
        if (Area != null) Area.Pressed += OnPress;
    }

    protected override void Start() => Sensitivity *= 960f / MathF.Max(1f, World.Input.ScreenSize.X);

    public void OnPress(bool pressed)
    {
        var touches = World.Input.Touches;
        foreach (var t in touches)
        {
            if (t.Phase != TouchPhase.Began) continue;
            FingerID = t.FingerId;
            PrevTouchPos = t.Position;
        }
        touchCount = touches.Count;
        if (touchCount >= 2) initTouchSqrDist = Vector2.DistanceSquared(touches[0].Position, touches[1].Position);
        IsTouched = pressed;
        if (pressed)
        {
            StartPressTime = (float)Clock.GameTime;
            return;
        }
        bool quick = Clock.GameTime - StartPressTime <= TapDuration;
        bool flick = IsMoving && AxisSmooth.LengthSquared() >= 1f;
        if (quick && !flick) ZOQ_GUIManager.Me?.FreeTouch_Tap(PointerAt);
        StartPressTime = 0f;
        ExactDelta = Vector2.Zero;
    }

    protected override void FrameStep()
    {
        if (IsTouched)
        {
            foreach (var t in World.Input.Touches)
            {
                if (t.FingerId != FingerID) continue;
                ExactDelta = t.Position - PrevTouchPos;
                PrevTouchPos = t.Position;
                break;
            }
            AxisDelta = ExactDelta * Sensitivity;
            AxisSmooth = AxisDelta;
            IsMoving = true;
        }
        else
        {
            float glide = Smoothing > 0f ? Mathx.Clamp01(60f / Smoothing * Clock.FrameDelta) : 1f;
            AxisSmooth += -AxisSmooth * glide;
            if (AxisSmooth.LengthSquared() < 0.01f)
            {
                IsMoving = false;
                return;
            }
            if (!IsMoving) return;
        }

        var touches = World.Input.Touches;
        if (touchCount < 2) ZOQ_GUIManager.Me?.FreeTouch_Move(AxisSmooth, ExactDelta, PointerAt);
        else if (touches.Count >= 2) initTouchSqrDist = Vector2.DistanceSquared(touches[0].Position, touches[1].Position);
    }

    Vector3 PointerAt => new(World.Input.PointerPosition, 0f);
}
