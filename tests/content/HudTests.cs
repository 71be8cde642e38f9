/*
 * Checks the in-flight display by placing enemies at known points before a camera that looks along
 * +Z, stepping frames, and reading the resulting widgets. A test builds its own StrikeBed, sets
 * player or enemy state, and then runs frames, because the display works out its values as frames
 * pass. The slot given to an enemy is also the index of its marker, which is how a test pairs the
 * two. Expected screen positions are worked out from a 60° vertical field at 16:9. Input flags and
 * the hit manager are reached through statics, not through the bed.
 */
using System.Numerics;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Input;
using Parvaz.Platform.Input;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Tests;

public sealed class HudTests
{
    /// <summary>
    /// Only the air markers are reached here, so the slot must be one given to bed.Enemy; ground
    /// and support markers sit in separate arrays.
    /// </summary>
    static ZOQ_GUITarget Marker(StrikeBed bed, int slot) => bed.Hud.iconAirEnemyTargets[slot];

    [Fact]
    public void AMarkerFollowsAnEnemyAheadAndNoneShowsForOneBehindOrDead()
    {
        using var bed = new StrikeBed();
        var ahead = bed.Enemy(0, new Vector3(0f, 0f, 60f));
        var behind = bed.Enemy(1, new Vector3(0f, 0f, -60f));
        var dead = bed.Enemy(2, new Vector3(5f, 0f, 60f));
        dead.IsDead = true;
        // Set beforehand so that the later check proves the display clears the flag, not merely
        // that it was never set.
        behind.IsInsight = true;
        bed.Frames(2);
        var m = Marker(bed, 0);
        Assert.True(m.Object.ActiveSelf);
        Assert.Equal((0.5f, 0.5f), (m.wdgMe!.Left.Relative, m.wdgMe.Top.Relative), new RelativeComparer());
        // The text reads ten times the world distance: 60 units give 600 M, and 90 units give 900
        // M further down.
        Assert.Equal("600 M", m.lblDistant!.Text);
        Assert.Equal("Talon", m.lblName!.Text);
        Assert.True(ahead.IsInsight);
        Assert.False(Marker(bed, 1).Object.ActiveSelf);
        Assert.False(behind.IsInsight);
        Assert.False(Marker(bed, 2).Object.ActiveSelf);
        // Thirteen markers, made once, each its own.
        var hud = bed.Hud;
        var all = hud.iconAirEnemyTargets.Concat(hud.iconGroundEnemyTargets).Concat(hud.iconSupportTargets).ToList();
        // The count is taken after Distinct, so two slots sharing one marker would bring it below
        // 13.
        Assert.Equal(13, all.Distinct().Count());
        Assert.All(all, t => Assert.Same(hud.Object, t.Object.Parent));

        // A steady marker stays up, and its distance text is not made again while it reads the same.
        var watch = m.Object.AddComponent<EnableCount>();
        // The counter joins a marker that is already up, which accounts for its single enable. A
        // marker switched off and on during the next frames would raise the count to 2 or more.
        var text = m.lblDistant.Text;
        bed.Frames(3);
        Assert.Equal(1, watch.Enables);
        // Same compares references, so an equal string built afresh would fail here although it
        // reads alike.
        Assert.Same(text, m.lblDistant.Text);
        ahead.Object.Position = new Vector3(0f, 0f, 90f);
        bed.Frames(1);
        Assert.Equal("900 M", m.lblDistant.Text);
    }

    sealed class EnableCount : Platform.Scenes.Component
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }

    [Fact]
    public void AnEnemyAtTheEdgeOfTheBandIsNotInSightAndOneJustInsideIs()
    {
        using var bed = new StrikeBed();
        // Half the horizontal field at 60° vertical and 16:9; at 0.9 of it a point sits at x = 0.05, the band's edge.
        float half = MathF.Tan(30f * MathF.PI / 180f) * 16f / 9f;
        // At depth 100 the view reaches half * 100 to each side, so -0.91 of it lands at 0.5 -
        // 0.455 = 0.045 across the screen, just outside the band, and -0.89 lands at 0.055, just
        // inside.
        var edge = bed.Enemy(0, new Vector3(-0.91f * half * 100f, 0f, 100f));
        var inside = bed.Enemy(1, new Vector3(-0.89f * half * 100f, 0f, 100f));
        bed.Frames(2);
        Assert.False(edge.IsInsight);
        Assert.True(inside.IsInsight);
    }

    [Fact]
    public void ALockHeldForTheLockDurationCountsAsLockedAndBuildingLocksBlink()
    {
        using var bed = new StrikeBed();
        // Puts the three enemies well within lock range, since range alone changes a marker's
        // colour.
        bed.Player.Weapons!.LockRange = 1000f;
        var locked = bed.Enemy(0, new Vector3(-10f, 0f, 60f));
        var locking = bed.Enemy(1, new Vector3(10f, 0f, 60f));
        var salvo = bed.Enemy(2, new Vector3(0f, 10f, 60f));
        // Exactly the lock duration is used, so the limit itself has to count as locked; the
        // second enemy, at 0.5, is still building.
        locked.LockTimePassed = bed.Player.LockDuration;
        locking.LockTimePassed = 0.5f;
        salvo.SecLockTimePassed = 0.2f;
        bed.Frames(2);
        var hud = bed.Hud;
        // Both beeps are on together because one enemy is fully locked while others are still
        // building; neither state silences the other.
        Assert.True(hud.DirectBeep);
        Assert.True(hud.NoDirectBeep);
        Assert.Equal(hud.colLocked, Marker(bed, 0).icnMain!.Color);
        Assert.Equal(hud.colLocked, Marker(bed, 0).lblDistant!.Color);
        Assert.True(Marker(bed, 0).icnLocked!.Object.ActiveSelf);
        Assert.False(Marker(bed, 1).icnLocked!.Object.ActiveSelf);
        Assert.Equal(hud.colSecLocked, Marker(bed, 2).icnMain!.Color);
        // The curve is read at the clock's present time, so this must come before any further
        // frame or the alpha would belong to another moment.
        float blink = hud.BlinkCurve.Evaluate((float)bed.World.Clock.GameTime);
        Assert.Equal(blink, Marker(bed, 1).icnMain!.Color.W, 3);
    }

    [Fact]
    public void AnEnemyBeyondTheLockRangeShowsItsIconAtHalfAlphaAndItsDistanceInFull()
    {
        using var bed = new StrikeBed();
        // The range is compared in world units, so 50 falls short of the enemy at 60, whatever
        // larger figure its label shows.
        bed.Player.Weapons!.LockRange = 50f;
        bed.Enemy(0, new Vector3(0f, 0f, 60f));
        bed.Frames(2);
        var m = Marker(bed, 0);
        var notLocked = bed.Hud.colNotLocked;
        Assert.Equal(notLocked with { W = 0.5f }, m.icnMain!.Color);
        Assert.Equal(notLocked with { W = 1f }, m.lblDistant!.Color);
    }

    [Fact]
    public void TheChaseRingLightsItsSegmentsAsTheAssistComesOnThenTurnsRedAndSpins()
    {
        using var bed = new StrikeBed();
        var enemy = bed.Enemy(0, new Vector3(0f, 0f, 60f));
        var p = bed.Player;
        bed.Player.LockedEnemy = enemy;
        int Lit() => bed.Ring.icnPrgrs.Count(s => s.Alpha > 0f);
        // The eight segments light by rounding up: 0.5 of 8 is exactly 4, while 0.51 of 8 is 4.08
        // and already lights the fifth.
        foreach (var (percent, lit) in new[] { (0f, 0), (0.5f, 4), (0.51f, 5) })
        {
            // The ring's share starts counting only once the lock is complete, so the lock
            // duration is added first and the percentage is taken of DFCStartDuration alone.
            enemy.LockTimePassed = p.LockDuration + percent * p.DFCStartDuration;
            bed.Frames(2);
            Assert.Equal(percent, bed.Ring.ShowPercent, 4);
            Assert.Equal(lit, Lit());
            Assert.Equal(bed.Ring.colGreen, bed.Ring.icnPrgrs[0].Color);
        }
        // At 0.99 the assist is fully on: the ring turns red and keeps turning.
        bed.Hud.Enabled = false;
        bed.Ring.ShowPercent = 0.99f;
        bed.Frames(2);
        float turn = bed.Ring.Turn;
        bed.Frames(10);
        Assert.Equal(bed.Ring.colRed, bed.Ring.icnPrgrs[7].Color);
        Assert.Equal(8, Lit());
        Assert.True(bed.Ring.Turn > turn);
    }

    [Fact]
    public void ATargetStraightBehindShowsTheArrowInFullBelowTheCentre()
    {
        using var bed = new StrikeBed();
        var enemy = bed.Enemy(0, new Vector3(0f, 0f, -200f));
        bed.Player.CandidatedEnemyTrans = enemy.Object;
        // Three seconds give the arrow time to settle before its place is compared.
        bed.Seconds(3);
        var arrow = bed.Hud.texGoalIndic!;
        Assert.Equal(1f, arrow.Alpha);
        Assert.Equal(0.5f, bed.Hud.IndicPosX, 3);
        // The height is measured upward, so 0.25 lies below the centre, on a ring of radius 0.25
        // around (0.5, 0.5).
        Assert.Equal(0.25f, bed.Hud.IndicPosY, 2);
        // A target ahead near the middle hides it; one off to the right shows it on the ring toward the right.
        enemy.Object.Position = new Vector3(0f, 0f, 200f);
        bed.Frames(2);
        Assert.Equal(0f, arrow.Alpha);
        enemy.Object.Position = new Vector3(150f, 0f, 200f);
        bed.Seconds(3);
        // The target's sideways distance from the screen's centre, as a share of its width: 150 /
        // 205.3 is 0.731 of the half width, so r is about 0.365. The arrow is hidden up to r =
        // 0.25 and full at 0.5, which makes its alpha here about 0.46.
        float r = 0.5f * 150f / (200f * MathF.Tan(30f * MathF.PI / 180f) * 16f / 9f);
        Assert.Equal(Math.Clamp(4f * r - 1f, 0f, 1f), arrow.Alpha, 2);
        Assert.Equal(0.75f, bed.Hud.IndicPosX, 2);
        Assert.Equal(0.5f, bed.Hud.IndicPosY, 2);
    }

    [Fact]
    public void GunHitsCrackTheGlassAndShakeTheCameraLightlyWhileMissileHitsShakeHarderWithNoGlass()
    {
        using var bed = new StrikeBed();
        var hits = ZOQ_GUIHitmanager.Me!;
        int Cracked() => hits.HitEffects.Count(e => e.Object.ActiveSelf);
        hits.HitMissile();
        // No frame is stepped between a hit and its check, so both the shake and the glass must be
        // set within the call itself.
        Assert.Equal((0.02f, 0), (bed.Player.CamHitNoise, Cracked()));
        hits.HitTurret();
        // The lighter gun shake replaces the missile's 0.02 rather than adding to it or keeping
        // the larger value.
        Assert.Equal((0.005f, 1), (bed.Player.CamHitNoise, Cracked()));
        // Eleven gun hits in the same instant fill the pictures; hits beyond the length of the
        // array must neither fail nor add more.
        for (int i = 0; i < 10; i++) hits.HitTurret();
        Assert.Equal(hits.HitEffects.Length, Cracked());
        // Each picture fades on game time and goes.
        bed.Seconds(3);
        Assert.Equal(0, Cracked());
    }

    [Fact]
    public void BadDamageFadesTheScreenRed()
    {
        using var bed = new StrikeBed();
        var fade = ZOQ_GUIHitmanager.Me!.BloodFade!;
        bed.Frames(2);
        Assert.Equal(0f, fade.texMain!.Alpha);
        bed.Player.Hitpoint = 10f;
        bed.Frames(2);
        // The alpha follows the curve at the current game time, scaled by 0.6, so it is compared
        // with the curve and not with a constant.
        Assert.Equal(fade.curve.Evaluate((float)bed.World.Clock.GameTime) * 0.6f, fade.texMain.Alpha, 3);
    }

    [Fact]
    public void WeaponKeysHoldTheirFlagsAndLetGoWhenTheStrikeScreenHides()
    {
        using var bed = new StrikeBed();
        // The flags are wrapped in functions so that they are read anew after the key goes down
        // and again after it comes up.
        var keys = new (Key Key, Func<bool> Held)[]
        {
            (Key.Space, () => ZOQ_InputControls.TurretButtonDown),
            (Key.X, () => ZOQ_InputControls.PrimMissleButtonDown),
            (Key.C, () => ZOQ_InputControls.SecMissleButtonDown),
            (Key.R, () => ZOQ_InputControls.CallSupport),
            (Key.F, () => ZOQ_InputControls.AntiMissile),
            (Key.LeftShift, () => ZOQ_InputControls.UserAccBrake == 1f),
        };
        foreach (var (key, held) in keys)
        {
            bed.Run.Host.Hold(key);
            bed.Frames(2);
            Assert.True(held(), key + " held");
            bed.Run.Host.Release(key);
            bed.Frames(2);
            Assert.False(held(), key + " released");
        }
        // Held into the end of the mission by key, trigger or anything else, every weapon and the boost are let go
        // as the screen hides.
        bed.Run.Host.Hold(Key.Space);
        bed.Run.Host.Input.LeftTrigger = 1f;
        bed.Frames(2);
        // These two are set directly with no key held, to show that letting go does not depend on
        // which input raised the flag.
        ZOQ_InputControls.CallSupport = ZOQ_InputControls.SecMissleButtonDown = true;
        Assert.True(ZOQ_InputControls.TurretButtonDown && ZOQ_InputControls.UserAccBrake == 1f);
        Game.Shell.Screens.ZOQ_GUIManager.Me!.GoToSection(Game.Shell.Screens.ZOQ_GUIManager.SECTION.StrikeEnd, "");
        // Checked before any frame runs, so the flags must drop inside GoToSection and not on a
        // later update.
        Assert.False(ZOQ_InputControls.TurretButtonDown || ZOQ_InputControls.CallSupport || ZOQ_InputControls.SecMissleButtonDown);
        Assert.Equal(0f, ZOQ_InputControls.UserAccBrake);
        // Space and the trigger are still down during these frames, so a hidden screen must not
        // read them again.
        bed.Frames(3);
        Assert.False(ZOQ_InputControls.TurretButtonDown);
        Assert.Equal(0f, ZOQ_InputControls.UserAccBrake);
        bed.Run.Host.Input.LeftTrigger = 0f;
    }

    [Fact]
    public void TheSpeedPlateFadesWhileAMarkerCoversItAndComesBackAfter()
    {
        using var bed = new StrikeBed();
        var plate = bed.Strike.lblSpeed!.Object.Parent!.GetComponent<Widget>()!;
        var altitude = bed.Strike.lblAltitude!.Object.Parent!.GetComponent<Widget>()!;
        // The speed plate's middle: 92 px in from the left of 1280 and 40 px above the middle of 720.
        float half = MathF.Tan(30f * MathF.PI / 180f);
        // Turns the pixel position back into world units at depth 100: 92 / 640 - 1 is -0.856 of
        // the half width, about -87.9, and 40 / 360 of the half height is about 6.4.
        var enemy = bed.Enemy(0, new Vector3((92f / 640f - 1f) * half * 16f / 9f * 100f, 40f / 360f * half * 100f, 100f));
        bed.Seconds(1.0);
        Assert.InRange(plate.Alpha, 0f, 0.3f);
        // The altitude plate is the control: only the plate under the marker may fade.
        Assert.Equal(1f, altitude.Alpha, 0.01f);
        enemy.Object.Position = new Vector3(0f, 0f, 100f);
        bed.Seconds(1.0);
        Assert.Equal(1f, plate.Alpha, 0.01f);
    }
}

/// <summary>Compares two relative positions to within a thousandth.</summary>
sealed class RelativeComparer : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

    /// <summary>
    /// Values within the tolerance can differ in their bits yet count as equal, and equal values
    /// must share a hash, so one constant serves them all.
    /// </summary>
    public int GetHashCode((float, float) v) => 0;
}
