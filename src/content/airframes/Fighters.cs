using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Airframes;

/// <summary>
/// The fighters' templates, one per row of the fighter table and in its order, made on first use and kept out of
/// every scene: copy one with <see cref="Copies.Copy"/> to put it in the world. Copies share meshes and materials.
/// </summary>
public static class Fighters
{
    static readonly SceneObject?[] templates = new SceneObject?[AirframeTable.Rows.Count];
    static readonly Lock gate = new();

    public static int Count => AirframeTable.Rows.Count;

    /// <summary>The template of fighter <paramref name="index"/> (0 is the first trainer).</summary>
    public static SceneObject Template(int index)
    {
        lock (gate) return templates[index] ??= FighterBuilder.Build(AirframeTable.Rows[index], index + 1);
    }
}
