using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>
/// The player's aircraft: an arcade flight model on the input state, the lock-on, the close-chase assist, engine and
/// control-surface effects, damage and death. One instance, under the combat parent that outlives scene loads.
/// The body moves, pitches and yaws; the holder under it banks; the airframe under that shows the extra bank.
/// </summary>
public sealed partial class ZOQ_Player : ZOQ_AbstractInstrument
{
    /// <summary>Where the flight camera sits on the body after a reset, until its first step places it.</summary>
    public static readonly Vector3 CameraResetLocal = new(0f, 0.3f, -3.3f);

    public static ZOQ_Player? Me;

    public SceneObject? GoalIndicator;
    public Camera? PlayerCamera, FighterCamera, FarCamera;
    /// <summary>Where the far camera rides on the body, as the scene placed it.</summary>
    Vector3 farRestPosition;
    Quaternion farRestRotation = Quaternion.Identity;
    public ZOQ_PlayerFighters? Fighters;
    public ZOQ_PlayerWeapons? Weapons;
    public AudioSource? AudJet;
    public ZOQ_SupportPosition[] SupportPositions = [];
    public ZOQ_PlayerFighter? MyFighter;

    /// <summary>Climb or dive slope (sine of the pitch) at which pitch input fades out.</summary>
    public float MaxSlope = 0.8f;
    public float MaxSpeedMltplyr = 2f, MinSpeedMltplyr = 0.2f;
    /// <summary>Speed factor from the boost input: 1 normally, <see cref="MaxSpeedMltplyr"/> with boost.</summary>
    public float UserSpeedMltplyr = 1f;

    public float EngineMatMulplyr = 2f;
    public float AfterBurnerNoise = 0.1f;
    public Vector4 AfterBurnerMinCol = new(0.5f, 0.5f, 0.5f, 1f), AfterBurnerMaxCol = Vector4.One;

    /// <summary>Bank command → extra visual bank of the airframe, in degrees.</summary>
    public Curve curvFasctCamRollAngle = Curve.Constant(0f);

    protected override void Awake()
    {
        Me = this;
        Weapons ??= GetComponent<ZOQ_PlayerWeapons>();
        AudJet ??= GetComponent<AudioSource>();
        if (PlayerCamera != null) cameraRestRotation = PlayerCamera.Object.LocalRotation;
        if (FarCamera != null) (farRestPosition, farRestRotation) = (FarCamera.Object.LocalPosition, FarCamera.Object.LocalRotation);
    }

    protected override void OnDestroy()
    {
        if (Me == this) Me = null;
    }

    /// <summary>
    /// Prepares the aircraft for a mission at <paramref name="pos"/>: alive, at rest, full hit points, the flight camera
    /// back on the body. The attitude and the lock state carry over from the last mission.
    /// </summary>
    public void ResetFromDataBase(Vector3 pos)
    {
        Ride(PlayerCamera, CameraResetLocal, cameraRestRotation);
        Ride(FarCamera, farRestPosition, farRestRotation);
        Object.SetActive(true);

        var client = ZOQ_GameManager.Client;
        int fighterId = client?.fighter_id ?? 0;
        var row = ZOQ_CommonDB.Fighters.Length > fighterId ? ZOQ_CommonDB.Fighters[fighterId] : null;
        Fighters?.SetFighterIndex(fighterId);

        // The last mission may have ended on the far camera.
        if (PlayerCamera != null)
        {
            PlayerCamera.Object.SetActive(true);
            PlayerCamera.Enabled = true;
        }
        FarCamera?.Object.SetActive(false);

        ResetFromDataBase(new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.Player }, client == null ? "" : Match.ZOQ_RealtimeManager.PlayerId,
            row?.Health ?? 100f);

        Object.Position = pos;
        // A jump to the start is not to be drawn as a streak across the level.
        Object.SnapBlend();
        PlayerCamera?.Object.SnapBlend();
        FarCamera?.Object.SnapBlend();

        MyFighter = Fighters?.MyFighter;
        if (MyFighter == null) return;
        if (row != null) MyFighter.NormalSpeed = row.Speed * 0.1f;
        MyFighter.Smoke?.SetActive(false);
        MyFighter.Fire?.SetActive(false);
        foreach (var shock in MyFighter.Shocks) shock.EmissionRate = 0f;
        var skin = World.Display.Quality == 0 ? MyFighter.MatLQ : MyFighter.MatHQ;
        if (skin != null)
            foreach (var r in MyFighter.MeshRenderers) r.Material = skin;
    }

    protected override void FixedStep()
    {
        if (MyFighter == null || IsDead || Fighters == null) return;
        float dt = Clock.DeltaTime;
        var holder = Fighters.Object;

        LockOnStep(dt);

        float u = ZOQ_InputControls.UserAccBrake;
        float max = MaxSpeedMltplyr, min = MinSpeedMltplyr;
        // The parabola through (−1, min), (0, 1) and (1, max).
        UserSpeedMltplyr = (max - min) / 2f * u + ((max + min) / 2f - 1f) * u * u + 1f;

        var restRight = holder.Right;
        var restUp = holder.Up;

        RollArcade(dt * ZOQ_InputControls.RollAmount * 50f);
        PitchArcade(dt * ZOQ_InputControls.PitchAmount * 50f);
        MyFighter.Object.LocalRotation =
            Angles.Euler(0f, 0f, curvFasctCamRollAngle.Evaluate(ZOQ_InputControls.RollAmount) * MyFighter.RollExaggeration);
        TurnWithBank(dt);

        float chaseSpeed = ChaseWeightsStep(dt);
        RollArcade(dt * DfcRoll * 50f);
        PitchArcade(dt * DfcPitch * 50f);

        CameraStep(dt);

        // Bank and the exaggerated pitch ease back to rest, against the input that holds them.
        holder.LocalRotation = Angles.Slerp(holder.LocalRotation, MyFighter.InitQuaternion, 2f * dt);

        float pitchSwing = Vector3.Dot(restUp, holder.Forward);
        float rollSwing = Vector3.Dot(restRight, holder.Up);
        ControlSurfacesStep(pitchSwing, rollSwing);
        VapourStep(pitchSwing);
        EngineGlowStep();
        AfterburnerStep();

        float speedBefore = Speed;
        Acceleration = MyFighter.AccelerationToward(MyFighter.NormalSpeed * chaseSpeed * UserSpeedMltplyr, Speed);
        Speed += dt * Acceleration;
        Object.Position += Object.Forward * (Speed * dt);
        if (AudJet != null) AudJet.Pitch = speedBefore / MyFighter.NormalSpeed;
    }

    // The cameras ride on the body; a death leaves them where they were, and a reset brings them back.
    void Ride(Camera? camera, Vector3 position, Quaternion rotation)
    {
        if (camera == null) return;
        camera.Object.SetParent(Object, keepWorldPose: false);
        camera.Object.LocalPosition = position;
        camera.Object.LocalRotation = rotation;
    }

    /// <summary>The locked unit while it is alive.</summary>
    ZOQ_EnemyForce? LiveLock => LockedEnemy.Exists() && !LockedEnemy!.IsDead ? LockedEnemy : null;
}
