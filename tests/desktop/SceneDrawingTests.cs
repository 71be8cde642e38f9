/*
 * Renders small 3D scenes through a GlRig and checks the pixels read back, the RenderStats
 * returned, or both. A test spawns objects into the rig's world, sets up the camera or quality,
 * calls Render, and then samples pixels where the geometry should or should not show. The stats
 * count draw calls, triangles and culled objects, and so reveal batching, culling and the choice
 * of detail that pixels alone would hide. Quality runs from 0 to 2 and changes draw reach, the far
 * plane and multisampling. Two tests expect Render itself to throw, and the last one only builds
 * shaders.
 */
using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Tests;

[Collection("gl")]
public class SceneDrawingTests
{
    /// <summary>
    /// Shared by several tests, which only draw with it. A test that needs other settings makes a
    /// material of its own, since a change here would reach the others.
    /// </summary>
    static readonly Material Red = new Material("lit").Set("_Color", new Vector4(0.9f, 0.2f, 0.2f, 1f));

    // The sun comes from the camera's left, so of a cube turned 45° the left face is lit and the right in shade.
    static void SunFromTheLeft(GlRig rig)
    {
        var sky = new SceneObject("Sky");
        // SunDirection is the way the light travels, so +X means it arrives from the left. With
        // haze and sky off, the background keeps the plain clear colour, which the corner pixel is
        // checked against.
        sky.AddComponent(new Atmosphere { SunDirection = new Vector3(1f, -0.2f, 0.3f), HazeDensity = 0f, DrawSky = false });
        rig.World.Spawn(sky);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(1, 0.5f)]
    public void A_lit_cube_ahead_covers_the_centre_and_is_brighter_on_the_sun_side(int quality, float scale)
    {
        using var rig = new GlRig();
        SunFromTheLeft(rig);
        var cube = rig.Add("Cube", Shapes.Cube(2f), Red, new Vector3(0f, 0f, 5f));
        // Turned by 45°, the cube points a vertical edge at the camera, so one face lies on each
        // side of the picture's centre and samples 12 pixels either way fall on different faces.
        cube.LocalEuler = new Vector3(0f, 45f, 0f);

        var stats = rig.Render(settings: new RenderSettings(quality, scale));

        var centre = rig.Pixel(rig.Width / 2, rig.Height / 2);
        Assert.True(centre.X > 0.2f && centre.X > centre.Y * 1.5f, $"centre is {centre}");
        Assert.Equal(Vector4.UnitW, rig.Pixel(2, 2));
        var sunSide = rig.Pixel(rig.Width / 2 - 12, rig.Height / 2);
        var shadeSide = rig.Pixel(rig.Width / 2 + 12, rig.Height / 2);
        Assert.True(GlRig.Brightness(sunSide) > GlRig.Brightness(shadeSide) + 0.1f, $"sun side {sunSide}, shade side {shadeSide}");
        Assert.Equal(1, stats.DrawCalls);
        // Six faces of two triangles; the count stays the same at each quality and scale tested.
        Assert.Equal(12, stats.Triangles);
    }

    /// <summary>
    /// Columns are the label, position, draw distance, quality and whether the cube is drawn. A
    /// draw distance of 0 sets no limit, as the cube drawn at 4000 shows. Quality stretches or
    /// shrinks the reach: with a distance of 20, quality 2 still draws at 25 while quality 0
    /// already drops the cube at 15. The far plane moves likewise, lying between 4000 and 6000 at
    /// quality 1.
    /// </summary>
    public static TheoryData<string, Vector3, float, int, bool> Placements => new()
    {
        { "ahead", new Vector3(0f, 0f, 10f), 0f, 1, true },
        { "behind the camera", new Vector3(0f, 0f, -10f), 0f, 1, false },
        { "far to the right", new Vector3(40f, 0f, 10f), 0f, 1, false },
        { "above the view", new Vector3(0f, 30f, 10f), 0f, 1, false },
        { "past its draw distance", new Vector3(0f, 0f, 25f), 20f, 1, false },
        { "within the distance quality 2 adds", new Vector3(0f, 0f, 25f), 20f, 2, true },
        { "within its distance at quality 1 only", new Vector3(0f, 0f, 15f), 20f, 0, false },
        { "past the far plane of quality 0", new Vector3(0f, 0f, 4000f), 0f, 0, false },
        { "within the far plane of quality 1", new Vector3(0f, 0f, 4000f), 0f, 1, true },
        { "past the far plane of quality 1", new Vector3(0f, 0f, 6000f), 0f, 1, false },
        { "within the far plane quality 2 stretches", new Vector3(0f, 0f, 6000f), 0f, 2, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Only_what_is_in_view_and_within_reach_is_drawn(string where, Vector3 position, float drawDistance, int quality, bool drawn)
    {
        using var rig = new GlRig();
        rig.Add(where, Shapes.Cube(2f), Red, position, drawDistance);

        var stats = rig.Render(settings: new RenderSettings(quality, 1f));

        // The scene holds a single object, so it is counted either as one draw or as one culled,
        // never as both or neither.
        Assert.Equal(drawn ? 1 : 0, stats.DrawCalls);
        Assert.Equal(drawn ? 0 : 1, stats.Culled);
    }

    [Fact]
    public void Copies_of_one_mesh_in_one_material_draw_in_one_call_each_in_its_own_place()
    {
        using var rig = new GlRig();
        var cube = Shapes.Cube(1.5f);
        var blue = new Material("lit").Set("_Color", new Vector4(0.2f, 0.2f, 0.9f, 1f));
        // The same mesh and material instances are reused on purpose, as that is what lets the
        // three cubes share a call. The blue cube has the same mesh but another material, so it
        // needs its own.
        foreach (float x in new[] { -3f, 0f, 3f }) rig.Add($"Red {x}", cube, Red, new Vector3(x, 0f, 8f));
        rig.Add("Blue", cube, blue, new Vector3(0f, 2.5f, 8f));

        var stats = rig.Render();

        foreach (float x in new[] { -3f, 0f, 3f })
        {
            // Sampling at the projected centre of each cube catches copies drawn on top of one
            // another, which the stats would still count as correct.
            var at = rig.Camera.WorldToScreen(new Vector3(x, 0f, 8f));
            var c = rig.Pixel((int)at.X, (int)at.Y);
            Assert.True(c.X > 0.2f && c.X > c.Z * 1.5f, $"the cube at {x} shows {c}");
        }
        var top = rig.Camera.WorldToScreen(new Vector3(0f, 2.5f, 8f));
        var b = rig.Pixel((int)top.X, (int)top.Y);
        Assert.True(b.Z > 0.2f && b.Z > b.X * 1.5f, $"the blue cube shows {b}");
        // Two calls, and four cubes of 12 triangles make 48.
        Assert.Equal(new RenderStats(2, 48, 0), stats);
    }

    /// <summary>
    /// Sets an absolute position, so the first fixed step makes the whole jump and any further step
    /// leaves the object where it is.
    /// </summary>
    sealed class JumpsRight : Component
    {
        protected override void FixedStep() => Object.LocalPosition = new Vector3(3f, 0f, 6f);
    }

    [Fact]
    public void A_mesh_moved_by_fixed_steps_is_drawn_at_the_pose_between_them()
    {
        using var rig = new GlRig();
        var cube = rig.Add("Cube", Shapes.Cube(1.5f), Red, new Vector3(-3f, 0f, 6f));
        // Blending draws the object between its last two fixed-step poses. Without it the cube
        // would appear at x = 3, clear of the centre pixel checked below.
        cube.BlendPoses = true;
        cube.AddComponent(new JumpsRight());

        rig.World.Frame(0.03); // one fixed step and half of the next: drawn halfway from −3 to +3
        Assert.Equal(0.5f, rig.World.Clock.BlendFactor, 3);
        rig.Render();

        Assert.True(rig.Pixel(rig.Width / 2, rig.Height / 2).X > 0.1f);
        // Confirms that x = 0, midway between the two poses, projects to the middle column, so the
        // pixel above really tests the halfway pose.
        var projected = rig.Camera.WorldToScreen(Vector3.Zero with { Z = 6f });
        Assert.Equal(rig.Width / 2f, projected.X, 1);
    }

    [Fact]
    public void A_mesh_is_sent_again_when_its_version_moves_on()
    {
        using var rig = new GlRig();
        var mesh = new Mesh { Dynamic = true };
        var card = Shapes.Card(1f);
        // Replaces the arrays of the same Mesh object and commits them. Commit comes last because
        // it marks the new contents as ready to be sent; the renderer goes by the mesh's version.
        void PlaceAt(float x)
        {
            mesh.Positions = [.. card.Positions.Select(p => p + new Vector3(x, 0f, 0f))];
            mesh.Normals = card.Normals;
            mesh.Indices = card.Indices;
            mesh.Commit();
        }
        rig.Add("Card", mesh, new Material("unlit").Set("_Haze", 0f), new Vector3(0f, 0f, 3f));

        PlaceAt(-1f);
        rig.Render();
        Assert.True(GlRig.Brightness(rig.Pixel(rig.Width / 2 - 40, rig.Height / 2)) > 0.9f);

        PlaceAt(1f);
        rig.Render();
        // The left side must go dark as well as the right turn bright, or an old copy of the card
        // could still be on screen.
        Assert.True(GlRig.Brightness(rig.Pixel(rig.Width / 2 - 40, rig.Height / 2)) < 0.1f);
        Assert.True(GlRig.Brightness(rig.Pixel(rig.Width / 2 + 40, rig.Height / 2)) > 0.9f);
        // The second upload takes the place of the first rather than adding another mesh to those
        // the renderer keeps.
        Assert.Equal(1, rig.Renderer.LiveMeshes);
    }

    [Fact]
    public void A_mesh_in_use_only_in_part_draws_that_part_and_nothing_once_empty()
    {
        using var rig = new GlRig();
        var card = Shapes.Card(1f);
        var mesh = new Mesh { Dynamic = true };
        mesh.Positions = [.. card.Positions.Select(p => p + new Vector3(-1f, 0f, 0f)), .. card.Positions.Select(p => p + new Vector3(1f, 0f, 0f))];
        mesh.Normals = [.. card.Normals, .. card.Normals];
        // The second card's indices are shifted by the first card's vertex count, as both share
        // one vertex array.
        mesh.Indices = [.. card.Indices, .. card.Indices.Select(i => i + card.Positions.Length)];
        rig.Add("Cards", mesh, new Material("unlit").Set("_Haze", 0f), new Vector3(0f, 0f, 3f));

        // The arguments are counts of vertices and indices from the start of the arrays, so just
        // the left card is in use although the arrays hold both.
        mesh.CommitPart(card.Positions.Length, card.Indices.Length);
        var stats = rig.Render();
        Assert.True(GlRig.Brightness(rig.Pixel(rig.Width / 2 - 40, rig.Height / 2)) > 0.9f);
        Assert.True(GlRig.Brightness(rig.Pixel(rig.Width / 2 + 40, rig.Height / 2)) < 0.1f);
        Assert.Equal(card.Indices.Length / 3, stats.Triangles);

        // Zero counts are valid: the object stays in the scene but costs no draw call.
        mesh.CommitPart(0, 0);
        Assert.Equal(0, rig.Render().DrawCalls);
    }

    /// <summary>
    /// Columns are the label, the mesh's position, and the draw calls and triangles expected. At 8
    /// ahead the left card is past its only level, which ends at 5, while the right falls to its
    /// second level, which ends at 10 and has one triangle. At 20 neither has a level left.
    /// </summary>
    public static TheoryData<string, Vector3, int, int> PieceDistances => new()
    {
        { "both near", new Vector3(0f, 0f, 3f), 1, 4 },
        { "the left piece out of view", new Vector3(2.5f, 0f, 3f), 1, 2 },
        { "the left past its reach, the right at its far level", new Vector3(0f, 0f, 8f), 1, 1 },
        { "both past their reach", new Vector3(0f, 0f, 20f), 0, 0 },
    };

    /// <summary>
    /// Two cards side by side in one mesh, each a piece: the left seen up to 5 away, the right as both its triangles
    /// up to 5 and as one of them up to 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(PieceDistances))]
    public void A_mesh_in_pieces_draws_each_piece_in_view_at_the_level_its_distance_calls_for(string where, Vector3 position, int draws, int triangles)
    {
        using var rig = new GlRig();
        var card = Shapes.Card(1f);
        int n = card.Positions.Length, k = card.Indices.Length;
        var mesh = new Mesh
        {
            Positions = [.. card.Positions.Select(p => p - Vector3.UnitX), .. card.Positions.Select(p => p + Vector3.UnitX)],
            Normals = [.. card.Normals, .. card.Normals],
            Indices = [.. card.Indices, .. card.Indices.Select(i => i + n)],
            Pieces =
            [
                new MeshPiece(new Bounds(new(-1.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f)), [new IndexRun(0, k, 5f)]),
                new MeshPiece(new Bounds(new(0.5f, -0.5f, 0f), new(1.5f, 0.5f, 0f)), [new IndexRun(k, k, 5f), new IndexRun(k, 3, 10f)]),
            ],
        }.Commit();
        rig.Add(where, mesh, new Material("unlit").Set("_Haze", 0f), position);

        var stats = rig.Render();

        // Culling is counted for the whole object, not by piece: it is 1 only when no piece is
        // drawn. Two visible pieces still make one draw call.
        Assert.Equal((draws, triangles, 1 - draws), (stats.DrawCalls, stats.Triangles, stats.Culled));
        // Four triangles means both cards are drawn in full, the one case where both centres must
        // be bright.
        if (triangles == 4)
            foreach (float x in new[] { -1f, 1f })
            {
                var at = rig.Camera.WorldToScreen(position + new Vector3(x, 0f, 0f));
                Assert.True(GlRig.Brightness(rig.Pixel((int)at.X, (int)at.Y)) > 0.9f, $"the card at {x}");
            }
    }

    [Fact]
    public void Copies_of_a_mesh_with_levels_of_detail_draw_together_at_each_level_and_a_larger_copy_keeps_its_detail_farther()
    {
        using var rig = new GlRig();
        // Each level is paired with the distance it serves up to: the cube to 10, the card from
        // there on without end, so a copy is not dropped for being far.
        var mesh = Mesh.Levels("cube or card", (Shapes.Cube(1f), 10f), (Shapes.Card(1f), float.PositiveInfinity));
        var red = new Material("lit").Set("_Color", new Vector4(0.9f, 0.2f, 0.2f, 1f));
        rig.Add("Near", mesh, red, new Vector3(-2f, 0f, 5f));
        rig.Add("Nearer", mesh, red, new Vector3(2f, 0f, 6f));
        rig.Add("Far", mesh, red, new Vector3(-3f, 0f, 20f));
        // About 20.4 away, twice the cube's reach of 10, yet its scale of 3 keeps it a cube. The
        // unscaled copy at about 20.2 becomes a card.
        rig.Add("Far but large", mesh, red, new Vector3(4f, 0f, 20f)).LocalScale = new Vector3(3f);

        var stats = rig.Render();

        // The three cubes in one call, the one card in another.
        Assert.Equal(new RenderStats(2, 3 * 12 + 2, 0), stats);
    }

    [Fact]
    public void A_cameras_post_process_passes_the_picture_through_its_material()
    {
        using var rig = new GlRig();
        rig.Add("Card", Shapes.Card(4f), new Material("unlit").Set("_Haze", 0f), new Vector3(0f, 0f, 3f));
        // The white card fills the centre, so after the tint the pixel there should equal the tint
        // colour itself.
        rig.Camera.PostProcess = new Material("tint").Set("_Color", new Vector4(1f, 0.5f, 0f, 1f));

        rig.Render();

        var c = rig.Pixel(rig.Width / 2, rig.Height / 2);
        Assert.Equal(1f, c.X, 0.02f);
        Assert.Equal(0.5f, c.Y, 0.02f);
        Assert.Equal(0f, c.Z, 0.02f);
    }

    // The player's fighter is drawn by a camera of its own after the level's, which the level's colour must not touch.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_post_process_colours_what_its_camera_and_those_before_drew_and_not_what_later_ones_lay_over_it(int quality)
    {
        using var rig = new GlRig();
        // A white background takes on the tint exactly, so the corner shows whether the pass ran,
        // and the white card at the centre shows whether it ran too late.
        rig.Camera.ClearColor = Vector4.One;
        rig.Camera.PostProcess = new Material("tint").Set("_Color", new Vector4(1f, 0.5f, 0f, 1f));
        var fighter = new SceneObject("Fighter Camera");
        // Depth 5 puts this camera after the rig's own, and clearing only depth keeps the tinted
        // picture underneath while letting the card draw over it.
        fighter.AddComponent(new Camera { Depth = 5, ClearDepthOnly = true, FieldOfView = 60f });
        rig.World.Spawn(fighter);
        rig.Add("Fighter", Shapes.Card(0.5f), new Material("unlit").Set("_Haze", 0f), new Vector3(0f, 0f, 3f));

        rig.Render(settings: new RenderSettings(quality, 1f));

        Assert.Equal(new Vector4(1f, 0.5f, 0f, 1f), rig.Pixel(2, 2), new ColourNear());
        Assert.Equal(Vector4.One, rig.Pixel(rig.Width / 2, rig.Height / 2), new ColourNear());
    }

    /// <summary>
    /// Compares red, green and blue within 0.02 and ignores alpha. Nearness is not transitive, so
    /// no finer hash could agree with Equals; a constant one always does.
    /// </summary>
    sealed class ColourNear : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Abs(a - b) is var d && MathF.Max(MathF.Max(d.X, d.Y), d.Z) < 0.02f;
        public int GetHashCode(Vector4 v) => 0;
    }

    [Fact]
    public void Cameras_draw_in_rising_depth_and_a_depth_only_clear_keeps_the_picture_below()
    {
        using var rig = new GlRig();
        // Blue must not appear anywhere: a camera that clears only depth leaves its clear colour
        // unused, and the corner check for green would fail if it were applied.
        rig.Camera.ClearColor = new Vector4(0f, 0f, 1f, 1f);
        rig.Camera.Depth = 5;
        rig.Camera.ClearDepthOnly = true;
        var under = new SceneObject("Under");
        // Spawned after the rig's camera but with a lower depth, so a renderer that went by spawn
        // order would draw it last and cover the card with green.
        under.AddComponent(new Camera { Depth = -1, ClearColor = new Vector4(0f, 1f, 0f, 1f) });
        rig.World.Spawn(under);
        rig.Add("Card", Shapes.Card(0.5f), new Material("unlit").Set("_Haze", 0f), new Vector3(0f, 0f, 3f));

        rig.Render();

        Assert.Equal(new Vector4(0f, 1f, 0f, 1f), rig.Pixel(2, 2));
        Assert.True(GlRig.Brightness(rig.Pixel(rig.Width / 2, rig.Height / 2)) > 0.9f);
    }

    [Fact]
    public void Multisampling_at_quality_2_softens_edges_that_quality_1_leaves_hard()
    {
        // Counts pixels that are neither clearly card nor clearly background. The card is plain
        // white on black, so such a pixel can only come from an edge partly covering it.
        int Blended(int quality)
        {
            using var rig = new GlRig();
            var card = rig.Add("Card", Shapes.Card(2f), new Material("unlit").Set("_Haze", 0f), new Vector3(0f, 0f, 4f));
            // The tilt makes the edges cross pixels at a slant. Upright edges could fall exactly
            // between pixels and show no blending even with multisampling.
            card.LocalEuler = new Vector3(0f, 0f, 20f);
            rig.Render(settings: new RenderSettings(quality, 1f));
            int count = 0;
            for (int y = 0; y < rig.Height; y++)
                for (int x = 0; x < rig.Width; x++)
                    if (rig.Pixel(x, y).X is > 0.1f and < 0.9f) count++;
            return count;
        }

        Assert.Equal(0, Blended(1));
        Assert.True(Blended(2) > 40);
    }

    [Fact]
    public void A_mesh_whose_indices_point_past_its_vertices_is_refused_by_name()
    {
        using var rig = new GlRig();
        // Three vertices allow indices 0 to 2, so 3 is one too many. Commit accepts the mesh, and
        // the error is expected only when Render comes to use it.
        var broken = new Mesh { Name = "wing", Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 3] }.Commit();
        rig.Add("Wing", broken, new Material("lit"), new Vector3(0f, 0f, 5f));

        var e = Assert.Throws<ArgumentException>(() => rig.Render());
        Assert.Contains("\"wing\"", e.Message);
    }

    [Fact]
    public void A_material_naming_no_shader_says_which_name_it_gave()
    {
        using var rig = new GlRig();
        // Neither making the material nor adding the object looks the shader up; the unknown name
        // surfaces in Render.
        rig.Add("Odd", Shapes.Cube(), new Material("chrome"), new Vector3(0f, 0f, 5f));

        var e = Assert.Throws<ArgumentException>(() => rig.Render());
        Assert.Contains("\"chrome\"", e.Message);
    }

    // A grey card lit only by a point light between it and the eye: no sun, no sky light.
    [Theory]
    [InlineData(3f, 10f, true)]
    [InlineData(0f, 10f, false)]   // switched down to nothing, as a flashing light between flashes
    [InlineData(3f, 1f, false)]    // the card lies beyond the light's range
    public void A_point_light_lights_what_lies_within_its_range_by_its_intensity(float intensity, float range, bool lit)
    {
        using var rig = new GlRig();
        var dark = new SceneObject("Dark");
        // With sun and ambient light at zero, whatever brightness the card shows must come from
        // the lamp.
        dark.AddComponent(new Atmosphere { SunIntensity = 0f, AmbientIntensity = 0f, HazeDensity = 0f, DrawSky = false });
        rig.World.Spawn(dark);
        rig.Add("Card", Shapes.Card(4f), new Material("lit").Set("_Specular", 0f), new Vector3(0f, 0f, 5f));
        // The lamp stands 2 units in front of the card, so a range of 10 reaches it and a range of
        // 1 does not.
        var lamp = new SceneObject("Lamp") { LocalPosition = new Vector3(0f, 0f, 3f) };
        lamp.AddComponent(new Light { Kind = LightKind.Point, Intensity = intensity, Range = range });
        rig.World.Spawn(lamp);

        rig.Render();

        float b = GlRig.Brightness(rig.Pixel(rig.Width / 2, rig.Height / 2));
        Assert.True(lit ? b > 0.3f : b < 0.02f, $"brightness {b}");
    }

    [Fact]
    public void Every_shader_builds_at_every_quality()
    {
        using var rig = new GlRig();
        for (int quality = 0; quality <= 2; quality++) rig.Renderer.Warm(quality);
        // OpenGL keeps an error flag until it is read, so one check after the loop covers the
        // builds of all three qualities.
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, rig.Context.Gl.GetError());
    }
}
