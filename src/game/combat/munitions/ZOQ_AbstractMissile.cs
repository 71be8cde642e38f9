using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Munitions;

/// <summary>
/// A guided missile: drops from its launcher for a second, then homes on its target with a limited turn rate,
/// accelerates to its top speed and explodes by proximity. Every shooter copies a template at its launch point and
/// arms the copy with <see cref="FireMissile"/>.
/// </summary>
public sealed partial class ZOQ_AbstractMissile : Component
{
    /// <summary>Every missile object carries this tag, so that alerts, rolls and flares find them.</summary>
    public const string Tag = "Missile";
    /// <summary>How long a detached smoke trail lingers, fading, before it goes.</summary>
    public const float SmokeLinger = 5f;

    /// <summary>The smoke trail: a ribbon and perhaps puffs, off until the motor lights.</summary>
    public SceneObject? EffSmoke;
    /// <summary>The motor's flame and glow, off until the motor lights.</summary>
    public SceneObject? EffLight;
    public SceneObject? SampleExplosion;
    public float Acceleration = 500f;
    public float Damage;
    public float MaxSpeed;
    /// <summary>Turn-rate limit in degrees per second.</summary>
    public float SatDirection;
    public float FighterSpeed;
    /// <summary>Seconds of flight after going online.</summary>
    public float Lifetime = 5f;
    /// <summary>Seconds of the drop phase.</summary>
    public float OnlineDuration = 1f;
    public float OnlineTime;
    public bool IsOnline;
    /// <summary>Gain of the heading noise, degrees per second.</summary>
    public float MisAlignAmount = 1f;
    public float ExplosionRadius = 10f;
    /// <summary>The weapon row this missile was armed with.</summary>
    public int MissileID = -1;
    public AudioSource? AudMain, AudRelease, AudBeep;
    /// <summary>One model per weapon row, shown during the drop phase; rows that are not missiles have none.</summary>
    public SceneObject?[] MissileModelsNear = [];
    /// <summary>One model per weapon row, shown once online.</summary>
    public SceneObject?[] MissileModelsFar = [];
    public Vector3 MisAlignNoise;
    public float Speed;
    public ZOQ_AbstractInstrument? GoalBody;
    public int FixedUpdateChecker;

    /// <summary>Arms a copy just made at its launch point, facing its launch direction.</summary>
    public void FireMissile(float fighterSpeed, ZOQ_AbstractInstrument? goalBody, ZOQ_AbstractInstrument sender, int missileID)
    {
        MissileID = missileID;
        // Drawn from the launch point on, not swept in from wherever the template stands.
        Object.SnapBlend();
        var row = ZOQ_CommonDB.Missiles[missileID];
        Damage = row.Damage;
        SatDirection = row.Tracking;
        Show(MissileModelsNear, missileID, true);
        FighterSpeed = Speed = fighterSpeed;
        MaxSpeed = row.Speed + fighterSpeed;
        GoalBody = goalBody;
        OnlineTime = (float)Clock.Time + OnlineDuration;
        Object.SetActive(true);

        if (AudBeep != null && goalBody != null) AudBeep.Play();
        else if (AudRelease != null && sender is ZOQ_Player) AudRelease.Play();

        // Fewer smoke puffs at low quality, more at high: 0.5, 1, 1.5 and 2 times the template's rate.
        float share = (World.Display.Quality - 1) * 0.5f + 1f;
        if (EffSmoke != null)
            foreach (var puffs in EffSmoke.GetComponentsInChildren<ParticleEmitter>())
                puffs.EmissionRate *= share;
    }

    /// <summary>The drop is over: the motor lights, the smoke starts and the far model takes over.</summary>
    public void MakeOnline()
    {
        IsOnline = true;
        EffSmoke?.SetActive(true);
        EffLight?.SetActive(true);
        if (AudMain != null)
        {
            AudMain.Pitch = Shell.App.ZOQ_StaticClass.rng.Range(0.5f, 1.5f);
            AudMain.Volume *= ZOQ_SoundManager.DistantVolume(SqrDistanceFromPlayer(), 1f);
            AudMain.Play();
        }
        Show(MissileModelsNear, MissileID, false);
        Show(MissileModelsFar, MissileID, true);
    }

    /// <summary>
    /// Ends the missile. Its smoke stays behind where it is and thins away, so that a hit leaves the whole trail
    /// hanging in the air rather than snapping it off.
    /// </summary>
    public void DestroyMissile()
    {
        if (EffSmoke != null)
        {
            EffSmoke.SetParent(null);
            foreach (var ribbon in EffSmoke.GetComponentsInChildren<Trail>()) ribbon.Emitting = false;
            foreach (var puffs in EffSmoke.GetComponentsInChildren<ParticleEmitter>()) puffs.EmissionRate = 0f;
            World.Destroy(EffSmoke, SmokeLinger);
            EffSmoke = null;
        }
        World.Destroy(Object);
    }

    float SqrDistanceFromPlayer()
    {
        var player = ZOQ_Player.Me;
        return player.Exists() ? Vector3.DistanceSquared(player!.Object.Position, Object.Position) : float.MaxValue;
    }

    static void Show(SceneObject?[] models, int row, bool on)
    {
        if ((uint)row < (uint)models.Length) models[row]?.SetActive(on);
    }
}
