using System.Text;

namespace Parvaz.Platform.Storage;

/// <summary>
/// The log's file: lines appended as UTF-8 and pushed out one by one so that a crash keeps them. Before a line
/// would take it past its limit the file moves to NAME.1 and a new one starts, so at most two limits' worth stays.
/// </summary>
sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    readonly string path;
    readonly long maxBytes;
    FileStream stream;

    public LogFile(string path, long maxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        stream = OpenForAppend(path);
    }

    string RotatedPath => path + ".1";

    /// <summary>Appends one line; false, with the reason, when the file can no longer be written.</summary>
    public bool TryWrite(string line, out string? failure)
    {
        failure = null;
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes) Rotate();
            stream.Write(bytes);
            stream.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    void Rotate()
    {
        stream.Dispose();
        File.Move(path, RotatedPath, overwrite: true);
        stream = OpenForAppend(path);
    }

    static FileStream OpenForAppend(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    public void Dispose() => stream.Dispose();
}
