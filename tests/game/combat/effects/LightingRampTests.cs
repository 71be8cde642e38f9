/*
 * Checks the lookup texture used for lighting, first as a function of two values between 0 and 1
 * and then as baked pixels. PixelFunc is compared with a formula worked out here; Bake is then
 * compared with PixelFunc, so an error in the function shows in the first test.
 */
using System.Numerics;
using Parvaz.Game.Combat.Effects;

namespace Parvaz.Game.Tests.Combat.Effects;

public sealed class LightingRampTests
{
    // The defaults: key, fill and back light, no metal, no translucency, a highlight of power 10.
    static readonly Vector4 Key = new(188 / 255f, 158 / 255f, 118 / 255f, 0f);
    static readonly Vector4 Fill = new(86 / 255f, 91 / 255f, 108 / 255f, 0f);
    static readonly Vector4 Back = new(44 / 255f, 54 / 255f, 57 / 255f, 0f);
    /// <summary>
    /// The usual Blinn-Phong normalisation (n + 2)(n + 4) / (8 pi (2^(-n/2) + n)) for power n = 10,
    /// where 2^-5 = 0.03125. It comes to about 0.666, the highest alpha.
    /// </summary>
    const float Normalisation = 12f * 14f / ((10f + 0.03125f) * 8f * MathF.PI);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.9f)]
    [InlineData(1f, 0.5f)]
    public void WithTheDefaultsTheColourRunsFromBackThroughFillToKeyAndTheAlphaIsTheHighlight(float ndotl, float ndoth)
    {
        var c = new ZOQ_BRDFLookupTexture().PixelFunc(ndotl, ndoth);
        // Two ramps meet at 0.5: 0.25 lies halfway from back to fill, 0.75 halfway from fill to
        // key, and 0.5 is fill itself.
        var expected = ndotl < 0.5f ? Vector4.Lerp(Back, Fill, ndotl * 2f) : Vector4.Lerp(Fill, Key, ndotl * 2f - 1f);
        Assert.Equal(expected.X, c.X, 4);
        Assert.Equal(expected.Y, c.Y, 4);
        Assert.Equal(expected.Z, c.Z, 4);
        Assert.Equal(MathF.Pow(ndoth, 10f) * Normalisation, c.W, 4);
    }

    [Fact]
    public void TheTextureHoldsThePixelFunctionAndIsReusedOnlyAtTheSameSize()
    {
        var ramp = new ZOQ_BRDFLookupTexture { metalic = 40f, specularShininess = 0f, translucency = 2f, wrapAround = -3f, intensity = -1f };
        ramp.Bake();
        // Bake writes the limited settings back to the fields: 40 becomes 12, 0 becomes 0.01, 2
        // becomes 1, -3 becomes -1 and -1 becomes 0.
        Assert.Equal((12f, 0.01f, 1f, -1f, 0f), (ramp.metalic, ramp.specularShininess, ramp.translucency, ramp.wrapAround, ramp.intensity));
        ramp = new ZOQ_BRDFLookupTexture();
        ramp.Bake();
        var first = ramp.lookupTexture!;
        Assert.Equal((128, 128), (first.Width, first.Height));
        var c = ramp.PixelFunc(96 / 128f, 64 / 128f);
        // The first argument runs along a row and the second picks the row, at four bytes a pixel:
        // (64 * 128 + 96) * 4 = 33152, with alpha three bytes on.
        int i = (64 * 128 + 96) * 4;
        Assert.Equal((byte)(c.X * 255f + 0.5f), first.Pixels[i]);
        Assert.Equal((byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f), first.Pixels[i + 3]);
        ramp.Bake();
        Assert.Same(first, ramp.lookupTexture);
        ramp.Preview();
        Assert.Equal((32, 64), (ramp.lookupTexture!.Width, ramp.lookupTexture.Height));
        // A change of size disposes the old texture, so a reference kept from before Preview can
        // no longer be used.
        Assert.True(first.IsDisposed);
    }
}
