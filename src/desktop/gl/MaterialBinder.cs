/*
 * Compares the wanted program, material and material version with those of the last bind, and
 * returns early when they match. Otherwise it walks the program's properties, setting floats and
 * colours as uniforms and binding a texture to the unit of each remaining one. Textures come from
 * GpuResources, which uploads them if needed.
 */
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// Puts a material's properties into its shader's uniforms and textures, skipping the work when the same
/// material (unchanged) is bound again.
/// </summary>
sealed class MaterialBinder(GL gl, GpuResources resources)
{
    ShaderProgram? program;
    Material? material;
    int version;

    /// <summary>
    /// Makes the next Bind do its full work, as is needed once other code has changed the program
    /// or texture bindings.
    /// </summary>
    public void Forget()
    {
        program = null;
        material = null;
    }

    /// <summary>Binds program and material; true when anything had to change.</summary>
    public bool Bind(ShaderProgram p, Material m, uint mainTexture = 0)
    {
        if (p == program && m == material && m.Version == version && mainTexture == 0) return false;
        if (p != program) gl.UseProgram(p.Handle);
        program = p;
        material = m;
        version = m.Version;
        foreach (var prop in p.Properties)
        {
            switch (prop.Kind)
            {
                case ShaderProgram.Kind.Float:
                    gl.Uniform1(prop.Location, m.GetFloat(prop.Name, prop.Default.X));
                    break;
                case ShaderProgram.Kind.Color:
                    var c = m.GetColor(prop.Name, prop.Default);
                    gl.Uniform4(prop.Location, c.X, c.Y, c.Z, c.W);
                    break;
                default:
                    // The unit is chosen before TextureFor runs, because preparing a texture may
                    // upload it, which binds it on the active unit. Only the unit about to be set
                    // is then disturbed.
                    gl.ActiveTexture(TextureUnit.Texture0 + prop.Unit);
                    gl.BindTexture(TextureTarget.Texture2D, TextureFor(prop.Name, m, mainTexture));
                    break;
            }
        }
        return true;
    }

    uint TextureFor(string name, Material m, uint mainTexture)
    {
        // A caller's own texture handle wins over the material's; 0 means there is none.
        if (mainTexture != 0 && name == "_MainTex") return mainTexture;
        var t = m.GetTexture(name);
        if (t != null && !t.IsDisposed) return resources.Prepare(t);
        return resources.Fallback(name);
    }
}
