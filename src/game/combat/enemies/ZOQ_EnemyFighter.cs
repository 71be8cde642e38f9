using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>The enemy airframe: its flight tuning and its skins, one per enemy type of the waves.</summary>
public sealed class ZOQ_EnemyFighter : ZOQ_AbstractFighter
{
    public float SatRotationSpeed = 50f;
    /// <summary>Skin k is <c>Skins[k - 1]</c>.</summary>
    public SceneObject[] Skins = [];
}
