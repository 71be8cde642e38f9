using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Player.ZOQ_LastKillManager;

namespace Parvaz.Content.Tests.Combat;

/// <summary>
/// The first wave's last fighter shot down in a real mission: the slow motion, each of its three shots, and time
/// made whole again however the effect ends, a pause and a new mission included.
/// </summary>
public sealed class LastKillTests
{
    const float Step = 0.02f;

    [Fact]
    public void TheLastKillSlowsTimeAndTheStepTogetherForItsRealTimeLength()
    {
        using var run = SupportTests.Strike(calls: 0);
        var clock = run.Host.World.Clock;
        var kill = ZOQ_LastKillManager.Me!;
        var flight = ZOQ_Player.Me!.PlayerCamera!;
        KillAllButOne(out var last);
        Assert.False(kill.IsRunning);
        last.ApplyDamage(last.Hitpoint + 1f);
        Assert.True(kill.IsRunning);
        Assert.False(flight.Enabled);

        double start = clock.RealTime;
        float slowest = 1f;
        while (kill.IsRunning && clock.RealTime - start < 10)
        {
            run.Host.Step();
            if (!kill.IsRunning) break;
            slowest = MathF.Min(slowest, clock.TimeScale);
            Assert.Equal(Step * clock.TimeScale, clock.FixedDeltaTime, 1e-5f);
        }
        double lasted = clock.RealTime - start;
        Assert.InRange(lasted, kill.AnimationDuration, kill.AnimationDuration + 2 * HeadlessHost.FrameSeconds);
        Assert.True(slowest < 0.3f, $"the slowest pace was {slowest}");
        Assert.Equal((1f, Step), (clock.TimeScale, clock.FixedDeltaTime));
        Assert.True(flight.Enabled);
    }

    [Theory]
    [InlineData(Effect.BackOfPlane)]
    [InlineData(Effect.FrontPos)]
    [InlineData(Effect.EnemyPlayer)]
    public void EachShotKeepsTheWreckInTheMiddleOfItsZoom(Effect shot)
    {
        using var run = SupportTests.Strike(calls: 0);
        var kill = ZOQ_LastKillManager.Me!;
        var player = ZOQ_Player.Me!;
        KillAllButOne(out var last);
        last.ApplyDamage(last.Hitpoint + 1f);
        while (kill.MyEffect != shot) kill.StartEffect(last);
        var eye = kill.LastKillCamera!.Object;
        var target = last.Object;
        switch (shot)
        {
            case Effect.BackOfPlane:
                Assert.True(Vector3.Distance(eye.Position, player.FighterCamera!.Object.Position) < 1e-3f);
                break;
            case Effect.FrontPos:
                float ahead = Vector3.Dot(eye.Position - target.Position, target.Forward);
                Assert.InRange(ahead, last.Speed - 20f, 5f * last.Speed + 20f);
                break;
        }
        run.Host.Run(1.0);
        Assert.True(kill.IsRunning);
        if (shot == Effect.EnemyPlayer)
        {
            Assert.Equal(30f, Vector3.Distance(eye.Position, target.Position), 0.5f);
            // Beyond the wreck, looking back toward the player.
            Assert.True(Vector3.Dot(eye.Position - target.Position, target.Position - player.Object.Position) > 0f);
        }
        var toWreck = target.Position - eye.Position;
        // From behind, the view down the wreck's path starts just short of it, past its fireball and trail; the
        // other shots see all the way in.
        float near = kill.LastKillCamera.Near;
        if (shot == Effect.BackOfPlane) Assert.InRange(toWreck.Length() - near, 1f, 4f);
        else Assert.True(near < 1f, $"a near plane at {near:0.0}");
        float fov = kill.LastKillCamera.FieldOfView;
        Assert.True(Angles.Angle(eye.Forward, toWreck) < 0.4f * fov, $"the wreck is {Angles.Angle(eye.Forward, toWreck):0.0} degrees off a {fov:0.0} degree view");
        // The zoom is the flight camera's, narrowed by the curve drawn for this effect at its progress.
        var clock = run.Host.World.Clock;
        float t = 1f - (float)((kill.AnimationEndTime - clock.RealTime) / kill.AnimationDuration);
        float zoom = player.FighterCamera!.FieldOfView * kill.CameraFOVAnimations[kill.FOVIdx].Evaluate(t);
        Assert.Equal(zoom, fov, 0.02f * zoom);
    }

    public enum Ending { ResumedAfterTheEnd, LeftForANewMission }

    [Theory]
    [InlineData(Ending.ResumedAfterTheEnd)]
    [InlineData(Ending.LeftForANewMission)]
    public void APauseThroughTheEndOfTheSlowMotionLeavesTimeWhole(Ending ending)
    {
        using var run = SupportTests.Strike(calls: 0);
        var clock = run.Host.World.Clock;
        var kill = ZOQ_LastKillManager.Me!;
        KillAllButOne(out var last);
        last.ApplyDamage(last.Hitpoint + 1f);
        run.Host.Run(0.4);
        Assert.True(clock.TimeScale < 1f && clock.FixedDeltaTime < Step);
        run.Click("Pause");
        run.Host.Run(kill.AnimationDuration + 0.5);
        // Past its end the effect is over, while the pause still holds the fight still.
        Assert.False(kill.IsRunning);
        Assert.Equal((0f, Step), (clock.TimeScale, clock.FixedDeltaTime));
        if (ending == Ending.ResumedAfterTheEnd)
        {
            run.Click("Button %resume%");
            run.Host.Run(1.0);
        }
        else
        {
            run.Host.Run(0.6);
            run.Click("Button %leave_mission%");
            run.Host.Run(0.6);
            run.Click("Button %leave%");
            Assert.True(run.Host.RunUntil(() => Dev.Host.GameRun.Section == Game.Shell.Screens.ZOQ_GUIManager.SECTION.StrikeEnd, 20));
            run.Host.Run(6);
            run.Click("Return To Base");
            Assert.True(run.Host.RunUntil(() => Dev.Host.GameRun.Section == Game.Shell.Screens.ZOQ_GUIManager.SECTION.Home, 300));
            SupportTests.Enter(run);
        }
        Assert.Equal((1f, Step), (clock.TimeScale, clock.FixedDeltaTime));
    }

    [Fact]
    public void AMissionStartsAtFullPaceWhateverTheLastOneLeft()
    {
        using var run = Dev.Host.GameRun.Create(steadyLoads: true).ToHome();
        var clock = run.Host.World.Clock;
        // As a slow motion cut off mid-way would have left it.
        (clock.TimeScale, clock.FixedDeltaTime) = (0.2f, 0.004f);
        SupportTests.Enter(run);
        Assert.Equal((1f, Step), (clock.TimeScale, clock.FixedDeltaTime));
    }

    /// <summary>Shoots down every fighter of the wave but one, which is put close ahead of the player.</summary>
    static void KillAllButOne(out ZOQ_EnemyAirForce last)
    {
        var mission = ZOQ_MissionManager.Me!;
        var fighters = mission.EnemiesAirForce.Where(e => e.Exists() && !e!.IsDead).Select(e => e!).ToList();
        last = fighters[0];
        foreach (var other in fighters.Skip(1)) other.ApplyDamage(other.Hitpoint + 1f);
        Assert.Equal(1, mission.RemainingEnemyFighters);
        var body = ZOQ_Player.Me!.Object;
        last.Object.Position = body.Position + body.Forward * 70f + body.Right * 8f + body.Up * 4f;
        last.Object.Rotation = body.Rotation * Angles.Euler(0f, 30f, 0f);
    }
}
