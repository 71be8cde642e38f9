using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content;

/// <summary>What ships in assets/: the interface atlas, the fonts and the packed texts, loaded once at start.</summary>
public sealed class GameAssets
{
    GameAssets(string folder, SpriteAtlas atlas, Font regular, Font bold)
    {
        Folder = folder;
        Atlas = atlas;
        Regular = regular;
        Bold = bold;
    }

    public string Folder { get; }
    public SpriteAtlas Atlas { get; }
    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>The assets folder beside the program, or the source tree's when run from it.</summary>
    public static string DefaultFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(dir.FullName, "Parvaz.slnx")) && Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("The game's assets folder is missing.");
    }

    public static GameAssets Load(string? folder = null)
    {
        folder ??= DefaultFolder();
        Font LoadFont(string name) => FontLoader.Load(File.ReadAllBytes(Path.Combine(folder, "fonts", name + ".png")),
            File.ReadAllText(Path.Combine(folder, "fonts", name + ".json")), name);
        return new GameAssets(folder, SpriteAtlas.Load(Path.Combine(folder, "ui")),
            LoadFont("Vazirmatn-Regular"), LoadFont("Vazirmatn-Bold"));
    }

    public string ReadText(string relativePath) => File.ReadAllText(Path.Combine(Folder, relativePath));

    readonly Dictionary<string, Platform.Graphics.Texture> pictures = [];

    /// <summary>
    /// A picture of assets/pictures, kept for the run; it is read from its file again when it comes back on screen
    /// after a level, which flies without the menus' pictures.
    /// </summary>
    public Platform.Graphics.Texture Picture(string name)
    {
        if (pictures.TryGetValue(name, out var known)) return known;
        string path = Path.Combine(Folder, "pictures", name + ".jpg");
        var picture = Platform.Graphics.Texture.Load(path, name) ?? throw new InvalidDataException($"{path} holds no picture that can be read.");
        picture.FreedOffScene = true;
        return pictures[name] = picture;
    }
}
