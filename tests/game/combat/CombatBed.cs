/*
 * Assembles a small playable combat world in code and steps it by hand, so that combat tests need
 * no assets beyond the fixture's data. The constructor builds the fixture first, since it resets
 * the statics, then hangs the interface, mission driver, effects and player under the persistent
 * root, and loads the level last into a scene of its own. Tests then start a mission, move time on
 * with Frames or Seconds and read the public fields. Much of the game is reached through static
 * references, which Dispose clears before it releases the fixture.
 */
using System.Numerics;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Tests.Shell.Screens;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Tests.Combat;

/// <summary>
/// A mission's world without its pictures: a level of one tile, the driver with its enemy templates and alerts,
/// the player's aircraft, the effect spawner and a result screen that counts how often it opened. Stepped at the
/// fixed rate, one step a frame.
/// </summary>
public sealed class CombatBed : IDisposable
{
    /// <summary>
    /// Seconds of game time in one frame: 50 frames make a second. Time limits in the tests are
    /// exact only to this step.
    /// </summary>
    public const float Step = 0.02f;

    public readonly GameFixture Fixture;
    /// <summary>
    /// Errors raised inside a step are to be thrown, so that they fail the test that runs the
    /// frame.
    /// </summary>
    public readonly World World = new() { ThrowOnStepError = true };
    public readonly ZOQ_MissionManager Mission;
    public readonly ZOQ_Player Player;
    public readonly ZOQ_SpecialEffects Effects;
    public readonly ZOQ_GUIMissileWarning MissileAlert, LowAltAlert, OutsideAlert;
    public readonly ProbeScreen Result;
    public readonly ZOQ_WidgetStrike Strike;
    public ZOQ_LevelManager Level { get; private set; } = null!;

    /// <param name="ground">The height of the ground of the level, everywhere but where <paramref name="shape"/> says.</param>
    public CombatBed(int seed = 7, float ground = 20f, Func<float, float, float>? shape = null)
    {
        Fixture = new GameFixture(seed);
        ZOQ_GameManager.Client = new ZOQ_GameClient(false);
        var persistent = World.Persistent;

        var ui = persistent.Add(new SceneObject("Interface"));
        ui.AddComponent<UiRoot>();
        var gui = ui.AddComponent<ZOQ_GUIManager>();
        var home = Screen(ui, "Home");
        Result = Screen(ui, "Result");
        var strike = new SceneObject("Strike");
        strike.AddComponent<Widget>();
        Strike = strike.AddComponent<ZOQ_WidgetStrike>();
        ui.Add(strike);
        // Only Home and StrikeEnd have a screen here; a test that opens another section has to add
        // an entry for it.
        gui.SectionStructs = [new(SECTION.Home, home, SECTION.None), new(SECTION.StrikeEnd, Result, SECTION.None)];

        var driver = new SceneObject("Game Manager");
        // The driver is wired while it is still detached and joins the world at the end of this
        // block, so whatever runs on its entry finds the alerts and enemy templates in place.
        Mission = driver.AddComponent<ZOQ_MissionManager>();
        (MissileAlert, LowAltAlert, OutsideAlert) = (Alert(driver, "Missile"), Alert(driver, "Low"), Alert(driver, "Outside"));
        (Mission.guiMissileAlert, Mission.guiLowAltAlert, Mission.guiOutsideAlert) = (MissileAlert, LowAltAlert, OutsideAlert);
        Mission.SampleEnemyAirForce = EnemyAircraft(driver);
        Mission.SampleEnemyGroundForce = Site(driver);
        Mission.MissionLevel = 1;
        persistent.Add(driver);

        var fx = new SceneObject("Effects");
        Effects = fx.AddComponent<ZOQ_SpecialEffects>();
        Effects.ExplosionBig = EffectTemplate(fx, "Big");
        Effects.ExplosionHuge = EffectTemplate(fx, "Huge");
        Effects.SmokeBlack = EffectTemplate(fx, "Smoke");
        Effects.TurretSpark = EffectTemplate(fx, "Spark");
        Effects.Flare = EffectTemplate(fx, "Flare");
        persistent.Add(fx);

        // The start height counts from the flat ground value and ignores the shape: with the
        // default ground of 20 the player begins at 220.
        var body = new SceneObject("Player") { LocalPosition = new Vector3(0f, ground + 200f, 0f) };
        Player = body.AddComponent<ZOQ_Player>();
        Player.MyFighter = new SceneObject("Airframe").AddComponent<ZOQ_PlayerFighter>();
        Player.MyFighter.NormalSpeed = 50f;
        body.Add(Player.MyFighter.Object);
        // Gives the player a fresh pilot, the id "me" and 100 hit points. This clears any earlier
        // life, so it comes before the player enters the world.
        Player.ResetFromDataBase(new(), "me", 100f);
        ZOQ_Player.Me = Player;
        persistent.Add(body);

        LoadLevel(ground, shape);
        // Lets the new objects take their first steps before the home section opens; the second
        // pair of frames lets that change settle before a test begins.
        Frames(2);
        gui.GoToSection(SECTION.Home, "");
        Frames(2);
    }

    /// <summary>A level of one 3000-unit tile centred on the origin, as a mission scene would hold it.</summary>
    public void LoadLevel(float ground = 20f, Func<float, float, float>? shape = null)
    {
        // The field counts x and z from 0 to 3000 while the shape expects level coordinates around
        // the origin, hence the shift by 1500. The shape's result is added to the ground height,
        // which comes from the tile's own position: with ground 20 and a shape of x * 0.1, level x
        // = 200 is field x = 1700 and lies at 20 + 20 = 40.
        var heights = new HeightField(31, 31, Vector2.Zero, new Vector2(3000f, 3000f)).Fill((x, z) => shape?.Invoke(x - 1500f, z - 1500f) ?? 0f);
        var tile = new TerrainTile(heights, new Vector3(-1500f, ground, -1500f));
        var scene = World.NewScene("Level 1");
        var manager = new SceneObject("Level Manager");
        Level = manager.AddComponent(new ZOQ_LevelManager { LevelNo = 1, TerrainSize = 1000f, MainTerrains = [tile] });
        scene.Add(manager);
    }

    /// <summary>Goes home: the level's scene is replaced by the hangar's.</summary>
    public void GoHome()
    {
        // Only the level's scene is replaced. The player, driver, effects and interface sit under
        // the persistent root and stay, and no frame runs here, so the caller steps the world to
        // see what follows.
        World.NewScene("Hangar");
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        ZOQ_GUIManager.Me!.GoToSection(SECTION.Home, "");
    }

    /// <summary>Starts an endless mission from a profile that has completed <paramref name="wave"/> waves.</summary>
    public void StartEndless(int wave = 0)
    {
        // The wave, the mission kind and the game mode are all set before StartMission, so that it
        // starts from them and not from what an earlier mission left.
        ZOQ_GameManager.Client.wave = wave;
        Mission.MissionKind = ZOQ_MissionManager.Mission_KIND.Endless;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        Mission.StartMission();
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) World.Frame(Step);
    }

    /// <summary>
    /// Rounds to the nearest whole frame, because a float quotient can fall just short of one and a
    /// plain cast would then lose a step. For example 0.1 s gives 5 frames and 0.44 s gives 22.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));

    /// <summary>
    /// The lists can hold empty slots and wrecks, so existence is checked before IsDead is read.
    /// The query is lazy: each enumeration looks at the list as it is then.
    /// </summary>
    public IEnumerable<ZOQ_EnemyAirForce> LiveAircraft => Mission.EnemiesAirForce.Where(e => e.Exists() && !e!.IsDead)!;
    public IEnumerable<ZOQ_EnemyGroundForce> LiveSites => Mission.EnemiesGroundForce.Where(e => e.Exists() && !e!.IsDead)!;

    /// <summary>An enemy aircraft template: an airframe with eighteen skins, damage smoke and two spark points.</summary>
    static ZOQ_EnemyAirForce EnemyAircraft(SceneObject holder)
    {
        // The airframe, smoke and spark points are separate children of the unit. The airframe
        // banks by its local rotation, so the spark points, one unit to each side, follow the unit
        // but not that bank.
        var o = new SceneObject("Enemy Aircraft");
        var unit = o.AddComponent<ZOQ_EnemyAirForce>();
        var airframe = new SceneObject("Airframe");
        unit.MyFighter = airframe.AddComponent<ZOQ_EnemyFighter>();
        unit.MyFighter.Skins = [.. Enumerable.Range(1, 18).Select(k => new SceneObject("Skin " + k))];
        airframe.Add(unit.MyFighter.Skins);
        unit.Smoke1 = new SceneObject("Smoke");
        unit.SparkPositions = [new SceneObject("Spark L") { LocalPosition = new(-1f, 0f, 0f) }, new SceneObject("Spark R") { LocalPosition = new(1f, 0f, 0f) }];
        o.Add(airframe, unit.Smoke1);
        o.Add(unit.SparkPositions);
        holder.Add(o);
        return unit;
    }

    static ZOQ_EnemyGroundForce Site(SceneObject holder)
    {
        var o = new SceneObject("Missile Site");
        holder.Add(o);
        return o.AddComponent<ZOQ_EnemyGroundForce>();
    }

    /// <summary>
    /// The object's name matters to tests that look for a spawned effect by name, such as "Big" or
    /// "Huge".
    /// </summary>
    static ZOQ_SpecialEffectSample EffectTemplate(SceneObject holder, string name)
    {
        var o = new SceneObject(name);
        holder.Add(o);
        return o.AddComponent<ZOQ_SpecialEffectSample>();
    }

    static ZOQ_GUIMissileWarning Alert(SceneObject holder, string name)
    {
        var o = new SceneObject(name + " Alert");
        holder.Add(o);
        return o.AddComponent<ZOQ_GUIMissileWarning>();
    }

    static ProbeScreen Screen(SceneObject root, string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<Widget>();
        var screen = o.AddComponent<ProbeScreen>();
        root.Add(o);
        return screen;
    }

    /// <summary>
    /// The static references would outlive the bed and lead the next test into this world's
    /// objects, so they are cleared and the mode goes back to the hangar. The fixture goes last, as
    /// it owns the preferences and the data folder.
    /// </summary>
    public void Dispose()
    {
        ZOQ_MissionManager.Me = null;
        ZOQ_LevelManager.Me = null;
        ZOQ_Player.Me = null;
        ZOQ_SpecialEffects.Me = null;
        ZOQ_WidgetStrike.Me = null;
        ZOQ_PacketManager.Mission = null;
        ZOQ_GUIManager.Me = null;
        CurrentSection = null;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        Fixture.Dispose();
    }
}
