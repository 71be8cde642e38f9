using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests;

/// <summary>
/// The real game booted to the hangar and switched into a fight without loading a level: the combat objects on,
/// the strike screen up in combat mode, and a camera at the origin looking along +z, so that a unit placed at
/// (x, y, z) shows at a point of the screen worked out by hand.
/// </summary>
public sealed class StrikeBed : IDisposable
{
    public readonly GameRun Run;
    public readonly Camera Camera;

    public StrikeBed(ZOQ_MissionManager.Mission_KIND kind = ZOQ_MissionManager.Mission_KIND.Endless, string lang = "en")
    {
        Run = GameRun.Create(lang).ToHome();
        var world = Run.Host.World;
        ZOQ_GameManager.Me!.StrikeTimeParent!.SetActive(true);
        if (ZOQ_Player.Me?.Object.World != world) ZOQ_Player.Me = world.FindAll<ZOQ_Player>().First();
        var eye = new SceneObject("Test Eye");
        Camera = eye.AddComponent<Camera>();
        world.ActiveScene!.Add(eye);
        Player.PlayerCamera = Camera;
        Player.Object.Position = Vector3.Zero;
        Player.Object.Rotation = Quaternion.Identity;
        Player.MaxHitpoint = Player.Hitpoint = 100f;
        Mission.MissionKind = kind;
        ZOQ_GUIManager.Me!.GoToSection(ZOQ_GUIManager.SECTION.Strike, "");
        Strike.ResetFromDataBase();
        if (!Run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike && Strike.ShowPercent >= 1f, 10))
            throw new TimeoutException("The strike screen did not come up.");
    }

    public World World => Run.Host.World;
    public ZOQ_Player Player => ZOQ_Player.Me!;
    public ZOQ_MissionManager Mission => ZOQ_MissionManager.Me!;
    public ZOQ_WidgetStrike Strike => ZOQ_WidgetStrike.Me!;
    public ZOQ_GUIFightingHUD Hud => World.FindAll<ZOQ_GUIFightingHUD>().First();
    public ZOQ_GUIDFC Ring => Hud.guiDFC!;

    /// <summary>An enemy aircraft in a slot at a world point, as the mission driver would spawn it.</summary>
    public ZOQ_EnemyAirForce Enemy(int slot, Vector3 at, string name = "Talon")
    {
        var copy = Copies.Copy(Mission.SampleEnemyAirForce!.Object);
        copy.SetActive(true);
        copy.Position = at;
        var unit = copy.GetComponent<ZOQ_EnemyAirForce>()!;
        unit.ResetFromDataBase(new ZOQ_PilotAI { Name = name }, "enemy " + slot, 100f);
        unit.EnemyKind = ZOQ_EnemyForce.EnemyKIND.Air;
        // It holds still where it was put, so that its place on the screen stays the one worked out.
        unit.MyFighter!.NormalSpeed = 0f;
        Mission.EnemiesAirForce[slot] = unit;
        Mission.EnemySpawned++;
        return unit;
    }

    public void Frames(int n = 1) => Run.Host.Step(n);

    public void Seconds(double s) => Run.Host.Run(s);

    public void Dispose()
    {
        ZOQ_PacketManager.Mission = null;
        Run.Dispose();
    }
}
