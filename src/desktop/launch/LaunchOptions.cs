namespace Parvaz.Desktop.Launch;

/// <summary>A game server's host and port, as given by --server HOST[:PORT].</summary>
public readonly record struct ServerAddress(string Host, int Port)
{
    public const int DefaultPort = 80;

    public override string ToString() => Port == DefaultPort ? Host : $"{Host}:{Port}";
}

/// <summary>What the command line asks of this run; the game reads its scene values and settings from it.</summary>
/// <param name="Lang">"fa" or "en".</param>
/// <param name="DataDir">The folder that holds preferences, caches and the log.</param>
/// <param name="Server">The game server.</param>
/// <param name="MatchServer">The match service's address, by default the game server's.</param>
/// <param name="Debug">0 quiet, 1 the usual log, 2 everything, each input event included.</param>
public sealed record LaunchOptions(string Lang, string DataDir, ServerAddress Server, string MatchServer, int Debug)
{
    /// <summary>Where the game server lives when no --server is given.</summary>
    public const string DefaultServerHost = "localhost";

    /// <summary>The system's usual per-user folder for the game's data.</summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "Parvaz");

    public static string DefaultMatchServer(ServerAddress server) => $"http://{server.Host}:{server.Port}";
}
