using System.Numerics;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Maps;

/// <summary>The story map: numbered dots on a map picture the player drags, each opening its info, and one start button.</summary>
public sealed class ZOQ_WidgetStorySelectMission : ZOQ_MenuWidget
{
    // The picture may leave a strip bare on the left, under the list, and a little at the top, under the bar.
    const float EdgeMargin = 20f, LeftGap = -280f, TopGap = -50f;

    public TextureWidget? IranMap;
    public Widget? LeftContainer, BackContainer;
    /// <summary>The dots, numbered from 1.</summary>
    public ZOQ_GUIMissionIcon[] Missions = [];
    public AudioSource? MissionSound;

    protected override bool BackSlides => false;
    protected override bool FadesWhole => false;

    protected override void Awake()
    {
        if (Me != null) Me.FreeTouchMoved += OnDrag;
    }

    protected override void OnDestroy()
    {
        if (Me != null) Me.FreeTouchMoved -= OnDrag;
    }

    protected override void Start()
    {
        LeftContainer ??= Object.FindDeep("Left Container")?.GetComponent<Widget>();
        BackContainer ??= Object.FindDeep("Back Container")?.GetComponent<Widget>();
        // Story dots are of their own kind: they keep their look and open no popup when selected.
        for (int i = 0; i < Missions.Length; i++) Missions[i].Initialize(i + 1, ZOQ_MissionManager.Mission_KIND.PvP);
    }

    void OnDrag(Vector2 smooth, Vector2 exact, Vector3 at)
    {
        if (CurrentSection?.Section == SECTION.SelectMissionPvP && CurrentSection.SectionWidget == this) MoveIranMap(exact.X, exact.Y);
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
            o => o.Left < LeftGap || o.Right < EdgeMargin, o => o.Bottom < EdgeMargin || o.Top < TopGap);
    }

    /// <summary>Taps on the story map select nothing: its dots are buttons of their own.</summary>
    public void User_Taped(Vector3 screenPos) { }

    public void btnStartMission_Clicked()
    {
        ZOQ_PacketManager.MissionStart();
        Me?.GoToSection(SECTION.LoadScene, "Endless#1");
    }
}
