/*
 * Checks when meshes and textures gain and lose their GPU copies, and what stays in ordinary
 * memory, by drawing offscreen and reading back pixels, live counts and GL handles. Drawing is
 * what creates a GPU copy, and copies are released in later renders: after their scene is
 * replaced, or after a disposal on another thread. A texture with a way to make its pixels again
 * can drop them and be sent anew, while one built from a plain array can lose them for good. Each
 * GlRig has a GL context of its own, so a texture drawn in two rigs must be sent twice.
 */
using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Desktop.Tests;

[Collection("gl")]
public class GpuMemoryTests
{
    [Fact]
    public void Unloading_a_scene_frees_the_meshes_and_textures_it_owned()
    {
        using var rig = new GlRig();
        // Own ties the mesh and the first texture to this scene, so replacing the scene takes them
        // with it. The texture named kept is never owned and must outlive the change.
        var mesh = rig.Scene.Own(Shapes.Cube(2f));
        var texture = rig.Scene.Own(new Texture(4, 4));
        var material = new Material("lit").Set("_MainTex", texture);
        rig.Add("Cube", mesh, material, new Vector3(0f, 0f, 5f));
        var kept = new Texture(2, 2);
        var ui = new UiDrawList();
        ui.AddRect(kept, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);

        rig.Render(ui);
        Assert.Equal((1, 2), (rig.Renderer.LiveMeshes, rig.Renderer.LiveTextures));
        var gl = rig.Context.Gl;
        // The raw GL names are noted while the copies exist, because GpuHandle is null once the
        // mesh is freed. With them GL itself can be asked whether the objects are gone, not just
        // the renderer's counters.
        var (vao, buffer, handle) = Handles(mesh, texture);
        Assert.True(gl.IsVertexArray(vao) && gl.IsBuffer(buffer) && gl.IsTexture(handle));

        // The freeing is checked after another render, which still draws the interface, so the
        // unowned texture stays in use.
        rig.World.NewScene("next");
        rig.Render(ui);

        Assert.Equal((0, 1), (rig.Renderer.LiveMeshes, rig.Renderer.LiveTextures));
        Assert.False(gl.IsVertexArray(vao) || gl.IsBuffer(buffer) || gl.IsTexture(handle));
        Assert.Null(mesh.GpuHandle);
    }

    [Fact]
    public void A_mesh_disposed_on_another_thread_is_freed_at_the_next_frame()
    {
        using var rig = new GlRig();
        var mesh = Shapes.Cube(2f);
        var cube = rig.Add("Cube", mesh, new Material("lit"), new Vector3(0f, 0f, 5f));
        rig.Render();
        // The cube goes first and a world frame runs, so the later render does not draw the mesh
        // again. The mesh was never owned by the scene, so only its own Dispose can free it.
        rig.World.Destroy(cube);
        rig.World.Frame(0.016);

        var loader = new Thread(mesh.Dispose);
        loader.Start();
        loader.Join();
        // GL calls belong to the thread that holds the context, so Dispose on the loader thread
        // can only leave the work for later. The count therefore stays at 1 until the next Render.
        Assert.Equal(1, rig.Renderer.LiveMeshes);
        rig.Render();

        Assert.Equal(0, rig.Renderer.LiveMeshes);
    }

    [Fact]
    public void A_picture_made_later_is_made_when_drawn_let_go_once_sent_and_made_again_for_another_screen()
    {
        int made = 0;
        byte[] Red() { made++; return [255, 0, 0, 255]; }
        var picture = Texture.Later("red", 1, 1, Red);
        var once = new Texture(1, 1, [0, 255, 0, 255]) { Name = "green", LetGoOnceSent = true };
        // Describing a picture with Later must not run its maker; the count rises only when a rig
        // draws it, once for each of the two rigs.
        Assert.Equal(0, made);

        foreach (var _ in new[] { 1, 2 })
        {
            // Each rig is a screen of its own: the second must send the picture again.
            using var rig = new GlRig(camera: false);
            var ui = new UiDrawList();
            ui.AddRect(picture, Vector2.Zero, new Vector2(rig.Width / 2f, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
            rig.Render(ui);
            Assert.Equal(new Vector4(1f, 0f, 0f, 1f), rig.Pixel(rig.Width / 4, rig.Height / 2));
            Assert.False(picture.HoldsPixels);
        }
        Assert.Equal(2, made);

        using (var rig = new GlRig(camera: false))
        {
            var ui = new UiDrawList();
            ui.AddRect(once, Vector2.Zero, new Vector2(rig.Width, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
            rig.Render(ui);
            Assert.Equal(new Vector4(0f, 1f, 0f, 1f), rig.Pixel(rig.Width / 2, rig.Height / 2));
        }
        // This texture was given its bytes once and has no maker, so after sending there is
        // nothing to read. The exception must carry the texture's name so that the culprit can be
        // found.
        var gone = Assert.Throws<InvalidOperationException>(() => once.Pixels);
        Assert.Contains("\"green\"", gone.Message);
    }

    [Theory]
    [InlineData(TextureChannels.Grey, new byte[] { 40, 40, 40, 255, 200, 200, 200, 255 })]
    [InlineData(TextureChannels.Alpha, new byte[] { 255, 255, 255, 60, 255, 255, 255, 230 })]
    public void A_picture_of_one_value_is_held_in_one_channel_and_draws_as_the_full_picture(TextureChannels channels, byte[] pixels)
    {
        using var rig = new GlRig(camera: false);
        // Each texture gets its own copy of the bytes, so neither can change the other's or the
        // test row's.
        var full = new Texture(2, 1, [.. pixels]);
        var one = new Texture(2, 1, [.. pixels]) { Channels = channels };
        var ui = new UiDrawList();
        ui.AddRect(full, Vector2.Zero, new Vector2(rig.Width / 2f, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
        ui.AddRect(one, new Vector2(rig.Width / 2f, 0f), new Vector2(rig.Width, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);

        rig.Render(ui);

        // With a width of 160 this compares x = 4, 40 and 76 with 84, 120 and 156: the same places
        // in the left and the right picture.
        foreach (int x in new[] { 4, rig.Width / 4, rig.Width / 2 - 4 })
            Assert.Equal(rig.Pixel(x, rig.Height / 2), rig.Pixel(rig.Width / 2 + x, rig.Height / 2));
        // Two pixels take 8 bytes in four channels and 2 bytes in one.
        Assert.Equal(8 + 2, rig.Renderer.TextureBytes);

        // Made in its one channel from the start, it holds a byte a pixel in memory too, and draws the same.
        var made = Texture.OneChannel("one", 2, 1, channels);
        for (int x = 0; x < 2; x++) made.SetPixel(x, 0, pixels[x * 4], pixels[x * 4 + 1], pixels[x * 4 + 2], pixels[x * 4 + 3]);
        Assert.Equal(2, made.Pixels.Length);
        // Read now, because the next Render replaces the pixels that Pixel looks into.
        var left = rig.Pixel(rig.Width / 4, rig.Height / 2);
        ui.Clear();
        ui.AddRect(made, Vector2.Zero, new Vector2(rig.Width / 2f, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
        rig.Render(ui);
        Assert.Equal(left, rig.Pixel(rig.Width / 4, rig.Height / 2));
        Assert.Throws<ArgumentException>(() => Texture.OneChannel("full", 2, 1, TextureChannels.Rgba));
    }

    [Fact]
    public void A_painted_picture_hands_its_pixels_to_the_next_of_its_size_once_sent_and_each_still_shows_its_own()
    {
        // Keeps the very array each painting was handed, so that reuse can be told by reference
        // afterwards.
        var given = new List<byte[]>();
        Texture Painted(string name, byte r, byte g) => Texture.Painted(name, 3, 1, pixels =>
        {
            given.Add(pixels);
            // A reused array still holds the previous picture, so a painter must write all four
            // bytes of each pixel; any it skipped would show the other picture's colour.
            for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, 0, 255);
        });
        var red = Painted("red", 255, 0);
        var green = Painted("green", 0, 255);

        // The expected colour goes with the texture and not with the side, since the second rig
        // swaps the two.
        var shows = new Dictionary<Texture, Vector4> { [red] = new(1f, 0f, 0f, 1f), [green] = new(0f, 1f, 0f, 1f) };

        // Each rig is a screen of its own, which must paint both again, into whichever pixels are spare.
        foreach (var (left, right) in new[] { (red, green), (green, red) })
        {
            using var rig = new GlRig(camera: false);
            var ui = new UiDrawList();
            float half = rig.Width / 2f;
            ui.AddRect(left, Vector2.Zero, new Vector2(half, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
            ui.AddRect(right, new Vector2(half, 0f), new Vector2(rig.Width, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
            rig.Render(ui);
            Assert.Equal(shows[left], rig.Pixel(rig.Width / 4, rig.Height / 2));
            Assert.Equal(shows[right], rig.Pixel(rig.Width * 3 / 4, rig.Height / 2));
            Assert.False(red.HoldsPixels || green.HoldsPixels);
        }
        // Two pictures in two rigs make four paintings. Distinct compares arrays by reference, so
        // a single entry means that each picture was sent, and its array given back, before the
        // next was painted.
        Assert.Equal(4, given.Count);
        Assert.Single(given.Distinct());
    }

    [Fact]
    public void A_ground_mesh_hands_its_vertices_on_once_drawn_and_the_next_of_its_size_takes_them()
    {
        using var rig = new GlRig();
        var field = new HeightField(17, 17, Vector2.Zero, new Vector2(40f)).Fill((x, z) => 0f);
        var chunk = ChunkMeshBuilder.Build(field, 0, 0, 16, lodCount: 2);
        var ground = chunk.Lods[0];
        // The reference is taken before drawing, since Positions is empty afterwards.
        var arrays = ground.Positions;
        rig.Add("Ground", ground, new Material("unlit").Set("_Color", new Vector4(0f, 1f, 0f, 1f)), new Vector3(-20f, -5f, 0f));

        rig.Render();

        // The camera looks level from the origin and the ground lies five units below it, so it
        // shows in the lower part of the picture, where y is larger.
        Assert.True(rig.Pixel(rig.Width / 2, rig.Height * 3 / 4).Y > 0.5f, "the ground still draws");
        Assert.Empty(ground.Positions);
        var again = ChunkMeshBuilder.Build(field, 0, 0, 16, lodCount: 2).Lods[0];
        // It is the same array, not an equal one. Code that keeps a reference to a ground mesh's
        // Positions past its first draw would find the next mesh's vertices in it.
        Assert.Same(arrays, again.Positions);
    }

    [Fact]
    public void A_screen_picture_gives_its_copy_back_when_another_scene_comes_on_without_it_and_comes_back_when_drawn()
    {
        using var rig = new GlRig(camera: false);
        var picture = Texture.Load(Path.Combine(RepoRoot(), "assets", "pictures", "mission-1.jpg"), "mission")!;
        // This flag is what lets the copy go while the picture is off screen. The skin also has a
        // maker but is not flagged here, and its copy must stay.
        picture.FreedOffScene = true;
        var skin = Texture.Later("skin", 1, 1, () => [0, 0, 255, 255]);
        var both = new UiDrawList();
        both.AddRect(picture, Vector2.Zero, new Vector2(rig.Width / 2f, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
        both.AddRect(skin, new Vector2(rig.Width / 2f, 0f), new Vector2(rig.Width, rig.Height), Vector2.Zero, Vector2.One, 0xFF_FF_FF_FFu, UiVertex.Plain);
        rig.Render(both);
        var seen = rig.Pixel(rig.Width / 4, rig.Height / 2);
        // Renders without an interface list, so neither picture is drawn. It calls the renderer
        // directly and so leaves out the read-back and GL error check of rig.Render.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++) rig.Renderer.Render(rig.World, null, rig.Width, rig.Height, RenderSettings.Default);
        }

        // A screen of the same scene left undrawn a while (a menu behind another) keeps its copy.
        Frames(3);
        Assert.Equal(2, rig.Renderer.LiveTextures);

        // Another scene comes on: only the picture that can be read again goes.
        rig.World.NewScene("level");
        Frames(2);
        Assert.Equal(1, rig.Renderer.LiveTextures);
        Assert.Null(picture.GpuHandle);
        Assert.NotNull(skin.GpuHandle);

        // Drawing the picture again is enough to bring its copy back, and it must show the same
        // colour at the same place as before.
        rig.Render(both);
        Assert.Equal(2, rig.Renderer.LiveTextures);
        Assert.Equal(seen, rig.Pixel(rig.Width / 4, rig.Height / 2));
    }

    /// <summary>A lit, textured ball with smooth normals, coloured by height; its texture coordinates step by 1/<paramref name="around"/>.</summary>
    static Mesh Ball(int around, bool dynamic)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<uint>();
        var indices = new List<int>();
        int rings = around / 2;
        // Both loops include their end, so the seam has two columns of vertices in the same place,
        // with u = 0 and u = 1. A ball of 16 has 9 rows of 17, 153 vertices; one of 24 has 13 rows
        // of 25, 325.
        for (int i = 0; i <= rings; i++)
            for (int j = 0; j <= around; j++)
            {
                float up = MathF.PI * i / rings, turn = 2f * MathF.PI * j / around;
                positions.Add(new Vector3(MathF.Sin(up) * MathF.Cos(turn), MathF.Cos(up), MathF.Sin(up) * MathF.Sin(turn)));
                uvs.Add(new Vector2((float)j / around, (float)i / rings));
                // The lowest byte and the highest stay at 255, and the second rises from 0 at the
                // top pole to 255 at the bottom. Halfway down a ball of 16 it is 255 * 4 / 8 =
                // 127, giving 0xFF007FFF.
                colors.Add(0xFF_00_00_00u | (uint)(255 * i / rings) << 8 | 0xFFu);
            }
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < around; j++)
            {
                // Here a is a corner on this ring and b the one below it, a whole row of around +
                // 1 further on. For 16, ring 1 starts with a = 17 and b = 34, giving triangles 17,
                // 18, 34 and 18, 35, 34.
                int a = i * (around + 1) + j, b = a + around + 1;
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        // The ball has radius 1 about its own origin, so each position is also its unit normal.
        return new Mesh
        {
            Name = "ball",
            Dynamic = dynamic,
            Positions = [.. positions],
            Normals = [.. positions],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
        }.Commit();
    }

    /// <summary>
    /// Steps of 1/16 are exact in binary and steps of 1/24 are not; the two balls are expected to
    /// end up in different layouts.
    /// </summary>
    [Theory]
    [InlineData(16, "Small")]
    [InlineData(24, "Packed")]
    public void A_still_mesh_with_true_normals_is_held_packed_and_draws_as_it_would_in_full(int around, string layout)
    {
        using var rig = new GlRig();
        var checker = new Texture(8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                checker.SetPixel(x, y, (byte)((x + y) % 2 * 200 + 40), 128, (byte)(x * 30), 255);
        // Without blending between texels, a texture coordinate that lost too much in packing
        // would show as a jump to another square's colour.
        checker.Filter = TextureFilter.Nearest;
        var shape = Ball(around, dynamic: false);
        var ball = rig.Add("Ball", shape, new Material("lit").Set("_MainTex", checker), new Vector3(0.3f, 0.2f, 2.6f));
        rig.Render();
        var still = Picture(rig);
        var packed = (GpuMesh)shape.GpuHandle!;
        // The same shape marked dynamic is held in the full layout and serves as the reference. It
        // replaces the mesh on the same object, so place, material and light are equal in both
        // pictures.
        var full = Ball(around, dynamic: true);
        ball.GetComponent<MeshRenderer>()!.Mesh = full;
        rig.Render();

        Assert.Equal(VertexLayout.Full, ((GpuMesh)full.GpuHandle!).Layout);
        Assert.Equal(layout, packed.Layout.ToString());
        // Even the larger ball's 325 vertices fit 16-bit indices, yet the dynamic mesh keeps the
        // wide ones.
        Assert.True(packed.ShortIndices && !((GpuMesh)full.GpuHandle!).ShortIndices);
        Assert.True(packed.Bytes < ((GpuMesh)full.GpuHandle!).Bytes);
        var drawn = Picture(rig);
        int worst = 0, lit = 0;
        for (int i = 0; i < drawn.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(drawn[i] - still[i]));
            if (drawn[i] > 0) lit++;
        }
        Assert.True(lit > drawn.Length / 4, "the ball fills a good part of the picture");
        // Packing may round, so each colour byte may differ by up to 2 out of 255 and no more.
        Assert.InRange(worst, 0, 2);
    }

    static byte[] Picture(GlRig rig) => rig.Renderer.ReadPixels(rig.Width, rig.Height);

    static string RepoRoot()
    {
        // Climbs from the test's output folder towards the drive root until a folder holds the
        // solution file, so the assets are found whatever the build folder's depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Parvaz.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run from inside the game's source tree.");
    }

    static (uint Vao, uint Buffer, uint Texture) Handles(Mesh mesh, Texture texture)
    {
        // Both objects must have been drawn already, as their GPU handles are null until then.
        var m = (GpuMesh)mesh.GpuHandle!;
        return (m.Vao, m.VertexBuffer, ((GpuTexture)texture.GpuHandle!).Handle);
    }
}
