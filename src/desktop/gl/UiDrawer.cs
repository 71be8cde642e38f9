/*
 * Uploads a frame's quads in one go, then walks the batches in order, merging neighbours into
 * indexed draws with a scissor rectangle each. The constructor records the vertex format in a
 * vertex array; Draw streams the vertices, has EnsureQuadIndices grow the shared index buffer when
 * needed, and picks the textures through UnitOf and Bind. The GL calls need the context that owns
 * these objects to be current, and Dispose deletes the three created here.
 */
using System.Runtime.CompilerServices;
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Parvaz.Platform.Graphics.Texture;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// Draws a frame's interface over the window: all its quads go up in one vertex buffer, indexed by one buffer
/// of quads, and each run of batches in one clip that needs one sprite texture and one font is one draw call.
/// </summary>
sealed unsafe class UiDrawer : IDisposable
{
    readonly GL gl;
    readonly GpuResources resources;
    readonly uint vao, vertices, indices;
    /// <summary>
    /// Quads the index buffer covers; zero until the first non-empty Draw, and it only grows.
    /// </summary>
    int quadCapacity;

    public UiDrawer(GL gl, GpuResources resources)
    {
        this.gl = gl;
        this.resources = resources;
        vao = gl.GenVertexArray();
        vertices = gl.GenBuffer();
        indices = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        uint stride = (uint)Unsafe.SizeOf<UiVertex>();
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        // Four bytes, normalised, so 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)20);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Both counters add up across calls to Draw, which doesn't reset them.
    /// </summary>
    public int DrawCalls;
    public int Triangles;

    public void Draw(UiDrawList ui, ShaderProgram program, GlState state, int width, int height)
    {
        if (ui.QuadCount == 0) return;
        // Must come before EnsureQuadIndices: the element buffer binding is stored in whichever
        // vertex array is bound.
        gl.BindVertexArray(vao);
        EnsureQuadIndices(ui.QuadCount);
        var data = ui.Vertices;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        fixed (UiVertex* p = data)
        {
            nuint bytes = (nuint)(data.Length * Unsafe.SizeOf<UiVertex>());
            // Allocating with null first gives the buffer fresh storage, so the driver needn't
            // wait for draws still reading the last frame's vertices.
            gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, null, BufferUsageARB.StreamDraw);
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, bytes, p);
        }

        gl.UseProgram(program.Handle);
        gl.Uniform2(program.Window, (float)width, height);
        state.Set(BlendMode.Alpha, false, false, false);
        gl.Enable(EnableCap.ScissorTest);
        var (plainUnit, glyphUnit) = (UnitOf(program, "_MainTex"), UnitOf(program, "_GlyphTex"));
        var window = new RectI(0, 0, width, height);
        var batches = ui.Batches;
        for (int i = 0; i < batches.Count;)
        {
            var clip = batches[i].Clip.Intersect(window);
            int first = batches[i].FirstQuad, count = 0;
            Texture? plain = null, glyphs = null;
            bool hasPlain = false, hasGlyphs = false;
            // Neighbours in one clip (or in clips wider than the window) draw together while they need no more than
            // one sprite texture and one font.
            for (; i < batches.Count && batches[i].Clip.Intersect(window) == clip; i++)
            {
                var b = batches[i];
                ref var slot = ref b.Glyphs ? ref glyphs : ref plain;
                ref var taken = ref b.Glyphs ? ref hasGlyphs : ref hasPlain;
                // A second texture of the same kind ends the run and starts the next one. The
                // first batch of a run can't stop here, since nothing is taken yet, so the outer
                // loop moves on each time.
                if (taken && slot != b.Texture) break;
                (slot, taken) = (b.Texture, true);
                count += b.QuadCount;
            }
            // The run's batches are already passed by now, so an empty clip costs no draw and
            // isn't counted.
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            // GL measures the scissor from the bottom edge, the clip from the top: in a window
            // 1080 high, Y 100 with height 50 becomes 930.
            gl.Scissor(clip.X, height - clip.Y - clip.Height, (uint)clip.Width, (uint)clip.Height);
            Bind(plainUnit, plain);
            Bind(glyphUnit, glyphs);
            // One range covers the run only because its batches' quads lie back to back. With
            // first 10 and count 3 it reads 18 indices from byte 240.
            gl.DrawElements(PrimitiveType.Triangles, (uint)(count * 6), DrawElementsType.UnsignedInt, (void*)(first * 6 * sizeof(uint)));
            DrawCalls++;
            Triangles += count * 2;
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(0);
    }

    static int UnitOf(ShaderProgram program, string name)
    {
        foreach (var p in program.Properties)
            if (p.Name == name) return p.Unit;
        throw new InvalidOperationException($"The interface shader has no {name}.");
    }

    void Bind(int unit, Texture? texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // A missing or disposed texture gets the white one, so the unit doesn't keep a texture
        // from an earlier draw.
        gl.BindTexture(TextureTarget.Texture2D, texture != null && !texture.IsDisposed ? resources.Prepare(texture) : resources.White);
    }

    // Quads are corners 0 1 2 3 clockwise from the top left: two triangles each, the same for every frame.
    void EnsureQuadIndices(int quads)
    {
        if (quads <= quadCapacity) return;
        // At least doubles, so a slowly growing interface seldom rebuilds: 300 quads give 1024,
        // then 1500 give 2048.
        quadCapacity = Math.Max(quads, Math.Max(1024, quadCapacity * 2));
        var index = new uint[quadCapacity * 6];
        for (uint q = 0; q < quadCapacity; q++)
        {
            // Quad 2 starts at vertex 8 and index 12, giving 8 9 10 and 8 10 11.
            uint v = q * 4, i = q * 6;
            index[i] = v; index[i + 1] = v + 1; index[i + 2] = v + 2;
            index[i + 3] = v; index[i + 4] = v + 2; index[i + 5] = v + 3;
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        fixed (uint* p = index)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(index.Length * sizeof(uint)), p, BufferUsageARB.StaticDraw);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }
}
