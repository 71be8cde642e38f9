using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Level;

/// <summary>A level's own values: its altitudes and its music.</summary>
public sealed partial class ZOQ_LevelManager : Component
{
    public static ZOQ_LevelManager? Me;

    /// <summary>The height a mission begins at, above all ground near the centre.</summary>
    public float MinAltitude = 150f;
    public AudioClip? BackgroundMusicClip;

    protected override void Awake() => Me = this;

    protected override void OnDestroy()
    {
        if (Me == this) Me = null;
    }
}
