using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Sound;

/// <summary>
/// Combat sound: the queue of radio lines, and the curves that turn a squared distance into a volume so that
/// engines, guns, missiles and explosions fade with distance.
/// </summary>
public sealed class ZOQ_SoundManager : Component
{
    public static ZOQ_SoundManager? Me;

    public Curve DistanceCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public Curve DistanceCurveSharp = Curve.Linear(0f, 1f, 1f, 0f);
    public float MaxSQRDistance = 1f;
    public float MaxSQRDistanceSharp = 1f;
    /// <summary>Radio lines waiting their turn, oldest first.</summary>
    public readonly List<AudioClip> RadioClips = [];
    public int RandomNo;
    public AudioSource? RadioSource;
    /// <summary>Whether the hangar is on screen: from then on, until a fight begins, no line is heard.</summary>
    bool atHome;

    protected override void Awake()
    {
        Me = this;
        RadioSource = Object.AddComponent(new AudioSource { Volume = ZOQ_GameManager.Me?.RadioVolume ?? 1f, Role = AudioRole.Speech });
    }

    protected override void Start() => RandomNo = ZOQ_StaticClass.rng.Range(0, 10);

    // One line at a time, in the order they came, on game time: a paused fight holds the queue.
    protected override void FixedStep() => SpeakNext();

    // The mission's last words (leaving the area for good, a crash) are queued as it turns to the hangar, and the
    // result screen that follows stops game time: from the end of the mission the lines go on in real time, until
    // the hangar is back on screen.
    protected override void FrameStep()
    {
        if (ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Hangar) SpeakNext();
    }

    void SpeakNext()
    {
        if (ZOQ_GameManager.GameMode != ZOQ_GameManager.GameMODE.Hangar) atHome = false;
        else if (atHome) RadioClips.Clear();
        if (RadioClips.Count == 0 || RadioSource == null || RadioSource.IsPlaying) return;
        RadioSource.Clip = RadioClips[0];
        RadioClips.RemoveAt(0);
        RadioSource.Play();
    }

    /// <summary>
    /// Back in the hangar the waiting lines are dropped, and so is any line called while the game stays there; the
    /// line being spoken is heard to its end.
    /// </summary>
    public void HangarReached()
    {
        atHome = true;
        RadioClips.Clear();
    }

    /// <summary>Queues one line of a message kind; the lines are spoken in Persian only.</summary>
    public static void AddRadioSound(IReadOnlyList<AudioClip> clipList)
    {
        var me = Me;
        if (me == null || ZOQ_GameDic.CurEnumLang != ZOQ_GameDic.EnumLangs.Fa) return;
        me.RandomNo++;
        if (clipList.Count > 0) me.RadioClips.Add(clipList[me.RandomNo % clipList.Count]);
    }

    public static float DistantVolume(float sqrDistance, float volumeMultiplyer) =>
        Me == null ? 0f : Me.DistanceCurve.Evaluate(sqrDistance / Me.MaxSQRDistance) * volumeMultiplyer;

    public static float DistantVolume(Vector3 distance, float volumeMultiplyer) => DistantVolume(distance.LengthSquared(), volumeMultiplyer);

    public static float DistantVolumeSharp(float sqrDistance, float volumeMultiplyer) =>
        Me == null ? 0f : Me.DistanceCurveSharp.Evaluate(sqrDistance / Me.MaxSQRDistanceSharp) * volumeMultiplyer;
}
