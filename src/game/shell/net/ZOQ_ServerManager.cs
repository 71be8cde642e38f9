using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.Net;

/// <summary>The start-up driver of the menu scene and the game's HTTP transport.</summary>
public sealed partial class ZOQ_ServerManager : Component
{
    public static ZOQ_ServerManager? Me;

    protected override void Awake() => Me = this;
}
