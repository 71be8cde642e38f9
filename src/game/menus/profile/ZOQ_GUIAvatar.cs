using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Profile;

/// <summary>One pilot's portrait in the avatar picker; a press makes it the player's.</summary>
public sealed class ZOQ_GUIAvatar : Component
{
    public byte MyIndex;

    public void Clicked() => ZOQ_GUIManager.Me?.ProfileSetting?.btnChangeAvatar_Clicked(MyIndex);
}
