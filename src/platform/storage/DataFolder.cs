namespace Parvaz.Platform.Storage;

/// <summary>
/// The per-user folder that holds the preferences, the game-data cache and the log. Opening it creates it and proves
/// it can be written, so that a bad folder is reported once, at start, rather than as a lost save later.
/// </summary>
public sealed class DataFolder
{
    const string AppName = "Parvaz";
    const string ProbeName = ".write-probe";

    public string FullPath { get; }

    DataFolder(string fullPath) => FullPath = fullPath;

    /// <summary>Opens the given folder, or the system's usual per-user folder when none is given.</summary>
    /// <exception cref="DataFolderException">The folder cannot be created or written.</exception>
    public static DataFolder Open(string? path = null)
    {
        string full = Path.GetFullPath(string.IsNullOrWhiteSpace(path) ? DefaultPath() : path);
        try
        {
            Directory.CreateDirectory(full);
            string probe = Path.Combine(full, ProbeName);
            DiskFileSystem.Instance.WriteAndFlush(probe, "ok"u8);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot write to the data folder {full}: {Reason(e, full)}.", e);
        }
        return new DataFolder(full);
    }

    /// <summary>The path of a file in the folder.</summary>
    public string FilePath(string name) => Path.Combine(FullPath, name);

    /// <summary>Claims the folder for this process until the lock is disposed.</summary>
    /// <exception cref="DataFolderException">Another copy of the game is using the folder.</exception>
    public InstanceLock Lock() => InstanceLock.Take(FullPath);

    /// <summary>The system's usual per-user folder for the game's data.</summary>
    public static string DefaultPath()
    {
        var system = OperatingSystem.IsWindows() ? HostSystem.Windows
            : OperatingSystem.IsMacOS() ? HostSystem.MacOS
            : HostSystem.Linux;
        return DefaultPath(system, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    internal enum HostSystem
    {
        Linux,
        Windows,
        MacOS,
    }

    internal static string DefaultPath(HostSystem system, Func<string, string?> environment, string home) => system switch
    {
        HostSystem.Windows => Path.Join(RootedOr(environment("APPDATA"), Path.Join(home, "AppData", "Roaming")), AppName),
        HostSystem.MacOS => Path.Join(home, "Library", "Application Support", AppName),
        // Only an absolute XDG_DATA_HOME counts; a relative one is to be ignored.
        _ => Path.Join(RootedOr(environment("XDG_DATA_HOME"), Path.Join(home, ".local", "share")), AppName.ToLowerInvariant()),
    };

    static string RootedOr(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;

    static string Reason(Exception e, string folder)
    {
        if (e is UnauthorizedAccessException) return "permission denied";
        for (var dir = new DirectoryInfo(folder); dir != null; dir = dir.Parent)
            if (File.Exists(dir.FullName)) return $"{dir.FullName} is a file, not a folder";
        return e.Message.TrimEnd('.');
    }
}
