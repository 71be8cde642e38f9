using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Hangar;

/// <summary>The hangar's camera, as far as the home screen reaches it.</summary>
public sealed class ZOQ_HangarCamera : Component
{
    public Camera? Me;

    protected override void Awake() => Me = Object.GetComponent<Camera>();
}
