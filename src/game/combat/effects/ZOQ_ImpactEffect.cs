using System.Collections;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>An impact that plays each time it is switched on and switches itself off after its time.</summary>
public sealed class ZOQ_ImpactEffect : Component
{
    public float LifeTime = 1f;

    protected override void OnEnable() => StartRoutine(SwitchOffLater());

    IEnumerator SwitchOffLater()
    {
        yield return Wait.Seconds(LifeTime);
        Object.SetActive(false);
    }
}
