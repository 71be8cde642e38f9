namespace Parvaz.Platform.Storage;

/// <summary>
/// The few file operations a save is made of. Saves go through this seam so that a test can fail any one of them
/// and check that what was stored survives.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them through to the disk.</summary>
    void WriteAndFlush(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file. With <paramref name="overwrite"/> it replaces the destination in one step.</summary>
    void Move(string source, string destination, bool overwrite);

    /// <summary>Copies a file over the destination.</summary>
    void Copy(string source, string destination);

    void Delete(string path);
}
