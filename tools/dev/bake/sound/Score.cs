using System.Globalization;

namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// A theme as written in art/sound/music: tempo, the instruments of its five parts, sections of chords (one a bar)
/// with a melody and the parts that play, and the form that strings the sections into one loop.
/// </summary>
public sealed class Score
{
    public sealed class Section
    {
        public List<string> Chords = [];
        public List<(int Key, double Beats)> Melody = [];
        public HashSet<string> Parts = [];
    }

    public double Tempo = 100;
    public int Meter = 4;
    public string Bass = "drive", Drums = "none", Arp = "up";
    public readonly Dictionary<string, int> Programs = [];
    public readonly Dictionary<string, Section> Sections = [];
    public readonly List<string> Form = [];

    public int Bars => Form.Sum(s => Sections[s].Chords.Count);
    public double Seconds => Bars * Meter * 60 / Tempo;

    public static Score Parse(string text)
    {
        var score = new Score();
        Section? current = null;
        bool inMelody = false;
        foreach (var raw in text.Split('\n'))
        {
            // Only whole lines are comments: a sharp is written with # too.
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string head = words[0];
            var rest = words[1..];
            if (head is not "melody" && !(inMelody && char.IsLetter(head[0]) && head.Contains(':'))) inMelody = false;
            switch (head)
            {
                case "tempo": score.Tempo = double.Parse(rest[0], CultureInfo.InvariantCulture); break;
                case "meter": score.Meter = int.Parse(rest[0], CultureInfo.InvariantCulture); break;
                case "bass": score.Bass = rest[0]; break;
                case "drums": score.Drums = rest[0]; break;
                case "arp": score.Arp = rest[0]; break;
                case "program": score.Programs[rest[0]] = int.Parse(rest[1], CultureInfo.InvariantCulture); break;
                case "section": score.Sections[rest[0]] = current = new Section(); break;
                case "chords": current!.Chords.AddRange(rest); break;
                case "parts": current!.Parts.UnionWith(rest); break;
                case "form": score.Form.AddRange(rest); break;
                case "melody": inMelody = true; current!.Melody.AddRange(rest.Select(Token)); break;
                default:
                    if (!inMelody) throw new FormatException($"The score line \"{line}\" is not understood.");
                    current!.Melody.AddRange(words.Select(Token));
                    break;
            }
        }
        foreach (var (name, section) in score.Sections)
        {
            double want = section.Chords.Count * score.Meter, have = section.Melody.Sum(m => m.Beats);
            if (section.Melody.Count > 0 && Math.Abs(want - have) > 1e-6)
                throw new FormatException($"The melody of section {name} lasts {have} beats where its chords last {want}.");
        }
        return score;
    }

    /// <summary>"d5:1.5" is D above middle C for a beat and a half; "r:2" rests two beats.</summary>
    static (int, double) Token(string token)
    {
        var parts = token.Split(':');
        double beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
        return (parts[0] == "r" ? -1 : Key(parts[0]), beats);
    }

    static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g

    /// <summary>The MIDI key of a name such as c4 (60), f#3 or bb2.</summary>
    public static int Key(string name)
    {
        int pc = Naturals[char.ToLowerInvariant(name[0]) - 'a'];
        int i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++) pc += name[i] == '#' ? 1 : -1;
        int octave = int.Parse(name[i..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>The pitch classes of a chord symbol, root first: D, Dm, D7, Dm7, Dmaj7, Dsus4, Dsus2, Ddim, Dadd9, D5.</summary>
    public static (int Root, int[] Tones) Chord(string symbol)
    {
        int i = 1;
        while (i < symbol.Length && symbol[i] is '#' or 'b') i++;
        int root = Key(symbol[..i] + "0") - 12;
        int[] shape = symbol[i..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "dim" => [0, 3, 6],
            "add9" => [0, 4, 7, 14],
            "madd9" => [0, 3, 7, 14],
            "5" => [0, 7],
            var q => throw new FormatException($"The chord \"{symbol}\" has a quality ({q}) the sequencer does not know."),
        };
        return (root, shape);
    }
}
