using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Input;

/// <summary>The flight pad: finger movement on a touch area turned into two axes through a sensitivity curve.</summary>
public sealed class ZOQ_GUILookTouchPad : Component
{
    public float Sensitivity = 2f;
    public float SettingSensitivity = 1f;
    /// <summary>
    /// Divides the easing: 1 follows the finger at once, 4 settles smoothly; below 1 it swings, so the HUD that
    /// lays out the pad must set it.
    /// </summary>
    public float Smoothing = 0.1f;
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);
    public float AxisX, AxisY;
    public bool IsTouched;
    public Vector2 AxisDelta;
    public Vector2 PrevTouchPos;
    public int FingerID = -1;
    public TouchArea? Area;

    protected override void Awake()
    {
        Area ??= Object.GetComponent<TouchArea>();
        if (Area != null) Area.Pressed += OnPress;
    }

    protected override void Start() => Sensitivity *= 960f / MathF.Max(1f, World.Input.ScreenSize.X);

    protected override void OnEnable()
    {
        IsTouched = false;
        FingerID = -1;
        AxisX = AxisY = 0f;
        AxisDelta = Vector2.Zero;
    }

    public void OnPress(bool pressed)
    {
        IsTouched = pressed;
        foreach (var t in World.Input.Touches)
        {
            if (t.Phase != TouchPhase.Began) continue;
            FingerID = t.FingerId;
            PrevTouchPos = t.Position;
        }
    }

    protected override void FrameStep()
    {
        if (IsTouched && TryFinger(out var p))
        {
            // Window pixels count down the screen; the pad's y counts up it, so a finger moving up raises the nose.
            var moved = p - PrevTouchPos;
            AxisDelta = new Vector2(moved.X, -moved.Y) * (SettingSensitivity * Sensitivity);
            AxisX += (SensitivityFunction(AxisDelta.X) - AxisX) / Smoothing;
            AxisY += (SensitivityFunction(AxisDelta.Y) - AxisY) / Smoothing;
            PrevTouchPos = p;
        }
        else if (IsTouched)
        {
            // The tracked finger left the list: that is no movement, not a jump to the screen's corner.
            AxisX += (SensitivityFunction(0f) - AxisX) / Smoothing;
            AxisY += (SensitivityFunction(0f) - AxisY) / Smoothing;
        }
        else
        {
            AxisX = AxisY = 0f;
        }
        if (!ZOQ_InputControls.InStrike) AxisX = AxisY = 0f;
    }

    bool TryFinger(out Vector2 position)
    {
        foreach (var t in World.Input.Touches)
            if (t.FingerId == FingerID)
            {
                position = t.Position;
                return true;
            }
        position = Vector2.Zero;
        return false;
    }

    public float SensitivityFunction(float v) => (v >= 0f ? 1f : -1f) * curve.Evaluate(MathF.Abs(v));
}
