/*
 * Checks the state of the aircraft after ResetFromDataBase: which fighter is active, its figures,
 * its hung missiles and its skin. Further tests step the same FlightBed to see how vapour, engine
 * sound, glow and flames settle at cruise, and how the control surfaces move. The bed's
 * constructor already performs one reset, so a test that changes a setting the reset reads must
 * reset again.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests.Combat.Player;

public sealed class ResetTests
{
    [Fact]
    public void TheOwnedFighterFliesAloneWithItsRowAndItsChosenMissiles()
    {
        using var bed = new FlightBed(fighter: 4); // the Lancer: 660 and 200 hit points
        var p = bed.Player;
        var f = p.MyFighter!;
        Assert.Same(p.Fighters!.Fighters[4], f);
        // Pairs each fighter with its index and keeps the active ones, so the result is [4] only
        // if no other fighter is on.
        Assert.Equal([4], p.Fighters.Fighters.Select((x, i) => (x, i)).Where(a => a.x.Object.ActiveSelf).Select(a => a.i));
        Assert.Equal((66f, 200f, 200f), (f.NormalSpeed, p.MaxHitpoint, p.Hitpoint));
        Assert.Equal((ZOQ_PilotAI.AI_MODE.Player, Parvaz.Game.Combat.Match.ZOQ_RealtimeManager.PlayerId), (p.MyPilot.AI_Mode, p.id));
        Assert.False(f.FighterModel!.FindDeep("Gear")!.ActiveSelf);

        var client = ZOQ_GameManager.Client;
        var fighters = p.Fighters;
        // The order matters below: the first row is checked against the primary mounts, the second
        // against the secondary ones.
        var hung = new[] { client.missile_slot_2, client.missile_slot_3 };
        for (int row = 0; row < fighters.Missiles.Length; row++)
        {
            bool shown = hung.Contains(row);
            // A row without a model counts as not shown, so a chosen missile whose model is
            // missing fails here.
            Assert.Equal(shown, fighters.MissilesR[row]?.ActiveSelf ?? false);
            Assert.Equal(shown, fighters.MissilesL[row]?.ActiveSelf ?? false);
            Assert.False(fighters.Missiles[row]?.ActiveSelf ?? false);
        }
        // On the mounts, index 0 is the right side and index 1 the left.
        Assert.Equal(f.PrimMissilePos[0].Position, fighters.MissilesR[hung[0]]!.Position);
        Assert.Equal(f.PrimMissilePos[1].Position, fighters.MissilesL[hung[0]]!.Position);
        Assert.Equal(f.SecMissilePos[1].Position, fighters.MissilesL[hung[1]]!.Position);
        // Hanging under the fighter's model makes the missiles follow it when it rolls.
        Assert.Same(f.FighterModel, fighters.MissileParent!.Parent);
    }

    [Fact]
    public void FromRestTheVapourShowsFullAndTheEngineSettlesToACruiseGlowAndShortFlame()
    {
        using var bed = new FlightBed();
        var p = bed.Player;
        var f = p.MyFighter!;
        bed.Step();
        Assert.Equal(0f, p.AudJet!.Pitch);
        // One step from rest the speed is only 1.12, so the vapour is still at full opacity and a
        // rate of 20.
        Assert.All(f.Shocks, s => Assert.Equal((1f, 20f), (s.StartColor.W, s.EmissionRate)));

        // Eight seconds bring the speed within about 0.02 of the cruise value of 56, since the gap
        // shrinks by 2 % a step.
        bed.Step(400);
        Assert.All(f.Shocks, s => Assert.Equal(0f, s.EmissionRate));
        Assert.Equal(1f, p.AudJet.Pitch, 3);
        // (1 ± 0.2) × 2 at the cruise speed.
        Assert.All(f.EngineMaterials, m => Assert.InRange(m.GetFloat(ZOQ_Player.GlowProperty), 1.6f, 2.4f));
        Assert.All(f.AfterBurners, a => Assert.InRange(a.LocalScale.Y, 0.3f - 1e-3f, 0.33f + 1e-3f));
        // At cruise the tint is 0.2 × 0.3 of the way from the dim end, less a tenth when it flickers.
        var tint = f.AfterBurnMaterials[0].GetColor(ZOQ_Player.TintProperty);
        // Undoes the colour blend on one channel to recover its weight, which works only while the
        // two end colours differ in X.
        float w = (tint.X - p.AfterBurnerMinCol.X) / (p.AfterBurnerMaxCol.X - p.AfterBurnerMinCol.X);
        Assert.True(MathF.Abs(w - 0.06f) < 1e-3f || MathF.Abs(w - 0.054f) < 1e-3f, $"tint weight {w}");
        // The glow is the player's own: the hangar's copies of the same fighter do not light up.
        Assert.NotSame(Content.Airframes.Fighters.Template(0).FindDeep("Engine Glow")!.GetComponent<MeshRenderer>()!.Material,
            f.EngineMaterials[0]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheLowestQualityPaintsThePlainerSkin(int quality, bool painted)
    {
        using var bed = new FlightBed();
        // The quality has to be set before the reset, because that is where the skin is chosen.
        bed.World.Display.Quality = quality;
        bed.Player.ResetFromDataBase(new Vector3(0f, 150f, 0f));
        var f = bed.Player.MyFighter!;
        Assert.NotEmpty(f.MeshRenderers);
        Assert.All(f.MeshRenderers, r => Assert.Same(painted ? f.MatHQ : f.MatLQ, r.Material));
    }

    // Where a surface's middle sits in the model, so that a turn of it shows as a rise or a fall of its trailing part.
    static float Height(SceneObject model, SceneObject surface)
    {
        // The mesh sits on the surface itself or on its first child. Its centre goes to world
        // space and back into the model's, so the aircraft's own movement drops out of the height.
        var mesh = (surface.GetComponent<MeshRenderer>() ?? surface.Children[0].GetComponent<MeshRenderer>())!;
        return model.InverseTransformPoint(mesh.Object.TransformPoint(mesh.Mesh!.Bounds.Center)).Y;
    }

    [Fact]
    public void ElevatorsMoveTogetherAndAileronsAgainstEachOther()
    {
        using var bed = new FlightBed();
        bed.Step(100);
        var f = bed.Player.MyFighter!;
        var model = f.FighterModel!.Find("Model")!;
        var rest = f.Elevators.Select(e => Height(model, e)).ToArray();
        ZOQ_InputControls.PitchAmount = 1f; // nose down: trailing edges down, which lifts the tail
        bed.Step();
        // Every elevator must drop by more than 0.001, which also proves that they all turn the
        // same way.
        Assert.All(f.Elevators.Select((e, i) => Height(model, e) - rest[i]), d => Assert.True(d < -1e-3f, $"{d}"));

        ZOQ_InputControls.PitchAmount = 0f;
        // The surfaces get two seconds without pitch to settle before the ailerons' starting
        // heights are taken.
        bed.Step(100);
        float right = Height(model, f.FlapsR[0]), left = Height(model, f.FlapsL[0]);
        ZOQ_InputControls.RollAmount = -1f; // bank right: the right aileron rises, the left one falls
        bed.Step();
        Assert.True(Height(model, f.FlapsR[0]) - right > 1e-3f);
        Assert.True(Height(model, f.FlapsL[0]) - left < -1e-3f);
    }
}
