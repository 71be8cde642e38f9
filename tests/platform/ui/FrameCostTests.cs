using System.Numerics;
using Parvaz.Platform.Input;

namespace Parvaz.Platform.Tests.Ui;

public class FrameCostTests
{
    [Fact]
    public void ReadingInputAndDrawingABusyScreenAllocatesNothing()
    {
        var bed = SampleScreen.Build(1280, 720);
        var input = bed.Input;
        long Frame(int i)
        {
            input.PushPointer(0, PointerPhase.Move, new Vector2(300 + i % 50, 300));
            input.PushPointer(3, i % 2 == 0 ? PointerPhase.Down : PointerPhase.Up, new Vector2(640, 360));
            input.PushWheel(i % 2 == 0 ? -1 : 1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            bed.Root.Refresh();
            bed.Root.Router.Dispatch(input);
            bed.Draw();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            input.EndFrame();
            return spent;
        }
        for (int i = 0; i < 60; i++) Frame(i);
        // The runtime may allocate once on its own while tests run beside this one (a late compile, a lazy
        // table); a steady frame allocates nothing, so one clean window of twenty frames in three will do.
        var spent = new List<long>();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            spent.Clear();
            for (int i = 0; i < 20; i++) spent.Add(Frame(i));
            if (spent.All(b => b == 0)) break;
        }
        Assert.True(spent.All(b => b == 0), $"bytes a frame: {string.Join(" ", spent)}");
    }
}
