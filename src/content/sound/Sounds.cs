using System.Collections.Concurrent;
using Parvaz.Content.Ui;
using Parvaz.Platform.Audio;

namespace Parvaz.Content.Sound;

/// <summary>
/// The baked sounds of assets/sound, decoded to 16 bits. Effects and radio lines are decoded once for the run and
/// shared by every source that plays them; a theme is long, so only the menu's and the last level's stay decoded.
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

    public static AudioClip MenuTheme => Clip("music/menu");

    /// <summary>Decodes every effect, sting, radio line and the menu theme on all cores, off the frame.</summary>
    public static void Preload()
    {
        var names = Directory.EnumerateFiles(Folder, "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .Where(n => !n.StartsWith("music/level", StringComparison.Ordinal));
        Parallel.ForEach(names, n => Clip(n));
    }

    /// <summary>The theme of a level by its number (1 to 6), decoded off the frame when the level is prepared.</summary>
    public static AudioClip LevelTheme(int number)
    {
        string path = Path.Combine(Folder, "music", $"level{(number - 1) % LevelThemes + 1}.ogg");
        lock (themeLock)
        {
            if (lastTheme is { } kept && kept.Path == path) return kept.Clip;
            var clip = AudioClip.Load(path, sixteenBit: true);
            lastTheme = (path, clip);
            return clip;
        }
    }
}
