using Parvaz.Platform.Storage;

namespace Parvaz.Platform.Tests.Storage;

/// <summary>
/// The real disk, except that a chosen operation fails, and with it, if asked, every one after it, as when the disk
/// goes away. Writing and copying count as several operations and leave what a failure at that point would:
/// writing is create (an empty file), write (half the bytes) and flush (every byte, but the flush fails);
/// copying is create and write.
/// </summary>
sealed class FaultyFileSystem : IFileSystem
{
    readonly object gate = new();
    readonly IFileSystem disk = DiskFileSystem.Instance;
    long count;
    long failAt = long.MaxValue;
    bool failAfter;

    /// <summary>How many operations have failed.</summary>
    public int Failures { get; private set; }

    /// <summary>Fails the <paramref name="n"/>th operation from now (1 is the next one).</summary>
    public void FailOperation(long n, bool andAllAfter = false)
    {
        lock (gate)
        {
            failAt = count + n;
            failAfter = andAllAfter;
        }
    }

    public void FailEverything() => FailOperation(1, andAllAfter: true);

    public void Heal()
    {
        lock (gate) failAt = long.MaxValue;
    }

    bool Fails()
    {
        lock (gate)
        {
            count++;
            if (count != failAt && !(failAfter && count > failAt)) return false;
            Failures++;
            return true;
        }
    }

    static IOException Broken() => new("The disk failed on purpose.");

    public bool Exists(string path) => Fails() ? throw Broken() : disk.Exists(path);

    public byte[] ReadAllBytes(string path) => Fails() ? throw Broken() : disk.ReadAllBytes(path);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        if (Fails()) { disk.WriteAndFlush(path, []); throw Broken(); }
        if (Fails()) { disk.WriteAndFlush(path, bytes[..(bytes.Length / 2)]); throw Broken(); }
        disk.WriteAndFlush(path, bytes);
        if (Fails()) throw Broken();
    }

    public void Move(string source, string destination, bool overwrite)
    {
        if (Fails()) throw Broken();
        disk.Move(source, destination, overwrite);
    }

    public void Copy(string source, string destination)
    {
        if (Fails()) { disk.WriteAndFlush(destination, []); throw Broken(); }
        if (Fails())
        {
            byte[] bytes = disk.ReadAllBytes(source);
            disk.WriteAndFlush(destination, bytes.AsSpan(0, bytes.Length / 2));
            throw Broken();
        }
        disk.Copy(source, destination);
    }

    public void Delete(string path)
    {
        if (Fails()) throw Broken();
        disk.Delete(path);
    }
}
