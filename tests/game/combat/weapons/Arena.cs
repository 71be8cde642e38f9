using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat;

/// <summary>
/// A mission in miniature: a level scene with no ground under it, the mission driver's slots, the player's
/// aircraft with its gun and pylons, plain bullet and missile templates, and a fresh profile. Every frame runs
/// exactly one physics step. The aircraft, the driver and the friends hold still: only the weapons act.
/// </summary>
sealed class Arena : IDisposable
{
    public const int Gun = 0, Primary = 5, Secondary = 10;

    readonly GameFixture fixture = new();

    public Arena(int missileChecks = 10)
    {
        ZOQ_GameManager.Me = new ZOQ_GameManager { MissileCheckPerFixedUpdate = missileChecks };
        ZOQ_GameManager.Client = new ZOQ_GameClient(false);
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        ZOQ_LevelManager.Me = null;
        ZOQ_InputControls.ReleaseAll();
        Scene = World.NewScene("Level");

        var driver = Scene.Add(new SceneObject("Mission"));
        Mission = driver.AddComponent<ZOQ_MissionManager>();
        Mission.Enabled = false;

        Bullet = Template(new SceneObject("Bullet").AddComponent(new ZOQ_TurretBullet { Speed = 250f }));
        var missile = new SceneObject("Missile") { Tag = ZOQ_AbstractMissile.Tag };
        Missile = Template(missile.AddComponent<ZOQ_AbstractMissile>());
        var smoke = new SceneObject("Smoke");
        smoke.AddComponent<Trail>();
        smoke.SetActive(false);
        missile.Add(smoke);
        Missile.EffSmoke = smoke;

        var body = Scene.Add(new SceneObject("Player"));
        Player = body.AddComponent<ZOQ_Player>();
        Player.Enabled = false;
        ZOQ_Player.Me = Player;
        Player.ResetFromDataBase(new ZOQ_PilotAI(), "me", 100f);
        var airframe = new SceneObject("Airframe");
        Player.MyFighter = airframe.AddComponent<ZOQ_PlayerFighter>();
        Player.MyFighter.TurretPos = Point(airframe, "Gun", new Vector3(0f, 0f, 1f));
        Player.MyFighter.PrimMissilePos = [Point(airframe, "Prim R", new Vector3(1f, -0.2f, 0f)), Point(airframe, "Prim L", new Vector3(-1f, -0.2f, 0f))];
        Player.MyFighter.SecMissilePos = [Point(airframe, "Sec R", new Vector3(2f, -0.2f, 0f)), Point(airframe, "Sec L", new Vector3(-2f, -0.2f, 0f))];
        body.Add(airframe);

        Weapons = body.AddComponent<ZOQ_PlayerWeapons>();
        Weapons.Turret = new SceneObject("Turret");
        Weapons.TurretMuzzleEffect = new SceneObject("Muzzle Flash");
        Weapons.TurretMuzzleEffect.SetActive(false);
        Weapons.Turret.Add(Weapons.TurretMuzzleEffect);
        body.Add(Weapons.Turret);
        Weapons.AudTurret = Weapons.Turret.AddComponent(new AudioSource { Loop = true, Clip = new AudioClip("gun", new float[4410], 1, 44100) });
        Weapons.SampleBullet = Bullet;
        Weapons.PrimMissile = Weapons.SecMissile = Missile;
        Weapons.SupportInterval = 5f;
        Weapons.AntMissileInterval = 3f;
    }

    public World World { get; } = new() { ThrowOnStepError = true };
    public Scene Scene { get; }
    public ZOQ_MissionManager Mission { get; }
    public ZOQ_Player Player { get; }
    public ZOQ_PlayerWeapons Weapons { get; }
    public ZOQ_TurretBullet Bullet { get; }
    public ZOQ_AbstractMissile Missile { get; }
    public static ZOQ_GameClient Profile => ZOQ_GameManager.Client;

    /// <summary>Runs physics steps, one a frame.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Frame(World.Clock.FixedDeltaTime);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / World.Clock.FixedDeltaTime));

    public static int Ammo(int row) => Profile.missiles_data[row].Ammo;

    public static void SetAmmo(int row, int rounds) => Profile.missiles_data[row].Ammo = rounds;

    /// <summary>An enemy missile site that never fires by itself, alive with its hit points.</summary>
    public ZOQ_EnemyGroundForce Site(Vector3 at, float hitPoints = 1000f, int slot = -1)
    {
        var site = Scene.Add(new SceneObject("Site") { LocalPosition = at }).AddComponent<ZOQ_EnemyGroundForce>();
        site.ResetFromDataBase(new ZOQ_PilotAI(), "AIG000001", hitPoints);
        if (slot >= 0) Mission.EnemiesGroundForce[slot] = site;
        return site;
    }

    /// <summary>A live support aircraft in a slot of the driver, holding still.</summary>
    public ZOQ_SupportAirForce Support(Vector3 at, int slot = 0)
    {
        var support = Scene.Add(new SceneObject("Support") { LocalPosition = at }).AddComponent<ZOQ_SupportAirForce>();
        support.Enabled = false;
        support.ResetFromDataBase(new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AISupport }, "AIS000001", 1000f);
        Mission.SupportsAirForce[slot] = support;
        return support;
    }

    /// <summary>A missile copied at a point and armed, as a shooter arms one.</summary>
    public ZOQ_AbstractMissile Fire(Vector3 at, Quaternion facing, ZOQ_AbstractInstrument? target, float launcherSpeed = 0f,
        int row = Primary)
    {
        var copy = Copies.Copy(Missile.Object).RequireComponent<ZOQ_AbstractMissile>();
        copy.Object.SetPose(at, facing);
        copy.FireMissile(launcherSpeed, target, Player, row);
        return copy;
    }

    /// <summary>The live missiles, as the game finds them: by their tag.</summary>
    public List<ZOQ_AbstractMissile> Missiles() =>
        [.. World.Tags.All(ZOQ_AbstractMissile.Tag, []).Select(o => o.RequireComponent<ZOQ_AbstractMissile>())];

    /// <summary>The rounds in flight; those that are done wait, switched off, for the next shot.</summary>
    public List<ZOQ_TurretBullet> Bullets() =>
        [.. World.FindAll<ZOQ_TurretBullet>().Where(b => b != Bullet && b.Object.Exists() && b.Object.ActiveSelf)];

    T Template<T>(T component) where T : Component
    {
        component.Object.SetActive(false);
        Scene.Add(component.Object);
        return component;
    }

    static SceneObject Point(SceneObject parent, string name, Vector3 at)
    {
        var point = new SceneObject(name) { LocalPosition = at };
        parent.Add(point);
        return point;
    }

    public void Dispose()
    {
        ZOQ_InputControls.ReleaseAll();
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        ZOQ_GameManager.Me = null;
        ZOQ_Player.Me = null;
        ZOQ_MissionManager.Me = null;
        fixture.Dispose();
    }
}
