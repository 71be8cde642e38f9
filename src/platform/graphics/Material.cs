using System.Numerics;

namespace Parvaz.Platform.Graphics;

public enum BlendMode { Opaque, Alpha, Additive }

/// <summary>
/// How a surface is drawn: a shader by name, named float, colour and texture properties, blending and order.
/// Materials are shared by reference; change a copy made with <see cref="Clone"/> to tint one object.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Vector4> colors = [];
    readonly Dictionary<string, Texture> textures = [];

    public Material(string shader) => Shader = shader;

    public string Shader { get; }
    public string Name { get; init; } = "";
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    /// <summary>Drawing order: opaque first (lower), transparent later, each sorted within.</summary>
    public int Queue { get; set; } = 2000;
    public bool DepthWrite { get; set; } = true;
    public bool DoubleSided { get; set; }
    /// <summary>Bumped by every change, so that a renderer can cache uniforms.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Colors => colors;
    public IReadOnlyDictionary<string, Texture> Textures => textures;

    public Material Set(string name, float value) { floats[name] = value; Version++; return this; }
    public Material Set(string name, Vector4 color) { colors[name] = color; Version++; return this; }
    public Material Set(string name, Texture texture) { textures[name] = texture; Version++; return this; }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public Vector4 GetColor(string name, Vector4 fallback) => colors.TryGetValue(name, out var v) ? v : fallback;
    public Vector4 GetColor(string name) => GetColor(name, Vector4.One);
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var v) ? v : null;
    public bool Has(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name);

    public Material Clone()
    {
        var m = new Material(Shader) { Name = Name, Blend = Blend, Queue = Queue, DepthWrite = DepthWrite, DoubleSided = DoubleSided };
        foreach (var p in floats) m.floats[p.Key] = p.Value;
        foreach (var p in colors) m.colors[p.Key] = p.Value;
        foreach (var p in textures) m.textures[p.Key] = p.Value;
        return m;
    }
}
