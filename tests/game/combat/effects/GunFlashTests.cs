/*
 * Checks three scripts that make a gun flash: the player's muzzle flash with its barrel smoke, a
 * curve that drives the glow of the gun's material, and the flash of a bot. Each test builds its
 * gun in a fresh combat world and moves time on in frames of 0.02 s. The glow is read back from
 * the material value "_FlashDns", and the chance effects are counted over many shots.
 */
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Effects;

public sealed class GunFlashTests : IDisposable
{
    readonly CombatBed bed = new();

    public void Dispose() => bed.Dispose();

    SceneObject Spawn(SceneObject o)
    {
        bed.World.Spawn(o);
        return o;
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(4f, false)]
    public void OnlyALongBurstLeavesTheBarrelSmokingFromJustAfterTheLastShotForTwoSeconds(float burst, bool smokes)
    {
        var gun = Spawn(new SceneObject("Gun"));
        var star = new SceneObject("Star");
        var smoke = new SceneObject("Smoke");
        gun.Add(star, smoke);
        var barrel = new Material("lit");
        var flash = gun.AddComponent(new ZOQ_MuzzleFlashPlayer { FlashObject = star, SmokeObject = smoke, GunMaterial = barrel });
        bed.Frames(1);
        Assert.False(star.ActiveSelf || smoke.ActiveSelf);

        // One shot more than there are gaps: a 6 s burst is 61 shots 0.1 s apart, so exactly 6 s
        // lie between the first and the last.
        int shots = (int)MathF.Round(burst / 0.1f) + 1;
        for (int i = 0; i < shots; i++)
        {
            flash.Flash();
            Assert.True(star.ActiveSelf);
            bed.Seconds(0.1f);
            Assert.False(star.ActiveSelf);
            Assert.False(smoke.ActiveSelf);
        }
        // The default of -1 comes back if the value was never written, so zero or more shows that
        // the flash wrote it.
        Assert.True(barrel.GetFloat("_FlashDns", -1f) >= 0f);
        // 0.1 s have passed since the last shot; look at 0.2, 0.4, 2.2 and 2.4 s after it.
        var seen = new List<bool>();
        foreach (float wait in new[] { 0.1f, 0.2f, 1.8f, 0.2f })
        {
            bed.Seconds(wait);
            seen.Add(smoke.ActiveSelf);
        }
        // The smoke has to start between 0.2 and 0.4 s after the last shot and stop between 2.2
        // and 2.4 s. After the 4 s burst it never shows.
        Assert.Equal(new[] { false, smokes, smokes, false }, seen);
    }

    [Fact]
    public void TheGlowCurveWritesOnceMoreAtTheEndOfItsPeriodThenStopsUntilTheNextEnable()
    {
        var material = new Material("lit");
        var gun = Spawn(new SceneObject("Gun"));
        gun.AddComponent(new ZOQ_FPSLightCurves
        {
            GunMaterial = material,
            LightCurve = Curve.Linear(0f, 0f, 1f, 1f),
            GraphTimeMultiplier = 0.5f,
            GraphIntensityMultiplier = 2f,
        });
        bed.Seconds(0.3f);
        // The period is 0.5 s, so 0.3 s is 0.6 of the curve, doubled to 1.2. One step changes the
        // value by 0.08, and the range leaves room for about two.
        Assert.InRange(material.GetFloat("_FlashDns"), 1f, 1.4f);
        bed.Seconds(0.2f);
        // The frame that reached the end of the period wrote the curve's end, and no frame writes after it.
        Assert.Equal(2f, material.GetFloat("_FlashDns"), 3);
        // The curve runs from 0 to 2 and cannot produce -1, so finding it unchanged shows that
        // nothing was written.
        material.Set("_FlashDns", -1f);
        bed.Seconds(0.5f);
        Assert.Equal(-1f, material.GetFloat("_FlashDns"));
        // Switching the object off and on starts the curve over: two frames reach at most about
        // 0.04 / 0.5 * 2 = 0.16, far below the end value of 2.
        gun.SetActive(false);
        gun.SetActive(true);
        bed.Frames(2);
        Assert.InRange(material.GetFloat("_FlashDns"), 0f, 0.5f);
    }

    [Fact]
    public void ABotFlashGoesOutByItselfAndOneShotInFiveLeavesAPuffThatLastsASecond()
    {
        var flashObject = Spawn(new SceneObject("Flash"));
        var puff = new SceneObject("Puff");
        puff.AddComponent<Puff>();
        puff.SetActive(false);
        flashObject.Add(puff);
        flashObject.AddComponent(new ZOQ_MuzzleFlashBot { SmokeObj = puff });
        bed.Seconds(0.08f);
        Assert.True(flashObject.ActiveSelf);
        // Still lit after 0.08 s and out by 0.14 s.
        bed.Seconds(0.06f);
        Assert.False(flashObject.ActiveSelf);

        const int Shots = 1000;
        var turns = new HashSet<float>();
        int puffs = 0;
        for (int i = 0; i < Shots; i++)
        {
            // The switched-off template is counted too, so new puffs are found as a difference.
            int before = bed.World.FindAll<Puff>().Count;
            flashObject.SetActive(false);
            flashObject.SetActive(true);
            puffs += bed.World.FindAll<Puff>().Count - before;
            turns.Add(MathF.Round(flashObject.LocalEuler.Z));
            // Gives the puffs time to expire every 50 shots. This falls outside the before and
            // after counts, so it does not disturb the tally.
            if (i % 50 == 0) bed.Seconds(1.1f);
        }
        Assert.InRange(puffs / (float)Shots, 0.17f, 0.23f);
        // Angles are rounded to whole degrees. A thousand even draws over 360 of them would hit
        // about 338, so more than 300 asks for turns spread over nearly the whole circle.
        Assert.True(turns.Count > 300);
        bed.Seconds(1.1f);
        // With every puff expired, the template alone is left.
        Assert.Single(bed.World.FindAll<Puff>());
    }

    /// <summary>
    /// An empty marker that lets the world find the puff and its copies by type.
    /// </summary>
    sealed class Puff : Component;
}
