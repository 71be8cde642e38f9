/*
 * Checks that AtomicFile replaces a file without losing the earlier version and can read past a
 * damaged or unreadable one. The tests write short texts into a temporary folder, make a chosen
 * file operation fail through FaultyFileSystem, then compare the file names and contents left
 * behind.
 */
using Parvaz.Platform.Storage;

namespace Parvaz.Platform.Tests.Storage;

public class AtomicFileTests
{
    static readonly Log Quiet = new(null);

    /// <summary>
    /// Accepts only content ending in a full stop, so a text cut short is rejected. The length test
    /// comes first because an empty array has no last byte.
    /// </summary>
    static bool Sealed(byte[] bytes) => bytes.Length > 0 && bytes[^1] == (byte)'.';

    [Fact]
    public void ASaveKeepsThePreviousFileAsTheLastGoodCopyAndLeavesNoTemporaryFile()
    {
        using var dir = new TempFolder();
        string path = dir.File("commondb.dat");
        AtomicFile.Write(path, "first."u8);
        AtomicFile.Write(path, "second."u8);

        Assert.Equal(["commondb.dat", "commondb.dat.bak"], dir.Names());
        Assert.Equal("second.", File.ReadAllText(path));
        Assert.Equal("first.", File.ReadAllText(AtomicFile.BackupPath(path)));

        var files = new FaultyFileSystem();
        // The write fails partway: it must throw, remove its temporary file and leave both the
        // file and its backup as they were.
        files.FailOperation(2);
        Assert.Throws<IOException>(() => AtomicFile.Write(path, "third."u8, files));
        Assert.Equal(["commondb.dat", "commondb.dat.bak"], dir.Names());
        Assert.Equal("second.", File.ReadAllText(path));
    }

    [Fact]
    public void AFileThatCannotBeReadFallsBackAndIsSetAsideWhole()
    {
        using var dir = new TempFolder();
        string path = dir.File("commondb.dat");
        AtomicFile.Write(path, "first."u8);
        AtomicFile.Write(path, "second."u8);
        var files = new FaultyFileSystem();
        // The main file is intact on disk but reading it fails, so the backup answers. The file is
        // renamed with its content whole, not deleted, and can still be recovered.
        files.FailOperation(2);

        Assert.Equal("first."u8.ToArray(), AtomicFile.Read(path, Sealed, files, Quiet));
        Assert.Equal(["commondb.dat.bak", "commondb.dat.broken-1"], dir.Names());
        Assert.Equal("second.", File.ReadAllText(path + ".broken-1"));
    }

    [Fact]
    public void NothingStoredReadsAsNone()
    {
        using var dir = new TempFolder();
        Assert.Null(AtomicFile.Read(dir.File("commondb.dat"), Sealed, log: Quiet));
        Assert.Empty(dir.Names());
    }
}
