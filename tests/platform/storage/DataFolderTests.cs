/*
 * Checks where the data folder lies on each system, how it is opened, and the lock that keeps two
 * running copies from sharing it. The tests call DataFolder.Open on temporary folders and take the
 * lock through folder.Lock, which throws a DataFolderException while another holder has it and
 * frees the folder on Dispose. The last test also uses a separate process, since a lock must
 * vanish when its holder is killed.
 */
using System.Diagnostics;
using Parvaz.Platform.Storage;

namespace Parvaz.Platform.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty or relative variable counts as unset on Linux and falls back to the home folder; on
    /// MacOS the variable plays no part.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/home/ava/.data", "/home/ava/.data/parvaz")]
    [InlineData("Linux", "", "/home/ava/.local/share/parvaz")]
    [InlineData("Linux", "relative/data", "/home/ava/.local/share/parvaz")]
    [InlineData("MacOS", "/ignored", "/home/ava/Library/Application Support/Parvaz")]
    [InlineData("Windows", "/roaming", "/roaming/Parvaz")]
    [InlineData("Windows", "", "/home/ava/AppData/Roaming/Parvaz")]
    public void TheDefaultFolderIsWhereEachSystemKeepsPerUserData(string system, string variable, string expected)
    {
        var host = Enum.Parse<DataFolder.HostSystem>(system);
        // Both names give the same value, so the host passed in, not the machine running the test,
        // decides whether it is used.
        string? Environment(string name) => name is "XDG_DATA_HOME" or "APPDATA" ? variable : null;
        // Path separators depend on the machine running the test, so they are made alike before
        // comparing.
        Assert.Equal(expected, DataFolder.DefaultPath(host, Environment, "/home/ava").Replace('\\', '/'));
    }

    [Fact]
    public void OpeningCreatesTheFolderAndLeavesNothingInIt()
    {
        using var dir = new TempFolder();
        var folder = DataFolder.Open(Path.Combine(dir.Path, "a", "b"));
        Assert.True(Directory.Exists(folder.FullPath));
        Assert.Empty(Directory.GetFileSystemEntries(folder.FullPath));
        Assert.Equal(Path.Combine(dir.Path, "a", "b", "preferences.json"), folder.FilePath("preferences.json"));
    }

    [Fact]
    public void AnUnwritableFolderIsOnePlainSentence()
    {
        using var dir = new TempFolder();
        string file = dir.File("not-a-folder");
        File.WriteAllText(file, "");
        // A path below a plain file cannot be created whatever rights the user has, so this also
        // fails for an administrator.
        string wanted = Path.Combine(file, "parvaz");

        var e = Assert.Throws<DataFolderException>(() => DataFolder.Open(wanted));
        Assert.Equal($"Cannot write to the data folder {wanted}: {file} is a file, not a folder.", e.Message);
    }

    [Fact]
    public void ASecondCopyIsRefusedWhileTheFirstHoldsTheFolder()
    {
        using var dir = new TempFolder();
        var folder = DataFolder.Open(dir.Path);
        // Held without using, because the lock must be released halfway through the test.
        var first = folder.Lock();

        var e = Assert.Throws<DataFolderException>(folder.Lock);
        Assert.Equal($"Another copy of Parvaz is already running on the data folder {folder.FullPath}.", e.Message);

        first.Dispose();
        using var second = folder.Lock();
    }

    [Fact]
    public void ALockLeftByAKilledCopyBlocksNobody()
    {
        using var dir = new TempFolder();
        var folder = DataFolder.Open(dir.Path);
        // The file exists and names a process, but nothing holds a lock on it. Its mere presence
        // must not count as a running copy.
        File.WriteAllText(folder.FilePath(InstanceLock.FileName), "999999\n");
        using (folder.Lock()) { }

        // A real process holding the lock, then killed, where the system offers a way to hold one from the shell.
        // The shell becomes the sleeping process, so the lock has one holder and killing it leaves nothing behind.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock")) return;
        string script = $"exec 9>'{folder.FilePath(InstanceLock.FileName)}' && flock -x 9 && exec sleep 60";
        using var other = Process.Start("/bin/sh", ["-c", script]);
        try
        {
            // The shell needs a moment to take the lock, so this asks repeatedly. A try that
            // succeeds gives the lock back at once, leaving the other process free to take it.
            Assert.True(SpinWait.SpinUntil(() => Refused(folder), TimeSpan.FromSeconds(10)), "the other process took the lock");
        }
        finally
        {
            other.Kill();
            // The system releases the lock when the process ends, so the lock below may be tried
            // only after that.
            other.WaitForExit();
        }
        using (folder.Lock()) { }
    }

    /// <summary>
    /// Tries the lock and releases it straight away if it was free. Other kinds of exception pass
    /// through, so an unrelated failure is not taken for a refusal.
    /// </summary>
    static bool Refused(DataFolder folder)
    {
        try
        {
            folder.Lock().Dispose();
            return false;
        }
        catch (DataFolderException)
        {
            return true;
        }
    }
}
