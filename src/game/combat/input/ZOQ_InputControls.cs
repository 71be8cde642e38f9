using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Input;

/// <summary>
/// The combat input state: the flight pad, the keyboard or stick axes and the barrel roll blended into the bank and
/// pitch commands the aircraft reads each physics step, and the flags the HUD's weapon buttons hold.
/// </summary>
public sealed class ZOQ_InputControls : Component
{
    public static ZOQ_InputControls? Me;

    /// <summary>Bank command, −1.5..1.5; negative banks right.</summary>
    public static float RollAmount;
    /// <summary>Pitch command, −1.5..1.5; negative raises the nose.</summary>
    public static float PitchAmount;
    public static float UserAccBrake;
    public static bool TurretButtonDown, PrimMissleButtonDown, SecMissleButtonDown, CallSupport, AntiMissile;

    public float CameraSpeed = 1f;
    public float KeyboardScale = 1f;
    public float TouchScale = 1f;
    public ZOQ_GUILookTouchPad? LookTouch;

    protected override void Awake() => Me = this;

    // The flight pad belongs to the HUD, which may be laid out apart from the combat objects.
    protected override void Start() => LookTouch ??= World.FindFirst<ZOQ_GUILookTouchPad>();

    protected override void FrameStep()
    {
        float h = World.Input.Axis("Horizontal"), v = World.Input.Axis("Vertical");
        // During a barrel roll the bank command follows the roll, whatever the keys say.
        int rolling = ZOQ_Player.Me?.Fighters?.Rolling ?? 0;
        float source = rolling != 0 ? rolling : h;
        float padX = LookTouch?.AxisX ?? 0f, padY = LookTouch?.AxisY ?? 0f;
        float ease = Mathx.Clamp01(CameraSpeed * Clock.DeltaTime);
        float rollTarget = Mathx.Clamp(-(TouchScale * padX + source * KeyboardScale), -1.5f, 1.5f);
        RollAmount += (rollTarget - RollAmount) * ease;
        float pitchTarget = Mathx.Clamp(v * KeyboardScale - TouchScale * padY, -1.5f, 1.5f);
        PitchAmount += (pitchTarget - PitchAmount) * ease;
        // The back action of a pressed Esc is the screen manager's, once per press, on every screen.
    }

    /// <summary>
    /// Lets go of every weapon and boost button: the HUD calls it when it hides, so that nothing held carries into
    /// the next mission.
    /// </summary>
    public static void ReleaseAll()
    {
        UserAccBrake = 0f;
        TurretButtonDown = PrimMissleButtonDown = SecMissleButtonDown = CallSupport = AntiMissile = false;
    }

    /// <summary>Sets the flag of a weapon button by its slot: 1 gun, 2 missile, 3 salvo, 4 support, 5 flares, 6 boost.</summary>
    public static void SetSlot(int slotNo, bool down)
    {
        switch (slotNo)
        {
            case 1: TurretButtonDown = down; break;
            case 2: PrimMissleButtonDown = down; break;
            case 3: SecMissleButtonDown = down; break;
            case 4: CallSupport = down; break;
            case 5: AntiMissile = down; break;
            case 6: UserAccBrake = down ? 1f : 0f; break;
        }
    }

    internal static bool InStrike => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike;
}
