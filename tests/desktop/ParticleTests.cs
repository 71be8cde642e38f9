using System.Numerics;
using Parvaz.Desktop.Tests.Showcase;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests;

[Collection("gl")]
public class ParticleTests
{
    static Material White(BlendMode blend) => new Material("particle") { Blend = blend, Queue = 3000 }.Set("_Haze", 0f);

    static Mesh One(float size) =>
        ShowcaseEffects.Billboards([new ShowcaseEffects.Puff3(Vector3.Zero, size, 0.3f, Vector4.One)]);

    [Theory]
    [InlineData(5f, BlendMode.Alpha, 0.9f, 1f)]       // a square facing the eye, whatever way it was wound
    [InlineData(5f, BlendMode.Additive, 0.9f, 1f)]
    [InlineData(1.3f, BlendMode.Alpha, 0.3f, 0.6f)]   // halfway through the soft fade near the eye
    public void A_billboard_faces_the_camera_and_fades_near_it(float distance, BlendMode blend, float min, float max)
    {
        using var rig = new GlRig();
        rig.Add("Puff", One(0.5f), White(blend), new Vector3(0f, 0f, distance));

        rig.Render();

        float b = GlRig.Brightness(rig.Pixel(rig.Width / 2, rig.Height / 2));
        Assert.InRange(b, min, max);
    }

    [Fact]
    public void A_billboard_whose_centre_is_out_of_view_still_draws_the_corner_that_reaches_in()
    {
        using var rig = new GlRig();
        // The view's edge at 5 units ahead lies about 3.85 units to the right; the centre sits past it.
        rig.Add("Puff", One(1.5f), White(BlendMode.Alpha), new Vector3(4.4f, 0f, 5f));

        var stats = rig.Render();

        Assert.Equal(0, stats.Culled);
        Assert.Equal(1, stats.DrawCalls);
    }
}
