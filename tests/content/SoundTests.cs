using Parvaz.Content.Sound;
using Parvaz.Dev.Host;
using Parvaz.Dev.SoundBaking;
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

    [Fact]
    public void TheBakeBringsEveryThemeToOneLoudnessWithItsPeaksUnderTheCeiling()
    {
        const int Rate = 44100;
        static float[] Stereo(double seconds, Func<double, double> at) =>
            [.. Enumerable.Range(0, (int)(seconds * Rate) * 2).Select(i => (float)at((double)(i / 2) / Rate))];
        // The measure's own scale: a full-scale 1 kHz tone in one channel reads -3 LUFS.
        var oneSide = new float[4 * Rate];
        for (int i = 0; i < oneSide.Length; i += 2) oneSide[i] = (float)Math.Sin(2 * Math.PI * 1000 * (i / 2) / Rate);
        Assert.InRange(Loudness.Of(oneSide, 2, Rate), -3.2, -2.8);

        // A soft tone, and one as soft with a sharp hit every half second: to reach the same level, the hits must be held down.
        var soft = Stereo(4, t => 0.05 * Math.Sin(2 * Math.PI * 440 * t));
        var hits = Stereo(4, t => 0.05 * Math.Sin(2 * Math.PI * 440 * t) + (t % 0.5 < 0.01 ? 0.9 * Math.Sin(2 * Math.PI * 90 * t) : 0));
        foreach (var take in new[] { soft, hits })
        {
            var baked = Loudness.Level(take, 2, Rate, -18, -3.3);
            Assert.InRange(Loudness.Of(baked, 2, Rate), -18.2, -17.8);
            Assert.InRange(Dsp.Peak(baked), 0.05f, (float)Math.Pow(10, -3.3 / 20) + 1e-4f);
        }
    }
}
