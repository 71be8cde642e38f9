using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Maps;

/// <summary>
/// The endless map: a dot for each mission on a map picture the player drags, and the list of missions beside it.
/// A tap on a dot, or its list entry, selects it and opens its info popup; a tap elsewhere lets go of it.
/// </summary>
public sealed class ZOQ_WidgetOnlineSelectMission : ZOQ_MenuWidget
{
    /// <summary>The picture must keep this much of itself past every edge of the screen.</summary>
    const float EdgeMargin = 20f;

    public Label? lblWaveNo;
    public TextureWidget? IranMap;
    public Widget? LeftContainer, RightContainer, TopContainer, BottomContainer, BackContainer;
    /// <summary>The dots, by mission number.</summary>
    public ZOQ_GUIMissionIcon[] MissionIcons = [];
    /// <summary>The list entries, by mission number.</summary>
    public ZOQ_GUIMissionButton[] MissionButtons = [];
    public ZOQ_GUIMissionIndicator? MissionIndicator;
    public AudioSource? MissionSound;

    protected override bool BackSlides => false;
    protected override bool FadesWhole => false;

    protected override void Awake()
    {
        if (Me == null) return;
        Me.FreeTouchMoved += OnDrag;
        Me.FreeTouchTapped += OnTap;
        Me.LeftEndlessMap += DeselectAll;
    }

    protected override void OnDestroy()
    {
        if (Me == null) return;
        Me.FreeTouchMoved -= OnDrag;
        Me.FreeTouchTapped -= OnTap;
        Me.LeftEndlessMap -= DeselectAll;
    }

    protected override void Start()
    {
        LeftContainer ??= Find("Left Container");
        RightContainer ??= Find("Right Container");
        TopContainer ??= Find("Top Container");
        BottomContainer ??= Find("Bottom Container");
        BackContainer ??= Find("Back Container");
    }

    Widget? Find(string name) => Object.FindDeep(name)?.GetComponent<Widget>();

    bool IsCurrent => CurrentSection?.Section == SECTION.SelectMissionEndless && CurrentSection.SectionWidget == this;

    void OnDrag(Vector2 smooth, Vector2 exact, Vector3 at)
    {
        if (IsCurrent) MoveIranMap(exact.X, exact.Y);
    }

    void OnTap(Vector3 at)
    {
        if (IsCurrent) User_Taped(at);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        // Dots take their colours only here, so a change of lock state shows the next time the map is shown.
        for (int i = 0; i < MissionIcons.Length; i++)
        {
            MissionIcons[i].Initialize(i, ZOQ_MissionManager.Mission_KIND.Endless);
            MissionIcons[i].IsSelected = false;
        }
        for (int i = 0; i < MissionButtons.Length; i++) MissionButtons[i].Initialize(i, ZOQ_MissionManager.Mission_KIND.Endless);
    }

    public override void UpdateGUIInfo()
    {
        foreach (var b in MissionButtons) b.UpdateGUIInfo();
        if (lblWaveNo != null) lblWaveNo.Text = ZOQ_GameManager.Client.wave.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void FrameStep()
    {
        BaseStep();
        ApplyContainers();
        if (UpdateOnSecond) UpdateGUIInfo();
    }

    public void MoveIranMap(float dx, float dy)
    {
        if (IranMap == null || BackContainer == null) return;
        MapPicture.Pan(IranMap, BackContainer, new Vector2(dx, dy), World.Input.ScreenSize,
            o => o.Left < EdgeMargin || o.Right < EdgeMargin, o => o.Bottom < EdgeMargin || o.Top < EdgeMargin);
    }

    /// <summary>Selects every dot within the indicator's frame of the tap; with none there, the selection is let go.</summary>
    public void User_Taped(Vector3 screenPos)
    {
        if (IranMap == null || BackContainer == null) return;
        var at = MapPicture.PointOn(IranMap, BackContainer, screenPos, World.Input.ScreenSize);
        float reachX = (MissionIndicator?.FramWidth ?? 150) / 2f, reachY = (MissionIndicator?.FramHeight ?? 150) / 2f;
        bool hit = false;
        foreach (var dot in MissionIcons)
        {
            var d = dot.LocalPosition - at;
            if (MathF.Abs(d.X) < reachX && MathF.Abs(d.Y) < reachY)
            {
                hit = true;
                if (dot.IsSelected) continue;
                dot.IsSelected = true;
                MissionSound?.Play();
            }
            else
            {
                dot.IsSelected = false;
            }
        }
        if (!hit) Me?.GoToSubSection(SUBSECTION.None, "");
    }

    public void DeselectAll()
    {
        foreach (var dot in MissionIcons) dot.IsSelected = false;
    }
}
