using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Effects;

/// <summary>The effect spawner with one template per kind of explosion, smoke, spark and flare.</summary>
public static class EffectsRig
{
    public static SceneObject Build()
    {
        var spawner = new SceneObject("Special Effects");
        spawner.AddComponent<ZOQ_SpecialEffects>();
        return spawner;
    }
}
