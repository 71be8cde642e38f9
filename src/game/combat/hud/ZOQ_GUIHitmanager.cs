using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The feedback of hits on the player: broken glass, camera shake, a pilot's voice and a red fade.</summary>
public sealed class ZOQ_GUIHitmanager : Component
{
    /// <summary>The camera's shake level after a gun hit and after a missile hit.</summary>
    public const float GunShake = 0.005f, MissileShake = 0.02f;

    public static ZOQ_GUIHitmanager? Me;

    public ZOQ_GUIHitEffect[] HitEffects = [];
    public ZOQ_GUIBloodFade? BloodFade;
    public AudioClip[] HitVoices = [];
    /// <summary>One missile hit in this many has the pilot cry out.</summary>
    public int HitVoiceChance = 10;
    public AudioSource? aSource;

    protected override void Awake()
    {
        Me = this;
        BloodFade?.Object.SetActive(true);
        // Each picture wakes once now, taking its own widget and sound, so that a hit later costs nothing.
        foreach (var e in HitEffects)
        {
            e.Object.SetActive(true);
            e.Object.SetActive(false);
        }
        aSource = Object.AddComponent<AudioSource>();
        aSource.Loop = false;
        aSource.Stop();
    }

    protected override void OnEnable()
    {
        foreach (var e in HitEffects) e.Object.SetActive(false);
        aSource?.Stop();
    }

    /// <summary>An enemy gun bullet has hit the player's aircraft.</summary>
    public void HitTurret()
    {
        foreach (var e in HitEffects)
        {
            if (e.Object.ActiveSelf) continue;
            e.Object.SetActive(true);
            e.HitTurret();
            break;
        }
        if (ZOQ_Player.Me != null) ZOQ_Player.Me.CamHitNoise = GunShake;
    }

    /// <summary>A missile hit shakes harder and shows no glass; now and then the pilot cries out.</summary>
    public void HitMissile()
    {
        if (ZOQ_Player.Me != null) ZOQ_Player.Me.CamHitNoise = MissileShake;
        if (aSource == null || aSource.IsPlaying || HitVoices.Length == 0) return;
        if (ZOQ_StaticClass.rng.Range(0, HitVoiceChance) != 0) return;
        aSource.Clip = HitVoices[ZOQ_StaticClass.rng.Range(0, HitVoices.Length)];
        aSource.Play();
    }
}
