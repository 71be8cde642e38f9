using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>Switches its object off a while after every time it comes on.</summary>
public sealed class ZOQ_DisableLater : Component
{
    public float LifeTime = 1f;
    public float timer;

    protected override void OnEnable() => timer = LifeTime;

    protected override void FrameStep()
    {
        timer -= Clock.DeltaTime;
        if (timer < 0f) Object.SetActive(false);
    }
}
