using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Host;

/// <summary>
/// A mission entered from the home screen and held still for a look: the strike screen up over level 1, the camera
/// where it is asked to be, and units put into the mission driver's slots by hand, as a spawn would.
/// </summary>
public sealed class FightStage
{
    readonly GameRun run;

    FightStage(GameRun run) => this.run = run;

    public World World => run.Host.World;
    public ZOQ_Player Player => ZOQ_Player.Me!;
    public ZOQ_MissionManager Mission => ZOQ_MissionManager.Me!;
    public ZOQ_WidgetStrike Strike => ZOQ_WidgetStrike.Me!;
    public Camera Camera => Player.PlayerCamera!;

    /// <summary>Starts a mission from home and waits for the strike screen and the combat mode.</summary>
    public static FightStage Enter(GameRun run)
    {
        run.ToHome();
        run.EnterMission();
        return Entered(run);
    }

    /// <summary>Starts a match from home as the match service's announcement would, with these other pilots' entries.</summary>
    public static FightStage EnterMatch(GameRun run, string otherPlayers)
    {
        run.ToHome();
        var me = Game.Combat.Match.ZOQ_RealtimeManager.PlayerId;
        Game.Combat.Match.ZOQ_RealtimeManager.MyClientId = me;
        Game.Combat.Match.ZOQ_RealtimeManager.MatchInfo.PlayersData = me + ",me,0,0,5,10;" + otherPlayers;
        ZOQ_GUIManager.Me!.GoToSection(ZOQ_GUIManager.SECTION.LoadScene, "PvP#1");
        return Entered(run);
    }

    static FightStage Entered(GameRun run)
    {
        if (!run.Host.RunUntil(() => GameRun.Section == ZOQ_GUIManager.SECTION.Strike && run.Screen("Strike")?.ShowPercent >= 1f, 300))
            throw new TimeoutException("The mission did not start.");
        var stage = new FightStage(run);
        if (ZOQ_GameManager.GameMode != ZOQ_GameManager.GameMODE.Strike) stage.Strike.ResetFromDataBase();
        // The aircraft may not have claimed its place yet on a branch where it is still a shell.
        if (ZOQ_Player.Me?.Object.World != stage.World) ZOQ_Player.Me = stage.World.FindAll<ZOQ_Player>().First();
        var player = stage.Player;
        player.PlayerCamera ??= stage.World.FindAll<Camera>().First(c => c.Object.Name == "Level Camera");
        run.Host.Step(2);
        return stage;
    }

    /// <summary>Puts the camera at a ground point, some height above the land, on a heading and looking down by a pitch.</summary>
    public FightStage Look(Vector2 at, float above, float yaw, float pitch)
    {
        float ground = MathF.Max(0f, ZOQ_LevelManager.Me!.MainTerrains[0].SampleHeight(at.X, at.Y));
        var eye = Camera.Object;
        var rig = eye.Parent ?? eye;
        rig.Position = new Vector3(at.X, ground + above, at.Y);
        eye.Rotation = Angles.Euler(pitch, yaw, 0f);
        // The aircraft flies a little ahead of and below its chase camera, pointing where it looks.
        Player.Object.Position = eye.Position + eye.Forward * 9f - eye.Up * 2.2f;
        Player.Object.Rotation = eye.Rotation;
        if (Player.Object.Find("Stand-in Airframe") == null && Player.Fighters?.MyFighter == null)
        {
            var model = Copies.Copy(Fighters.Template(6), Player.Object);
            model.Name = "Stand-in Airframe";
            model.LocalPosition = Vector3.Zero;
            model.LocalRotation = Quaternion.Identity;
        }
        return this;
    }

    /// <summary>An enemy aircraft in a slot, at a point seen from the camera: right, up and ahead in world units.</summary>
    public ZOQ_EnemyAirForce Air(int slot, Vector3 fromCamera, string name, float health = 1f, int airframe = 12, float yaw = 40f)
    {
        var eye = Camera.Object;
        var copy = Copies.Copy(Mission.SampleEnemyAirForce!.Object);
        copy.SetActive(true);
        copy.Position = eye.Position + eye.Right * fromCamera.X + eye.Up * fromCamera.Y + eye.Forward * fromCamera.Z;
        copy.Rotation = eye.Rotation * Angles.Euler(0f, yaw, -25f);
        var model = Copies.Copy(Fighters.Template(airframe), copy);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        var unit = copy.GetComponent<ZOQ_EnemyAirForce>()!;
        unit.ResetFromDataBase(new Game.Combat.Actors.ZOQ_PilotAI { Name = ZOQ_GUIManager.LangFix(name) }, "enemy " + slot, 100f);
        unit.Hitpoint = 100f * health;
        unit.EnemyKind = ZOQ_EnemyForce.EnemyKIND.Air;
        Mission.EnemiesAirForce[slot] = unit;
        Mission.EnemySpawned++;
        return unit;
    }

    /// <summary>Holds a lock on an enemy for so many seconds.</summary>
    public FightStage Lock(ZOQ_EnemyForce enemy, float seconds)
    {
        enemy.LockTimePassed = seconds;
        Player.LockedEnemy = enemy;
        Player.CandidatedEnemyTrans = enemy.Object;
        return this;
    }

    public FightStage Run(double seconds)
    {
        run.Host.Run(seconds);
        return this;
    }

    /// <summary>A mission result to book, standing in for the mission driver's own.</summary>
    public sealed record Result(int MissionScore, int WaveNo, int Gold, int Rounds) : IMissionResult
    {
        public bool IsEndless => true;
        public int CalcGold4Score() => Gold;
        public int CalcGold4Missiles(int missileID) => Rounds;
    }
}
