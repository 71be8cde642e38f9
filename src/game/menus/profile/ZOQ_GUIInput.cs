using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Profile;

/// <summary>Shows what is typed into a field, prepared for display, on another label as it is typed.</summary>
public sealed class ZOQ_GUIInput : Component
{
    public Label? ShowLable;
    public TextField? Input;

    protected override void Awake() => Input ??= Object.GetComponent<TextField>();

    public void ShowText()
    {
        if (ShowLable == null || Input == null) return;
        LabelText.Show(ShowLable, ZOQ_GUIManager.LangFix(Input.Value));
    }
}
