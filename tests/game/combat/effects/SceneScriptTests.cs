/*
 * Checks small scripts that sit on scene objects: two timed switches, a flying explosion piece and
 * a camera tint. Each test spawns its object in a fresh combat world and steps past the moment of
 * interest, looking just before and just after it.
 */
using System.Numerics;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Effects;

public sealed class SceneScriptTests : IDisposable
{
    readonly CombatBed bed = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string> Switches => ["impact", "disable later"];

    [Theory]
    [MemberData(nameof(Switches))]
    public void ATimedSwitchTurnsItsObjectOffAfterItsLifetimeEachTimeItComesOn(string kind)
    {
        var o = new SceneObject(kind);
        // Two separate components are held to the same behaviour, so a change to one has to keep
        // the other's rules too.
        if (kind == "impact") o.AddComponent(new ZOQ_ImpactEffect { LifeTime = 0.5f });
        else o.AddComponent(new ZOQ_DisableLater { LifeTime = 0.5f });
        bed.World.Spawn(o);
        // The second round shows that the time starts again from zero each time the object is
        // switched on.
        for (int round = 0; round < 2; round++)
        {
            // The lifetime of 0.5 s is 25 steps: after 22 the object is on, after 27 it is off.
            bed.Seconds(0.44f);
            Assert.True(o.ActiveSelf);
            bed.Seconds(0.1f);
            Assert.False(o.ActiveSelf);
            // A long time spent switched off must not count against the next round.
            bed.Seconds(1f);
            o.SetActive(true);
        }
    }

    [Fact]
    public void AnExplosionPieceFliesAlongItsForwardAndIsGoneAfterItsLifetime()
    {
        var piece = new SceneObject("Piece") { LocalRotation = Parvaz.Platform.Maths.Angles.Euler(0f, 90f, 0f) };
        piece.AddComponent(new ZOQ_ExplosionEffect { LifeTime = 1f, Speed = 10f });
        bed.World.Spawn(piece);
        bed.Seconds(0.5f);
        // A yaw of 90 degrees points forward along +x, and 10 units a second for 0.5 s gives 5.
        // One step is 0.2, so the tolerance allows one step of difference.
        Assert.Equal(5f, piece.Position.X, 0.3f);
        // 1.1 s in all, just past the lifetime of 1 s. Unlike the switches above, the piece is
        // destroyed and not merely turned off.
        bed.Seconds(0.6f);
        Assert.False(piece.Exists());
    }

    [Fact]
    public void TheTintPassesTheCamerasPictureThroughItsColourWhileItIsOn()
    {
        var eye = new SceneObject("Eye");
        var camera = eye.AddComponent<Camera>();
        var tint = eye.AddComponent(new ZOQ_SimpleColorCorrection { ColorCorrection = new Vector4(0.5f, 0.6f, 1f, 1f) });
        bed.World.Spawn(eye);
        bed.Frames(1);
        Assert.Equal("tint", camera.PostProcess!.Shader);
        Assert.Equal(new Vector4(0.5f, 0.6f, 1f, 1f), camera.PostProcess.GetColor("_Color"));
        // A new colour reaches the camera with the next frame.
        tint.ColorCorrection = Vector4.One;
        bed.Frames(1);
        Assert.Equal(Vector4.One, camera.PostProcess.GetColor("_Color"));
        // Switching the tint off takes its pass from the camera at once, with no frame in between.
        tint.Enabled = false;
        Assert.Null(camera.PostProcess);
    }
}
