using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Tests;

[Collection("gl")]
public class GroundTests
{
    public static TheoryData<string, Vector3, bool> Chunks => new()
    {
        { "gentle ground within the grain's reach", new Vector3(0f, -30f, 150f), true },
        { "gentle ground past the grain's reach", new Vector3(0f, -200f, 800f), true },
        { "a cliff past the grain's reach", new Vector3(0f, 0f, 700f), false },
    };

    // The ground leaves out the work that cannot show on a chunk (the close grain far off, the cliffs on gentle
    // land). A stray vertex by the eye, leaning like a cliff, makes the same chunk count as near and steep, so it is
    // drawn with everything; both pictures must be the same.
    [Theory]
    [MemberData(nameof(Chunks))]
    public void Ground_drawn_with_less_work_where_less_can_show_looks_as_drawn_with_all(string where, Vector3 position, bool level)
    {
        using var rig = new GlRig();
        rig.Camera.Far = 3000f;
        var sky = new SceneObject("Sky");
        sky.AddComponent(new Atmosphere { SunDirection = new Vector3(0.3f, -1f, 0.5f), HazeDensity = 0f, DrawSky = false });
        rig.World.Spawn(sky);
        var mesh = level ? Shapes.Ground(400f) : Shapes.Card(300f);
        var material = new Material("terrain")
            .Set("_ColorMap", Checks())
            .Set("_Detail", DetailTexture.Generate(64))
            .Set("_DetailScale", 16f);
        var chunk = rig.Add("Chunk", mesh, material, position).GetComponent<MeshRenderer>()!;

        rig.Render();
        var lighter = Picture(rig);
        chunk.Mesh = WithStrayCliffVertex(mesh, -position + Vector3.UnitZ);
        rig.Render();
        var whole = Picture(rig);

        Assert.True(whole.Count(c => c != Vector4.UnitW) > 200, $"{where}: the chunk is hardly in the picture.");
        float worst = whole.Zip(lighter, (a, b) => Vector4.Abs(a - b)).Max(d => MathF.Max(d.X, MathF.Max(d.Y, d.Z)));
        Assert.True(worst <= 1.5f / 255f, $"{where}: a pixel differs by {worst * 255f:0} levels.");
    }

    static Vector4[] Picture(GlRig rig) =>
        [.. Enumerable.Range(0, rig.Width * rig.Height).Select(i => rig.Pixel(i % rig.Width, i / rig.Width))];

    static Mesh WithStrayCliffVertex(Mesh mesh, Vector3 at) => new Mesh
    {
        Name = mesh.Name + " and a stray vertex",
        Positions = [.. mesh.Positions, at],
        Normals = [.. mesh.Normals, Vector3.UnitX],
        Uvs = mesh.Uvs,
        Indices = mesh.Indices,
    }.Commit();

    static Texture Checks()
    {
        var t = new Texture(16, 16) { Name = "checks", Filter = TextureFilter.Trilinear };
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, (byte)((x + y) % 2 == 0 ? 200 : 90), 140, (byte)(x * 12), 255);
        return t;
    }
}
