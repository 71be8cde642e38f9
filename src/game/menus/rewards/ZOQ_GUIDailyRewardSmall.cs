using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>The daily-reward box on the home screen, as far as the home screen reaches it.</summary>
public sealed class ZOQ_GUIDailyRewardSmall : Component
{
    public void UpdateGuiInfo() { }
}
