using Parvaz.Game.Menus.Shop;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.Screens;

// The hangar's weapon and gold screens that other screens reach directly.
public sealed partial class ZOQ_GUIManager
{
    /// <summary>The sale banner: shown while a gold pack is on sale.</summary>
    public SceneObject? SaleGUI;
    public ZOQ_WidgetMissilesShowcase? MissileShowcase;
    public ZOQ_WidgetBuyGold? BuyGold;
}
