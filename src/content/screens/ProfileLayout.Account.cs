using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Profile;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

// The account panel: the recovery code to keep, and the field that takes another device's code.
public static partial class ProfileLayout
{
    /// <summary>A recovery code is seven letters, a '-' and a number: room to spare, and no more.</summary>
    const int RecoveryCodeLength = 24;

    static SceneObject AccountPanel(ZOQ_WidgetSetting screen)
    {
        var saveCode = Kit.Text("", 30f, Palette.Amber, bold: true, TextAlign.Center, "Recovery Code").Fill();
        var save = Card("Save Card", "%save_account%", "icon check", "%your_recovery_code%",
            Kit.Sprite("plate amount", "Code Plate", SpriteMode.Sliced).Add(saveCode));
        var field = Kit.Field("%recovery_code%", RecoveryCodeLength, 400f, _ => screen.btnManualRecovery_Clicked()).Named("Recovery Field");
        var restore = Kit.Button("%restore_account%", screen.btnManualRecovery_Clicked, ButtonStyle.Strong, 304f, icon: "icon refresh")
            .Named("Restore");
        var restoreCard = Card("Restore Card", "%restore_account%", "icon refresh", "%restore_hint%",
            Kit.Group("Restore Input", field.Top(56f), restore.Bottom(56f, 72f)));
        var cards = Kit.Row(24f, save, restoreCard).At(0.5f, 0f, 2 * 472f + 24f, 360f, 0f, 200f);
        screen.lblUserIDSave = saveCode.GetComponent<Label>();
        screen.lblUserIDRestore = field.GetComponent<TextField>();
        return Kit.Group("Account Panel", cards, BackToProfile(screen)).Fill();
    }

    /// <summary>A card of the account panel: a titled note, and what it is about below it.</summary>
    static SceneObject Card(string name, string title, string icon, string note, SceneObject content)
    {
        var card = Kit.Sprite("panel card", name, SpriteMode.Sliced).Size(472f, 360f);
        var heading = Kit.Text(title, 26f, Palette.Text, bold: true, TextAlign.Center, "Heading").Top(40f, 24f, 24f);
        var sign = Kit.Icon(icon, 32f, Palette.Cyan).At(Rtl ? 1f : 0f, 0f, 32f, 32f, Rtl ? -40f : 40f, 44f);
        var text = Kit.Text(note, 20f, Palette.Muted, align: TextAlign.Center, name: "Note").Top(88f, 32f, 80f);
        text.GetComponent<Label>()!.Wrap = true;
        content.Bottom(content.Name == "Code Plate" ? 64f : 128f, 40f, 40f);
        return card.Add(heading, sign, text, content);
    }
}
