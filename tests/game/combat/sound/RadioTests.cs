/*
 * Checks the radio's queue of spoken lines: that they follow one another uncut, that the last line
 * of a mission is still heard after it ends, and that the hangar silences what was waiting. Each
 * clip has its own name and length, and Listen samples the radio source once a frame, so a test
 * can tell which line was spoken and for how long. The sound manager, the language and the game
 * mode are static state shared with the code under test.
 */
using System.Numerics;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Sound;

public sealed class RadioTests : IDisposable
{
    /// <summary>
    /// Ground at 20 puts the height of 19.9 used below just under the surface.
    /// </summary>
    readonly CombatBed bed = new(ground: 20f);
    readonly ZOQ_SoundManager radio;

    /// <summary>
    /// At 100 samples a second in mono, the array's length sets the duration: 1.5 s is 150 samples.
    /// </summary>
    static AudioClip Line(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 1, 100);

    public RadioTests()
    {
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;
        var o = new SceneObject("Sound");
        radio = o.AddComponent<ZOQ_SoundManager>();
        bed.World.Persistent.Add(o);
        // The clips are in place before StartEndless, which sets off the wave whose announcement
        // is tested.
        var m = bed.Mission;
        (m.RadioStartWave, m.RadioPlayerRoger) = ([Line("wave", 1.5f)], [Line("roger", 1f)]);
        (m.RadioOutAreaCritical, m.RadioCommandKilled) = ([Line("out of area", 2f)], [Line("killed", 2f)]);
        bed.StartEndless(wave: 0);
    }

    public void Dispose()
    {
        ZOQ_SoundManager.Me = null;
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        bed.Dispose();
    }

    // Frame by frame, the line the radio is speaking, as runs of (line, frames); silence is left out.
    List<(string Line, int Frames)> Listen(float seconds)
    {
        var runs = new List<(string, int)>();
        string? last = null;
        for (int i = 0; i < (int)(seconds / CombatBed.Step); i++)
        {
            bed.Frames(1);
            string? now = radio.RadioSource!.IsPlaying ? radio.RadioSource.Clip!.Name : null;
            if (now != null && now == last) runs[^1] = (now, runs[^1].Item2 + 1);
            else if (now != null) runs.Add((now, 1));
            // Silence resets this to null, so the same line spoken again after a pause starts a
            // new run.
            last = now;
        }
        return runs;
    }

    [Fact]
    public void AWaveIsAnnouncedAndAcknowledgedOneLineAfterTheOtherEachToItsEnd()
    {
        var heard = Listen(bed.Mission.FirstWaveDelay + 3f);
        Assert.Equal(["wave", "roger"], heard.Select(r => r.Line));
        // 1.5 s and 1 s at 50 frames a second: neither line was cut short by the other.
        Assert.InRange(heard[0].Frames, 74, 76);
        Assert.InRange(heard[1].Frames, 49, 51);
    }

    [Theory]
    [InlineData(0f, 300f, 1500.5f, "out of area")]  // past the critical boundary
    [InlineData(100f, 19.9f, 0f, "killed")]          // into the ground
    public void TheLastLineOfAMissionIsHeardThoughTheGameHasTurnedToTheHangarAndTheResultStopsTime(float x, float y, float z, string line)
    {
        // The radio is still speaking as the mission ends, and the result screen stops the game's clock.
        ZOQ_SoundManager.AddRadioSound([Line("still speaking", 0.5f)]);
        // One frame gets the queued line playing before the player is moved to a fatal place.
        bed.Frames(1);
        bed.Player.Object.Position = new Vector3(x, y, z);
        // With the last check set back to zero, the boundary is checked on the next frame.
        bed.Mission.LastOutsideCheckTime = 0f;
        bed.Frames(1);
        bed.World.Clock.TimeScale = 0f;
        // Time scale is zero here, so the lines are heard only if the radio does not wait on the
        // game's clock. The rest of the 0.5 s line and the 2 s line fit in 3.5 s.
        var heard = Listen(3.5f);
        Assert.Equal(ZOQ_GameManager.GameMODE.Hangar, ZOQ_GameManager.GameMode);
        Assert.Equal(["still speaking", line], heard.Select(r => r.Line));
        Assert.InRange(heard[1].Frames, 99, 101);
    }

    [Fact]
    public void BackInTheHangarTheLineBeingSpokenRunsToItsEndAndNoOtherIsHeardUntilTheNextFight()
    {
        ZOQ_SoundManager.AddRadioSound([Line("speaking", 1f)]);
        ZOQ_SoundManager.AddRadioSound([Line("waiting", 1f)]);
        bed.Frames(1);
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        radio.HangarReached();
        ZOQ_SoundManager.AddRadioSound([Line("at home", 1f)]);
        var heard = Listen(3f);
        Assert.Equal(["speaking"], heard.Select(r => r.Line));
        // One of the line's 50 frames ran before Listen began, which leaves about 49.
        Assert.InRange(heard[0].Frames, 48, 50);

        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        ZOQ_SoundManager.AddRadioSound([Line("in the fight", 1f)]);
        // Neither "waiting" nor "at home" turns up now, so both were dropped, not merely held
        // back.
        Assert.Equal(["in the fight"], Listen(0.5f).Select(r => r.Line));
    }
}
