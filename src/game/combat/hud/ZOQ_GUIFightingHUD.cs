using System.Numerics;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// The flight display over the camera: the gun and lock reticles, a marker on every unit in front of the camera,
/// the lock tones, the lock and chase indicator and the arrow toward the next target. It writes each enemy's
/// <c>IsInsight</c>, from which the salvo picks its targets.
/// </summary>
public sealed partial class ZOQ_GUIFightingHUD : Component
{
    public const int AirSlots = 5, GroundSlots = 5, SupportSlots = 3;
    /// <summary>How far ahead of the gun its reticle is drawn, in world units.</summary>
    const float AimDistance = 100f;

    public Sprite? iconReticle1;
    public Sprite? icnReticle2;
    public float Reticle2LerpSpeed = 2f;
    public ZOQ_GUIDFC? guiDFC;
    public ZOQ_GUITarget? SampleAirEnemyTarget, SampleGroundEnemyTarget, SampleSupportTarget;
    public ZOQ_GUITarget[] iconAirEnemyTargets = new ZOQ_GUITarget[AirSlots];
    public ZOQ_GUITarget[] iconGroundEnemyTargets = new ZOQ_GUITarget[GroundSlots];
    public ZOQ_GUITarget[] iconSupportTargets = new ZOQ_GUITarget[SupportSlots];
    public Vector4 colLocked = Vector4.One, colSecLocked = Vector4.One, colNotLocked = Vector4.One;
    public Curve BlinkCurve = Curve.Constant(1f);
    public Widget? texGoalIndic;
    public AudioSource? AudDirectBeep;
    public AudioSource? AudNoDirectBeep;
    public Vector2 DFCGUIRelative;
    public float IndicPosX = 0.5f, IndicPosY = 0.5f;
    public bool DirectBeep, NoDirectBeep;

    // The frame's camera and aim, read once per step by the marker code.
    Camera? camera;
    ZOQ_Player? player;
    // Counts the frames that place markers; a marker placed in the latest one stays up.
    int markerPass;

    protected override void Awake()
    {
        Fill(iconAirEnemyTargets, SampleAirEnemyTarget);
        Fill(iconGroundEnemyTargets, SampleGroundEnemyTarget);
        Fill(iconSupportTargets, SampleSupportTarget);
    }

    // Every marker is made once, here, and afterwards only switched on and off.
    void Fill(ZOQ_GUITarget[] markers, ZOQ_GUITarget? template)
    {
        if (template == null) return;
        template.Object.SetActive(false);
        for (int k = 0; k < markers.Length; k++)
        {
            var copy = Copies.Copy(template.Object, Object);
            copy.Name = template.Object.Name + " " + k;
            copy.LocalScale = Vector3.One;
            copy.SetActive(false);
            markers[k] = copy.GetComponent<ZOQ_GUITarget>()!;
        }
    }

    protected override void FrameStep()
    {
        DirectBeep = NoDirectBeep = false;
        if (ZOQ_GameManager.GameMode != ZOQ_GameManager.GameMODE.Strike) return;
        player = ZOQ_Player.Me;
        camera = player?.PlayerCamera;
        if (player == null || camera == null) return;

        markerPass++;
        // The last kill's own camera shows the wreck; markers placed for the flight camera would float beside it.
        bool killShot = ZOQ_LastKillManager.Me is { IsRunning: true };
        var aim = GunAim(player, camera);
        if (iconReticle1 != null)
        {
            ScreenPoint.Pin(iconReticle1, aim.X, aim.Y);
            iconReticle1.Alpha = killShot ? 0f : 1f;
        }
        if (!killShot) ShowMarkers();
        HideUnshown(iconAirEnemyTargets);
        HideUnshown(iconGroundEnemyTargets);
        HideUnshown(iconSupportTargets);
        PlayTones();
        ShowLock(player, camera, aim);
        ShowGoalArrow(player, camera);
    }

    static Vector2 GunAim(ZOQ_Player player, Camera camera)
    {
        var gun = player.Weapons?.Turret ?? player.Object;
        var m = gun.BlendedMatrix(camera.Clock.BlendFactor);
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        var p = ScreenPoint.Relative(camera, m.Translation + forward * AimDistance);
        return new Vector2(p.X, p.Y);
    }

    // A marker shows only while its unit is ahead this frame. One that stays up is left on rather than switched
    // off and on again, so a steady HUD costs no wake-ups.
    void Show(ZOQ_GUITarget marker)
    {
        marker.ShownPass = markerPass;
        marker.Object.SetActive(true);
    }

    void HideUnshown(ZOQ_GUITarget[] markers)
    {
        foreach (var m in markers)
            if (m != null && m.ShownPass != markerPass && m.Object.ActiveSelf) m.Object.SetActive(false);
    }

    void ShowMarkers()
    {
        var mission = ZOQ_MissionManager.Me;
        if (mission == null) return;
        for (int k = 0; k < AirSlots && k < mission.EnemiesAirForce.Length; k++)
            if (mission.EnemiesAirForce[k] is { IsDead: false } unit && unit.Exists() && iconAirEnemyTargets[k] != null)
                ShowGUITargetOnenemy(iconAirEnemyTargets[k], unit);
        for (int k = 0; k < GroundSlots && k < mission.EnemiesGroundForce.Length; k++)
            if (mission.EnemiesGroundForce[k] is { IsDead: false } unit && unit.Exists() && iconGroundEnemyTargets[k] != null)
                ShowGUITargetOnenemy(iconGroundEnemyTargets[k], unit);
        for (int k = 0; k < SupportSlots && k < mission.SupportsAirForce.Length; k++)
            if (mission.SupportsAirForce[k] is { IsDead: false } unit && unit.Exists() && iconSupportTargets[k] != null)
                SHowGUITargetOnSupport(iconSupportTargets[k], unit);
    }

    // The locked tone wins over the locking one; each starts only when it is not already sounding.
    void PlayTones()
    {
        if (DirectBeep && AudDirectBeep is { IsPlaying: false })
        {
            AudDirectBeep.Play();
            AudNoDirectBeep?.Stop();
        }
        else if (NoDirectBeep && AudNoDirectBeep is { IsPlaying: false })
        {
            AudDirectBeep?.Stop();
            AudNoDirectBeep.Play();
        }
        else if (!DirectBeep && !NoDirectBeep)
        {
            AudDirectBeep?.Stop();
            AudNoDirectBeep?.Stop();
        }
    }

    void ShowLock(ZOQ_Player player, Camera camera, Vector2 aim)
    {
        var locked = player.LockedEnemy;
        if (locked == null || !locked.Exists() || locked.IsDead)
        {
            if (guiDFC != null) guiDFC.ShowPercent = 0f;
            if (icnReticle2 != null) icnReticle2.Alpha = 0f;
            return;
        }
        float dt = Clock.DeltaTime;
        if (icnReticle2 != null)
        {
            icnReticle2.Alpha = 1f;
            var at = ScreenPoint.PinnedAt(icnReticle2);
            at += (aim - at) * Mathx.Clamp01(dt * Reticle2LerpSpeed);
            ScreenPoint.Pin(icnReticle2, at.X, at.Y);
        }
        if (locked.EnemyKind != Enemies.ZOQ_EnemyForce.EnemyKIND.Air || guiDFC == null) return;
        var s = ScreenPoint.Relative(camera, locked.Object.DrawnPosition);
        DFCGUIRelative += (new Vector2(s.X, s.Y) - DFCGUIRelative) * Mathx.Clamp01(dt);
        if (guiDFC.wdgMe != null) ScreenPoint.Pin(guiDFC.wdgMe, DFCGUIRelative.X, DFCGUIRelative.Y);
        guiDFC.ShowPercent = Mathx.Clamp01((locked.LockTimePassed - player.LockDuration) / player.DFCStartDuration);
    }
}
