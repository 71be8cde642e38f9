/*
 * Builds the profile screen's scene tree in code and wires it to one ZOQ_WidgetSetting, which
 * receives the clicks and holds the widgets to update. Build makes that component first, then lets
 * each panel method bind its handlers and store its labels or controls in it, and at the end
 * records the tabs and the panels. Attach comes after Build and passes the finished labels on to
 * the GUI manager. Places are worked out from the reading direction while building, so a tree that
 * already stands does not turn round by itself when the direction changes.
 */
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The profile screen: the section's header above a glass panel with two tabs, the pilot's profile and the
/// settings; the avatar picker and the account's save and restore open in the same panel without tabs.
/// </summary>
public static partial class ProfileLayout
{
    const float PanelWidth = 1088f, PanelHeight = 552f;
    /// <summary>
    /// RowStep runs from one row's top to the next, so rows 64 high leave a gap of 8.
    /// </summary>
    const float RowHeight = 64f, RowStep = 72f;

    /// <summary>
    /// For objects that carry a Label, such as those from Kit.Text; the ! checks nothing at run
    /// time.
    /// </summary>
    static Label L(SceneObject o) => o.GetComponent<Label>()!;

    static bool Rtl => Kit.RightToLeft;

    /// <summary>A box at the reading start (or end) of its parent, that far in from that side.</summary>
    static SceneObject Side(this SceneObject o, bool start, float relY, float width, float height, float inset, float dy = 0f)
    {
        // Start is the right side only in a right-to-left layout, and end only in a left-to-right
        // one, so one comparison covers all four cases. The offset goes to the box's middle, hence
        // the half width: a start box 208 wide with inset 48 gets 48 + 104 = 152 from the left, or
        // -152 from the right.
        bool right = start == Rtl;
        return o.At(right ? 1f : 0f, relY, width, height, right ? -inset - width * 0.5f : inset + width * 0.5f, dy);
    }

    public static ZOQ_WidgetSetting Build(out SceneObject obj, ZOQ_GUILookTouchPad? lookPad)
    {
        // Made before any widget, because the tabs and panels below take its methods as click
        // handlers and write into its fields.
        var screen = new ZOQ_WidgetSetting();
        // The two tabs sit 116 either side of the middle, which leaves 232 - 208 = 24 between
        // them. The sign follows the reading direction, so the profile tab comes first for both
        // kinds of reader.
        var profileTab = Kit.Button("%profile%", screen.btnProfile_Clicked, ButtonStyle.Outline, 208f, icon: "icon user")
            .Named("Tab Profile").At(0.5f, 0.5f, 208f, 56f, Rtl ? 116f : -116f, 0f);
        var settingTab = Kit.Button("%settings%", screen.btnSettings_Clicked, ButtonStyle.Outline, 208f, icon: "icon settings")
            .Named("Tab Settings").At(0.5f, 0.5f, 208f, 56f, Rtl ? -116f : 116f, 0f);
        var marker = Kit.Sprite("marker tab", "Marker").At(0.5f, 1f, 96f, 16f, 0f, -2f);
        var tabs = Kit.Group("Tabs", profileTab, settingTab, marker).Top(72f, 0f, 8f);

        var profile = ProfilePanel(screen).Named("Profile Panel");
        var settings = SettingsPanel(screen, lookPad).Named("Settings Panel");
        var avatars = AvatarPanel(screen).Named("Avatar Panel");
        var account = AccountPanel(screen).Named("Account Panel");
        var body = Kit.Group("Panels", profile, settings, avatars, account).Fill();
        // Replaces the top edge that Fill gave. The tabs start at 8 and are 72 high, ending at 80,
        // so the panels begin 8 below them; a taller tab bar needs a larger value here.
        body.GetComponent<Widget>()!.Top = Anchor.Start(88f);
        // The panel stands in the middle of the room under the header, whatever the screen's height.
        var panel = Kit.Panel("Panel", tabs, body).At(0.5f, 0.5f, PanelWidth, PanelHeight, 0f, (Kit.ContentTop - 16f) * 0.5f);

        // Fills the whole container and takes the pointer, so presses beside the panel land on it.
        var dim = Kit.Sprite("blocker", "Dim").Fill();
        dim.GetComponent<Sprite>()!.CatchesPointer = true;
        // The profile fades as a whole, its header with it.
        obj = Kit.Group("Profile", Kit.Group("Center Container", dim, panel, Kit.SectionHeader("%profile%")));
        obj.AddComponent(screen);
        // Marks the tab whose widget is passed in and unmarks the other; a widget that is neither
        // unmarks both. The fields are read when the callback runs, not now, so it must not be
        // called before btnProfile and btnSetting are set below.
        screen.TabShown = tab =>
        {
            Kit.Choose(profileTab, tab == screen.btnProfile);
            Kit.Choose(settingTab, tab == screen.btnSetting);
        };
        screen.objTabs = tabs;
        screen.icnArrow = marker.GetComponent<Widget>();
        screen.btnProfile = profileTab.GetComponent<Widget>();
        screen.btnSetting = settingTab.GetComponent<Widget>();
        // All four fill the same area and would overlap if shown together. Build hides none of
        // them, so choosing the visible one is left to the screen, which needs every reference.
        screen.contProfile = profile;
        screen.contSetting = settings;
        screen.contAvatar = avatars;
        screen.contSaveRestore = account;
        return screen;
    }

    /// <summary>Gives the screen manager the profile's labels, which it keeps up to date with the profile.</summary>
    public static void Attach(ZOQ_GUIManager gui, ZOQ_WidgetSetting screen)
    {
        // These are plain references taken from the screen's present fields. Call this after
        // Build, and again for a newly built screen, or the manager goes on holding the former
        // labels.
        gui.ProfileSetting = screen;
        gui.lblProfileName = screen.lblUserName;
        gui.lblProfileLevel = screen.lblXPLevel;
        gui.lblProfileTrophy = screen.lblTrophy;
        gui.lblProfileLeague = screen.lblLeagueName;
        gui.prgsProfileXP = screen.prgsXP;
        gui.sprProfileAvatar = screen.icnAvatarBig;
        gui.sprProfileTrophy = screen.icnTrophy;
    }

    /// <summary>
    /// Two columns: picture and button 208 wide at the reading start, details 720 wide at the end.
    /// With 48 at both sides, the panel's width of 1088 leaves 64 between them.
    /// </summary>
    static SceneObject ProfilePanel(ZOQ_WidgetSetting screen)
    {
        var frame = Kit.Sprite("frame avatar", "Avatar Frame", SpriteMode.Sliced).Side(true, 0f, 208f, 208f, 48f, 120f);
        var picture = Kit.Sprite("pilot 0", "Avatar").Fill(12f);
        frame.Add(picture);
        var change = Kit.Button("%change_avatar%", screen.btnAvatar_Clicked, ButtonStyle.Outline, 208f).Side(true, 0f, 208f, 56f, 48f, 264f);

        // Name, code, trophies and league are left without a size, so InfoRow gives them its
        // default box; level, bar, badge and the rename button bring their own.
        var name = Kit.Text("", 30f, Palette.Text, bold: true, name: "Name");
        var rename = Kit.Button("%change_name%", screen.btnChangeName_Clicked, ButtonStyle.Outline, 192f).Size(192f, 48f);
        var code = Kit.Text("", 24f, Palette.Cyan, bold: true, name: "Code");
        var trophies = Kit.Text("0", 26f, Palette.Amber, bold: true, name: "Trophies");
        var league = Kit.Text("", 26f, Palette.Text, bold: true, name: "League");
        var level = Kit.Text("1", 26f, Palette.Cyan, bold: true, TextAlign.Center, "Level");
        var bar = Kit.Progress(0f, 280f, Palette.Cyan);
        var badge = Kit.Sprite("league 0", "Badge");
        // Five rows are 4 * 72 + 64 = 352 high. Offsets go to the middle, so 8 + 176 = 184 puts
        // the top edge at 8. A further row must change both sums.
        var info = Kit.Group("Info",
            InfoRow("%pilot_name%", "icon user", name, 0f, rename),
            InfoRow("%your_code%", "icon info", code, RowStep, null),
            InfoRow("%trophies%", "icon trophy", trophies, 2f * RowStep, null),
            InfoRow("%league%", "icon star", league, 3f * RowStep, badge.Size(48f, 48f)),
            InfoRow("%pilot_level%", "icon xp", level.Size(56f, 40f), 4f * RowStep, bar.Size(280f, 24f)))
            .Side(false, 0f, 720f, 4f * RowStep + RowHeight, 48f, 8f + (4f * RowStep + RowHeight) * 0.5f);

        var save = Kit.Button("%save_account%", screen.btnSaveRestore_Clicked, ButtonStyle.Outline, 256f, icon: "icon check");
        var invite = Kit.MainButton("%invite_friends%", screen.btnInvite_Clicked, 256f, icon: "icon gift");
        // Anchored to the bottom: 56 high with its middle 44 up, the row ends 16 above the edge.
        var actions = Kit.Row(16f, save, invite).Side(false, 1f, 720f, 56f, 48f, -44f);

        screen.icnAvatarBig = picture.GetComponent<Sprite>();
        screen.lblUserName = L(name);
        screen.lblUserID = L(code);
        screen.lblTrophy = L(trophies);
        screen.lblLeagueName = L(league);
        screen.icnTrophy = badge.GetComponent<Sprite>();
        screen.lblXPLevel = L(level);
        // The level is a number, so it is kept left to right in every language.
        L(level).RightToLeft = false;
        screen.prgsXP = bar.GetComponent<ProgressBar>();
        return Kit.Group("Profile Panel", frame, change, info, actions).Fill();
    }

    /// <summary>A row of the profile: an icon and caption at the reading start, the value after it, and something at the end.</summary>
    static SceneObject InfoRow(string caption, string icon, SceneObject value, float y, SceneObject? end)
    {
        var row = Kit.Sprite("panel row", "Row " + caption, SpriteMode.Sliced).Top(RowHeight, 0f, y);
        var sign = Kit.Icon(icon, 28f, Palette.Cyan).Side(true, 0.5f, 28f, 28f, 24f);
        var name = Kit.Text(caption, 18f, Palette.Muted, bold: true, name: "Caption").Side(true, 0.5f, 168f, 28f, 68f);
        // The size is the difference of opposite offsets, which holds only while both edges share
        // an anchor, not for a stretched box. A value with no width gets 300 by 40; the level
        // keeps its 56 by 40. Either way it starts at 244, just past the caption's end at 68 + 168
        // = 236.
        var box = value.GetComponent<Widget>()!;
        float w = box.Right.Offset - box.Left.Offset;
        if (w <= 0f) value.Side(true, 0.5f, 300f, 40f, 244f);
        else value.Side(true, 0.5f, w, box.Bottom.Offset - box.Top.Offset, 244f);
        row.Add(sign, name, value);
        if (end == null) return row;
        // Unlike the value, this box has no default size, so the caller must size it before
        // passing it in.
        var eb = end.GetComponent<Widget>()!;
        float ew = eb.Right.Offset - eb.Left.Offset, eh = eb.Bottom.Offset - eb.Top.Offset;
        return row.Add(end.Side(false, 0.5f, ew, eh, 16f));
    }

    static SceneObject SettingsPanel(ZOQ_WidgetSetting screen, ZOQ_GUILookTouchPad? lookPad)
    {
        // The height counts five rows of 64 and four gaps of 12, 368 in all, and the middle at 200
        // puts the top at 16. Adding a row means changing both counts and the offset, and listing
        // its control in the arrays below.
        var rows = Kit.Column(12f,
            SettingControls.Row("%sound%", "icon sound on", SettingControls.Switch<ZOQ_GUIOnOffAudio>(SoundKey, out var sound)),
            SettingControls.Row("%music%", "icon music on", SettingControls.Switch<ZOQ_GUIOnOffMusic>(MusicKey, out var music)),
            SettingControls.Row("%quality%", "icon star", SettingControls.ThreeState<ZOQ_GUIThreeStateGraphics>(QualityKey, out var quality)),
            SettingControls.Row("%resolution%", "icon settings", SettingControls.ThreeState<ZOQ_GUIThreeStateResolution>(ResolutionKey, out var resolution)),
            SettingControls.Row("%sensitivity%", "icon refresh", SettingControls.ThreeState<ZOQ_GUIThreeStateSensitivity>(SensitivityKey, out var sensitivity)))
            .At(0.5f, 0f, SettingControls.RowWidth, 5 * 64f + 4 * 12f, 0f, 200f);
        // May be null, when Build was given no look pad.
        sensitivity.lookTouch = lookPad;
        screen.Toggles = [sound, music];
        screen.ThreeStates = [quality, resolution, sensitivity];
        return Kit.Group("Settings Panel", rows).Fill();
    }

    // The keys are those of the pause screen's settings, so that both show the same; the start-up reads "Graphics".
    const string SoundKey = Game.Combat.Screens.ZOQ_WidgetPauseSetting.SoundKey;
    const string MusicKey = Game.Combat.Screens.ZOQ_WidgetPauseSetting.MusicKey;
    const string SensitivityKey = Game.Combat.Screens.ZOQ_WidgetPauseSetting.SensitivityKey;
    /// <summary>
    /// The resolution row owns the key "Graphics", not the quality row; swapping them would make
    /// each row show the other's value.
    /// </summary>
    const string QualityKey = "Quality", ResolutionKey = "Graphics";

    /// <summary>
    /// Shared by the avatar and account panels. It runs the same handler as the profile tab, so a
    /// change to that handler affects all three.
    /// </summary>
    static SceneObject BackToProfile(ZOQ_WidgetSetting screen)
    {
        var back = Kit.Button("%back%", screen.btnProfile_Clicked, ButtonStyle.Outline, 192f, icon: "icon back").Named("Back To Profile");
        // The way back points where a right-to-left reader came from, as the screen's own back button does.
        if (back.FindDeep("icon back")?.GetComponent<Sprite>() is { } arrow) arrow.FlipX = Rtl;
        return back.Side(true, 1f, 192f, 56f, 40f, -44f);
    }

    static SceneObject AvatarPanel(ZOQ_WidgetSetting screen)
    {
        // Tiles of 112 stepped by 128 leave gaps of 16. The sample's middle is one step left of
        // centre, so three columns fall at -128, 0 and 128.
        const float tile = 112f, step = 128f;
        var heading = Kit.Text("%choose_pilot%", 26f, Palette.Text, bold: true, TextAlign.Center, "Heading").Top(40f, 0f, 0f);
        var picture = Kit.Sprite("pilot 0", "Picture").Fill(10f);
        // Only this one tile is built here; the screen receives it together with the column count
        // and the step.
        var sample = new SceneObject("Avatar Tile");
        var b = sample.AddComponent(new Button
        {
            Atlas = Kit.Assets.Atlas,
            SpriteName = "frame avatar",
            Mode = SpriteMode.Sliced,
            NormalTint = Palette.ControlNormal,
            PressedTint = Palette.ControlPressed,
        });
        sample.Add(picture);
        var avatar = sample.AddComponent<ZOQ_GUIAvatar>();
        // Wired last, because the avatar component does not exist yet when the button is made.
        b.Clicked = avatar.Clicked;
        // Nine pilots in three rows of three, centred under the heading.
        sample.At(0.5f, 0f, tile, tile, -step, 56f + tile * 0.5f);
        var select = Kit.Sprite("frame select", "Selected", SpriteMode.Sliced);
        var selectBox = select.GetComponent<Widget>()!;
        selectBox.Depth = 1;
        var grid = Kit.Group("Grid", sample, select).Fill();
        screen.SampleSmallAvatar = avatar;
        screen.Collumn = 3;
        screen.SmallAvatarDist = new Vector2(step, step);
        // The field takes the selection frame, whatever its name suggests.
        screen.icnAvatarBack = selectBox;
        return Kit.Group("Avatar Panel", heading, grid, BackToProfile(screen)).Fill();
    }
}
