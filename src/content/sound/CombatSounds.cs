/*
 * Hands recordings to the components of an already built combat rig, so it has to run after those
 * components exist. Dress fills the mission's radio lists, then searches the strike parent's
 * children by type and passes each match to a helper or sets its clips directly. Clips come from
 * the cache in Sounds, so components given the same name share one decoded clip. Dress is meant
 * for one pass per rig: a second would add another reheat source and another EffectVoice to the
 * same objects.
 */
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Sound;

/// <summary>
/// Gives the combat rig its sounds once it is built: the player's engine, reheat and gun, every missile's motor,
/// launch and beep, the enemies' engines and guns, the wingmen's guns, the effects' blasts and the mission driver's radio lines.
/// </summary>
public static class CombatSounds
{
    public static void Dress(SceneObject strikeParent, ZOQ_MissionManager mission)
    {
        // A message kind with no recording throws here, before anything under the strike parent is
        // touched.
        Radio(mission);
        foreach (var player in strikeParent.GetComponentsInChildren<ZOQ_Player>()) Player(player);
        foreach (var missile in strikeParent.GetComponentsInChildren<ZOQ_AbstractMissile>()) Missile(missile);
        foreach (var enemy in strikeParent.GetComponentsInChildren<ZOQ_EnemyForce>())
        {
            enemy.ClipTurret = Sounds.Clip("gun_burst");
            // Air enemies match the outer search too, so they get the gun clip as well as the
            // engine.
            if (enemy is ZOQ_EnemyAirForce air) air.ClipJetEngine = Sounds.Clip("jet");
        }
        foreach (var support in strikeParent.GetComponentsInChildren<ZOQ_SupportAirForce>()) support.ClipTurret = Sounds.Clip("gun_burst");
        foreach (var effects in strikeParent.GetComponentsInChildren<ZOQ_SpecialEffects>()) Effects(effects);
    }

    // The thirteen message kinds, each with its takes.
    static void Radio(ZOQ_MissionManager m)
    {
        // Takes are numbered from 1 and collected until the first gap: with _1, _2 and _4 on disk,
        // only two are used.
        m.RadioStartWave = Sounds.Radio("RadioStartWave");
        m.RadioPlayerRoger = Sounds.Radio("RadioPlayerRoger");
        m.RadioOutAreaWarning = Sounds.Radio("RadioOutAreaWarning");
        m.RadioOutAreaCritical = Sounds.Radio("RadioOutAreaCritical");
        m.RadioCommandKilled = Sounds.Radio("RadioCommandKilled");
        m.RadioPlayerHited = Sounds.Radio("RadioPlayerHited");
        m.RadioSupportHited = Sounds.Radio("RadioSupportHited");
        m.RadioPlayerTargetHit = Sounds.Radio("RadioPlayerTargetHit");
        m.RadioSupportTargetHit = Sounds.Radio("RadioSupportTargetHit");
        m.RadioSupportCall = Sounds.Radio("RadioSupportCall");
        m.RadioSupportResp = Sounds.Radio("RadioSupportResp");
        m.RadioSupportTargetLocked = Sounds.Radio("RadioSupportTargetLocked");
        m.RadioSupportKilled = Sounds.Radio("RadioSupportKilled");
    }

    static void Player(ZOQ_Player player)
    {
        if (player.AudJet is { } jet)
        {
            (jet.Clip, jet.Volume, jet.PlayOnEnable) = (Sounds.Clip("jet"), 0.4f, true);
            // The loop starts silent and AfterburnerVoice moves its volume each frame; at 1.25
            // times cruising speed it eases toward 0.25 / 0.5 * 0.55 = 0.275.
            var reheat = player.Object.AddComponent(new AudioSource { Clip = Sounds.Clip("afterburner"), Loop = true, PlayOnEnable = true, Volume = 0f });
            // It must sit on the player's own object, because it looks up ZOQ_Player there.
            player.Object.AddComponent(new AfterburnerVoice { Source = reheat });
        }
        if (player.Weapons?.AudTurret is { } gun) (gun.Clip, gun.Volume) = (Sounds.Clip("gun"), 0.7f);
    }

    static void Missile(ZOQ_AbstractMissile missile)
    {
        if (missile.AudMain is { } motor) motor.Clip = Sounds.Clip("missile_motor");
        if (missile.AudRelease is { } release) release.Clip = Sounds.Clip("missile_launch");
        if (missile.AudBeep is { } beep) beep.Clip = Sounds.Clip("missile_beep");
    }

    // Each effect kind with the recordings of its blast, close by and far away; the wreck's smoke is silent.
    static void Effects(ZOQ_SpecialEffects fx)
    {
        AudioClip near = Sounds.Clip("explosion_near"), far = Sounds.Clip("explosion_far"), huge = Sounds.Clip("explosion_huge");
        Voice(fx.ExplosionSmall, near, far, 0.8f);
        Voice(fx.ExplosionBig, near, far, 1f);
        Voice(fx.ExplosionHuge, huge, far, 1f);
        // With no far recording, EffectVoice plays the near one at any distance.
        Voice(fx.ExplosionSmallPlayer, near, null, 0.9f);
        Voice(fx.ExplosionBigPlayer, huge, null, 1f);
        Voice(fx.TurretSpark, Sounds.Clip("spark"), null, 0.8f);
        Voice(fx.Flare, Sounds.Clip("flare"), null, 0.6f);
    }

    static void Voice(ZOQ_SpecialEffectSample? template, AudioClip near, AudioClip? far, float volume)
    {
        if (template == null) return;
        var o = template.Object;
        // The volume given here reaches only a newly added source; an effect that already has one
        // keeps its own setting.
        if (o.GetComponent<AudioSource>() == null) o.AddComponent(new AudioSource { Volume = volume });
        o.AddComponent(new EffectVoice { Near = near, Far = far });
    }
}
