using System.Numerics;

namespace Parvaz.Content.Maps;

/// <summary>Where each mission's dot stands on the map, by mission number: each by the land its level shows.</summary>
public static class MissionPlaces
{
    public static readonly Vector2[] Endless =
    [
        MapRegion.At(52.6f, 36.55f),  // green coast on the Caspian
        MapRegion.At(50.1f, 32.4f),   // snow peaks of the high ranges
        MapRegion.At(58.8f, 30.4f),   // the dune sea
        MapRegion.At(46.2f, 34.9f),   // red canyons in the west
        MapRegion.At(56.3f, 26.9f),   // islands in the strait
        MapRegion.At(54.2f, 34.6f),   // the great salt flats
    ];

    /// <summary>The story's dots, numbered from 1 along a road from the west to the east.</summary>
    public static readonly Vector2[] Story =
    [
        MapRegion.At(47.0f, 33.4f),
        MapRegion.At(49.6f, 35.6f),
        MapRegion.At(51.7f, 30.2f),
        MapRegion.At(55.5f, 32.1f),
        MapRegion.At(57.2f, 28.1f),
        MapRegion.At(60.4f, 33.6f),
    ];
}
