using Parvaz.Content.Sound;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;

namespace Parvaz.Content.Tests;

public sealed class SoundTests
{
    [Fact]
    public void AtHomeTheMenuThemePlaysAndEverySourceOfTheMenusAndTheFightHasItsRecording()
    {
        using var run = GameRun.Create().ToHome();
        var world = run.Host.World;
        var game = ZOQ_GameManager.Me!;
        Assert.True(game.BackgroundMusic!.IsPlaying);
        Assert.Equal(("menu", true, MenuSounds.MusicVolume), (game.BackgroundMusic.Clip!.Name, game.BackgroundMusic.Loop, game.BackgroundMusic.Volume));

        // These choose their clip each time they play: the music, the radio, the hit calls, the interface's voices,
        // the flight and result screens' stings and the blast of an effect.
        var chosenAsTheyPlay = new HashSet<AudioSource?> { game.BackgroundMusic, ZOQ_SoundManager.Me!.RadioSource };
        chosenAsTheyPlay.UnionWith(world.FindAll<ZOQ_GUIHitmanager>().Select(h => h.aSource));
        var mute = world.FindAll<AudioSource>()
            .Where(s => s.Clip == null && !chosenAsTheyPlay.Contains(s))
            .Where(s => s.Object.GetComponent<InterfaceVoice>() == null && s.Object.GetComponent<EffectVoice>() == null)
            .Where(s => s.Object.GetComponent<ZOQ_WidgetStrike>() == null && s.Object.GetComponent<ZOQ_WidgetStrikeEnded>() == null)
            .Select(s => s.Object.Path);
        Assert.Empty(mute);

        var m = ZOQ_MissionManager.Me!;
        List<AudioClip>[] radio = [m.RadioStartWave, m.RadioPlayerRoger, m.RadioOutAreaWarning, m.RadioOutAreaCritical, m.RadioCommandKilled,
            m.RadioPlayerHited, m.RadioSupportHited, m.RadioPlayerTargetHit, m.RadioSupportTargetHit, m.RadioSupportCall, m.RadioSupportResp,
            m.RadioSupportTargetLocked, m.RadioSupportKilled];
        Assert.All(radio, takes => Assert.InRange(takes.Count, 2, 3));
        Assert.Equal(32, radio.SelectMany(t => t).Distinct().Count());
    }
}
