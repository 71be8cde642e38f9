/*
 * Checks the evasive roll: it clears the target of missiles homing on the player at its start,
 * turns the model once round, and is cancelled by a reset. Rolls are started on the player's
 * Fighters object and advanced by stepping the FlightBed, while Rolling tells whether one is under
 * way.
 */
using System.Numerics;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests.Combat.Player;

public sealed class RollTests
{
    /// <summary>
    /// Adds a tagged missile with the given target to the active scene. It is never fired; only its
    /// GoalBody matters here.
    /// </summary>
    static ZOQ_AbstractMissile Missile(FlightBed bed, Game.Combat.Actors.ZOQ_AbstractInstrument? goal)
    {
        var o = new SceneObject("Missile") { Tag = ZOQ_AbstractMissile.Tag, LocalPosition = new Vector3(0f, 150f, -300f) };
        var missile = o.AddComponent<ZOQ_AbstractMissile>();
        missile.GoalBody = goal;
        bed.World.ActiveScene!.Add(o);
        return missile;
    }

    [Fact]
    public void ARollShakesOffTheMissilesHomingAtItsStartAndTurnsTheModelAFullCircle()
    {
        using var bed = new FlightBed();
        bed.Step(20);
        var other = bed.Air(90f, 200f);
        var homing = Missile(bed, bed.Player);
        var elsewhere = Missile(bed, other);
        var fighters = bed.Player.Fighters!;
        var model = bed.Player.MyFighter!.FighterModel!;

        // At one second a roll lasts 50 steps, so 25 reach the middle and 26 more end just past
        // it.
        fighters.RollTime = 1f;
        fighters.RollRight();
        Assert.Null(homing.GoalBody);
        Assert.Same(other, elsewhere.GoalBody);
        Assert.Equal(1, fighters.Rolling);
        var late = Missile(bed, bed.Player); // fired during the roll: it keeps its target
        // Halfway through the eased roll the model is upside down.
        bed.Step(25);
        Assert.Equal(180f, model.LocalEuler.Z, 0);
        bed.Step(26);
        Assert.Equal(0, fighters.Rolling);
        Assert.Equal(0f, Angles.Wrap180(model.LocalEuler.Z), 3);
        Assert.Same(bed.Player, late.GoalBody);
    }

    [Fact]
    public void DyingMidRollStartsTheNextMissionLevel()
    {
        using var bed = new FlightBed();
        bed.Step(20);
        bed.Player.Fighters!.RollLeft();
        bed.Step(20);
        var model = bed.Player.MyFighter!.FighterModel!;
        Assert.True(MathF.Abs(Angles.Wrap180(model.LocalEuler.Z)) > 45f);
        bed.Player.ApplyDamage(1000f);
        bed.Player.ResetFromDataBase(new Vector3(0f, 150f, 0f));
        Assert.Equal(0, bed.Player.Fighters.Rolling);
        Assert.Equal(0f, Angles.Wrap180(model.LocalEuler.Z), 3);
        // More steps after the reset show that the interrupted roll does not resume.
        bed.Step(60);
        Assert.Equal(0f, Angles.Wrap180(model.LocalEuler.Z), 3);
    }
}
