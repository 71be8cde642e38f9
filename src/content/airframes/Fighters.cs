using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Airframes;

/// <summary>
/// The fighters' templates, one per row of the fighter table and in its order, made on first use and kept out of
/// every scene: copy one with <see cref="Copies.Copy"/> to put it in the world. Copies share meshes and materials.
/// </summary>
public static class Fighters
{
    // One lock a fighter, so that several can be built at once on as many cores.
    static readonly Lazy<SceneObject>[] templates = [.. AirframeTable.Rows.Select((row, i) =>
        new Lazy<SceneObject>(() => FighterBuilder.Build(row, i + 1), LazyThreadSafetyMode.ExecutionAndPublication))];

    public static int Count => AirframeTable.Rows.Count;

    /// <summary>The template of fighter <paramref name="index"/> (0 is the first trainer).</summary>
    public static SceneObject Template(int index) => templates[index].Value;

    /// <summary>Builds every template at once on all cores, off the main thread, reporting how far it has come.</summary>
    public static void BuildAll(LoadProgress? progress = null)
    {
        int done = 0;
        Parallel.For(0, Count, i =>
        {
            Template(i);
            progress?.Report((float)Interlocked.Increment(ref done) / Count);
        });
    }
}
