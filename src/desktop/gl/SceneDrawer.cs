using System.Numerics;
using System.Runtime.CompilerServices;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// Draws what one camera sees into the bound picture: clear, solid meshes, the sky behind them, see-through
/// meshes. Meshes outside the view or past their draw distance are left out and counted.
/// </summary>
sealed class SceneDrawer(GL gl, GpuResources resources, ShaderLibrary shaders, GlState state, MaterialBinder binder) : IDisposable
{
    readonly uint frameBuffer = MakeUniformBuffer(gl, Unsafe.SizeOf<FrameUniforms>());
    readonly uint instanceBuffer = MakeUniformBuffer(gl, InstanceBytes * 2);
    readonly uint emptyVao = gl.GenVertexArray();
    DrawItem[] opaque = new DrawItem[256];
    DrawItem[] transparent = new DrawItem[64];
    DrawItem[] domes = new DrawItem[4];
    int opaqueCount, transparentCount, domeCount;
    // The runs of indices chosen this frame for meshes in pieces: byte offsets and counts, as one multi-draw takes them.
    nint[] runOffsets = new nint[256];
    uint[] runCounts = new uint[256];
    int runsUsed;
    FrameUniforms frame;
    // A software rasteriser starts filling pixels only once what has been sent is handed over, and until then the
    // solid meshes' pixels wait behind all of their vertices. Handed over in a few parts of about equal triangles,
    // the first parts are filled while this thread still sends the rest. Each hand-over has a cost of its own.
    const int SolidParts = 3;
    int solidTriangles;

    public int DrawCalls;
    public int Triangles;
    public int Culled;

    public uint EmptyVao => emptyVao;

    const int InstanceBytes = Shaders.Common.MaxInstances * 64;

    static uint MakeUniformBuffer(GL gl, int bytes)
    {
        uint b = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.UniformBuffer, b);
        unsafe { gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)bytes, null, BufferUsageARB.DynamicDraw); }
        return b;
    }

    public void Draw(Camera camera, SceneLists lists, float blend, float time, RenderSettings settings, int width, int height)
    {
        int quality = settings.Level;
        var camWorld = camera.Object.BlendedMatrix(blend);
        Matrix4x4.Invert(camWorld, out var view);
        // Quality reaches the view distance too: the far plane, and the haze that closes before it, move with it.
        float far = camera.Far * settings.DistanceScale;
        var proj = camera.ProjectionMatrix(settings.DistanceScale);
        frame.SetCamera(camWorld, view, proj, camera.Near, far, time);
        frame.SetAtmosphere(lists.Atmosphere ?? Atmosphere.Default, far);
        SetLights(lists.Lights, camWorld.Translation);
        UploadFrame();

        gl.Viewport(0, 0, (uint)width, (uint)height);
        state.Set(BlendMode.Opaque, true, true, false);
        if (camera.ClearDepthOnly) gl.Clear(ClearBufferMask.DepthBufferBit);
        else
        {
            var c = camera.ClearColor;
            gl.ClearColor(c.X, c.Y, c.Z, c.W);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        Collect(lists.Renderers, camWorld.Translation, new Frustum(view * proj), blend, quality, settings.DistanceScale);
        opaque.AsSpan(0, opaqueCount).Sort(DrawOrder.Opaque);
        transparent.AsSpan(0, transparentCount).Sort(DrawOrder.Transparent);
        binder.Forget();
        DrawList(opaque, opaqueCount, Math.Max(1, solidTriangles / SolidParts));
        gl.Flush();
        // The sky goes behind the solid things after them, so that only the pixels they left open are shaded.
        if (!camera.ClearDepthOnly && lists.Atmosphere is { DrawSky: true }) DrawSky(quality);
        DrawList(domes, domeCount);
        DrawList(transparent, transparentCount);
        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(transparent, 0, transparentCount);
        Array.Clear(domes, 0, domeCount);
    }

    unsafe void UploadFrame()
    {
        gl.BindBuffer(BufferTargetARB.UniformBuffer, frameBuffer);
        fixed (FrameUniforms* p = &frame)
            gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, (nuint)sizeof(FrameUniforms), p);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, frameBuffer);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 1, instanceBuffer);
    }

    // The nearest point lights light the scene; the rest wait until the camera comes closer.
    void SetLights(List<Light> lights, Vector3 eye)
    {
        frame.ClearLights();
        Span<float> near = stackalloc float[FrameUniforms.MaxLights];
        near.Fill(float.MaxValue);
        foreach (var light in lights)
        {
            if (light.Kind != LightKind.Point || light.Intensity <= 0f) continue;
            var pos = light.Object.Position;
            float d = Vector3.DistanceSquared(pos, eye);
            int slot = -1;
            for (int i = 0; i < near.Length; i++)
                if (d < near[i] && (slot < 0 || near[i] > near[slot])) slot = i;
            if (slot < 0) continue;
            near[slot] = d;
            frame.SetLight(slot, pos, light.Color, light.Intensity, light.Range);
        }
    }

    void DrawSky(int quality)
    {
        var program = shaders.Get("sky", quality);
        gl.UseProgram(program.Handle);
        gl.Uniform1(program.Fullscreen, 1f);
        state.Set(BlendMode.Opaque, false, true, false);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthFunc(DepthFunction.Less);
        binder.Forget();
        DrawCalls++;
        Triangles++;
    }

    void Collect(List<MeshRenderer> renderers, Vector3 eye, Frustum frustum, float blend, int quality, float distanceScale)
    {
        opaqueCount = transparentCount = domeCount = runsUsed = solidTriangles = 0;
        foreach (var r in renderers)
        {
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh == null || material == null || mesh.IsDisposed || mesh.DrawnIndices == 0) continue;
            var program = shaders.Get(material.Shader, quality);
            // Sent before culling: how far a billboard's corners reach is learnt as its vertices go up.
            var gpu = resources.Prepare(mesh);
            var model = r.Object.BlendedMatrix(blend);
            bool dome = program.Dome;
            var box = mesh.Bounds.Transform(model);
            if (program.Billboards)
                box = new Bounds(box.Min - new Vector3(gpu.CornerReach), box.Max + new Vector3(gpu.CornerReach));
            float distance = Vector3.Distance(Vector3.Clamp(eye, box.Min, box.Max), eye);
            if (!dome && (r.DrawDistance > 0f && distance > r.DrawDistance * distanceScale || !frustum.Intersects(box)))
            {
                Culled++;
                continue;
            }
            if (program.Lighter is { } lighter)
                program = lighter[(distance > Shaders.Terrain.GrainReach ? 1 : 0) | (gpu.Gentle && Unturned(model) ? 2 : 0)];
            int firstRun = runsUsed;
            if (mesh.Pieces is { } pieces && ChooseRuns(pieces, gpu.IndexSize, model, eye, frustum, distanceScale) == 0)
            {
                Culled++;
                continue;
            }
            if (mesh.Pieces == null && r.Ranges is { } ranges) AddRanges(ranges, gpu.IndexSize);
            var item = new DrawItem
            {
                Mesh = gpu,
                Material = material,
                Program = program,
                Model = model,
                Distance = Vector3.Distance(box.Center, eye),
                MaterialId = RuntimeHelpers.GetHashCode(material),
                MeshId = RuntimeHelpers.GetHashCode(gpu),
                FirstRun = firstRun,
                Runs = runsUsed - firstRun,
                Level = runsUsed - firstRun == 1 ? runOffsets[firstRun] : -1,
            };
            if (dome) Add(ref domes, ref domeCount, item);
            else if (DrawItem.IsTransparent(material)) Add(ref transparent, ref transparentCount, item);
            else
            {
                Add(ref opaque, ref opaqueCount, item);
                solidTriangles += TrianglesOf(item);
            }
        }
    }

    // Normals keep how far they lean only under a matrix that neither turns nor stretches.
    static bool Unturned(in Matrix4x4 m) =>
        m.M11 == 1f && m.M22 == 1f && m.M33 == 1f && m.M12 == 0f && m.M13 == 0f && m.M21 == 0f && m.M23 == 0f && m.M31 == 0f && m.M32 == 0f;

    /// <summary>
    /// Picks, for every piece in sight, the level of detail its distance calls for, and lists those runs of indices
    /// (joining runs that follow on from one another); answers how many runs it listed.
    /// </summary>
    int ChooseRuns(MeshPiece[] pieces, int indexSize, in Matrix4x4 model, Vector3 eye, Frustum frustum, float distanceScale)
    {
        int first = runsUsed;
        // Reaches are in the mesh's own units: a copy drawn larger is seen in detail from farther.
        float scale = new Vector3(model.M11, model.M12, model.M13).Length() * distanceScale;
        foreach (var piece in pieces)
        {
            var box = piece.Bounds.Transform(model);
            float distance = Vector3.Distance(Vector3.Clamp(eye, box.Min, box.Max), eye);
            int level = 0;
            while (level < piece.Levels.Length && distance > piece.Levels[level].Reach * scale) level++;
            if (level == piece.Levels.Length || !frustum.Intersects(box)) continue;
            var run = piece.Levels[level];
            if (run.Count == 0) continue;
            nint offset = run.First * indexSize;
            if (runsUsed > first && runOffsets[runsUsed - 1] + runCounts[runsUsed - 1] * indexSize == offset)
            {
                runCounts[runsUsed - 1] += (uint)run.Count;
                continue;
            }
            AddRun(offset, run.Count);
        }
        return runsUsed - first;
    }

    // A renderer that draws only parts of its mesh lists them as they stand: they come joined where they touch.
    void AddRanges(IndexRange[] ranges, int indexSize)
    {
        foreach (var range in ranges) AddRun(range.First * indexSize, range.Count);
    }

    void AddRun(nint offset, int count)
    {
        if (runsUsed == runOffsets.Length)
        {
            Array.Resize(ref runOffsets, runsUsed * 2);
            Array.Resize(ref runCounts, runsUsed * 2);
        }
        runOffsets[runsUsed] = offset;
        runCounts[runsUsed++] = (uint)count;
    }

    int TrianglesOf(in DrawItem item)
    {
        if (item.Runs == 0) return item.Mesh.IndexCount / 3;
        long indices = 0;
        for (int k = item.FirstRun; k < item.FirstRun + item.Runs; k++) indices += runCounts[k];
        return (int)(indices / 3);
    }

    static void Add(ref DrawItem[] list, ref int count, in DrawItem item)
    {
        if (count == list.Length) Array.Resize(ref list, list.Length * 2);
        list[count++] = item;
    }

    /// <summary>Draws the items in order; with a part size, hands the frame over each time that many triangles are sent.</summary>
    unsafe void DrawList(DrawItem[] items, int count, int part = 0)
    {
        int handedAt = Triangles;
        for (int i = 0; i < count;)
        {
            ref var item = ref items[i];
            int copies = item.Program.Instanced && item.Runs <= 1 ? Copies(items, i, count) : 1;
            var program = copies == 1 && item.Program.Single is { } single ? single : item.Program;
            var material = item.Material;
            if (binder.Bind(program, material))
            {
                bool dome = program.Dome;
                if (dome) gl.Uniform1(program.Fullscreen, 0f);
                if (program.Additive >= 0) gl.Uniform1(program.Additive, material.Blend == BlendMode.Additive ? 1f : 0f);
                // Blended surfaces never write depth: what lies behind them must still show through later ones.
                bool writeDepth = material.DepthWrite && material.Blend == BlendMode.Opaque && !dome;
                state.Set(material.Blend, writeDepth, true, !material.DoubleSided && !dome && !program.Billboards);
                if (dome) gl.DepthFunc(DepthFunction.Lequal);
                else gl.DepthFunc(DepthFunction.Less);
            }
            SetMatrices(program, items.AsSpan(i, copies));
            gl.BindVertexArray(item.Mesh.Vao);
            if (item.Runs > 1 || item.Runs == 1 && copies == 1)
                DrawRuns(item.FirstRun, item.Runs, item.Mesh.IndexType);
            else if (item.Runs == 1)
            {
                gl.DrawElementsInstanced(PrimitiveType.Triangles, runCounts[item.FirstRun], item.Mesh.IndexType,
                    (void*)runOffsets[item.FirstRun], (uint)copies);
                Triangles += (int)runCounts[item.FirstRun] / 3 * copies;
            }
            else if (copies == 1)
                gl.DrawElements(PrimitiveType.Triangles, (uint)item.Mesh.IndexCount, item.Mesh.IndexType, null);
            else
                gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)item.Mesh.IndexCount, item.Mesh.IndexType, null, (uint)copies);
            DrawCalls++;
            if (item.Runs == 0) Triangles += item.Mesh.IndexCount / 3 * copies;
            i += copies;
            if (part > 0 && Triangles - handedAt >= part && i < count)
            {
                gl.Flush();
                handedAt = Triangles;
            }
        }
        gl.DepthFunc(DepthFunction.Less);
    }

    unsafe void DrawRuns(int first, int runs, DrawElementsType indexType)
    {
        fixed (uint* counts = &runCounts[first])
        fixed (nint* offsets = &runOffsets[first])
            gl.MultiDrawElements(PrimitiveType.Triangles, counts, indexType, (void**)offsets, (uint)runs);
        for (int k = first; k < first + runs; k++) Triangles += (int)runCounts[k] / 3;
    }

    // The run of items from first on that show the same mesh in the same material, as many as one call can take.
    int Copies(DrawItem[] items, int first, int count)
    {
        ref var a = ref items[first];
        int n = 1;
        while (n < Shaders.Common.MaxInstances && first + n < count)
        {
            ref var b = ref items[first + n];
            if (b.Mesh != a.Mesh || b.Material != a.Material || b.Program != a.Program || !SameRun(a, b)) break;
            n++;
        }
        return n;
    }

    // Copies of a mesh in pieces draw together only at the same level of detail.
    bool SameRun(in DrawItem a, in DrawItem b) =>
        a.Runs == b.Runs && (a.Runs == 0 || runOffsets[a.FirstRun] == runOffsets[b.FirstRun] && runCounts[a.FirstRun] == runCounts[b.FirstRun]);

    unsafe void SetMatrices(ShaderProgram program, ReadOnlySpan<DrawItem> items)
    {
        Span<Matrix4x4> models = stackalloc Matrix4x4[items.Length];
        Span<Matrix4x4> normals = stackalloc Matrix4x4[items.Length];
        bool lit = program.Instanced || program.NormalMatrix >= 0;
        for (int k = 0; k < items.Length; k++)
        {
            models[k] = items[k].Model;
            if (!lit) continue;
            Matrix4x4.Invert(models[k], out var inverse);
            normals[k] = Matrix4x4.Transpose(inverse);
        }
        fixed (Matrix4x4* m = models)
        fixed (Matrix4x4* n = normals)
        {
            if (program.Instanced)
            {
                nuint bytes = (nuint)(items.Length * sizeof(Matrix4x4));
                gl.BindBuffer(BufferTargetARB.UniformBuffer, instanceBuffer);
                gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, bytes, m);
                gl.BufferSubData(BufferTargetARB.UniformBuffer, InstanceBytes, bytes, n);
                return;
            }
            gl.UniformMatrix4(program.Model, 1, false, (float*)m);
            if (lit) gl.UniformMatrix4(program.NormalMatrix, 1, false, (float*)n);
        }
    }

    public void Dispose()
    {
        gl.DeleteBuffer(frameBuffer);
        gl.DeleteBuffer(instanceBuffer);
        gl.DeleteVertexArray(emptyVao);
    }
}
