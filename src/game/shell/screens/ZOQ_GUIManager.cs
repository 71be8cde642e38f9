using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.Screens;

/// <summary>The screen manager: sections, popups, the back action, toasts and the top bar's labels.</summary>
public sealed partial class ZOQ_GUIManager : Component
{
    public static ZOQ_GUIManager? Me;
}
