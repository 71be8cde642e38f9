using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Munitions;

/// <summary>A gun bullet: flies straight for its lifetime and hits by proximity.</summary>
public sealed class ZOQ_TurretBullet : Component
{
    /// <summary>Called on the template: makes and launches one copy.</summary>
    public void Fire(ZOQ_AbstractInstrument? goalBody, bool playerFiredMe, float damage, float initSpeed, Vector3 position,
        Quaternion orientation)
    {
    }
}
