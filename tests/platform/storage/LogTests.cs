/*
 * Runs a Log against a StringWriter as console and real files in a temporary folder, then takes
 * the text apart line by line. The tests attach a file, log, and call DetachFile before reading
 * the file back, so that nothing is still open or pending when it is checked. Between them they
 * cover the line format, moving a full file aside, several threads writing at once, and a path
 * that cannot be opened.
 */
using System.Text.RegularExpressions;
using Parvaz.Platform.Storage;

namespace Parvaz.Platform.Tests.Storage;

public partial class LogTests
{
    /// <summary>
    /// The stamp and the space after it take 24 characters (10 + 1 + 12 + 1), which is why tests
    /// cut a line at [24..] to compare its level and message without the time.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(info|warning|error)\] .+$")]
    private static partial Regex LinePattern();

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void LinesGoToTheConsoleAtOnceAndToTheFileOnceOneIsAttached()
    {
        using var dir = new TempFolder();
        var console = new StringWriter { NewLine = "\n" };
        var log = new Log(console);
        log.Info("before the folder is known");
        log.AttachFile(dir.File("parvaz.log"));
        log.Warning("پرواز آغاز شد");
        log.Error("a failure");
        log.DetachFile();
        log.Info("after closing");

        // The console saw all four lines, but the file only those logged between AttachFile and
        // DetachFile, which are shown[1..3].
        string[] shown = Lines(console.ToString());
        Assert.All(shown, line => Assert.Matches(LinePattern(), line));
        Assert.Equal(["[info] before the folder is known", "[warning] پرواز آغاز شد", "[error] a failure", "[info] after closing"],
            shown.Select(line => line[24..]));
        Assert.Equal(shown[1..3], Lines(File.ReadAllText(dir.File("parvaz.log"))));
    }

    [Fact]
    public void AFullFileMovesAsideSoTheLogStaysWithinItsLimit()
    {
        using var dir = new TempFolder();
        const int Limit = 1000;
        var log = new Log(null);
        log.AttachFile(dir.File("parvaz.log"), Limit);
        // A line is 24 + 7 + 8 characters and a line feed, 40 bytes, so a hundred make 4000 and
        // fill the 1000-byte limit several times over.
        for (int i = 0; i < 100; i++) log.Info($"line {i:000}");
        log.DetachFile();

        string[] current = Lines(File.ReadAllText(dir.File("parvaz.log")));
        string[] previous = Lines(File.ReadAllText(dir.File("parvaz.log.1")));
        Assert.Equal(["parvaz.log", "parvaz.log.1"], dir.Names());
        Assert.All(dir.Names(), name => Assert.InRange(new FileInfo(dir.File(name)).Length, Limit / 2, Limit));
        Assert.EndsWith("line 099", current[^1]);
        // Older lines are gone by now, so the expected numbers are counted back from 99: what is
        // left must be an unbroken run across both files.
        string[] kept = [.. previous, .. current];
        Assert.Equal(Enumerable.Range(100 - kept.Length, kept.Length).Select(i => $"line {i:000}"), kept.Select(l => l[^8..]));
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        var log = new Log(console);
        log.AttachFile(dir.File("parvaz.log"));
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 250; i++) log.Info($"thread {t} line {i}");
        });
        log.DetachFile();

        foreach (string text in new[] { console.ToString().ReplaceLineEndings("\n"), File.ReadAllText(dir.File("parvaz.log")) })
        {
            string[] lines = Lines(text);
            Assert.Equal(2000, lines.Length);
            // 8 threads × 250 messages are all different, so 2000 distinct texts prove that none
            // was lost, doubled or mixed with another.
            Assert.Equal(2000, lines.Select(line => line[24..]).Distinct().Count());
            Assert.All(lines, line => Assert.Matches(LinePattern(), line));
        }
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsReportedAndTheLogGoesOn()
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        var log = new Log(console);
        // The folder "missing" is never created, so opening the file fails; AttachFile must turn
        // that into a warning rather than throw.
        log.AttachFile(Path.Combine(dir.Path, "missing", "parvaz.log"));
        log.Info("still here");
        Assert.Contains("[warning] Cannot open the log file", console.ToString());
        Assert.Contains("[info] still here", console.ToString());
    }
}
