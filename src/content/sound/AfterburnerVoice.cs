using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Sound;

/// <summary>The reheat's roar under the engine, swelling as the aircraft runs over its cruising speed.</summary>
public sealed class AfterburnerVoice : Component
{
    public AudioSource? Source;
    public float MaxVolume = 0.55f;
    /// <summary>The share over cruise at which the roar is full.</summary>
    public float FullOver = 0.5f;

    protected override void FrameStep()
    {
        var player = Object.GetComponent<ZOQ_Player>();
        if (Source == null || player?.MyFighter is not { } fighter || fighter.NormalSpeed <= 0f) return;
        float over = player.Speed / fighter.NormalSpeed - 1f;
        float target = Math.Clamp(over / FullOver, 0f, 1f) * MaxVolume;
        // Eased, so that a burst of speed swells rather than switches.
        Source.Volume += (target - Source.Volume) * Math.Min(1f, 4f * Clock.DeltaTime);
        Source.Pitch = 0.9f + 0.2f * Math.Clamp(over, 0f, 1f);
    }
}
