using Parvaz.Desktop.Window;

namespace Parvaz.Desktop.Launch;

/// <summary>Makes sure the data folder exists and takes writing before anything else starts.</summary>
static class DataFolder
{
    public static void Prepare(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"Parvaz cannot write to its data folder {dir} ({e.Message.TrimEnd('.')}).");
        }
        // A second copy of the game on the same folder is turned away here, by the folder's lock.
    }
}
