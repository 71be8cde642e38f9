using System.Numerics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics;

/// <summary>
/// The sky and light of a scene: where the sun is and what colour, the ambient light from sky and ground, and the
/// haze that swallows the distance. One per scene; a scene without one is drawn under <see cref="Default"/>.
/// Colours are as seen on screen (sRGB).
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>The way sunlight travels. When null, the object's forward is the sun's direction.</summary>
    public Vector3? SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.5f, 0.75f));
    public Vector4 SunColor = new(1f, 0.94f, 0.84f, 1f);
    public float SunIntensity = 2f;
    /// <summary>Angular radius of the sun's disc in degrees.</summary>
    public float SunSize = 1.2f;

    public Vector4 AmbientSky = new(0.52f, 0.62f, 0.78f, 1f);
    public Vector4 AmbientGround = new(0.34f, 0.31f, 0.26f, 1f);
    public float AmbientIntensity = 0.9f;

    public Vector4 SkyZenith = new(0.20f, 0.42f, 0.78f, 1f);
    public Vector4 SkyHorizon = new(0.66f, 0.79f, 0.92f, 1f);

    /// <summary>The haze away from the sun; toward it the haze turns <see cref="HazeSunColor"/>.</summary>
    public Vector4 HazeColor = new(0.72f, 0.81f, 0.90f, 1f);
    public Vector4 HazeSunColor = new(0.98f, 0.88f, 0.72f, 1f);
    /// <summary>How quickly the haze thickens past <see cref="HazeStart"/>, per world unit.</summary>
    public float HazeDensity = 0.0003f;
    public float HazeStart = 60f;
    /// <summary>The distance at which nothing shows through the haze any more; 0 means the camera's far plane.</summary>
    public float HazeEnd;

    /// <summary>Whether cameras that clear their picture paint this sky behind everything.</summary>
    public bool DrawSky = true;

    /// <summary>Values for scenes that have no atmosphere of their own.</summary>
    public static readonly Atmosphere Default = new();

    /// <summary>The normalised direction sunlight travels.</summary>
    public Vector3 SunTravel
    {
        get
        {
            var d = SunDirection ?? (Object != null ? Object.Forward : Vector3.UnitZ);
            return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : -Vector3.UnitY;
        }
    }
}
