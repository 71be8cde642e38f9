using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Weapons;

/// <summary>How a computer-flown shooter picks what to fire at: the first live unit in reach and in its cone.</summary>
public static class Sights
{
    /// <summary>
    /// The first live entry nearer than <paramref name="range"/> and less than <paramref name="coneAngle"/> degrees
    /// off <paramref name="forward"/> as seen from <paramref name="from"/>; none when nothing fits. Both limits are
    /// strict, so a unit exactly on the edge is not fired at.
    /// </summary>
    public static T? FirstInCone<T>(IReadOnlyList<T?> candidates, Vector3 from, Vector3 forward, float range, float coneAngle)
        where T : ZOQ_AbstractInstrument
    {
        float range2 = range * range;
        foreach (var unit in candidates)
        {
            if (!unit.Exists() || unit!.IsDead) continue;
            var toUnit = unit.Object.Position - from;
            if (toUnit.LengthSquared() < range2 && Angles.Angle(forward, toUnit) < coneAngle) return unit;
        }
        return null;
    }
}
