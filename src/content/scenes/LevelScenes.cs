using Parvaz.Content.Levels;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Scenes;

/// <summary>The six levels, "Level 1" to "Level 6", each with its own land, light and sky.</summary>
public static class LevelScenes
{
    public const int Count = 6;

    public static IEnumerable<SceneDefinition> Definitions => LevelDesigns.All.Select(LevelBuilder.Definition);
}
