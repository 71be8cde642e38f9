/*
 * Tests the hangar shown behind the home screen: which fighter and missiles are visible, how drags
 * move the orbit camera, and what is released when the scene is replaced. Each test brings a whole
 * game to home, which leaves the Hangar scene active, and disposes of it at the end because the
 * managers are reached through static members. Weapon slots are written to the client before
 * Browse, which then returns the hangar to inspect.
 */
using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Hangar;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

public sealed class HangarTests
{
    /// <summary>
    /// Primary weapons are taken from indices 5 to 9 and secondary ones from 10 to 14. No row uses
    /// 6 or 11, which the test equips first.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10)]
    [InlineData(7, 8, 12)]
    [InlineData(19, 9, 14)]
    public void TheBrowsedFighterAloneStandsWithTheEquippedWeaponsOnItsPylons(int fighter, int primary, int secondary)
    {
        using var run = GameRun.Create().ToHome();
        // What was shown before must go: another fighter with other weapons.
        ZOQ_GameManager.Client.missile_slot_2 = 6;
        ZOQ_GameManager.Client.missile_slot_3 = 11;
        // Browses a different fighter from the one under test: 1 when that is 0, otherwise 0.
        run.Browse(fighter == 0 ? 1 : 0);
        ZOQ_GameManager.Client.missile_slot_2 = primary;
        ZOQ_GameManager.Client.missile_slot_3 = secondary;
        var hangar = run.Browse(fighter);

        // Comparing the whole list of active indices proves both that this fighter shows and that
        // no other does.
        Assert.Equal([fighter], hangar.Fighters.Select((f, i) => (f, i)).Where(p => p.f.Object.ActiveSelf).Select(p => p.i));
        var shown = hangar.Fighters[fighter];
        // Entry 0 of each pylon pair takes the right-hand missile and entry 1 the left-hand one.
        var expected = new[]
        {
            (hangar.MissilesR[primary], shown.PrimMissilesPos[0]), (hangar.MissilesL[primary], shown.PrimMissilesPos[1]),
            (hangar.MissilesR[secondary], shown.SecondMissilesPos[0]), (hangar.MissilesL[secondary], shown.SecondMissilesPos[1]),
        };
        // Compared as sets, so order is ignored but a leftover missile from the earlier browse
        // fails.
        Assert.Equal(expected.Select(e => e.Item1).ToHashSet(), hangar.MissilesR.Concat(hangar.MissilesL).Where(m => m.ActiveSelf).ToHashSet());
        var forward = shown.Object.Forward;
        foreach (var (missile, pylon) in expected)
        {
            Assert.True(Vector3.Distance(missile.Position, pylon.Position) < 1e-3f, $"{missile.Name} is off its pylon");
            // Above 0.999 means within about 2.6 degrees.
            Assert.True(Vector3.Dot(missile.Forward, forward) > 0.999f, $"{missile.Name} does not point ahead");
            Assert.True(Vector3.Dot(missile.Up, shown.Object.Up) > 0.999f, $"{missile.Name} is not upright");
            // The pylon object serves as a position marker, so its own mesh must stay hidden
            // behind the missile.
            Assert.False(pylon.RequireComponent<MeshRenderer>().Enabled);
            Assert.NotEmpty(missile.GetComponentsInChildren<MeshRenderer>());
        }
        Assert.Equal(Fighters.Count, hangar.Fighters.Length);
    }

    [Fact]
    public void DragsTurnAndRaiseTheOrbitWithinItsHeightsAndOnlyHomeMovesTheCamera()
    {
        using var run = GameRun.Create().ToHome();
        run.Browse(0);
        var camera = ZOQ_HangarManager.Me!.HangCamera!;
        var gui = ZOQ_GUIManager.Me!;
        float angle = camera.PromoAngle;

        // A sideways drag of 2 turns the orbit by 0.1, or 0.05 a unit. The vertical 40 is large
        // enough to reach a height limit: 20 upwards here, then 10 on the way back.
        gui.FreeTouch_Move(new Vector2(2f, -40f), Vector2.Zero, Vector3.Zero);
        run.Host.Step();
        Assert.Equal(20f, camera.PromoHeight);
        Assert.Equal(angle + 0.1f, camera.PromoAngle, 0.01f);
        gui.FreeTouch_Move(new Vector2(0f, 40f), Vector2.Zero, Vector3.Zero);
        run.Host.Step();
        Assert.Equal(10f, camera.PromoHeight);
        // Once the follow curve is at 1 the camera stays on its sphere round the fighter, looking at it.
        run.Host.Run(4.0);
        var centre = camera.PromoTarget!.Position;
        // The distance is measured to the target's position, so the camera may be anywhere on the
        // sphere but not nearer or farther.
        Assert.Equal(camera.PromoCamDist, Vector3.Distance(camera.Object.Position, centre), 0.01f);
        Assert.True(Vector3.Dot(camera.Object.Forward, Vector3.Normalize(centre - camera.Object.Position)) > 0.999f);

        // Away from home the drag still turns the orbit, but the camera waits for home to show again.
        // The weapons showcase, as far as the camera can tell.
        CurrentSection = new ZOQ_SectionStruct(SECTION.Missiles, run.Screen("Home")!, SECTION.Home);
        // Taken after the section changes, so earlier camera movement doesn't count.
        var held = camera.Object.Position;
        gui.FreeTouch_Move(new Vector2(10f, 0f), Vector2.Zero, Vector3.Zero);
        run.Host.Run(0.5);
        // Compared without tolerance: the camera may not drift at all.
        Assert.Equal(held, camera.Object.Position);
        // The first drag gave 0.1 and this one adds 10 x 0.05 = 0.5, about 0.6 in all; had the
        // second been ignored, the angle would fall short.
        Assert.True(camera.PromoAngle > angle + 0.5f);
    }

    [Fact]
    public void LeavingTheHangarFreesAllItMadeAndKeepsTheSharedModels()
    {
        using var run = GameRun.Create().ToHome();
        var hangar = run.Host.World.ActiveScene!;
        Assert.Equal("Hangar", hangar.Name);
        // Collected while the scene is alive, since its objects can't be searched for once it is
        // replaced.
        var renderers = hangar.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).ToList();
        // Meshes and textures reachable from the fighter and missile templates. These outlive a
        // hangar, so they are taken out of the list of what it must free.
        var shared = new HashSet<object>(Enumerable.Range(0, Fighters.Count).Select(Fighters.Template)
            .Concat(Enumerable.Range(0, Missiles.Count).Select(Missiles.Template))
            .SelectMany(t => t.GetComponentsInChildren<MeshRenderer>())
            .SelectMany(r => new object?[] { r.Mesh }.Concat(r.Material!.Textures.Values)).OfType<object>());
        // Several renderers can use one mesh or texture, hence Distinct.
        var own = renderers.SelectMany(r => new IDisposable?[] { r.Mesh }.Concat(r.Material!.Textures.Values))
            .OfType<IDisposable>().Where(d => !shared.Contains(d)).Distinct().ToList();
        // Guards against an empty list, with which the disposal check would pass without testing
        // anything.
        Assert.True(own.Count >= 8, $"only {own.Count} resources of the hangar's own");

        run.Host.World.NewScene("Elsewhere");

        Assert.Null(ZOQ_HangarManager.Me);
        // A disposable that is neither a mesh nor a texture fails here too, so a new kind of
        // resource needs its own case.
        Assert.All(own, d => Assert.True(d is Mesh { IsDisposed: true } or Texture { IsDisposed: true }, $"{d} outlived the hangar"));
        Assert.All(shared.OfType<Mesh>(), m => Assert.False(m.IsDisposed));
    }
}
