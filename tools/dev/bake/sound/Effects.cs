using static Parvaz.Dev.SoundBaking.Dsp;

namespace Parvaz.Dev.SoundBaking;

/// <summary>One baked effect: its file name, whether it loops, and how it is made.</summary>
public sealed record Effect(string Name, bool Loops, Func<Random, float[]> Make, double PeakDb = -1.5);

/// <summary>The game's effects, each built from noise bands, tones, envelopes and sweeps.</summary>
public static class Effects
{
    public static readonly Effect[] All =
    [
        new("jet", true, Jet, -4),
        new("afterburner", true, Afterburner, -4),
        new("gun", true, GunLoop, -2),
        new("gun_burst", false, GunBurst, -2),
        new("missile_launch", false, Launch),
        new("missile_motor", true, Motor, -3),
        new("explosion_near", false, r => Explosion(r, far: false)),
        new("explosion_far", false, r => Explosion(r, far: true)),
        new("explosion_huge", false, Huge),
        new("spark", false, Spark, -3),
        new("flare", false, Flare, -4),
        new("lock_tone", false, r => Beeps(1760, on: 0.5, period: 0.5), -8),
        new("locking_tone", false, r => Beeps(988, on: 0.07, period: 0.16, count: 3), -8),
        new("missile_beep", false, r => Beeps(1320, on: 0.06, period: 0.1, count: 3), -8),
        new("missile_warning", true, r => Warning(), -6),
        new("warning_soft", true, r => Beeps(660, on: 0.18, period: 0.6), -10),
        new("hit_1", false, r => AirframeHit(r, 1.0)),
        new("hit_2", false, r => AirframeHit(r, 0.8)),
        new("hit_3", false, r => AirframeHit(r, 1.25)),
        new("glass", false, Glass, -3),
        new("ui_hover", false, r => Tick(r, 3200, 0.025), -14),
        new("ui_click", false, Click, -7),
        new("kill", false, r => Chime([1046.5, 1568], 0.09, 0.5), -6),
        new("wheel_tick", false, r => Tick(r, 2400, 0.05), -8),
    ];

    // The engine: a low rumble, the broad roar of the exhaust, and two turbine whines that beat slowly.
    static float[] Jet(Random r)
    {
        const double seconds = 4, fade = 0.5;
        int n = Frames(seconds + fade);
        var rumble = Low(Brown(n, r), 160);
        var roar = Low(High(Pink(n, r), 120), t => 900 + 120 * Math.Sin(2 * Math.PI * t * 0.5));
        var hiss = Band(White(n, r), 4200, 0.8);
        var whine = Mix((Tone(n, t => 2350 + 6 * Math.Sin(2 * Math.PI * 1.5 * t)), 1), (Tone(n, 3120.5), 0.6), (Tone(n, 4700), 0.25));
        var mix = Mix((rumble, 0.5), (roar, 1.8), (hiss, 0.3), (whine, 0.03));
        return Loop(Shape(mix, t => 1 + 0.08 * Math.Sin(2 * Math.PI * 0.75 * t)), Frames(seconds), Frames(fade));
    }

    // Reheat: a deep, torn roar with crackle on top.
    static float[] Afterburner(Random r)
    {
        const double seconds = 3, fade = 0.5;
        int n = Frames(seconds + fade);
        var roar = Drive(Low(Pink(n, r), 600), 2);
        var rumble = Low(Brown(n, r), 90);
        var crackle = new float[n];
        for (int i = 0; i < n; i++) if (r.NextDouble() < 0.0025) crackle[i] = (float)(r.NextDouble() * 2 - 1);
        crackle = Band(crackle, 2200, 1.2);
        return Loop(Mix((High(roar, 60), 1), (rumble, 0.5), (crackle, 3)), Frames(seconds), Frames(fade));
    }

    // One round of the cannon: a crack of bright noise, the thump of the breech and a ring of the barrel.
    static float[] Shot(Random r, double weight)
    {
        int n = Frames(0.12);
        var crack = Shape(Band(White(n, r), 2600, 0.7), Hit(0.0008, 0.012));
        var body = Shape(Band(White(n, r), 700, 0.8), Hit(0.001, 0.03));
        var thump = Shape(Tone(n, t => 160 - 500 * t), Hit(0.001, 0.02));
        var ring = Shape(Tone(n, 1850 + r.Next(-60, 60)), Hit(0.001, 0.02));
        return Drive(Mix((crack, 1.3), (body, 1.6 * weight), (thump, 0.35 * weight), (ring, 0.05)), 1.6);
    }

    // Twenty rounds a second, each tail wrapped into the next turn of the loop, so the seam cannot click.
    static float[] GunLoop(Random r)
    {
        const int rounds = 20;
        var y = new float[Frames(1.0)];
        for (int k = 0; k < rounds; k++) AddWrapped(y, Shot(r, 1), k * y.Length / rounds + r.Next(0, 60), 0.9 + 0.2 * r.NextDouble());
        return y;
    }

    // A short burst from somebody else's gun: seven rounds and the echo dying away.
    static float[] GunBurst(Random r)
    {
        var y = new float[Frames(0.8)];
        for (int k = 0; k < 7; k++) AddAt(y, Shot(r, 0.8), Frames(k * 0.06), 1 - k * 0.05);
        var tail = Shape(Low(White(y.Length, r), 500), t => t < 0.05 ? 0 : 0.08 * Math.Exp(-(t - 0.05) / 0.25));
        return Mix((y, 1), (tail, 1));
    }

    // A missile leaving the rail: a kick, then a roar that climbs in pitch and fades as it pulls away.
    static float[] Launch(Random r)
    {
        int n = Frames(2.2);
        var kick = Shape(Tone(n, t => 90 - 40 * t), Hit(0.002, 0.08));
        var whoosh = Shape(Band(Pink(n, r), t => 500 + 2600 * Math.Min(t / 1.2, 1), 1.1), t => (t < 0.05 ? t / 0.05 : 1) * Math.Exp(-t / 0.9));
        var hiss = Shape(Band(White(n, r), t => 3000 + 2500 * t, 2), t => Math.Min(t / 0.1, 1) * Math.Exp(-t / 0.6));
        return Drive(Mix((kick, 1), (whoosh, 2.4), (hiss, 0.5)), 1.3);
    }

    // The rocket motor: a harsh band of noise with a flutter in it.
    static float[] Motor(Random r)
    {
        const double seconds = 2, fade = 0.4;
        int n = Frames(seconds + fade);
        var band = Band(Pink(n, r), 1500, 0.6);
        var hiss = Band(White(n, r), 5000, 1.5);
        var mix = Shape(Mix((band, 2), (hiss, 0.3)), t => 1 + 0.15 * Math.Sin(2 * Math.PI * 11 * t));
        return Loop(Drive(mix, 1.5), Frames(seconds), Frames(fade));
    }

    // Close by: a hard crack, a body of fire and the drop of the blast. Far away the air has eaten the top and the
    // sound arrives slow and rolling.
    static float[] Explosion(Random r, bool far)
    {
        int n = Frames(far ? 3.5 : 2.8);
        var crack = Shape(High(White(n, r), 1500), Hit(0.0005, far ? 0.02 : 0.04));
        var fire = Shape(Low(Pink(n, r), t => (far ? 700 : 2500) * Math.Exp(-t / 0.6) + 120), Hit(far ? 0.03 : 0.004, far ? 0.9 : 0.6));
        var boom = Shape(Tone(n, t => 80 * Math.Exp(-t / 0.4) + 45), Hit(0.005, far ? 0.7 : 0.45));
        var rumble = Shape(Low(Brown(n, r), 110), t => Math.Min(t / 0.15, 1) * Math.Exp(-t / (far ? 1.3 : 0.9)));
        var debris = new float[n];
        for (int i = Frames(0.1); i < n; i++)
            if (r.NextDouble() < 0.0012 * Math.Exp(-(double)i / Rate / 0.7)) debris[i] = (float)(r.NextDouble() * 2 - 1);
        debris = Band(debris, far ? 900 : 3000, 1);
        // The tearing body of the blast, where small speakers carry it.
        var body = Shape(Band(Pink(n, r), t => (far ? 500 : 900) * Math.Exp(-t / 0.8) + 250, 0.7), Hit(far ? 0.03 : 0.003, far ? 0.6 : 0.35));
        var mix = far
            ? Mix((crack, 0.05), (fire, 2), (body, 2), (boom, 0.4), (rumble, 1.2), (debris, 0.6))
            : Mix((crack, 0.8), (fire, 2.4), (body, 4), (boom, 0.4), (rumble, 0.8), (debris, 2.5));
        return Drive(mix, 1.8);
    }

    // A site or a heavy wreck going up: a near blast, a second one a beat later and a long roll of thunder.
    static float[] Huge(Random r)
    {
        var first = Explosion(r, far: false);
        var second = Explosion(r, far: true);
        var y = new float[Frames(4.5)];
        AddAt(y, first, 0, 1);
        AddAt(y, second, Frames(0.35), 0.9);
        var roll = Shape(Low(Brown(y.Length, r), 90), t => Math.Min(t / 0.4, 1) * Math.Exp(-t / 1.6));
        return Drive(Mix((y, 1), (roll, 0.7)), 1.2);
    }

    // A round striking metal: a sharp tick and a short ring, at a pitch the spawner varies.
    static float[] Spark(Random r)
    {
        int n = Frames(0.35);
        var tick = Shape(High(White(n, r), 3000), Hit(0.0003, 0.006));
        var ring = Mix((Tone(n, 2900), 1), (Tone(n, 4180), 0.6), (Tone(n, 6320), 0.3));
        return Mix((tick, 1), (Shape(ring, Hit(0.0005, 0.06)), 0.35));
    }

    // A flare: the pop of the cartridge, then the fizz of magnesium burning away.
    static float[] Flare(Random r)
    {
        int n = Frames(1.6);
        var pop = Shape(Band(White(n, r), 1200, 0.8), Hit(0.0005, 0.015));
        var fizz = Shape(Band(White(n, r), t => 6000 - 2000 * t, 1.2), t => Math.Min(t / 0.05, 1) * Math.Exp(-t / 0.5));
        return Mix((pop, 1.5), (fizz, 0.6));
    }

    /// <summary>Clean sine beeps with soft edges, a second harmonic for presence.</summary>
    static float[] Beeps(double hz, double on, double period, int count = 1)
    {
        int n = Frames(period * count);
        var tone = Mix((Tone(n, hz), 1), (Tone(n, hz * 2), 0.18));
        return Shape(tone, t =>
        {
            double p = t % period;
            return p > on ? 0 : Math.Min(Math.Min(p, on - p) / 0.004, 1);
        });
    }

    // The missile warning: a fast two-tone warble that cannot be mistaken for the lock tones.
    static float[] Warning()
    {
        int n = Frames(0.8);
        var tone = Tone(n, t => (t % 0.2) < 0.1 ? 1400 : 1050);
        return Shape(Mix((tone, 1), (Tone(n, t => (t % 0.2) < 0.1 ? 2800 : 2100), 0.12)), t => (t % 0.4) < 0.34 ? 1 : 0.0);
    }

    // A hit on the airframe: a dull slam of metal, a creak of panels and a rattle.
    static float[] AirframeHit(Random r, double pitch)
    {
        int n = Frames(0.9);
        var slam = Shape(Low(White(n, r), 2500 * pitch), Hit(0.001, 0.06));
        var thump = Shape(Tone(n, t => 110 * pitch * Math.Exp(-t / 0.2) + 55), Hit(0.002, 0.12));
        var panel = Shape(Mix((Tone(n, 430 * pitch), 1), (Tone(n, 612 * pitch), 0.7), (Tone(n, 981 * pitch), 0.4)), Hit(0.002, 0.12));
        var rattle = Shape(Band(White(n, r), 3500, 2), t => Math.Exp(-t / 0.15) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 37 * t)));
        return Drive(Mix((slam, 1.6), (thump, 0.5), (panel, 0.35), (rattle, 0.5)), 1.6);
    }

    // The canopy cracking: a sharp snap and a shimmer of splinters.
    static float[] Glass(Random r)
    {
        int n = Frames(0.8);
        var snap = Shape(High(White(n, r), 2500), Hit(0.0003, 0.01));
        var y = new float[n];
        for (int k = 0; k < 14; k++)
        {
            double hz = 3000 + r.NextDouble() * 5000;
            AddAt(y, Shape(Tone(Frames(0.2), hz), Hit(0.0005, 0.03 + r.NextDouble() * 0.04)), Frames(r.NextDouble() * 0.25), 0.2);
        }
        return Mix((snap, 1), (y, 1));
    }

    static float[] Tick(Random r, double hz, double length)
    {
        int n = Frames(length);
        return Mix((Shape(Band(White(n, r), hz, 3), Hit(0.0005, length / 5)), 1), (Shape(Tone(n, hz * 0.75), Hit(0.0005, length / 4)), 0.2));
    }

    // A press: a firm low tick with a short, glassy tone under it, like a switch on a good console.
    static float[] Click(Random r)
    {
        int n = Frames(0.09);
        var tick = Shape(Band(White(n, r), 2000, 1.5), Hit(0.0005, 0.006));
        var tone = Shape(Mix((Tone(n, 1318.5), 1), (Tone(n, 1975.5), 0.4)), Hit(0.001, 0.025));
        var thud = Shape(Tone(n, t => 220 - 600 * t), Hit(0.001, 0.012));
        return Mix((tick, 0.8), (tone, 0.4), (thud, 0.5));
    }

    /// <summary>Bell-like notes in turn, each a sine with an inharmonic partial, overlapping as they ring.</summary>
    static float[] Chime(double[] notes, double step, double ring)
    {
        var y = new float[Frames(step * notes.Length + ring * 3)];
        for (int k = 0; k < notes.Length; k++)
        {
            int n = Frames(ring * 3);
            var bell = Mix((Tone(n, notes[k]), 1), (Tone(n, notes[k] * 2.76), 0.25), (Tone(n, notes[k] * 5.4), 0.08));
            AddAt(y, Shape(bell, Hit(0.002, ring)), Frames(step * k), 1);
        }
        return y;
    }
}
