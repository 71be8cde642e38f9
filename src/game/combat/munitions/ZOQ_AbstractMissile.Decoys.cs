using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Munitions;

// Flares and rolls shake missiles off: they find the live missiles by their tag and clear the target of those
// aimed at the one who dropped them.
public sealed partial class ZOQ_AbstractMissile
{
    static readonly List<SceneObject> tagged = [];

    /// <summary>
    /// Clears the target of every live missile aimed at <paramref name="target"/>, or only of those nearer than
    /// the square root of <paramref name="maxSqrDistance"/>; the number of missiles shaken off.
    /// </summary>
    public static int ClearMissilesAimedAt(World world, ZOQ_AbstractInstrument target, float maxSqrDistance = float.PositiveInfinity)
    {
        int cleared = 0;
        foreach (var o in world.Tags.All(Tag, tagged))
        {
            var missile = o.GetComponent<ZOQ_AbstractMissile>();
            if (missile == null || missile.GoalBody != target) continue;
            if (Vector3.DistanceSquared(o.Position, target.Object.Position) >= maxSqrDistance) continue;
            missile.GoalBody = null;
            cleared++;
        }
        tagged.Clear();
        return cleared;
    }
}
