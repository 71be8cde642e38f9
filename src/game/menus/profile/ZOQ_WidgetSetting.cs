/*
 * Runs the tabbed profile screen and builds its avatar picker from a sample tile. Start makes the
 * tiles once and subscribes to the manager's AvatarChanged; SetData then resets the screen to the
 * profile panel and reloads the account codes and the settings controls. The panel buttons all go
 * through ShowPanel, which leaves one panel active and moves the tab marker. A press on a tile
 * only sends a request, and the selection frame follows when AvatarChanged is raised.
 */
using System.Globalization;
using System.Numerics;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Profile;

/// <summary>
/// The profile screen: four panels behind tabs, the pilot's profile, the settings, the avatar picker and the
/// account's save and restore. Every showing starts on the profile.
/// </summary>
public sealed partial class ZOQ_WidgetSetting : ZOQ_MenuWidget
{
    /// <summary>
    /// Sets the number of tiles and is the modulus that wraps an avatar number into 0 to 8 for
    /// display.
    /// </summary>
    public const int AvatarCount = 9;

    public Label? lblUserName, lblUserID, lblTrophy, lblLeagueName;
    public Sprite? icnTrophy;
    public Label? lblXPLevel;
    public ProgressBar? prgsXP;
    public SceneObject? objTabs;
    public Widget? icnArrow;
    public Widget? btnProfile, btnSetting;
    public Sprite? icnAvatarBig;
    public Widget? icnAvatarBack;
    public ZOQ_GUIAvatar? SampleSmallAvatar;
    public int Collumn = 4;
    public Vector2 SmallAvatarDist;
    /// <summary>
    /// Slots stay null until MakeAvatars fills them, or for good if there is no sample tile, so
    /// readers must check for null as MarkAvatar does.
    /// </summary>
    public ZOQ_GUIAvatar[] SmallAvatars = new ZOQ_GUIAvatar[AvatarCount];
    public SceneObject? contProfile, contSetting, contAvatar, contSaveRestore;
    public Label? lblUserIDSave;
    public TextField? lblUserIDRestore;
    public Widget? Container;
    /// <summary>The settings controls, shown again from the preferences at each showing.</summary>
    public ZOQ_GUIOnOffToggle[] Toggles = [];
    public ZOQ_GUIThreeStateButton[] ThreeStates = [];
    /// <summary>Tells the layout which tab is chosen, so that it can mark it.</summary>
    public Action<Widget>? TabShown;

    protected override void Start()
    {
        Container = Object.FindDeep("Center Container")?.GetComponent<Widget>();
        MakeAvatars();
        contProfile?.SetActive(true);
        contSetting?.SetActive(true);
        contAvatar?.SetActive(true);
        contSaveRestore?.SetActive(true);
        // OnDestroy removes this handler again; without that the manager would go on calling a
        // destroyed screen.
        if (ZOQ_GUIManager.Me != null) ZOQ_GUIManager.Me.AvatarChanged += MarkAvatar;
    }

    protected override void OnDestroy()
    {
        if (ZOQ_GUIManager.Me != null) ZOQ_GUIManager.Me.AvatarChanged -= MarkAvatar;
    }

    void MakeAvatars()
    {
        if (SampleSmallAvatar == null) return;
        var template = SampleSmallAvatar.Object;
        var w = template.GetComponent<Widget>()!;
        for (int a = 0; a < AvatarCount; a++)
        {
            var copy = Copies.Copy(template, template.Parent);
            var tile = copy.GetComponent<ZOQ_GUIAvatar>()!;
            var box = copy.GetComponent<Widget>()!;
            // Rows of Collumn tiles, left to right and downward.
            float dx = SmallAvatarDist.X * (a % Collumn), dy = SmallAvatarDist.Y * (a / Collumn);
            // Opposite edges move by the same amount, so each copy keeps the sample's size. With 4
            // columns, tile 6 is in column 2 (6 % 4) and row 1 (6 / 4), and so shifts by twice the
            // X distance and once the Y distance. Collumn must not be 0, since the integer
            // division would throw.
            box.Left = w.Left with { Offset = w.Left.Offset + dx };
            box.Right = w.Right with { Offset = w.Right.Offset + dx };
            box.Top = w.Top with { Offset = w.Top.Offset + dy };
            box.Bottom = w.Bottom with { Offset = w.Bottom.Offset + dy };
            // A press passes this index to btnChangeAvatar_Clicked, so it must match the tile's
            // picture and its slot in SmallAvatars.
            tile.MyIndex = (byte)a;
            if (copy.Find("Picture")?.GetComponent<Sprite>() is { } picture) picture.SpriteName = AvatarSprite(a);
            copy.SetActive(true);
            SmallAvatars[a] = tile;
        }
        template.SetActive(false);
        // The remainder is taken before the ?? applies: avatar 11 marks tile 2, and a missing
        // client marks tile 0.
        MarkAvatar(Shell.App.ZOQ_GameManager.Client?.avatar_no % AvatarCount ?? 0);
    }

    public static string AvatarSprite(int index) =>
        string.Format(CultureInfo.InvariantCulture, ZOQ_GameDic.tr("%pilot_av%"), index);

    /// <summary>Puts the selection frame on the tile of the avatar in use.</summary>
    void MarkAvatar(int index)
    {
        // An index out of range is ignored rather than wrapped, and the frame stays where it was.
        if (icnAvatarBack == null || index < 0 || index >= AvatarCount || SmallAvatars[index] is not { } tile) return;
        var box = tile.Object.GetComponent<Widget>()!;
        (icnAvatarBack.Left, icnAvatarBack.Right, icnAvatarBack.Top, icnAvatarBack.Bottom) = (box.Left, box.Right, box.Top, box.Bottom);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        btnProfile_Clicked();
        // A negative MainNo means no account yet.
        bool account = ZOQ_GameClient.MainNo >= 0;
        // Offline, before the server has made an account, the codes say so rather than show a bare dash.
        string none = ZOQ_GameDic.tr("%no_account_yet%");
        LabelText.Show(lblUserIDSave, account ? ZOQ_GameClient.MainUsername : none);
        LabelText.Show(lblUserID, account ? ZOQ_GameClient.ClientNoToInvID(ZOQ_GameClient.MainNo).ToUpperInvariant() : none);
        foreach (var t in Toggles) t.ShowStored();
        foreach (var t in ThreeStates) t.ShowStored();
        UpdateGUIInfo();
    }

    protected override void FrameStep()
    {
        BaseStep();
        if (Container != null) Container.Alpha = ShowPercent;
    }

    public void btnProfile_Clicked() => ShowPanel(contProfile, tabs: true, btnProfile);

    public void btnSettings_Clicked() => ShowPanel(contSetting, tabs: true, btnSetting);

    public void btnAvatar_Clicked() => ShowPanel(contAvatar, tabs: false, null);

    public void btnSaveRestore_Clicked() => ShowPanel(contSaveRestore, tabs: false, null);

    void ShowPanel(SceneObject? panel, bool tabs, Widget? tab)
    {
        objTabs?.SetActive(tabs);
        foreach (var p in new[] { contProfile, contSetting, contAvatar, contSaveRestore }) p?.SetActive(p == panel);
        // The avatar and save panels pass no tab, so the marker keeps its last place while the
        // tabs are hidden.
        if (tab == null) return;
        TabShown?.Invoke(tab);
        if (icnArrow == null) return;
        // The marker sits under the chosen tab, its own width kept.
        float mid = (tab.Left.Offset + tab.Right.Offset) * 0.5f, half = (icnArrow.Right.Offset - icnArrow.Left.Offset) * 0.5f;
        // A tab from 100 to 300 and a marker 40 wide give a middle of 200 and edges at 180 and
        // 220. Both edges take the tab's left Relative, so the marker's width depends on the
        // offsets alone; the middle is true only if the tab's two edges share that Relative too.
        icnArrow.Left = new Anchor(tab.Left.Relative, mid - half);
        icnArrow.Right = new Anchor(tab.Left.Relative, mid + half);
    }

    public void btnChangeAvatar_Clicked(byte newAvatarIdx) => ZOQ_PacketManager.ClientChangeAvatar(newAvatarIdx);

    public void btnChangeName_Clicked() => ZOQ_GUIManager.Me?.ShowPopupMessage(ZOQ_GUIManager.POPUP.ChangeName, "");

    /// <summary>Opens the invite popup, reached from the profile.</summary>
    public void btnInvite_Clicked() => ZOQ_GUIManager.Me?.ShowPopupMessage(ZOQ_GUIManager.POPUP.InviteCode, "");
}
