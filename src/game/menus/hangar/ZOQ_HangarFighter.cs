using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Hangar;

/// <summary>
/// One fighter model of the hangar and its pylon points: element 0 of each pair takes the right-hand weapon copy,
/// element 1 the left-hand one. Each point carries a marker mesh for placing it, which the hangar hides.
/// </summary>
public sealed class ZOQ_HangarFighter : Component
{
    public SceneObject[] PrimMissilesPos = [];
    public SceneObject[] SecondMissilesPos = [];
}
