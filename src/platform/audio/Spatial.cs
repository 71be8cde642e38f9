using System.Numerics;

namespace Parvaz.Platform.Audio;

/// <summary>How loud and from which side a sound is heard, from where it is and where the ear is.</summary>
public static class Spatial
{
    /// <summary>
    /// Full loudness up to <paramref name="minDistance"/>, falling in a straight line to silence at
    /// <paramref name="maxDistance"/>; the balance is the sideways part of the direction to the sound.
    /// </summary>
    public static (float Gain, float Pan) Hear(Vector3 source, Vector3 ear, Vector3 earRight, float minDistance, float maxDistance)
    {
        var toSource = source - ear;
        float distance = toSource.Length();
        float gain = distance <= minDistance ? 1f
            : distance >= maxDistance ? 0f
            : 1f - (distance - minDistance) / (maxDistance - minDistance);
        float pan = distance < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(toSource / distance, Vector3.Normalize(earRight)), -1f, 1f);
        return (gain, pan);
    }
}
