using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Items;

/// <summary>A button that goes to a section no code opens.</summary>
public sealed class ZOQ_GUISectionButton : Component
{
    public ZOQ_GUIManager.SECTION CorrespondingSection = ZOQ_GUIManager.SECTION.Home;

    public void GoToCorrespondingSection() => ZOQ_GUIManager.Me?.GoToSection(CorrespondingSection, "");
}
