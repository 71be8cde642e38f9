using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Maps;

/// <summary>
/// One mission's dot on a map. An endless dot is red while its mission is locked and yellow, glowing, once it is
/// open; selecting it opens the endless info popup on it. Story dots keep their own look.
/// </summary>
public sealed class ZOQ_GUIMissionIcon : Component
{
    /// <summary>The glow of an open mission.</summary>
    public SceneObject? Effect;
    public int MissionNo = 1;
    public ZOQ_MissionManager.Mission_KIND Kind;
    public Sprite? sprDot;
    bool isSelected;

    protected override void Awake() => Effect?.SetActive(false);

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            if (value && Kind == ZOQ_MissionManager.Mission_KIND.Endless)
                ZOQ_GUIManager.Me?.ShowPopupMessage(ZOQ_GUIManager.POPUP.OnlineInfo, ScreenData);
        }
    }

    public void Initialize(int missionNo, ZOQ_MissionManager.Mission_KIND kind)
    {
        MissionNo = missionNo;
        Kind = kind;
        sprDot = Object.GetComponent<Sprite>();
        if (kind != ZOQ_MissionManager.Mission_KIND.Endless) return;
        bool locked = MissionLock.IsLocked(missionNo);
        if (sprDot != null) sprDot.SpriteName = locked ? "icon Mission Dot Red" : "icon Mission Dot Yellow";
        Effect?.SetActive(!locked);
    }

    /// <summary>Where the dot stands on its map picture, from the picture's centre.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            var own = Object.GetComponent<Widget>();
            var map = Object.Parent?.GetComponent<Widget>();
            return own == null || map == null ? Vector2.Zero : MapPicture.LocalPosition(own, map);
        }
    }

    /// <summary>What an info popup is shown with: the mission number and the dot's place on the map.</summary>
    public string ScreenData
    {
        get
        {
            var at = LocalPosition;
            return string.Format(CultureInfo.InvariantCulture, "{0}#{1}#{2}", MissionNo, at.X, at.Y);
        }
    }

    /// <summary>Reads an info popup's data, as <see cref="ScreenData"/> writes it.</summary>
    public static (int MissionNo, Vector2 At) ReadScreenData(string[] fields) =>
        (int.Parse(fields[0], CultureInfo.InvariantCulture),
            new Vector2(float.Parse(fields[1], CultureInfo.InvariantCulture), float.Parse(fields[2], CultureInfo.InvariantCulture)));
}
