using System.Numerics;

namespace Parvaz.Content.Maps;

/// <summary>
/// The stretch of the world the mission maps show: the plateau between the Caspian and the Gulf, drawn with equal
/// steps of longitude and of latitude scaled for its middle, on a picture of a fixed design size.
/// </summary>
public static class MapRegion
{
    public const float West = 30f, East = 76f, MiddleLatitude = 32.5f;
    /// <summary>The picture's size in design pixels: larger than the canvas at every shape from 4:3 to 21:9.</summary>
    public static readonly Vector2 Size = new(1944f, 1104f);

    static float PixelsPerDegreeLatitude => Size.X / ((East - West) * MathF.Cos(MiddleLatitude * MathF.PI / 180f));
    static float MiddleLongitude => (West + East) / 2f;

    public static float North => MiddleLatitude + Size.Y / 2f / PixelsPerDegreeLatitude;
    public static float South => MiddleLatitude - Size.Y / 2f / PixelsPerDegreeLatitude;

    /// <summary>A place on the picture, from its centre, in design pixels (y down).</summary>
    public static Vector2 At(float longitude, float latitude) => new(
        (longitude - MiddleLongitude) * Size.X / (East - West),
        (MiddleLatitude - latitude) * PixelsPerDegreeLatitude);
}
