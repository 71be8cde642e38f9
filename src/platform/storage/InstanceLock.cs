using System.Globalization;
using System.Text;

namespace Parvaz.Platform.Storage;

/// <summary>
/// Keeps a second copy of the game off the same data folder, where the two would overwrite each other's saves.
/// The lock is an exclusive open of a file in the folder, held for the life of the process. The system drops it
/// when the process ends, however it ends, so a lock file left by a killed copy blocks nobody.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "parvaz.lock";

    readonly FileStream stream;

    InstanceLock(FileStream stream) => this.stream = stream;

    /// <exception cref="DataFolderException">Another copy holds the folder.</exception>
    public static InstanceLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new DataFolderException($"Another copy of Parvaz is already running on the data folder {folder}.", e);
        }
        // Who holds it, for whoever looks at the folder; nothing reads it back.
        stream.SetLength(0);
        stream.Write(Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        stream.Flush();
        return new InstanceLock(stream);
    }

    // The file itself stays: deleting it on release would let a copy that opened it a moment earlier hold
    // a lock on a file nobody else can see.
    public void Dispose() => stream.Dispose();
}
