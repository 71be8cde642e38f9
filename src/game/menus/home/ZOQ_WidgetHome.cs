using Parvaz.Game.Shell.Screens;

namespace Parvaz.Game.Menus.Home;

/// <summary>The home section: the hub between missions, over the hangar.</summary>
public sealed class ZOQ_WidgetHome : ZOQ_MenuWidget
{
    /// <summary>The browsed fighter row, kept between visits.</summary>
    public int CurrentFighterID;
}
