using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>The enemy airframe: its flight tuning and its skins, one per enemy type of the waves.</summary>
public sealed class ZOQ_EnemyFighter : ZOQ_AbstractFighter
{
    /// <summary>Cap of the turn rate, degrees a second.</summary>
    public float SatRotationSpeed = 50f;
    /// <summary>Skin k is <c>Skins[k - 1]</c>.</summary>
    public SceneObject[] Skins = [];

    /// <summary>Shows skin <paramref name="skinID"/> (1-based) alone; a number without a skin shows none.</summary>
    public void ShowSkin(int skinID)
    {
        for (int i = 0; i < Skins.Length; i++)
            if (Skins[i] != null) Skins[i].SetActive(i == skinID - 1);
    }
}
