using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class DetailSwitchTests
{
    [Fact]
    public void AModelShowsItsFarCutOnceSmallInThePictureAndItsCloseCutOnlyWellPastThatSizeAgain()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("T");
        scene.Add(new SceneObject("Eye")).AddComponent<Camera>();
        // Two units from its centre to its tip, drawn twice as large: seen 2 × 4 / d × 623.5 pixels across at distance d.
        var model = scene.Add(new SceneObject("Model") { LocalScale = new Vector3(2f) });
        var close = model.Add(new SceneObject("Close")).AddComponent<MeshRenderer>();
        var far = model.Add(new SceneObject("Far")).AddComponent<MeshRenderer>();
        var detail = model.AddComponent<DetailSwitch>();
        (detail.Near, detail.Far, detail.Radius) = ([close], [far], 2f);

        // 80 pixels across at 62 units; back to the close cut above 100 pixels, nearer than 50.
        foreach (var (distance, showsFar) in new[] { (20f, false), (55f, false), (70f, true), (55f, true), (45f, false) })
        {
            model.Position = new Vector3(0f, 0f, distance);
            world.Frame(0.02);
            Assert.Equal(showsFar, detail.ShowsFar);
            Assert.Equal((!showsFar, showsFar), (close.Enabled, far.Enabled));
        }
    }
}
