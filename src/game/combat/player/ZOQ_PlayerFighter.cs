using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Player;

/// <summary>One airframe of the player's aircraft, with its flight tuning, camera poses, gun and pylon points.</summary>
public sealed class ZOQ_PlayerFighter : ZOQ_AbstractFighter
{
    public SceneObject? FighterModel;
    public SceneObject? CamDefaultpos;
    public SceneObject[] CamDFCPoses = [];
    public SceneObject? TurretPos;
    /// <summary>[0] right, [1] left.</summary>
    public SceneObject[] PrimMissilePos = [], SecMissilePos = [];
}
