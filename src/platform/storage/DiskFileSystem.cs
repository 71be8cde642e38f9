/*
 * Hands each operation straight to System.IO and lets its exceptions through, which AtomicFile
 * catches to clean up or fall back.
 */
namespace Parvaz.Platform.Storage;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public static DiskFileSystem Instance { get; } = new();

    DiskFileSystem() { }

    /// <summary>
    /// Also false for a directory or a path it may not examine.
    /// </summary>
    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Forces the bytes past the system's cache, so AtomicFile never renames an unwritten file
        // over the target.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Copy(string source, string destination) => File.Copy(source, destination, overwrite: true);

    /// <summary>
    /// A missing file raises nothing, so cleanup works even if the temporary file was never
    /// created.
    /// </summary>
    public void Delete(string path) => File.Delete(path);
}
