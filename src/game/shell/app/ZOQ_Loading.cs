using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.App;

/// <summary>
/// The first scene: keeps the screen awake, sizes the picture by the stored graphics setting, fades the logo in,
/// plays its sound, and after a while loads the menu scene "GUI" while the ring turns.
/// </summary>
public sealed class ZOQ_Loading : Component
{
    public const string MenuScene = "GUI";

    public Widget? MainPanel;
    public Sprite? LoadingRing;
    /// <summary>Alpha per second.</summary>
    public float FadeSpeed = 1.5f;
    /// <summary>Seconds of game time since the start.</summary>
    public float FadeStart = 0.2f, AudioDelay = 0.4f, LoadDelay = 2.5f;
    public AudioSource? aduioSrc;

    SceneLoad? load;
    bool AudioPlayed;

    protected override void Start()
    {
        var display = World.Display;
        display.NeverSleep = true;
        display.TargetFrameRate = 60;
        if (LoadingRing != null)
        {
            LoadingRing.Alpha = 0f;
            LoadingRing.Object.SetActive(false);
        }
        if (MainPanel != null) MainPanel.Alpha = 0f;
        if (!Device.Prefs.HasKey("Graphics")) Device.Prefs.SetInt("Graphics", 2);
        display.MaxPictureHeight = PictureHeightFor(Device.Prefs.GetInt("Graphics", 2));
        // The sound setting holds from the first sound on, before the menus that show it are loaded.
        WorldAudio.Of(World).MasterVolume = Combat.Screens.ZOQ_WidgetPauseSetting.SoundOn ? 1f : 0f;
    }

    /// <summary>The height the 3D picture is drawn at for a graphics setting: 0 for no limit.</summary>
    public static int PictureHeightFor(int graphics) => graphics switch
    {
        0 => 480,
        1 or 2 => 720,
        _ => 0,
    };

    protected override void FrameStep()
    {
        double time = Clock.GameTime;
        float dt = Clock.DeltaTime;
        if (MainPanel != null && time > FadeStart) MainPanel.Alpha = MathF.Min(MainPanel.Alpha + FadeSpeed * dt, 1f);
        if (time > AudioDelay && !AudioPlayed)
        {
            AudioPlayed = true;
            aduioSrc?.Play();
        }
        if (load != null && LoadingRing != null)
        {
            LoadingRing.Alpha = MathF.Min((MainPanel?.Alpha ?? 1f) + FadeSpeed * dt, 1f);
        }
        if (time > LoadDelay && load == null && World.IsDefined(MenuScene))
        {
            LoadingRing?.Object.SetActive(true);
            load = World.LoadScene(MenuScene);
        }
    }
}
