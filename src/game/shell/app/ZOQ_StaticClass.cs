using Parvaz.Platform.Maths;

namespace Parvaz.Game.Shell.App;

/// <summary>The one random source of the run, seeded by the host (from the clock when playing, fixed in tests).</summary>
public static class ZOQ_StaticClass
{
    public static Rng rng = new(1);

    /// <summary>Shuffles a list in place with the run's random source.</summary>
    public static void Shuffle<T>(IList<T> list) => rng.Shuffle(list);
}
