using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests;

[Collection("gl")]
public class GpuMemoryTests
{
    [Fact]
    public void Unloading_a_scene_frees_the_meshes_and_textures_it_owned()
    {
        using var rig = new GlRig();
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
        var (vao, buffer, handle) = Handles(mesh, texture);
        Assert.True(gl.IsVertexArray(vao) && gl.IsBuffer(buffer) && gl.IsTexture(handle));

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
        rig.World.Destroy(cube);
        rig.World.Frame(0.016);

        var loader = new Thread(mesh.Dispose);
        loader.Start();
        loader.Join();
        Assert.Equal(1, rig.Renderer.LiveMeshes);
        rig.Render();

        Assert.Equal(0, rig.Renderer.LiveMeshes);
    }

    static (uint Vao, uint Buffer, uint Texture) Handles(Mesh mesh, Texture texture)
    {
        var m = (GpuMesh)mesh.GpuHandle!;
        return (m.Vao, m.VertexBuffer, ((GpuTexture)texture.GpuHandle!).Handle);
    }
}
