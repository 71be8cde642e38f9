using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Support;

/// <summary>A friendly aircraft called in by the player, flying in formation and fighting beside them.</summary>
public sealed class ZOQ_SupportAirForce : ZOQ_AbstractInstrument
{
    public SceneObject[] SparkPositions = [];

    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint, int missileID) =>
        ResetFromDataBase(pilot, id, maxHitPoint);
}
