/*
 * Checks how command-line arguments become a LaunchRequest, with string writers standing where the
 * console would be. A request carries either Options or a null Options with an exit code: 0 after
 * help or version, 2 after a bad argument. The tests go through the local Parse helper, which
 * hands back the request and the text written to each writer.
 */
using Parvaz.Content;
using Parvaz.Desktop.Launch;
using Parvaz.Platform.Storage;

namespace Parvaz.DesktopHost.Tests;

public class CommandLineTests
{
    static (LaunchRequest Request, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Tuple elements are evaluated from left to right, so parsing has finished writing before
        // either writer is read.
        return (CommandLine.Parse(args, output, error), output.ToString(), error.ToString());
    }

    [Fact]
    public void NoOptionsGiveTheDefaults()
    {
        var options = Parse().Request.Options!;
        Assert.Equal("fa", options.Lang);
        Assert.Equal(Path.GetFullPath(DataFolder.DefaultPath()), options.DataDir);
        Assert.Null(options.Server); // offline
        Assert.Null(options.MatchServer);
        Assert.Equal(1, options.Debug);
    }

    [Theory]
    [InlineData("--lang en", "en", "game.example", 80, "http://game.example:80", 1)]
    [InlineData("--server game.example:8080", "fa", "game.example", 8080, "http://game.example:8080", 1)]
    [InlineData("--server 10.0.0.5 --match-server ws://m.example:3000 --debug 2", "fa", "10.0.0.5", 80, "ws://m.example:3000", 2)]
    [InlineData("--debug 0 --lang fa", "fa", "game.example", 80, "http://game.example:80", 0)]
    public void GoodOptionsReachTheLaunchOptions(string args, string lang, string host, int port, string match, int debug)
    {
        var all = args.Split(' ');
        // Rows that leave out --server get one appended, so "--lang en" is parsed as four
        // arguments. "--match-server" does not contain "--server", so it would not stop this.
        if (!args.Contains("--server")) all = [.. all, "--server", "game.example"];
        var options = Parse(all).Request.Options!;
        Assert.Equal((lang, (ServerAddress?)new ServerAddress(host, port), match, debug), (options.Lang, options.Server, options.MatchServer, options.Debug));
    }

    [Fact]
    public void ARelativeDataDirIsMadeAbsolute()
    {
        var options = Parse("--data-dir", "saves").Request.Options!;
        Assert.Equal(Path.GetFullPath("saves"), options.DataDir);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("stray")]
    [InlineData("--lang de")]
    [InlineData("--lang")]
    [InlineData("--debug 3")]
    [InlineData("--debug -1")]
    [InlineData("--server :80")]
    [InlineData("--server host:0")]
    [InlineData("--server host:99999")]
    [InlineData("--server host:eighty")]
    [InlineData("--match-server not-an-address")]
    public void ABadOptionIsOneSentenceAndExitCode2(string args)
    {
        // Splitting at spaces makes "--lang" a lone option with its value missing, while "--debug
        // -1" arrives as an option and a value that looks like another option.
        var (request, output, error) = Parse(args.Split(' '));
        Assert.Null(request.Options);
        Assert.Equal(2, request.ExitCode);
        Assert.Equal("", output);
        // Only the trailing newline is trimmed, so a second line of complaint would give a second
        // entry and fail.
        var lines = error.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("parvaz: ", lines[0]);
    }

    [Fact]
    public void HelpAndVersionPrintAndEndTheRun()
    {
        var help = Parse("--help");
        Assert.Equal((null, 0), (help.Request.Options, help.Request.ExitCode));
        foreach (var option in new[] { "--lang", "--data-dir", "--server", "--match-server", "--debug", "--version" })
            Assert.Contains(option, help.Out);

        var version = Parse("--version");
        Assert.Equal((null, 0), (version.Request.Options, version.Request.ExitCode));
        Assert.Matches(@"^Parvaz \d+\.\d+\.\d+\s*$", version.Out);
    }
}
