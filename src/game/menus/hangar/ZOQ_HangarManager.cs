using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Hangar;

/// <summary>The hangar scene's manager, as far as the home screen reaches it: its camera and the wheel's point.</summary>
public sealed class ZOQ_HangarManager : Component
{
    public static ZOQ_HangarManager? Me;

    public SceneObject? TransSpecialPrize;
    public ZOQ_HangarCamera? HangCamera;

    protected override void Awake() => Me = this;

    /// <summary>Shows the browsed fighter with its weapons; the hangar's models come with the hangar itself.</summary>
    public void UpdateFighterModels() { }
}
