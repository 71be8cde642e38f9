namespace Parvaz.Platform.Storage;

/// <summary>
/// Whole-file saves that never leave a half-written file behind. A save goes to NAME.tmp beside the target, is
/// flushed to the disk, and is renamed over the old file in one step; the old file is first copied to NAME.bak.
/// Whichever operation fails, the target still holds the old contents or the new ones.
/// </summary>
public static class AtomicFile
{
    public static string BackupPath(string path) => path + ".bak";

    static string TempPath(string path) => path + ".tmp";

    /// <summary>Replaces the file's contents. Throws what the file system throws; the old contents stay readable.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, IFileSystem? files = null)
    {
        files ??= DiskFileSystem.Instance;
        string temp = TempPath(path);
        try
        {
            files.WriteAndFlush(temp, bytes);
            // The previous save is kept as the last good copy. A torn copy here harms nothing: the target is untouched.
            if (files.Exists(path)) files.Copy(path, BackupPath(path));
            files.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp, files);
            throw;
        }
    }

    static void TryDelete(string path, IFileSystem files)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save writes over it.
        }
    }

    /// <summary>
    /// The file's contents, or those of its last good copy when the file is missing, unreadable or fails
    /// <paramref name="isValid"/>; none when neither will do. A copy that fails the check is set aside as
    /// NAME.broken-N so that it is never overwritten and can still be looked at; so is one that cannot be read.
    /// </summary>
    public static byte[]? Read(string path, Func<byte[], bool> isValid, IFileSystem? files = null, Log? log = null)
    {
        files ??= DiskFileSystem.Instance;
        log ??= Log.Shared;
        byte[]? bytes = TryRead(path, isValid, files, log);
        if (bytes != null) return bytes;
        string backup = BackupPath(path);
        bytes = TryRead(backup, isValid, files, log);
        if (bytes != null) log.Warning($"Using the last good copy {backup}.");
        return bytes;
    }

    static byte[]? TryRead(string path, Func<byte[], bool> isValid, IFileSystem files, Log log)
    {
        byte[] bytes;
        try
        {
            if (!files.Exists(path)) return null;
            bytes = files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save would replace it; set aside, it is still there to be read once the disk answers again.
            log.Warning($"Cannot read {path}: {e.Message}");
            SetAside(path, files, log);
            return null;
        }
        if (isValid(bytes)) return bytes;
        SetAside(path, files, log);
        return null;
    }

    static void SetAside(string path, IFileSystem files, Log log)
    {
        try
        {
            string aside = FreeName(path, files);
            files.Move(path, aside, overwrite: false);
            log.Warning($"{path} was set aside as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} could not be set aside: {e.Message}");
        }
    }

    static string FreeName(string path, IFileSystem files)
    {
        for (int n = 1; ; n++)
        {
            string candidate = $"{path}.broken-{n}";
            if (!files.Exists(candidate)) return candidate;
        }
    }
}
