/*
 * Turns the argument array into a LaunchRequest: either options to run with, or null options and
 * an exit code. Parse declares the options, lets System.CommandLine run the custom parsers, then
 * settles the outcome in a fixed order: help, first error, version, normal run. The parsers report
 * a bad value through AddError and return null, so options must be read only once the error list
 * is known to be empty. Text goes to the writers the caller passes in, and ending the process is
 * left to the caller.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Parvaz.Content;
using Parvaz.Platform.Storage;

namespace Parvaz.Desktop.Launch;

/// <summary>What the command line comes to: options to run with, or an exit code after help, version or an error.</summary>
public readonly record struct LaunchRequest(LaunchOptions? Options, int ExitCode);

/// <summary>Reads the program's options. A mistake is told in one sentence on stderr, with exit code 2.</summary>
public static class CommandLine
{
    public const int BadUsage = 2;

    public static LaunchRequest Parse(string[] args, TextWriter output, TextWriter error)
    {
        var lang = new Option<string>("--lang")
        {
            Description = "Language of the game.",
            HelpName = "fa|en",
            CustomParser = r => OneOf(r, "--lang", "fa", "en"),
            DefaultValueFactory = _ => "fa",
        };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for preferences, caches and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath(),
        };
        var server = new Option<ServerAddress?>("--server")
        {
            Description = "Game server, as HOST or HOST:PORT (port 80 when none is given); without one the game plays offline.",
            HelpName = "HOST[:PORT]",
            CustomParser = ParseServer,
        };
        var matchServer = new Option<string?>("--match-server")
        {
            Description = "Match service address (default: the game server's).",
            HelpName = "URL",
            CustomParser = ParseUrl,
        };
        // On a bad value OneOf has already recorded the error and returns null; the "1" only gives
        // int.Parse something valid, and the run still ends with BadUsage.
        var debug = new Option<int>("--debug")
        {
            Description = "Log detail: 0 quiet, 1 usual, 2 also every request and input event.",
            HelpName = "0|1|2",
            CustomParser = r => int.Parse(OneOf(r, "--debug", "0", "1", "2") ?? "1", CultureInfo.InvariantCulture),
            DefaultValueFactory = _ => 1,
        };
        var version = new Option<bool>("--version") { Description = "Show the version and exit." };

        var root = new RootCommand("Parvaz — an arcade air-combat game.") { lang, dataDir, server, matchServer, debug };
        // Our own --version, so that it prints the game's name and the plain version number.
        foreach (var o in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(o);
        root.Options.Add(version);

        var result = root.Parse(args);
        // Tested before the errors, so a run that resolves to help exits with 0.
        if (result.Action is HelpAction)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new LaunchRequest(null, 0);
        }
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"parvaz: {OneSentence(result.Errors[0].Message)} See --help.");
            return new LaunchRequest(null, BadUsage);
        }
        // Comes after the error check, so "--version --debug 9" ends with code 2 and prints no
        // version.
        if (result.GetValue(version))
        {
            output.WriteLine($"Parvaz {Version}");
            return new LaunchRequest(null, 0);
        }
        var address = result.GetValue(server);
        // GetFullPath fixes a relative folder against the current directory now, so a later change
        // of directory cannot move it.
        var options = new LaunchOptions(result.GetValue(lang)!, Path.GetFullPath(result.GetValue(dataDir)!), address,
            result.GetValue(matchServer) ?? LaunchOptions.DefaultMatchServer(address), result.GetValue(debug));
        return new LaunchRequest(options, 0);
    }

    /// <summary>The version the program was built as, without the source revision.</summary>
    public static string Version
    {
        get
        {
            // An informational version such as "1.4.0+abc123" is cut at the plus sign to "1.4.0";
            // without the attribute the answer is "0".
            var info = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            return info?.Split('+')[0] ?? "0";
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "FA" is refused. The message joins all but the
    /// last choice with commas: "--debug wants 0, 1 or 2, not '3'."
    /// </summary>
    static string? OneOf(ArgumentResult r, string option, params string[] allowed)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (allowed.Contains(text)) return text;
        r.AddError($"{option} wants {string.Join(", ", allowed[..^1])} or {allowed[^1]}, not '{text}'.");
        return null;
    }

    static ServerAddress? ParseServer(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        int colon = text.LastIndexOf(':');
        string host = colon < 0 ? text : text[..colon];
        int port = ServerAddress.DefaultPort;
        // The port is checked only when there is a colon: "host" keeps port 80, "host:8080" gives
        // 8080, and "host:" fails on its empty port. NumberStyles.None also refuses signs and
        // spaces, and the slash test turns away a full URL.
        if (host.Length == 0 || host.Contains('/') ||
            colon >= 0 && (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535))
        {
            r.AddError($"--server wants HOST or HOST:PORT with a port from 1 to 65535, not '{text}'.");
            return null;
        }
        return new ServerAddress(host, port);
    }

    static string? ParseUrl(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // The scheme test matters because "host:3000" parses as an absolute URI whose scheme is
        // "host". The text is returned as typed, not normalised.
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "ws" or "wss") return text;
        r.AddError($"--match-server wants an address such as http://host:3000, not '{text}'.");
        return null;
    }

    static string OneSentence(string message)
    {
        // Line breaks become spaces so that the error stays on one line of stderr.
        string line = message.ReplaceLineEndings(" ").Trim();
        return line.EndsWith('.') ? line : line + ".";
    }
}
