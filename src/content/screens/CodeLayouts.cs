/*
 * Builds four popups around codes and names, three with a text field and one that only announces
 * gift codes. Each method creates its screen object first, because the buttons and fields bind to
 * that object's handlers, then lays out the popup and gives the screen the controls it works with.
 * The screen is returned, and the group that carries it comes out through the parameter. Closing
 * goes through the shared Back.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The small popups that take a text: the pilot's name, a gift code and a friend's invite code.</summary>
public static class CodeLayouts
{
    /// <summary>The most a field takes: a name is checked as it shows, a code never comes near this.</summary>
    const int NameLength = 32, CodeLength = 24;

    /// <summary>
    /// The manager is looked up when the popup is closed, not when it is built; without one the
    /// press does nothing.
    /// </summary>
    static void Back() => ZOQ_GUIManager.Me?.GoBack();

    /// <summary>
    /// The height is fixed while the text wraps, so it must leave room for the longest translation;
    /// what stands below is placed by hand from height plus offset, as 16 + 32 = 48 with the name
    /// field at 64.
    /// </summary>
    static SceneObject Note(string text, float height, float from)
    {
        var note = Kit.Text(text, 22f, Palette.Muted, align: TextAlign.Center, name: "Note").Top(height, 0f, from);
        note.GetComponent<Label>()!.Wrap = true;
        return note;
    }

    public static ZOQ_WidgetChangeName ChangeName(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetChangeName();
        var field = Kit.Field("%pilot_name%", NameLength, 464f, _ => screen.btnOK_Clicked()).Named("Name Field").Top(56f, 24f, 64f);
        var input = field.AddComponent<ZOQ_GUIInput>();
        // The field's child must keep the name "Text": the lookup has no fallback, and a missing
        // child stops the build here. The same label serves the input component and, as lblName,
        // the screen.
        var shown = field.Find("Text")!.GetComponent<Label>()!;
        input.ShowLable = shown;
        // Each edit has the input component refresh the shown label.
        field.GetComponent<TextField>()!.Changed = _ => input.ShowText();
        var ok = Kit.MainButton("%ok%", screen.btnOK_Clicked, 208f).Named("Name OK").Bottom(56f, 0f, 8f);
        ok.At(0.5f, 1f, 208f, 56f, 0f, -36f);
        var popup = Kit.Popup("Name Popup", "%change_name%", Back, 560f, 344f,
            Note("%name_rule%", 32f, 16f), field, ok);
        screen.lblName = shown;
        screen.lblInput = field.GetComponent<TextField>();
        screen.btnOK = ok.GetComponent<Button>();
        obj = Kit.Group("Change Name", popup.Fill());
        obj.AddComponent(screen);
        return screen;
    }

    /// <summary>
    /// Despite the type's name this one takes no code: it has no field and hands the screen no
    /// controls, only the button's handler. GiftCode below builds the popup where the code is
    /// typed.
    /// </summary>
    public static ZOQ_WidgetGiftCodePopup GiftNews(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetGiftCodePopup();
        var gift = Kit.Burst("Glow", 200f, Palette.Amber).At(0.5f, 0f, 200f, 200f, 0f, 56f);
        var icon = Kit.Icon("icon gift", 88f, Palette.Amber).At(0.5f, 0f, 88f, 88f, 0f, 56f);
        var redeem = Kit.MainButton("%redeem%", screen.btnRedeem_Clicked, 240f).Named("Gift News Redeem").At(0.5f, 1f, 240f, 56f, 0f, -36f);
        var popup = Kit.Popup("Gift News Popup", "%gift_code%", Back, 560f, 424f, gift, icon, Note("%gift_code_news%", 64f, 120f), redeem);
        obj = Kit.Group("Gift Code News", popup.Fill());
        obj.AddComponent(screen);
        return screen;
    }

    public static ZOQ_WidgetGiftCode GiftCode(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetGiftCode();
        // The field's callback and the button run the same handler, so both ways of redeeming
        // follow one path.
        var field = Kit.Field("%enter_gift_code%", CodeLength, 400f, _ => screen.btnRedeem_Clicked()).Named("Gift Field").Top(56f, 48f, 72f);
        var redeem = Kit.MainButton("%redeem%", screen.btnRedeem_Clicked, 240f).Named("Gift Redeem").At(0.5f, 1f, 240f, 56f, 0f, -36f);
        var popup = Kit.Popup("Gift Popup", "%gift_code%", Back, 560f, 344f, Note("%gift_code_hint%", 32f, 16f), field, redeem);
        screen.lblInput = field.GetComponent<TextField>();
        screen.btnRedeem = redeem.GetComponent<Button>();
        obj = Kit.Group("Gift Code", popup.Fill());
        obj.AddComponent(screen);
        return screen;
    }

    public static ZOQ_WidgetInviteCode InviteCode(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetInviteCode();
        // Starts empty and is handed over as lblMainContent, so the wording comes from the screen
        // and not from this layout.
        var content = Note("", 64f, 8f);
        var caption = Kit.Text("%your_code%", 18f, Palette.Muted, bold: true, TextAlign.Center, "Caption").Top(24f, 0f, 88f);
        var code = Kit.Text("-", 32f, Palette.Amber, bold: true, TextAlign.Center, "My Code").Fill();
        var plate = Kit.Sprite("plate amount", "Code Plate", SpriteMode.Sliced).At(0.5f, 0f, 320f, 56f, 0f, 144f).Add(code);
        var field = Kit.Field("%enter_friend_code%", CodeLength, 400f, _ => screen.btnRedeem_Clicked()).Named("Invite Field")
            .At(0.5f, 0f, 400f, 56f, 0f, 232f);
        var redeem = Kit.MainButton("%redeem%", screen.btnRedeem_Clicked, 240f).Named("Invite Redeem").At(0.5f, 1f, 240f, 56f, 0f, -36f);
        var popup = Kit.Popup("Invite Popup", "%invite_friends%", Back, 640f, 480f, content, caption, plate, field, redeem);
        // Content and code are labels for the screen to fill; lblInput holds the friend's code,
        // not the player's own.
        screen.lblMainContent = content.GetComponent<Label>();
        screen.lblMyCode = code.GetComponent<Label>();
        screen.lblInput = field.GetComponent<TextField>();
        screen.btnRedeem = redeem.GetComponent<Button>();
        obj = Kit.Group("Invite Code", popup.Fill());
        obj.AddComponent(screen);
        return screen;
    }
}
