using System.Collections.Concurrent;
using Parvaz.Content.Ui;
using Parvaz.Platform.Audio;

namespace Parvaz.Content.Sound;

/// <summary>
/// The baked sounds of assets/sound. Effects and radio lines are decoded to 16 bits once for the run and shared by
/// every source that plays them; a theme is long, so it is held as its file and decoded as it plays, and of the
/// levels' themes only the last one's is kept.
/// </summary>
public static class Sounds
{
    public const int LevelThemes = 6;

    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = [];
    static readonly Lock themeLock = new();
    static (string Path, AudioClip Clip)? lastTheme;

    static string Folder => Path.Combine(Kit.Assets.Folder, "sound");

    /// <summary>An effect or a sting, such as "jet" or "win"; a missing file fails at once.</summary>
    public static AudioClip Clip(string name) =>
        clips.GetOrAdd(Path.Combine(Folder, name + ".ogg"), path => new(() => AudioClip.Load(path, sixteenBit: true))).Value;

    /// <summary>The takes of one radio message kind, in their order.</summary>
    public static List<AudioClip> Radio(string kind)
    {
        var takes = new List<AudioClip>();
        for (int take = 1; File.Exists(Path.Combine(Folder, $"radio/{kind}_{take}.ogg")); take++) takes.Add(Clip($"radio/{kind}_{take}"));
        if (takes.Count == 0) throw new FileNotFoundException($"The radio message \"{kind}\" has no recording.");
        return takes;
    }

    public static AudioClip MenuTheme =>
        clips.GetOrAdd(Path.Combine(Folder, "music", "menu.ogg"), path => new(() => AudioClip.Streamed(path))).Value;

    /// <summary>Decodes every effect, sting and radio line on all cores, off the frame.</summary>
    public static void Preload()
    {
        var names = Directory.EnumerateFiles(Folder, "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .Where(n => !n.StartsWith("music/", StringComparison.Ordinal));
        Parallel.ForEach(names, n => Clip(n));
    }

    /// <summary>The theme of a level by its number (1 to 6), read off the frame when the level is prepared.</summary>
    public static AudioClip LevelTheme(int number)
    {
        string path = Path.Combine(Folder, "music", $"level{(number - 1) % LevelThemes + 1}.ogg");
        lock (themeLock)
        {
            if (lastTheme is { } kept && kept.Path == path) return kept.Clip;
            var clip = AudioClip.Streamed(path);
            lastTheme = (path, clip);
            return clip;
        }
    }
}
