/*
 * Checks what Copies.Copy does with references when it clones a tree of objects, and that a copy
 * and a reparented object keep the right pose. Gun and Flash are wired to each other inside a
 * template and to an object outside it; after copying, inner links must lead to the copy's own
 * parts and outer links to the same object as before. Mover gives the blending test a position
 * that changes with the fixed steps.
 */
using System.Numerics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Scenes;

public class CopyTests
{
    /// <summary>
    /// Holds the kinds of field a copy must treat differently: a reference, a list of references, a
    /// plain number and a delegate.
    /// </summary>
    sealed class Gun : Component
    {
        public SceneObject? Muzzle;
        public SceneObject? Target;
        public List<SceneObject> Pylons = [];
        public int Ammo = 3;
        public Action? OnFire;
        public int Fired;
        public void Fire() => Fired++;
    }

    sealed class Flash : Component
    {
        public int Shown;
        public void Show() => Shown++;
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesWhatLiesOutside()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("T");
        var outside = scene.Add(new SceneObject("Enemy"));
        var template = new SceneObject("Fighter");
        var muzzle = new SceneObject("Muzzle") { LocalPosition = new Vector3(0, 0, 2) };
        template.Add(muzzle);
        var gun = template.AddComponent<Gun>();
        gun.Muzzle = muzzle;
        gun.Target = outside;
        gun.Pylons.Add(muzzle);
        gun.Ammo = 7;
        // The delegate gets two targets inside the template, the gun itself and the flash on its
        // child, so both have to be redirected in the copy.
        gun.OnFire = gun.Fire;
        var flash = muzzle.AddComponent<Flash>();
        gun.OnFire += flash.Show;
        template.SetActive(false);

        var copy = Copies.Copy(template, world: world);
        var copyGun = copy.GetComponent<Gun>()!;
        Assert.False(copy.ActiveSelf);
        Assert.Same(copy.Find("Muzzle"), copyGun.Muzzle);
        Assert.Same(outside, copyGun.Target);
        // The list must be a new one as well as its entry being redirected; a shared list would
        // let a change to the copy alter the template.
        Assert.NotSame(gun.Pylons, copyGun.Pylons);
        Assert.Same(copy.Find("Muzzle"), copyGun.Pylons[0]);
        Assert.Equal(7, copyGun.Ammo);
        copyGun.OnFire!();
        // Firing the copy must raise its own counters only; a target left on the template would
        // show as a 1 in the first place.
        Assert.Equal((0, 1), (gun.Fired, copyGun.Fired));
        Assert.Equal((0, 1), (flash.Shown, copy.Find("Muzzle")!.GetComponent<Flash>()!.Shown));
        // The template was never added to a scene, so the copy's scene comes from the world passed
        // in.
        Assert.Same(scene, copy.Scene);
    }

    [Fact]
    public void ACopyMadeAfterAnotherStillSharesWhatLiesOutsideItsTemplate()
    {
        var world = new World { ThrowOnStepError = true };
        world.NewScene("T");
        var first = new SceneObject("First");
        var muzzle = new SceneObject("Muzzle");
        first.Add(muzzle);
        first.AddComponent<Gun>().Muzzle = muzzle;
        var second = new SceneObject("Second");
        // The same muzzle is an inner part of first but an outside object for second. If the pairs
        // noted during the first copy were still in use, second's target would wrongly become the
        // first copy's muzzle.
        second.AddComponent<Gun>().Target = muzzle;

        var firstCopy = Copies.Copy(first, world: world);
        var secondCopy = Copies.Copy(second, world: world);

        Assert.Same(firstCopy.Find("Muzzle"), firstCopy.GetComponent<Gun>()!.Muzzle);
        Assert.Same(muzzle, secondCopy.GetComponent<Gun>()!.Target);
    }

    sealed class Mover : Component
    {
        /// <summary>
        /// One unit per fixed step, so z counts the steps taken.
        /// </summary>
        protected override void FixedStep() => Object.LocalPosition += Vector3.UnitZ;
    }

    [Fact]
    public void ACopyOfABlendedTemplateIsDrawnBetweenItsOwnLastTwoSteps()
    {
        var world = new World { ThrowOnStepError = true };
        world.NewScene("T");
        var template = new SceneObject("Jet") { BlendPoses = true };
        template.AddComponent<Mover>();
        var copy = Copies.Copy(template, world: world);
        for (int i = 0; i < 5; i++) world.Frame(0.02);
        // Half a fixed step more leaves the blend about midway. After five steps z is 5 and the
        // drawn position should be near 4.5, between the last two steps.
        world.Frame(0.01);
        float z = copy.BlendedMatrix(world.Clock.BlendFactor).Translation.Z;
        Assert.InRange(z, copy.LocalPosition.Z - 1f, copy.LocalPosition.Z);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var world = new World();
        var scene = world.NewScene("T");
        var a = scene.Add(new SceneObject("A") { LocalPosition = new Vector3(10, 0, 0) });
        a.LocalRotation = Parvaz.Platform.Maths.Angles.Euler(0, 90, 0);
        var b = scene.Add(new SceneObject("B") { LocalPosition = new Vector3(1, 2, 3) });
        // The parent is both moved and turned. Keeping the local numbers instead would put b at
        // (13, 2, -1), so the check fails unless they are recomputed.
        b.SetParent(a);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), b.Position) < 1e-4f);
    }
}
