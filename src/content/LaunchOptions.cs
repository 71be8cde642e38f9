namespace Parvaz.Content;

/// <summary>A game server's host and port, as given by --server HOST[:PORT].</summary>
public readonly record struct ServerAddress(string Host, int Port)
{
    public const int DefaultPort = 80;

    public override string ToString() => Port == DefaultPort ? Host : $"{Host}:{Port}";
}

/// <summary>What the command line asks of this run; the game takes its scene values and settings from it.</summary>
/// <param name="Lang">"fa" or "en".</param>
/// <param name="DataDir">The folder that holds preferences, caches and the log.</param>
/// <param name="Server">The game server, or none to play offline.</param>
/// <param name="MatchServer">The match service's address, by default the game server's; none offline.</param>
/// <param name="Debug">0 quiet, 1 the usual log, 2 everything, each input event included.</param>
public sealed record LaunchOptions(string Lang, string DataDir, ServerAddress? Server, string? MatchServer, int Debug)
{
    public static string? DefaultMatchServer(ServerAddress? server) =>
        server is { } s ? $"http://{s.Host}:{s.Port}" : null;
}
