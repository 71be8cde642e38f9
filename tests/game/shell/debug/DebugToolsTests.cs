/*
 * Checks two on-screen debugging aids, a smoothed frame counter and a viewer of character codes.
 * Each test builds a world with the component and its label, runs frames of fixed length and reads
 * the label. Step errors are set to throw, so an exception inside a component fails the test.
 */
using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Tests.Shell.Debug;

public sealed class DebugToolsTests
{
    [Fact]
    public void TheFrameCounterStartsAt60AndSettlesOnTheMeasuredRate()
    {
        var world = new World { ThrowOnStepError = true };
        var obj = world.NewScene("T").Add(new SceneObject("FPS"));
        var counter = obj.AddComponent<ZOQ_FPSDisplay>();
        counter.lblFPS = obj.AddComponent<Label>();
        Assert.Equal(60f, counter.fps);
        // A steady 30 frames a second: within 0.2 s the gap has shrunk to about a third, after 2 s it is gone.
        for (int i = 0; i < 6; i++) world.Frame(1.0 / 30);
        // Six frames make 0.2 s. The gap of 30 shrinks to 30 / e, about 11, so the counter should
        // stand near 41.
        Assert.InRange(counter.fps, 30f + 30f / MathF.E - 1.5f, 30f + 30f / MathF.E + 1.5f);
        // With these the run comes to 60 frames, or two seconds.
        for (int i = 0; i < 54; i++) world.Frame(1.0 / 30);
        Assert.Equal("FPS : 30", counter.lblFPS.Text);
    }

    [Theory]
    [InlineData("", "Please Enter")]
    [InlineData("A", "0041 ")]
    [InlineData("کی", "06A9 06CC ")]
    [InlineData("😀", "D83D DE00 ")] // each 16-bit unit of a pair on its own
    public void TheCharacterViewerShowsEachCodeUnitInHex(string typed, string shown)
    {
        var world = new World { ThrowOnStepError = true };
        var obj = world.NewScene("T").Add(new SceneObject("Codes"));
        obj.AddComponent<UiRoot>();
        var field = obj.AddComponent<TextField>();
        var viewer = obj.AddComponent<ZOQ_ShowUnicode>();
        viewer.UnicodeLable = new SceneObject("Label").AddComponent<Label>();
        // Set before the frame, because the viewer fills its label while the frame runs.
        field.Value = typed;
        world.Frame(1.0 / 60);
        Assert.Equal(shown, viewer.UnicodeLable.Text);
    }
}
