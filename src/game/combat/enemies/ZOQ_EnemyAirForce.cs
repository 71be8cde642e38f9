using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>An enemy aircraft, flown by the computer or by a remote player.</summary>
public sealed class ZOQ_EnemyAirForce : ZOQ_EnemyForce
{
    public ZOQ_EnemyFighter? MyFighter;
    /// <summary>Lowest goal height above the terrain; the highest is three times this.</summary>
    public float MinAltitude = 100f;
    public SceneObject[] SparkPositions = [];

    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint, float maxSpeed, int turretID,
        int missileID, int skinID)
    {
    }
}
