using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>
/// Paints the lighting ramp a surface shader looks up: across, how far the surface faces the light (half of it
/// in shadow); down, how close it is to the mirror angle. Colour is the diffuse light from back through fill to
/// key light; alpha is the highlight.
/// </summary>
public sealed class ZOQ_BRDFLookupTexture : Component
{
    /// <summary>The sizes of the quick preview.</summary>
    const int PreviewWidth = 32, PreviewHeight = 64;
    /// <summary>8π, the normalisation of the highlight.</summary>
    const float EightPi = 25.132742f;

    public float intensity = 1f;
    public float diffuseIntensity = 1f;
    public Vector4 keyColor = ColorRGB(188, 158, 118);
    public Vector4 fillColor = ColorRGB(86, 91, 108);
    public Vector4 backColor = ColorRGB(44, 54, 57);
    public float wrapAround;
    public float metalic;
    public float specularIntensity = 1f;
    public float specularShininess = 0.078125f;
    public float translucency;
    public Vector4 translucentColor = ColorRGB(255, 82, 82);
    public int lookupTextureWidth = 128;
    public int lookupTextureHeight = 128;
    public bool fastPreview = true;
    public Texture? lookupTexture;

    /// <summary>A colour from 0–255 channels, with no alpha.</summary>
    public static Vector4 ColorRGB(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 0f);

    protected override void Awake()
    {
        if (lookupTexture == null) GenerateLookupTexture(lookupTextureWidth, lookupTextureHeight);
    }

    public void Bake() => GenerateLookupTexture(lookupTextureWidth, lookupTextureHeight);

    public void Preview() => GenerateLookupTexture(PreviewWidth, PreviewHeight);

    public void GenerateLookupTexture(int width, int height)
    {
        var tex = lookupTexture != null && lookupTexture.Width == width && lookupTexture.Height == height && !lookupTexture.IsDisposed
            ? lookupTexture
            : new Texture(width, height) { Name = "lighting ramp", Filter = TextureFilter.Linear };
        CheckConsistency();
        TextureFunc(tex);
        tex.Wrap = TextureWrap.Clamp;
        tex.Upload();
        if (lookupTexture != null && lookupTexture != tex) lookupTexture.Dispose();
        lookupTexture = tex;
    }

    /// <summary>Keeps the settings where the formula makes sense.</summary>
    public void CheckConsistency()
    {
        intensity = MathF.Max(0f, intensity);
        diffuseIntensity = MathF.Max(0f, diffuseIntensity);
        specularIntensity = MathF.Max(0f, specularIntensity);
        wrapAround = Math.Clamp(wrapAround, -1f, 1f);
        metalic = Math.Clamp(metalic, 0f, 12f);
        specularShininess = Math.Clamp(specularShininess, 0.01f, 1f);
        translucency = Math.Clamp(translucency, 0f, 1f);
    }

    public void TextureFunc(Texture tex)
    {
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                var c = PixelFunc(x / (float)tex.Width, y / (float)tex.Height);
                tex.SetPixel(x, y, Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));
            }
    }

    static byte Byte(float v) => (byte)(Mathx.Clamp01(v) * 255f + 0.5f);

    /// <summary>The ramp's colour where the surface faces the light by <paramref name="ndotl"/> and the mirror angle by <paramref name="ndoth"/>.</summary>
    public Vector4 PixelFunc(float ndotl, float ndoth)
    {
        float m = metalic, d = diffuseIntensity, s = specularShininess * 128f;
        float a = MathF.Pow(ndoth, m) * ndotl;
        float dd = 2f * a - 1f;
        // Metal darkens the diffuse light away from the highlight.
        float p = (0.25f * m + 1f) * MathF.Max(d - (1f - ndoth) * m, 0f);
        float v = -wrapAround;
        float e = v == 1f ? 0f : Math.Clamp((dd - v) / (1f - v), 0f, 1f);
        float f = Math.Clamp((dd + 1f) / (MathF.Max(v, -0.99f) + 1f), 0f, 1f);
        var lit = Vector4.Lerp(backColor, Vector4.Lerp(fillColor, keyColor, e), f);
        var diffuse = Math.Clamp(d, 0f, 1f) * (1f - p) * backColor + p * lit;
        float t = 0.5f * translucency * Math.Clamp(1f - (a + 0.1f) * ndoth, 0f, 1f) * Math.Clamp(1f - a, 0f, 1f);
        float norm = (s + 2f) * (s + 4f) / ((s + MathF.Pow(2f, -s / 2f)) * EightPi);
        float specular = MathF.Pow(ndoth, s) * specularIntensity * norm;
        var rgb = intensity * (intensity * diffuse + t * translucentColor);
        float alpha = intensity * (intensity * diffuse.W + t * translucentColor.W + specular);
        return rgb with { W = alpha };
    }
}
