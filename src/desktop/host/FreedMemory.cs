using System.Runtime.InteropServices;

namespace Parvaz.Desktop.Host;

/// <summary>
/// Hands memory that was freed back to the system. A scene that unloads frees its pictures and meshes in the driver
/// and the ground baked for it, but the C allocator keeps those pages for itself; over a few missions the game would
/// seem to grow by what it once held. Only the allocator of the GNU C library is asked; elsewhere this does nothing.
/// </summary>
static partial class FreedMemory
{
    static bool unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (unavailable) return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
