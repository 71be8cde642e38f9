using Parvaz.Content.Levels;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Scenes;

/// <summary>
/// The six levels, "Level 1" to "Level 6". Only the green coast has its own land and sky yet, so every mission flies
/// over it rather than over empty air.
/// </summary>
public static class LevelScenes
{
    public const int Count = 6;

    public static IEnumerable<SceneDefinition> Definitions =>
        Enumerable.Range(1, Count).Select(n =>
            LevelBuilder.Definition(LevelDesigns.GreenCoast with { Number = n, Name = "Level " + n }));
}
