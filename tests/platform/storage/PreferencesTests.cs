/*
 * Checks that Preferences keeps its data through failed saves, damaged files and unreadable disks.
 * Most tests prepare a file with Store, which loads, changes and disposes, and judge the outcome
 * with Stored, which loads the file afresh from the real disk, so that what is compared is what
 * the next start would see and not what an open instance remembers. Where a failure is wanted, a
 * FaultyFileSystem goes to Load and is told which operation to fail. It has to be healed before a
 * save through it can succeed again.
 */
using System.Globalization;
using System.Text;
using Parvaz.Platform.Storage;

namespace Parvaz.Platform.Tests.Storage;

public class PreferencesTests
{
    /// <summary>
    /// Has no console and no file attached, so warnings about deliberate damage go nowhere.
    /// </summary>
    static readonly Log Quiet = new(null);

    /// <summary>
    /// Stored looks only for these keys and in this order, which fixes the order of the texts it is
    /// compared with; a key not listed here would go unnoticed.
    /// </summary>
    static readonly string[] Keys = ["k", "n", "extra"];

    /// <summary>What a fresh start finds under the test's keys, as one comparable text.</summary>
    static string Stored(string path)
    {
        // GetString gives its fallback for a key that holds a number, so the fallback is the
        // number as text: n=1 prints as "n=1", and a text prints as itself.
        using var prefs = Preferences.Load(path, log: Quiet);
        return string.Join(", ", Keys.Where(prefs.HasKey).Select(key =>
            $"{key}={prefs.GetString(key, prefs.GetInt(key).ToString(CultureInfo.InvariantCulture))}"));
    }

    static void Store(string path, Action<Preferences> change)
    {
        // Disposing at the end of the method is what saves the change; when Store returns, the
        // file holds it.
        using var prefs = Preferences.Load(path, log: Quiet);
        change(prefs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveFailedAtAnyFileOperationLeavesTheOldOrTheNewContents(bool diskGoesAway)
    {
        const string Old = "k=old, n=1";
        const string New = "k=new, n=2, extra=تازه";
        // Each round starts over and fails the next operation in turn, until n lies beyond the
        // last one a save makes and nothing fails.
        for (int n = 1; ; n++)
        {
            using var dir = new TempFolder();
            string path = dir.File(Preferences.FileName);
            // Two saves are made so that a previous version already exists beside the file, and
            // the failing save has to deal with that one too.
            Store(path, p => p.SetString("k", "older"));
            Store(path, p => { p.SetString("k", "old"); p.SetInt("n", 1); });
            Assert.Equal(Old, Stored(path));

            var files = new FaultyFileSystem();
            var prefs = Preferences.Load(path, files, Quiet);
            // Set only after Load, so that n counts from the first operation after loading and the
            // reads at the start are not hit.
            files.FailOperation(n, diskGoesAway);
            prefs.SetString("k", "new");
            prefs.SetInt("n", 2);
            prefs.SetString("extra", "تازه");
            bool flushed = prefs.Flush();

            // Read past the faulty file system while prefs is still open, as if the program had
            // stopped right after the failure.
            string afterFailure = Stored(path);
            Assert.True(afterFailure is Old or New, $"failing operation {n}: {afterFailure}");
            Assert.Equal("new", prefs.GetString("k"));

            // The change failed on disk but stayed in memory, so with the disk back Dispose must
            // still write it.
            files.Heal();
            prefs.Dispose();
            Assert.Equal(New, Stored(path));
            // No failure means the save ran out of operations before reaching the nth: every point
            // of failure has been tried, and this flush must have succeeded.
            if (files.Failures == 0)
            {
                Assert.True(flushed);
                Assert.True(n > 3, "a save takes more than three file operations");
                break;
            }
        }
    }

    [Theory]
    [InlineData("cut short", "{\"k\": \"go")]
    [InlineData("garbage", "\u0001\u00ff not json at all")]
    [InlineData("not an object", "[1, 2, 3]")]
    [InlineData("a fraction", "{\"k\": \"good\", \"n\": 1.5}")]
    [InlineData("too big a number", "{\"n\": 9999999999}")]
    [InlineData("a nested object", "{\"k\": {\"a\": 1}}")]
    [InlineData("empty", "")]
    public void ADamagedFileIsSetAsideAndTheLastGoodOneUsed(string what, string damaged)
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        // The second save leaves "latest" in the file and "last good" in its backup, which is what
        // Load must fall back to once the file is damaged.
        Store(path, p => p.SetString("k", "last good"));
        Store(path, p => p.SetString("k", "latest"));
        File.WriteAllText(path, damaged);
        // The name .broken-1 is taken beforehand, so the damaged file must get the next free
        // number instead of replacing earlier evidence.
        File.WriteAllText(path + ".broken-1", "set aside earlier");

        using (var prefs = Preferences.Load(path, log: Quiet))
            Assert.Equal("last good", prefs.GetString("k"));

        // Load moves the damaged file away and, with nothing changed since, no new one is written
        // in its place.
        Assert.False(File.Exists(path), what);
        Assert.Equal("set aside earlier", File.ReadAllText(path + ".broken-1"));
        Assert.Equal(damaged, File.ReadAllText(path + ".broken-2"));
    }

    [Fact]
    public void AFileTheDiskWillNotReadIsSetAsideAndNeverSavedOver()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        Store(path, p => p.SetString("k", "last good"));
        Store(path, p => p.SetString("k", "latest"));
        // Kept to show that a file which merely could not be read is moved aside byte for byte;
        // its contents are good, so losing them would lose "latest".
        byte[] latest = File.ReadAllBytes(path);

        var files = new FaultyFileSystem();
        files.FailOperation(2); // the read of preferences.json, after its existence test
        using (var prefs = Preferences.Load(path, files, Quiet))
        {
            Assert.Equal("last good", prefs.GetString("k"));
            prefs.SetInt("n", 3);
        }

        Assert.Equal(latest, File.ReadAllBytes(path + ".broken-1"));
        // The save after the fallback builds on the backup's contents, so the old text and the new
        // number are both there.
        Assert.Equal("k=last good, n=3", Stored(path));
    }

    [Fact]
    public void WithNoGoodCopyLeftItStartsEmptyAndKeepsTheDamagedFiles()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        File.WriteAllText(path, "{\"k\":");
        // With the backup damaged as well (an array where an object is needed), Load has nothing
        // left to fall back to.
        File.WriteAllText(AtomicFile.BackupPath(path), "[]");

        using (var prefs = Preferences.Load(path, log: Quiet))
        {
            Assert.False(prefs.HasKey("k"));
            prefs.SetInt("n", 3);
        }

        // Both damaged files keep their own names with a number added. There is no new .bak,
        // because the save found no file in place to keep.
        Assert.Equal(["preferences.json", "preferences.json.bak.broken-1", "preferences.json.broken-1"], dir.Names());
        Assert.Equal("{\"k\":", File.ReadAllText(path + ".broken-1"));
        Assert.Equal("n=3", Stored(path));
    }

    [Fact]
    public void AFailedWriteIsLoggedKeptInMemoryAndWrittenOnceTheDiskRecovers()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        Store(path, p => { p.SetString("k", "old"); p.SetInt("n", 1); });
        var console = new StringWriter();
        var files = new FaultyFileSystem();
        var prefs = Preferences.Load(path, files, new Log(console));

        files.FailEverything();
        prefs.SetString("k", "new");
        prefs.DeleteKey("n");
        Assert.False(prefs.Flush());
        // The second call must fail too: a failed save leaves the changes waiting, and a Flush
        // that then said true would be reporting data as stored that is not.
        Assert.False(prefs.Flush());

        Assert.Contains("Could not save the preferences: The disk failed on purpose.", console.ToString());
        Assert.Equal("new", prefs.GetString("k"));
        Assert.Equal("k=old, n=1", Stored(path));

        files.Heal();
        // Nothing is set again after healing, so this succeeds only if the changed and the deleted
        // key were both still remembered.
        Assert.True(prefs.Flush());
        Assert.Equal("k=new", Stored(path));
        prefs.Dispose();
    }

    [Fact]
    public void ChangesReachTheDiskWithoutBeingAsked()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        using var prefs = Preferences.Load(path, log: Quiet);
        prefs.SetString("k", "v");
        prefs.SetInt("n", 5);

        // Waits on the writer's own schedule; the bound is only there so that a writer that never writes fails.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path) && Stored(path) == "k=v, n=5", TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void PersianTextIsWrittenAsItIsAndReadBack()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        // Holds a zero-width non-joiner and a vowel mark next to characters JSON must escape:
        // quotes, a backslash and a tab.
        const string Name = "خلبان\u200cِ «شاهین» ۱۲۳ \"quoted\" \\ tab\t";
        Store(path, p => p.SetString("نام", Name));

        string file = File.ReadAllText(path, Encoding.UTF8);
        Assert.Contains("\"نام\": \"خلبان\u200cِ «شاهین» ۱۲۳ \\\"quoted\\\" \\\\ tab\\t\"", file);
        using var prefs = Preferences.Load(path, log: Quiet);
        Assert.Equal(Name, prefs.GetString("نام"));
    }

    [Fact]
    public void KeysHoldOneKindAndDeletionsAreStored()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        using (var prefs = Preferences.Load(path, log: Quiet))
        {
            prefs.SetInt("n", int.MinValue);
            prefs.SetString("k", "text");
            prefs.SetString("gone", "x");
            prefs.DeleteKey("gone");
            prefs.DeleteKey("never there");

            // Asking for the wrong kind gives the caller's default, with no conversion and no
            // exception; setting a key anew replaces its kind as well as its value.
            Assert.Equal(7, prefs.GetInt("k", 7));
            Assert.Equal("d", prefs.GetString("n", "d"));
            Assert.False(prefs.HasKey("gone"));
            prefs.SetString("n", "now a text");
            Assert.Equal(0, prefs.GetInt("n"));
        }
        Assert.Equal("k=text, n=now a text", Stored(path));

        Store(path, p => p.DeleteAll());
        Assert.Equal("", Stored(path));
    }

    [Fact]
    public void NumbersAndATextEditorsByteOrderMarkAreRead()
    {
        using var dir = new TempFolder();
        string path = dir.File(Preferences.FileName);
        // The three bytes of the UTF-8 mark come before the brace, where a JSON reader given the
        // raw bytes would stumble over them.
        File.WriteAllBytes(path, [.. Encoding.UTF8.GetPreamble(), .. "{\"n\": -2147483648, \"k\": \"۱\"}"u8]);
        using var prefs = Preferences.Load(path, log: Quiet);
        Assert.Equal(int.MinValue, prefs.GetInt("n"));
        Assert.Equal("۱", prefs.GetString("k"));
    }
}
