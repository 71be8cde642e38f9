using System.Diagnostics;
using System.Globalization;
using Parvaz.Platform.Audio;

namespace Parvaz.Dev.SoundBaking;

/// <summary>
/// Bakes assets/sound from art/sound: the effects synthesised here, the radio lines spoken in our voices and put
/// through the radio filter, and the themes and stings sequenced and played on a General MIDI soundfont. Every file
/// is then decoded again and checked: nothing reaches -1 dBFS, no loop jumps at its seam, every theme and sting is
/// at one loudness and so is every radio line, and assets/ stays small.
/// </summary>
public static class SoundBake
{
    const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    const double PeakLimitDb = -1, SeamLimit = 6, SeamGoal = 3;
    /// <summary>
    /// Every theme and sting is brought to this loudness, so that no level sounds quieter than the next, under a
    /// ceiling that leaves room for the encoder, which lifts the peaks of a limited take by a dB or more.
    /// </summary>
    const double MusicLufs = -18, MusicCeilingDb = -3.3, MusicTolerance = 0.5;
    /// <summary>How far apart the radio lines may be in loudness, squelch and all, so that no take stands out from the others.</summary>
    const double RadioSpread = 2;
    const long AssetsLimit = 25L * 1024 * 1024;

    public static int Run(string root, string[] args)
    {
        foreach (var tool in new[] { "espeak-ng", "sox", "fluidsynth" })
            if (!OnPath(tool))
            {
                Console.Error.WriteLine($"sound: {tool} is missing; ./dev.sh bake installs it");
                return 1;
            }
        string art = Path.Combine(root, "art", "sound"), assets = Path.Combine(root, "assets", "sound");
        string scratch = Path.Combine(root, "out", "sound-bake");
        Directory.CreateDirectory(scratch);
        if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
        Directory.CreateDirectory(Path.Combine(assets, "radio"));
        Directory.CreateDirectory(Path.Combine(assets, "music"));
        File.Copy(Path.Combine(art, "NOTICE.md"), Path.Combine(assets, "NOTICE.md"));
        var loops = new List<string>();
        var music = new List<string>();

        var seed = 1;
        foreach (var effect in Effects.All)
        {
            var samples = Dsp.Normalise(effect.Make(new Random(seed++)), effect.PeakDb);
            Encode(scratch, Path.Combine(assets, effect.Name + ".ogg"), samples, 1, Dsp.Rate, quality: 4);
            if (effect.Loops) loops.Add(effect.Name);
        }
        Console.WriteLine($"sound: {Effects.All.Length} effects");

        int lines = 0;
        var speaker = new Random(11);
        string voices = Voices(scratch, Path.Combine(art, "voices"));
        foreach (var line in RadioLines(File.ReadAllText(Path.Combine(art, "radio.txt"))))
        {
            string wav = Path.Combine(scratch, "speech.wav");
            Exec("espeak-ng", ["--path=" + voices, "-m", "-v", "fa+" + line.Voice, "-s", line.Speed.ToString(CultureInfo.InvariantCulture),
                "-p", line.Pitch.ToString(CultureInfo.InvariantCulture), "-w", wav, Radio.Markup(line.Text)]);
            var speech = AudioClip.Load(wav);
            if (speech.SampleRate != Radio.Rate) throw new InvalidDataException($"speech came at {speech.SampleRate} Hz");
            Encode(scratch, Path.Combine(assets, "radio", line.File + ".ogg"), Radio.Filter(speech.Samples, speaker), 1, Radio.Rate, quality: 2);
            lines++;
        }
        Console.WriteLine($"sound: {lines} radio lines");

        foreach (var file in Directory.GetFiles(Path.Combine(art, "music"), "*.txt").Order())
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var score = Score.Parse(File.ReadAllText(file));
            // Played three times; the middle time round carries the first one's ringing into its start, as its own
            // end rings into its start when it wraps. The synthesiser's slow wobbles do not repeat with the music,
            // so the start of the third time round is faded into the head to meet them.
            var (take, rate) = Render(scratch, Sequencer.Play(score, 3));
            take = Loudness.Level(take, 2, rate, MusicLufs, MusicCeilingDb);
            int frames = (int)Math.Round(score.Seconds * rate);
            var loop = Dsp.Loop(take[(2 * frames)..], frames, rate / 4, channels: 2, alike: true);
            EncodeLoop(scratch, Path.Combine(assets, "music", name + ".ogg"), loop, 2, rate, quality: 2);
            loops.Add("music/" + name);
            music.Add("music/" + name);
            Console.WriteLine($"sound: theme {name}, {score.Bars} bars, {score.Seconds:0.0} s");
        }

        foreach (var file in Directory.GetFiles(Path.Combine(art, "stings"), "*.txt").Order())
        {
            var (take, rate) = Render(scratch, Sequencer.Play(Score.Parse(File.ReadAllText(file)), 1));
            string name = Path.GetFileNameWithoutExtension(file);
            Encode(scratch, Path.Combine(assets, name + ".ogg"), Loudness.Level(Trim(take, 2), 2, rate, MusicLufs, MusicCeilingDb), 2, rate, quality: 3);
            music.Add(name);
        }

        return Check(root, assets, loops, music);
    }

    static int Check(string root, string assets, List<string> loops, List<string> music)
    {
        int failures = 0;
        var radio = new List<double>();
        double worstPeak = double.NegativeInfinity, worstSeam = 0;
        foreach (var file in Directory.GetFiles(assets, "*.ogg", SearchOption.AllDirectories).Order())
        {
            var clip = AudioClip.Load(file);
            double peak = 20 * Math.Log10(Math.Max(Dsp.Peak(clip.Samples), 1e-9));
            string name = Path.GetRelativePath(assets, file)[..^4];
            worstPeak = Math.Max(worstPeak, peak);
            if (peak >= PeakLimitDb) { Console.Error.WriteLine($"sound: {name} peaks at {peak:0.00} dBFS"); failures++; }
            double loudness = Loudness.Of(clip.Samples, clip.Channels, clip.SampleRate);
            if (name.StartsWith("radio", StringComparison.Ordinal)) radio.Add(loudness);
            if (music.Contains(name))
            {
                Console.WriteLine($"sound: {name,-14} {loudness,6:0.0} LUFS, peak {peak,6:0.00} dBFS");
                if (Math.Abs(loudness - MusicLufs) > MusicTolerance)
                {
                    Console.Error.WriteLine($"sound: {name} is at {loudness:0.0} LUFS, not {MusicLufs}");
                    failures++;
                }
            }
            if (!loops.Contains(name)) continue;
            double seam = Dsp.SeamJump(clip.Samples, clip.Channels);
            worstSeam = Math.Max(worstSeam, seam);
            Console.WriteLine($"sound: loop {name} {clip.Length:0.00} s, seam {seam:0.00}");
            if (seam > SeamLimit) { Console.Error.WriteLine($"sound: {name} jumps at its seam ({seam:0.0})"); failures++; }
        }
        Console.WriteLine($"sound: radio lines from {radio.Min():0.0} to {radio.Max():0.0} LUFS");
        if (radio.Max() - radio.Min() > RadioSpread)
        {
            Console.Error.WriteLine("sound: the radio lines are not at one loudness");
            failures++;
        }
        long sound = Size(assets), all = Size(Path.Combine(root, "assets"));
        Console.WriteLine($"sound: loudest {worstPeak:0.00} dBFS, worst seam {worstSeam:0.00}, sound {sound / 1024} KB, assets {all / 1024} KB");
        if (all >= AssetsLimit) { Console.Error.WriteLine("sound: assets/ is over 25 MB"); failures++; }
        return failures == 0 ? 0 : 1;
    }

    static long Size(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    /// <summary>
    /// A data folder for the speech synthesiser that is its own but for the voices, which are ours (art/sound/voices):
    /// everything else is linked from where it is installed.
    /// </summary>
    static string Voices(string scratch, string ours)
    {
        string installed = ReadExec("espeak-ng", ["--version"]).Split("Data at:")[1].Trim();
        string root = Path.Combine(scratch, "speech"), data = Path.Combine(root, "espeak-ng-data");
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        Directory.CreateDirectory(Path.Combine(data, "voices", "!v"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(installed))
            if (Path.GetFileName(entry) != "voices") File.CreateSymbolicLink(Path.Combine(data, Path.GetFileName(entry)), entry);
        foreach (var voice in Directory.GetFiles(ours)) File.Copy(voice, Path.Combine(data, "voices", "!v", Path.GetFileName(voice)));
        return root;
    }

    public sealed record Line(string File, string Voice, int Speed, int Pitch, string Text);

    /// <summary>"Kind | voice speed pitch | text" a line; the takes of one kind are numbered in their order.</summary>
    static IEnumerable<Line> RadioLines(string text)
    {
        var takes = new Dictionary<string, int>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            var voice = cells[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int take = takes[cells[0]] = takes.GetValueOrDefault(cells[0]) + 1;
            yield return new Line($"{cells[0]}_{take}", voice[0], int.Parse(voice[1], CultureInfo.InvariantCulture),
                int.Parse(voice[2], CultureInfo.InvariantCulture), cells[2]);
        }
    }

    static (float[] Samples, int Rate) Render(string scratch, Midi midi)
    {
        string mid = Path.Combine(scratch, "theme.mid"), wav = Path.Combine(scratch, "theme.wav");
        File.WriteAllBytes(mid, midi.Write());
        Exec("fluidsynth", ["-ni", "-q", "-g", "0.5", "-r", "44100", "-O", "float", "-T", "wav", "-F", wav, SoundFont, mid]);
        var clip = AudioClip.Load(wav);
        if (clip.Channels != 2) throw new InvalidDataException("the synthesiser did not play in stereo");
        return (clip.Samples, clip.SampleRate);
    }

    // A sting ends where its ringing falls below -60 dB, with a short fade so the cut is not heard.
    static float[] Trim(float[] x, int channels)
    {
        int end = x.Length;
        while (end > channels && Math.Abs(x[end - 1]) < 1e-3f) end--;
        end -= end % channels;
        var y = x[..end];
        int fade = Math.Min(y.Length / channels, 2205);
        for (int i = 0; i < fade; i++)
            for (int c = 0; c < channels; c++) y[y.Length - (i + 1) * channels + c] *= (float)i / fade;
        return y;
    }

    /// <summary>
    /// Encodes a loop so that its seam stays clean. The encoder's small errors differ at the two ends of the file, and
    /// now and then they meet in a step that is heard as a tick at every wrap; the loop is then turned a few
    /// milliseconds round (it plays the same, starting a moment later) and encoded again.
    /// </summary>
    static void EncodeLoop(string scratch, string ogg, float[] samples, int channels, int rate, int quality)
    {
        for (int attempt = 0; attempt < 6; attempt++)
        {
            int turn = attempt * rate / 100 * channels % samples.Length;
            Encode(scratch, ogg, [.. samples[turn..], .. samples[..turn]], channels, rate, quality);
            if (Dsp.SeamJump(AudioClip.Load(ogg).Samples, channels) <= SeamGoal) return;
        }
    }

    /// <summary>Writes Ogg Vorbis through a float WAV, lowering the level until the decoded file stays under the limit.</summary>
    static void Encode(string scratch, string ogg, float[] samples, int channels, int rate, int quality)
    {
        string wav = Path.Combine(scratch, "take.wav");
        for (int attempt = 0; ; attempt++)
        {
            WriteWav(wav, samples, channels, rate);
            Exec("sox", [wav, "-C", quality.ToString(CultureInfo.InvariantCulture), ogg]);
            // The encoder rounds sharp edges off with a little ringing, which can stand above the original peak.
            double peak = Dsp.Peak(AudioClip.Load(ogg).Samples), goal = Math.Pow(10, (PeakLimitDb - 0.3) / 20);
            if (peak < goal || attempt == 5) return;
            float k = (float)(goal / peak * 0.98);
            samples = [.. samples.Select(s => s * k)];
        }
    }

    static void WriteWav(string path, float[] samples, int channels, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 4;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)3);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 4);
        w.Write((short)(channels * 4));
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (float s in samples) w.Write(s);
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    static void Exec(string program, string[] arguments) => ReadExec(program, arguments);

    static string ReadExec(string program, string[] arguments)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{program} did not start");
        string output = p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} failed: {err}");
        return output;
    }
}
