namespace Parvaz.Platform.Tests;

/// <summary>
/// What a steady loop allocates. The runtime may allocate once on its own while other tests run beside this one
/// (a late compile, a lazy table), so the loop is measured up to three times and the cleanest run counts.
/// </summary>
public static class Allocations
{
    public static long OfSteady(Action loop)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            loop();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
