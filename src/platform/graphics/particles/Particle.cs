using System.Numerics;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>One live particle, in world space or the emitter's own, as the emitter simulates.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    /// <summary>Radians.</summary>
    public float Rotation;
    public float Spin;
    public Vector4 Color;
}
