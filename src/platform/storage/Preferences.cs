namespace Parvaz.Platform.Storage;

/// <summary>
/// The player's settings and store: named whole numbers and texts kept in preferences.json in the data folder.
/// Called from the main thread. Every change reaches the disk within a second, written on a thread of its own, and
/// <see cref="Flush"/> or <see cref="Dispose"/> on exit writes whatever is left. A damaged file is set aside and
/// the last good copy used in its place.
/// </summary>
public sealed class Preferences : IDisposable
{
    public const string FileName = "preferences.json";

    // Locked by the main thread for each call and by the writer while it takes a snapshot; never across a disk write.
    readonly Dictionary<string, PreferenceValue> values;
    readonly BackgroundWriter writer;

    public string Path { get; }

    Preferences(string path, Dictionary<string, PreferenceValue> values, IFileSystem files, Log log)
    {
        Path = path;
        this.values = values;
        writer = new BackgroundWriter("preferences", Snapshot, bytes => AtomicFile.Write(path, bytes, files), log);
    }

    /// <summary>Reads the preferences of the data folder.</summary>
    public static Preferences Load(DataFolder folder) => Load(folder.FilePath(FileName));

    /// <summary>Reads the preferences at <paramref name="path"/>; starts empty when there are none to be had.</summary>
    public static Preferences Load(string path, IFileSystem? files = null, Log? log = null)
    {
        files ??= DiskFileSystem.Instance;
        log ??= Log.Shared;
        byte[]? bytes = AtomicFile.Read(path, PreferencesJson.IsValid, files, log);
        var values = new Dictionary<string, PreferenceValue>();
        if (bytes != null) PreferencesJson.TryRead(bytes, out values);
        return new Preferences(path, values, files, log);
    }

    public bool HasKey(string key)
    {
        lock (values) return values.ContainsKey(key);
    }

    /// <summary>The number stored under the key; the default when there is none or it holds a text.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (values) return values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;
    }

    /// <summary>The text stored under the key; the default when there is none or it holds a number.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (values) return values.TryGetValue(key, out var v) && v.IsText ? v.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(value, null));

    public void SetString(string key, string value) => Set(key, new PreferenceValue(0, value));

    public void DeleteKey(string key)
    {
        bool removed;
        lock (values) removed = values.Remove(key);
        if (removed) writer.Changed();
    }

    public void DeleteAll()
    {
        bool had;
        lock (values)
        {
            had = values.Count > 0;
            values.Clear();
        }
        if (had) writer.Changed();
    }

    /// <summary>Starts writing the changes now instead of within the second. Does not wait for the disk.</summary>
    public void Save() => writer.SaveSoon();

    /// <summary>Writes the changes now and waits; false when the write failed (it is tried again later).</summary>
    public bool Flush() => writer.Flush();

    /// <summary>Writes what is left and stops the writer.</summary>
    public void Dispose() => writer.Dispose();

    void Set(string key, PreferenceValue value)
    {
        lock (values)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
        }
        writer.Changed();
    }

    byte[] Snapshot()
    {
        lock (values) return PreferencesJson.Write(values);
    }
}
