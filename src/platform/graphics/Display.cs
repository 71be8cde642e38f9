namespace Parvaz.Platform.Graphics;

/// <summary>
/// What the game asks of the screen: the quality level, the height the 3D picture is drawn at, the frame rate,
/// staying awake, and quitting. The host reads it every frame.
/// </summary>
public sealed class Display
{
    /// <summary>0 draws least, 1 is the default, 2 adds multisampling and distance.</summary>
    public int Quality { get; set; } = 1;

    /// <summary>The 3D picture is drawn at most this many pixels high and scaled to the window; 0 for no limit.</summary>
    public int MaxPictureHeight { get; set; }

    public int TargetFrameRate { get; set; } = 60;
    public bool NeverSleep { get; set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>The window's size in pixels, set by the host.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    public void Quit() => QuitRequested = true;

    /// <summary>The 3D picture's size relative to the window for the current limit.</summary>
    public float PictureScale => MaxPictureHeight <= 0 || Height <= MaxPictureHeight ? 1f : Math.Max(0.25f, MaxPictureHeight / (float)Height);
}
