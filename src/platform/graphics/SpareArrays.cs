namespace Parvaz.Platform.Graphics;

/// <summary>
/// The arrays of ribbons and particle meshes that have gone, kept for the next one of the same size: missile smoke,
/// explosions and sparks come and go by the dozen in a battle, always the same few sizes. Painted pictures hand on
/// their pixels the same way once sent. Their contents are stale; the owners only ever read what they wrote since.
/// </summary>
static class SpareArrays<T>
{
    /// <summary>How many arrays are kept of each length; more are left to the collector.</summary>
    const int KeptPerLength = 24;
    /// <summary>Arrays of a megabyte or more (pictures) are painted one after another, so two of a length are enough.</summary>
    const int KeptLarge = 2, LargeBytes = 1 << 20;

    static readonly Dictionary<int, Stack<T[]>> free = [];

    public static T[] Rent(int length)
    {
        lock (free)
            if (free.TryGetValue(length, out var stack) && stack.Count > 0) return stack.Pop();
        return new T[length];
    }

    public static void Return(T[] array)
    {
        if (array.Length == 0) return;
        lock (free)
        {
            if (!free.TryGetValue(array.Length, out var stack)) free[array.Length] = stack = new Stack<T[]>();
            int kept = (long)array.Length * System.Runtime.CompilerServices.Unsafe.SizeOf<T>() >= LargeBytes ? KeptLarge : KeptPerLength;
            if (stack.Count < kept) stack.Push(array);
        }
    }
}

/// <summary>Arrays that are the same for every mesh of a size (the triangles, the corners' texture places): made once, only read.</summary>
static class SharedArrays<T>
{
    static readonly Dictionary<(string, int), T[]> made = [];

    public static T[] Of(string what, int size, Func<int, T[]> make)
    {
        lock (made)
        {
            if (!made.TryGetValue((what, size), out var array)) made[(what, size)] = array = make(size);
            return array;
        }
    }
}
