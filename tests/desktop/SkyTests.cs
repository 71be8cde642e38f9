/*
 * Renders small scenes through a GlRig and checks sky, haze, sun and culling by reading back
 * pixels, draw statistics and the GL error state. Each test gets its own rig, spawns an Atmosphere
 * or the whole showcase scene, and renders before it reads anything. Colours are compared within
 * tolerances at projected or fixed pixels, so a change of picture size, camera or distance can
 * move a sample off its target.
 */
using System.Numerics;
using Parvaz.Desktop.Tests.Showcase;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those under this name do not render
/// at the same time.
/// </summary>
[Collection("gl")]
public class SkyTests
{
    // A dark ground that ends 1000 units ahead of an eye 50 units up, looking level at the horizon; tall, so
    // that a row near the edge is a short way along the ground.
    static (GlRig Rig, int EdgeRow) GroundToTheEdge(float hazeEnd)
    {
        var rig = new GlRig(width: 160, height: 480);
        var sky = new SceneObject("Sky");
        sky.AddComponent(new Atmosphere { HazeEnd = hazeEnd });
        rig.World.Spawn(sky);
        rig.Camera.Object.LocalPosition = new Vector3(0f, 50f, 0f);
        rig.Camera.Far = 3000f;
        var dark = new Material("terrain").Set("_ColorMap", new Texture(1, 1, [30, 70, 20, 255]));
        rig.Add("Ground", Shapes.Ground(2000f), dark, Vector3.Zero);
        rig.Render();
        // The ground reaches half its 2000 units ahead, to z = 1000. Rows count downward, so a
        // smaller row than this looks past the edge and a larger one at the ground.
        int edge = (int)MathF.Round(rig.Camera.WorldToScreen(new Vector3(0f, 0f, 1000f)).Y);
        // The rig is handed over still open, and the caller has to dispose it.
        return (rig, edge);
    }

    [Theory]
    [InlineData(900f, true)]   // the haze closes before the ground ends
    [InlineData(0f, false)]    // it closes only at the far plane, past the ground's end
    public void Where_the_haze_closes_before_the_ground_ends_its_edge_cannot_be_seen(float hazeEnd, bool seamless)
    {
        var (rig, edge) = GroundToTheEdge(hazeEnd);
        using var _ = rig;

        var beyond = rig.Pixel(rig.Width / 2, edge - 2);
        var ground = rig.Pixel(rig.Width / 2, edge + 2);

        // A step between 0.02 and 0.1 fails both cases, so a borderline picture cannot pass as
        // either.
        float step = Vector4.Distance(beyond, ground);
        Assert.True(seamless ? step < 0.02f : step > 0.1f, $"beyond the edge {beyond}, ground before it {ground}");
    }

    [Fact]
    public void The_sun_shines_where_the_camera_projects_it_and_its_glow_fades_away_from_it()
    {
        using var rig = new GlRig();
        var sky = new SceneObject("Sky");
        var atmosphere = sky.AddComponent(new Atmosphere { SunDirection = new Vector3(0.3f, -0.2f, -1f) });
        rig.World.Spawn(sky);
        rig.Render();

        // The sun lies against its travel: (0.3, -0.2, -1) puts it toward (-0.3, 0.2, 1), ahead of
        // the eye and above it.
        var sun = rig.Camera.WorldToScreen(-atmosphere.SunTravel * 1000f);
        var disc = rig.Pixel((int)sun.X, (int)sun.Y);
        var away = rig.Pixel((int)sun.X + 40, (int)sun.Y + 10);
        Assert.True(sun.Z > 0f);
        Assert.True(GlRig.Brightness(disc) > 0.97f, $"sun disc {disc}");
        Assert.True(GlRig.Brightness(away) < GlRig.Brightness(disc) - 0.1f, $"away from the sun {away}");
    }

    [Fact]
    public void A_sky_material_on_a_mesh_around_the_camera_paints_the_same_sky_as_the_backdrop()
    {
        Vector4 Look(bool dome)
        {
            using var rig = new GlRig();
            var sky = new SceneObject("Sky");
            sky.AddComponent(new Atmosphere { DrawSky = !dome });
            rig.World.Spawn(sky);
            rig.Camera.Object.LocalEuler = new Vector3(-20f, 30f, 0f);
            // Cube winds its faces outward, so the eye inside it sees them only because the
            // material is double-sided.
            if (dome) rig.Add("Dome", Shapes.Cube(10f), new Material("sky") { DoubleSided = true }, Vector3.Zero);
            rig.Render();
            return rig.Pixel(rig.Width / 3, rig.Height / 3);
        }

        var backdrop = Look(dome: false);
        var dome = Look(dome: true);
        Assert.True(Vector4.Distance(backdrop, dome) < 0.02f, $"backdrop {backdrop}, dome {dome}");
    }

    [Fact]
    public void The_showcase_draws_at_every_quality_and_leaves_out_the_ground_behind_the_eye()
    {
        using var rig = new GlRig(camera: false, width: 320, height: 180);
        var (world, camera) = Showcase.Showcase.Build(fine: false);
        var ui = ShowcasePanel.Build(320, 180);
        int tiles = world.FindAll<MeshRenderer>().Count(r => r.Material!.Shader == "terrain");
        for (int quality = 0; quality <= 2; quality++)
        {
            var stats = rig.Renderer.Render(world, ui, 320, 180, new Parvaz.Desktop.Gl.RenderSettings(quality, 1f));

            // The showcase lays 8 × 8 = 64 terrain tiles, so between 16 and 48 must be culled.
            Assert.InRange(stats.Culled, tiles / 4, tiles * 3 / 4);
            Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, rig.Context.Gl.GetError());
        }
        Assert.Equal(new Vector2(320, 180), camera.PixelSize);
    }
}
