using Parvaz.Desktop.Gl.Shaders;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// The shaders a material can name, built on first use for the current quality level (lower levels compile
/// cheaper variants of the same shader).
/// </summary>
sealed class ShaderLibrary(GL gl) : IDisposable
{
    // Scene shaders share the frame block, the mesh inputs and the light and haze functions.
    static readonly Dictionary<string, (string Vertex, string Fragment, bool Scene)> sources = new()
    {
        ["lit"] = (Lit.Vertex, Lit.Fragment, true),
        ["ramp"] = (Lit.Vertex, Ramp.Fragment, true),
        ["unlit"] = (Unlit.Vertex, Unlit.Fragment, true),
        ["sky"] = (Sky.Vertex, Sky.Fragment, true),
        ["terrain"] = (Terrain.Vertex, Terrain.Fragment, true),
        ["water"] = (Water.Vertex, Water.Fragment, true),
        ["particle"] = (Particle.Vertex, Particle.Fragment, true),
        ["trail"] = (Trail.Vertex, Trail.Fragment, true),
        ["ui"] = (Ui.Vertex, Ui.Fragment, false),
        ["copy"] = (Post.Vertex, Post.Copy, false),
        ["tint"] = (Post.Vertex, Post.Tint, false),
    };

    static readonly HashSet<string> Instanced = ["lit", "ramp"];

    readonly Dictionary<string, ShaderProgram>[] built = [[], [], []];

    public static IEnumerable<string> Names => sources.Keys;

    public ShaderProgram Get(string name, int quality)
    {
        var cache = built[quality];
        if (cache.TryGetValue(name, out var program)) return program;
        if (!sources.TryGetValue(name, out var src))
            throw new ArgumentException($"No shader is called \"{name}\".", nameof(name));
        string prelude = Common.Header + $"#define QUALITY {quality}\n";
        string shared = src.Scene ? Common.FrameBlock + Common.Functions : "";
        string Build(string inputs) => prelude + shared + inputs + src.Vertex;
        string fragment = prelude + shared + src.Fragment;
        // Solid lit meshes are most of what repeats in a scene (missiles, sites, aircraft), so they draw in copies;
        // a mesh drawn once takes the twin that reads its matrices from plain uniforms instead.
        if (Instanced.Contains(name))
            program = new ShaderProgram(gl, name, Build(Common.InstancedInputs), fragment)
            {
                Single = new ShaderProgram(gl, name, Build(Common.MeshInputs), fragment),
            };
        else if (name == "terrain" && quality > 0)
        {
            ShaderProgram Twin(bool grain, bool cliffs) =>
                new(gl, name, prelude + Terrain.Defines(grain, cliffs) + shared + Common.MeshInputs + src.Vertex,
                    prelude + Terrain.Defines(grain, cliffs) + shared + src.Fragment);
            // Solid things draw grouped by shader in the order the shaders were made: near chunks first, so that
            // the depth test spares the far ones' hidden pixels.
            program = Twin(true, true);
            var gentle = Twin(true, false);
            program.Lighter = [program, Twin(false, true), gentle, Twin(false, false)];
        }
        else program = new ShaderProgram(gl, name, Build(src.Scene ? Common.MeshInputs : ""), fragment);
        cache[name] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var cache in built)
        {
            foreach (var p in cache.Values) p.Dispose();
            cache.Clear();
        }
    }
}
