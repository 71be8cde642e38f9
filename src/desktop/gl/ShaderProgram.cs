using System.Numerics;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// A linked shader and the material properties it reads. Every uniform whose name starts with "_" is a property:
/// its default is the initial value written in the shader, and a material that lacks it gets that default.
/// Samplers get texture units in the order they appear.
/// </summary>
sealed class ShaderProgram : IDisposable
{
    public enum Kind { Float, Color, Texture }

    public readonly record struct Property(string Name, int Location, Kind Kind, Vector4 Default, int Unit);

    readonly GL gl;

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        Name = name;
        uint vs = Compile(ShaderType.VertexShader, vertex);
        uint fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
            throw new InvalidOperationException($"The \"{name}\" shader did not link: {gl.GetProgramInfoLog(Handle)}");

        uint block = gl.GetUniformBlockIndex(Handle, "Frame");
        if (block != uint.MaxValue) gl.UniformBlockBinding(Handle, block, 0);
        Model = gl.GetUniformLocation(Handle, "uModel");
        NormalMatrix = gl.GetUniformLocation(Handle, "uNormalMatrix");
        uint instances = gl.GetUniformBlockIndex(Handle, "Instances");
        Instanced = instances != uint.MaxValue;
        if (Instanced) gl.UniformBlockBinding(Handle, instances, 1);
        Fullscreen = gl.GetUniformLocation(Handle, "uFullscreen");
        Additive = gl.GetUniformLocation(Handle, "uAdditive");
        Window = gl.GetUniformLocation(Handle, "uWindow");
        Billboards = name is "particle" or "trail";
        Dome = name == "sky";
        Properties = ReadProperties();
    }

    public string Name { get; }
    public uint Handle { get; }
    public int Model { get; }
    public int NormalMatrix { get; }
    /// <summary>Draws copies of one mesh in one call, their matrices in the block at binding 1.</summary>
    public bool Instanced { get; }
    /// <summary>
    /// For a shader that draws copies, the same shader for a mesh drawn once: a software renderer reads plain
    /// uniforms at every vertex far faster than a block indexed by the copy's number.
    /// </summary>
    public ShaderProgram? Single { get; init; }
    /// <summary>
    /// For the ground, itself and its lighter twins: [1] for a chunk wholly past the close grain's reach, [2] for one
    /// with no steep face, [3] for both.
    /// </summary>
    public ShaderProgram[]? Lighter { get; set; }
    public int Fullscreen { get; }
    public int Additive { get; }
    public int Window { get; }
    /// <summary>Billboards face the camera whichever way their corners were wound, so they are never culled.</summary>
    public bool Billboards { get; }
    /// <summary>The sky on a mesh: centred on the eye and pinned to the far plane, behind everything.</summary>
    public bool Dome { get; }
    public Property[] Properties { get; }

    uint Compile(ShaderType type, string source)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException($"The \"{Name}\" {type} did not compile: {gl.GetShaderInfoLog(s)}");
        return s;
    }

    unsafe Property[] ReadProperties()
    {
        gl.UseProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out int count);
        var found = new List<Property>();
        int unit = 0;
        for (uint i = 0; i < count; i++)
        {
            string name = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            int location = gl.GetUniformLocation(Handle, name);
            if (location < 0 || !name.StartsWith('_')) continue;
            var value = Vector4.Zero;
            switch (type)
            {
                case UniformType.Float:
                    gl.GetUniform(Handle, location, &value.X);
                    found.Add(new Property(name, location, Kind.Float, value, -1));
                    break;
                case UniformType.FloatVec4:
                    gl.GetUniform(Handle, location, &value.X);
                    found.Add(new Property(name, location, Kind.Color, value, -1));
                    break;
                case UniformType.Sampler2D:
                    gl.Uniform1(location, unit);
                    found.Add(new Property(name, location, Kind.Texture, value, unit++));
                    break;
                default:
                    throw new InvalidOperationException($"The \"{Name}\" shader has a property {name} of a type materials cannot hold.");
            }
        }
        return [.. found];
    }

    public void Dispose()
    {
        Single?.Dispose();
        if (Lighter != null)
            foreach (var twin in Lighter)
                if (twin != this) twin.Dispose();
        gl.DeleteProgram(Handle);
    }
}
