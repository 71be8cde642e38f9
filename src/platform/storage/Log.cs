using System.Globalization;

namespace Parvaz.Platform.Storage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Information, warning and error lines, each with a timestamp, to the console and, once the data folder is known,
/// to a size-limited file in it. Safe to call from any thread: the network client logs from its own.
/// </summary>
public sealed class Log
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "parvaz.log";

    /// <summary>The game's one log. Lines go to the error stream so that tools can keep their output clean.</summary>
    public static Log Shared { get; } = new(Console.Error);

    readonly object gate = new();
    readonly TextWriter? console;
    LogFile? file;

    /// <param name="console">Where lines are echoed; none to write only to the file.</param>
    public Log(TextWriter? console) => this.console = console;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        string line = Format(level, message);
        lock (gate)
        {
            console?.WriteLine(line);
            console?.Flush();
            if (file != null && !file.TryWrite(line, out string? failure))
            {
                file.Dispose();
                file = null;
                console?.WriteLine(Format(LogLevel.Warning, $"The log file stopped taking lines: {failure}"));
            }
        }
    }

    /// <summary>
    /// From now on lines also go to the file at <paramref name="path"/>. When it would pass
    /// <paramref name="maxBytes"/> it becomes NAME.1 (replacing the one before) and a fresh file is started.
    /// A file that cannot be opened is reported on the console and the log goes on without it.
    /// </summary>
    public void AttachFile(string path, long maxBytes = LogFile.DefaultMaxBytes)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                file = new LogFile(path, maxBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                console?.WriteLine(Format(LogLevel.Warning, $"Cannot open the log file {path}: {e.Message}"));
            }
        }
    }

    /// <summary>Closes the file; lines go on to the console.</summary>
    public void DetachFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    static string Format(LogLevel level, string message)
    {
        string tag = level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        // Log time is wall-clock time on purpose: lines are matched against what the player saw and when.
        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return $"{time} [{tag}] {message}";
    }
}
