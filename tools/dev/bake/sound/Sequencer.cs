/*
 * Walks the score's form section by section on one running clock, counted in quarter notes, and
 * adds notes to a Midi that the caller then writes out. A section's melody is laid down whole from
 * its start; its bars follow, each turning a chord symbol into a voicing that the pad and arpeggio
 * share, while the bass works from the root and tones. Each voicing depends on the one before it,
 * so bars must be handled in order. Parts a section does not list stay silent, but the clock moves
 * on regardless.
 */
namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// Plays a score into MIDI: the melody as written, and the pad, bass, arpeggio and drums realised from each bar's
/// chord in the style the score names. The form is played <c>times</c> over, so that a loop can be cut from the middle.
/// </summary>
public static class Sequencer
{
    /// <summary>
    /// Channels, counted from 0; 9 is the one General MIDI keeps for percussion, where the key
    /// picks the drum.
    /// </summary>
    const int Lead = 0, Pad = 1, Bass = 2, Arp = 3, Drums = 9;

    public static Midi Play(Score score, int times)
    {
        var midi = new Midi(score.Tempo);
        int Program(string part, int fallback) => score.Programs.GetValueOrDefault(part, fallback);
        midi.Channel(Lead, Program("lead", 73), 110, 70, 70);
        midi.Channel(Pad, Program("pad", 48), 82, 54, 90);
        midi.Channel(Bass, Program("bass", 33), 100, 64, 30);
        midi.Channel(Arp, Program("arp", 46), 72, 84, 70);
        midi.Channel(Drums, 0, 96, 64, 40);
        // The fixed seed gives a score the same velocities on every run. Unlike the voicing, the
        // generator is not restarted for each pass.
        var rng = new Random(7);
        double beat = 0;
        int[] voicing = [];
        for (int pass = 0; pass < times; pass++)
        {
            // Every time round is voiced alike, so that the loop cut from one meets itself where it wraps.
            voicing = [];
            foreach (var name in score.Form)
            {
                var section = score.Sections[name];
                // The melody keeps its own time and leaves the bar clock alone; Score.Parse has
                // checked that a written melody lasts as long as its chords.
                double at = beat;
                foreach (var (key, beats) in section.Melody)
                {
                    // A rest has key -1: it sounds nothing but still moves the time on.
                    if (key >= 0 && section.Parts.Contains("lead")) midi.Note(Lead, key, at, beats * 0.97, 92 + rng.Next(-6, 7));
                    at += beats;
                }
                for (int bar = 0; bar < section.Chords.Count; bar++)
                {
                    var (root, tones) = Score.Chord(section.Chords[bar]);
                    // Worked out even when neither pad nor arpeggio plays, since the next chord is
                    // placed from it.
                    voicing = Voice(tones, root, voicing);
                    // Marks the end of a section, not of the form, so drum fills lead into each
                    // change of section.
                    bool last = bar == section.Chords.Count - 1;
                    if (section.Parts.Contains("pad")) foreach (int k in voicing) midi.Note(Pad, k, beat, score.Meter, 58);
                    if (section.Parts.Contains("bass")) BassLine(midi, score, root, tones, beat, rng);
                    if (section.Parts.Contains("arp")) Arpeggio(midi, score, voicing, beat);
                    if (section.Parts.Contains("drums")) Kit(midi, score, beat, last, rng);
                    beat += score.Meter;
                }
            }
        }
        return midi;
    }

    // Chord tones around the fourth octave, each moved by octaves to sit near the last chord's, so the pad glides;
    // drawn halfway back to the middle each time, or a long run of chords would climb out of the instruments' range.
    static int[] Voice(int[] tones, int root, int[] last)
    {
        // With no chord before it, C settles on 60, 64, 67; their mean of 63.7 puts the next
        // centre at about 62.8, and a G after it becomes 59, 62, 67.
        double centre = last.Length > 0 ? (last.Average() + 62) / 2 : 62;
        return [.. tones.Select(t =>
        {
            // Each tone starts low and climbs to its highest octave no more than 7 semitones above
            // the centre, so a chord's tones fall within one octave's span. The sort puts the
            // lowest first, as Arpeggio needs.
            int k = 48 + (root + t) % 12;
            while (k + 12 <= centre + 7) k += 12;
            return k;
        }).Distinct().Order()];
    }

    static void BassLine(Midi midi, Score score, int root, int[] tones, double beat, Random rng)
    {
        int low = 36 + root % 12, fifth = low + 7;
        switch (score.Bass)
        {
            case "drive":
                // Eighth notes on the root, stronger on the beat, with the bar's last one on the
                // fifth to lead onward.
                for (int e = 0; e < score.Meter * 2; e++)
                    midi.Note(Bass, e == score.Meter * 2 - 1 ? fifth : low, beat + e * 0.5, 0.45, e % 2 == 0 ? 100 : 80);
                break;
            case "pulse":
                midi.Note(Bass, low, beat, 1.5, 100);
                midi.Note(Bass, low, beat + 1.5, 0.5, 80);
                midi.Note(Bass, fifth, beat + 2, 1, 90);
                midi.Note(Bass, low + 12, beat + 3, 1, 80);
                break;
            case "walk":
                // Beat 1 takes the second chord tone and later odd beats the highest listed one
                // the index allows; % 12 folds a ninth down. Dm7 in four walks 38, 41, 45, 48.
                for (int q = 0; q < score.Meter; q++)
                    midi.Note(Bass, q switch { 0 => low, 2 => fifth, _ => low + tones[Math.Min(q, tones.Length - 1)] % 12 }, beat + q, 0.9, 90 + rng.Next(-5, 6));
                break;
            default:
                // Any other style name holds the root for the whole bar.
                midi.Note(Bass, low, beat, score.Meter, 90);
                break;
        }
    }

    static void Arpeggio(Midi midi, Score score, int[] voicing, double beat)
    {
        // The voicing an octave up, topped by its lowest note once more: 60, 64, 67 gives 72, 76,
        // 79, 84.
        int[] keys = [.. voicing.Select(k => k + 12), voicing[0] + 24];
        double step = score.Arp == "slow" ? 0.5 : 0.25;
        int steps = (int)(score.Meter / step);
        for (int s = 0; s < steps; s++)
        {
            // The step count restarts with each bar, so every bar begins on the lowest key.
            int i = score.Arp == "wave" ? PingPong(s, keys.Length) : s % keys.Length;
            midi.Note(Arp, keys[i], beat + s * step, step * 0.9, s % 4 == 0 ? 78 : 60);
        }
    }

    /// <summary>
    /// Climbs and falls without repeating either end: four keys have a period of six, 0 1 2 3 2 1.
    /// </summary>
    static int PingPong(int s, int n) => n < 2 ? 0 : (s % (2 * n - 2)) is var p && p < n ? p : 2 * n - 2 - p;

    // General MIDI drum keys.
    const int Kick = 36, Snare = 38, HatClosed = 42, HatOpen = 46, Crash = 49, Ride = 51, TomLow = 41, TomMid = 45, TomHigh = 48,
        Shaker = 70, Rim = 37, Taiko = 35, Tambourine = 54, Clap = 39, Timpani = 47;

    static void Kit(Midi midi, Score score, double beat, bool lastBar, Random rng)
    {
        // Offsets are in beats from the start of the bar, and each stroke's velocity is varied by
        // up to 6 either way.
        void Hit(int key, double at, int velocity) => midi.Note(Drums, key, beat + at, 0.2, velocity + rng.Next(-6, 7));
        // A style not listed here, such as the score's default "none", adds no drums.
        switch (score.Drums)
        {
            case "battle":
                foreach (double k in new[] { 0, 1.5, 2, 2.75 }) Hit(Kick, k, 104);
                Hit(Snare, 1, 96);
                Hit(Snare, 3, 100);
                for (int e = 0; e < 8; e++) Hit(e == 7 ? HatOpen : HatClosed, e * 0.5, e % 2 == 0 ? 70 : 50);
                // The fill lies over the usual pattern, six sixteenths from 2.5 to 3.75 stepping
                // down the toms in pairs.
                if (lastBar) for (int s = 0; s < 6; s++) Hit(s < 2 ? TomHigh : s < 4 ? TomMid : TomLow, 2.5 + s * 0.25, 90);
                break;
            case "march":
                Hit(Kick, 0, 100);
                Hit(Kick, 2, 96);
                // Quiet sixteenths fill the gaps between beats, with accents at 1 and 3; steps 0
                // and 8 are left to the kick.
                for (int s = 0; s < 16; s++) if (s % 4 != 0 || s == 4 || s == 12) Hit(Snare, s * 0.25, s % 4 == 0 ? 90 : 40);
                if (lastBar) Hit(Crash, 3.5, 70);
                break;
            case "taiko":
                Hit(Taiko, 0, 110);
                Hit(TomLow, 1.5, 90);
                Hit(Taiko, 2, 100);
                Hit(TomMid, 3, 80);
                Hit(TomLow, 3.5, 86);
                for (int e = 0; e < 8; e++) Hit(Shaker, e * 0.5, 40);
                break;
            case "light":
                Hit(Kick, 0, 80);
                Hit(Rim, 2, 60);
                // The quarter-beat shift puts the shaker between the eighths, clear of the kick
                // and rim.
                for (int e = 0; e < 8; e++) Hit(Shaker, e * 0.5 + 0.25, 45);
                Hit(Tambourine, 3, 45);
                break;
            case "frame":
                // A frame drum's dum and tek, in a six-eight lilt over the four beats.
                foreach (double k in new[] { 0, 1.5, 3 }) Hit(TomLow, k, 92);
                foreach (double k in new[] { 0.75, 2.25, 2.75, 3.5 }) Hit(Rim, k, 62);
                Hit(Tambourine, 2, 50);
                break;
            case "pulse":
                for (int q = 0; q < 4; q++) Hit(Kick, q, q == 0 ? 90 : 70);
                Hit(Clap, 1, 70);
                Hit(Clap, 3, 74);
                // Closed hat and ride take turns a quarter beat after each eighth, filling in
                // around the kick's steady four.
                for (int e = 0; e < 8; e++) Hit(e % 2 == 0 ? HatClosed : Ride, e * 0.5 + 0.25, 44);
                if (lastBar) Hit(Timpani, 3, 90);
                break;
        }
    }
}
