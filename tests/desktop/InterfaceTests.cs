/*
 * Draws lists of flat quads through a GlRig and reads back single pixels to check where the quads
 * land, how they blend and how many draw calls they take. The tests fill a UiDrawList, pass it to
 * Render, and only then read pixels, since these come from the frame just drawn. RenderStats holds
 * draws, triangles and culled objects, in that order. Ramp supplies the distance field for the two
 * tests that draw soft-edged quads. Four tests run without a camera, so nothing but the interface
 * is in the picture; the last keeps one to set the interface against a scaled 3D picture.
 */
using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests marked "gl" do not overlap
/// each other.
/// </summary>
[Collection("gl")]
public class InterfaceTests
{
    const uint HalfRed = 0x80_00_00_FFu; // 0xAABBGGRR: red at half alpha

    [Fact]
    public void A_plain_quad_covers_its_pixels_blended_by_its_alpha_and_nothing_else()
    {
        using var rig = new GlRig(camera: false);
        var ui = new UiDrawList();
        ui.AddRect(null, new Vector2(10, 20), new Vector2(30, 40), Vector2.Zero, Vector2.One, HalfRed, UiVertex.Plain);

        var stats = rig.Render(ui);

        // The far corner is exclusive: a quad from (10, 20) to (30, 40) fills columns 10 to 29 and
        // rows 20 to 39. The first two reads are its extreme pixels, the last three lie one step
        // outside.
        Assert.Equal(0.5f, rig.Pixel(10, 20).X, 0.02f);
        Assert.Equal(0.5f, rig.Pixel(29, 39).X, 0.02f);
        Assert.Equal(0f, rig.Pixel(29, 39).Y);
        Assert.Equal(0f, rig.Pixel(30, 39).X);
        Assert.Equal(0f, rig.Pixel(9, 20).X);
        Assert.Equal(0f, rig.Pixel(10, 40).X);
        Assert.Equal(new RenderStats(1, 2, 0), stats);
    }

    // A field whose alpha climbs from 0 at the left to 1 at the right, stretched over 100 pixels.
    static Texture Ramp()
    {
        var t = new Texture(100, 1);
        // Texel x holds the field at its own centre, so on a quad 100 pixels wide pixel x reads (x
        // + 0.5) / 100, rounded to a 255th.
        for (int x = 0; x < 100; x++) t.SetPixel(x, 0, 255, 255, 255, (byte)MathF.Round((x + 0.5f) / 100f * 255f));
        return t;
    }

    // Pixel centres sample the field at (x + 0.5) / 100; coverage is smoothstep(0.4, 0.6, field).
    [Theory]
    [InlineData(20, 0f)]       // field 0.205, outside
    [InlineData(45, 0.185f)]   // field 0.455
    [InlineData(50, 0.537f)]   // on the edge
    [InlineData(55, 0.871f)]   // field 0.555
    [InlineData(80, 1f)]       // inside
    public void A_distance_field_quad_covers_by_the_ramp_around_its_edge(int x, float coverage)
    {
        using var rig = new GlRig(camera: false);
        var ui = new UiDrawList();
        // The last argument gives the edge and the half-width of the blend: 0.5 and 0.1 make the
        // ramp from 0.4 to 0.6. At x = 45 that is t = (0.455 - 0.4) / 0.2 = 0.275, and t²(3 - 2t)
        // gives 0.185.
        ui.AddRect(Ramp(), new Vector2(0, 50), new Vector2(100, 60), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, new Vector2(0.5f, 0.1f));

        rig.Render(ui);

        Assert.Equal(coverage, rig.Pixel(x, 55).X, 0.02f);
    }

    [Fact]
    public void A_clip_cuts_its_quads_and_each_run_of_texture_and_clip_is_one_draw()
    {
        using var rig = new GlRig(camera: false);
        var ui = new UiDrawList();
        var icon = new Texture(1, 1, [0, 255, 0, 255]);
        // The clip applies to quads added after it is set, so both white quads are cut at x = 50
        // and the icon is not.
        ui.Clip = new RectI(0, 0, 50, 120);
        ui.AddRect(null, new Vector2(40, 0), new Vector2(60, 10), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
        ui.AddRect(null, new Vector2(40, 20), new Vector2(60, 30), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
        ui.Clip = RectI.Everything;
        ui.AddRect(icon, new Vector2(0, 100), new Vector2(10, 110), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);

        var stats = rig.Render(ui);

        Assert.Equal(1f, rig.Pixel(49, 5).X);
        Assert.Equal(0f, rig.Pixel(50, 5).X);
        Assert.Equal(0f, rig.Pixel(55, 25).X);
        Assert.Equal(new Vector4(0f, 1f, 0f, 1f), rig.Pixel(5, 105));
        // The white quads share texture and clip and make one draw; the icon differs in both and
        // makes the second.
        Assert.Equal(2, stats.DrawCalls);
    }

    [Fact]
    public void Sprites_and_text_between_them_draw_in_one_call_each_from_its_own_texture()
    {
        using var rig = new GlRig(camera: false);
        var ui = new UiDrawList();
        var green = new Texture(1, 1, [0, 255, 0, 255]);
        var field = Ramp();
        for (int row = 0; row < 3; row++)
        {
            ui.AddRect(green, new Vector2(0, row * 20), new Vector2(10, row * 20 + 10), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
            // Each row switches from sprite to field and back, which would cost six draws if a
            // change between the two broke the run.
            ui.AddRect(field, new Vector2(20, row * 20), new Vector2(120, row * 20 + 10), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, new Vector2(0.5f, 0.1f));
        }
        // Another sprite texture needs a draw of its own.
        ui.AddRect(null, new Vector2(0, 80), new Vector2(10, 90), Vector2.Zero, Vector2.One, 0xFF_00_00_FFu, UiVertex.Plain);

        var stats = rig.Render(ui);

        for (int row = 0; row < 3; row++)
        {
            Assert.Equal(new Vector4(0f, 1f, 0f, 1f), rig.Pixel(5, row * 20 + 5));
            // The field quad starts at x = 20, so pixel 40 reads 0.205, below the ramp, and pixel
            // 100 reads 0.805, above it.
            Assert.Equal(0f, rig.Pixel(40, row * 20 + 5).X);
            Assert.Equal(1f, rig.Pixel(100, row * 20 + 5).X);
        }
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), rig.Pixel(5, 85));
        Assert.Equal(2, stats.DrawCalls);
    }

    [Fact]
    public void The_interface_stays_at_window_size_over_a_smaller_3d_picture()
    {
        using var rig = new GlRig();
        var ui = new UiDrawList();
        // One pixel in size, so drawing it at the quarter scale set below would lose it or spread
        // it over its neighbours.
        ui.AddRect(null, new Vector2(11, 11), new Vector2(12, 12), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);

        rig.Render(ui, new RenderSettings(1, 0.25f));

        Assert.Equal(1f, rig.Pixel(11, 11).X);
        Assert.Equal(0f, rig.Pixel(12, 11).X);
        Assert.Equal(0f, rig.Pixel(11, 12).X);
    }
}
