using System.Numerics;
using Parvaz.Content.Combat.Player;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests.Combat.Player;

/// <summary>
/// The real aircraft as the combat rig builds it, under a combat parent beside a mission driver and a level manager,
/// reset for a mission and stepped one physics step per frame. Enemies stand outside the world, where nothing moves them.
/// </summary>
public sealed class FlightBed : IDisposable
{
    public const float Dt = 0.02f;

    public FlightBed(int fighter = 0, bool withInput = false, float ceiling = 100000f, Vector3? start = null)
    {
        Run = GameRun.Create();
        ZOQ_CommonDB.LoadInfo(GameRun.Assets.ReadText("data/commondb.txt"));
        ZOQ_GameClient.DefaultClient = null;
        ZOQ_GameManager.Client = new ZOQ_GameClient(false) { fighter_id = fighter };
        ZOQ_InputControls.RollAmount = ZOQ_InputControls.PitchAmount = 0f;
        ZOQ_InputControls.ReleaseAll();
        ZOQ_SpecialEffects.Me = null;
        // No screen or slow motion of an earlier run is part of this one.
        ZOQ_LastKillManager.Me = null;
        Game.Combat.Screens.ZOQ_WidgetStrike.Me = null;

        var scene = World.NewScene("Flight");
        var manager = scene.Add(new SceneObject("Game Manager"));
        Mission = manager.AddComponent<ZOQ_MissionManager>();
        Level = manager.AddComponent(new ZOQ_LevelManager { MaxAltitude = ceiling });
        StrikeParent = scene.Add(new SceneObject("Strike Time"));
        Player = PlayerRig.Build(GameRun.Assets);
        Player.Weapons!.LockRange = 300f;
        StrikeParent.Add(Player.Object);
        if (withInput) StrikeParent.Add(PlayerRig.Beside());
        Step();
        Player.ResetFromDataBase(start ?? new Vector3(0f, 200f, 0f));
    }

    public GameRun Run { get; }
    public World World => Run.Host.World;
    public ZOQ_Player Player { get; }
    public ZOQ_MissionManager Mission { get; }
    public ZOQ_LevelManager Level { get; }
    public SceneObject StrikeParent { get; }
    public SceneObject Body => Player.Object;
    public SceneObject Holder => Player.Fighters!.Object;

    /// <summary>Frames of one physics step each.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Frame(Dt);
    }

    /// <summary>The holder's bank as a signed angle: positive is to the left.</summary>
    public float Bank => Platform.Maths.Angles.Wrap180(Holder.LocalEuler.Z);

    public float Heading => Body.Euler.Y;

    /// <summary>An enemy aircraft <paramref name="degrees"/> to the right of the nose, level, at a distance.</summary>
    public ZOQ_EnemyAirForce Air(float degrees, float distance, int slot = 0) => Enemy(Mission.EnemiesAirForce, slot, degrees, distance);

    public ZOQ_EnemyGroundForce Ground(float degrees, float distance, int slot = 0) => Enemy(Mission.EnemiesGroundForce, slot, degrees, distance);

    T Enemy<T>(T?[] slots, int slot, float degrees, float distance) where T : ZOQ_EnemyForce, new()
    {
        var unit = new SceneObject(typeof(T).Name).AddComponent<T>();
        unit.ResetFromDataBase(new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.AIEnemy }, "AIA100000", 100f);
        Place(unit, degrees, distance);
        slots[slot] = unit;
        return unit;
    }

    /// <summary>Moves a unit to an angle off the nose, to the right, at a distance from the body.</summary>
    public void Place(ZOQ_EnemyForce unit, float degrees, float distance)
    {
        var direction = Vector3.Transform(Body.Forward, Platform.Maths.Angles.AngleAxis(degrees, Body.Up));
        unit.Object.Position = Body.Position + direction * distance;
    }

    public void Dispose()
    {
        ZOQ_InputControls.RollAmount = ZOQ_InputControls.PitchAmount = 0f;
        ZOQ_InputControls.ReleaseAll();
        ZOQ_Player.Me = null;
        ZOQ_LevelManager.Me = null;
        ZOQ_MissionManager.Me = null;
        Run.Dispose();
    }
}
