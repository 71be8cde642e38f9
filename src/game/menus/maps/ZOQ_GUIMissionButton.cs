using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Maps;

/// <summary>One entry of the endless map's mission list: blue with a lock while locked, yellow once open.</summary>
public sealed class ZOQ_GUIMissionButton : Component
{
    public Sprite? sprBack;
    public Label? lblName;
    public Sprite? iconLock, iconUnLock;
    /// <summary>The mission's picture, which the info popup shows too.</summary>
    public Texture? SplashTexture;
    public int MissionNo;
    public ZOQ_MissionManager.Mission_KIND Kind;

    public void Initialize(int missionNo, ZOQ_MissionManager.Mission_KIND kind)
    {
        MissionNo = missionNo;
        Kind = kind;
    }

    public void UpdateGUIInfo()
    {
        if (Kind != ZOQ_MissionManager.Mission_KIND.Endless) return;
        bool locked = MissionLock.IsLocked(MissionNo);
        if (sprBack != null) SetLook(sprBack, locked ? "btn main blue" : "btn main yellow");
        iconLock?.Object.SetActive(locked);
        iconUnLock?.Object.SetActive(!locked);
        // Names come from the game data already translated and prepared for display.
        LabelText.Show(lblName, ZOQ_CommonDB.Missions[MissionNo].Name);
    }

    /// <summary>Selects this mission's dot alone, which opens its info popup.</summary>
    public void Clicked()
    {
        var map = ZOQ_GUIManager.Me?.SelectMissionOnline;
        if (map == null || MissionNo >= map.MissionIcons.Length) return;
        map.DeselectAll();
        map.MissionIcons[MissionNo].IsSelected = true;
    }

    // A button keeps the same look in its hover and pressed pictures.
    static void SetLook(Sprite back, string sprite)
    {
        back.SpriteName = sprite;
        if (back is not Button b) return;
        b.HoverSprite = sprite + " hover";
        b.PressedSprite = sprite + " pressed";
    }
}
