using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Sound;

namespace Parvaz.Game.Combat.Player;

// Damage shows as smoke below half the hit points and fire below a quarter; death leaves the camera where it was.
public sealed partial class ZOQ_Player
{
    /// <summary>Seconds from the player's death to the defeat screen.</summary>
    public const float DefeatDelay = 3f;

    public override void ApplyDamage(float damage)
    {
        base.ApplyDamage(damage);
        if (MyFighter == null) return;
        if (Hitpoint < MaxHitpoint * 0.5f && MyFighter.Smoke is { ActiveSelf: false } smoke) smoke.SetActive(true);
        if (Hitpoint < MaxHitpoint * 0.25f && MyFighter.Fire is { ActiveSelf: false } fire) fire.SetActive(true);
    }

    public override void OnDead()
    {
        base.OnDead();
        ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.ExplosionBigPlayer, Object);
        // The camera stays where it was and watches the explosion; so does the far one, if the mission had ended on it.
        PlayerCamera?.Object.SetParent(Object.Parent, keepWorldPose: true);
        FarCamera?.Object.SetParent(Object.Parent, keepWorldPose: true);
        Object.SetActive(false);
        if (ZOQ_MissionManager.Me is { } mission)
        {
            ZOQ_SoundManager.AddRadioSound(mission.RadioCommandKilled);
            mission.Invoke(mission.GoToEndStrikeDefeat, DefeatDelay);
        }
    }
}
