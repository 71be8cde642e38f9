/*
 * Bakes small made-up height fields into colour maps and checks shadow, bounced light and colour
 * by height, then checks that the generated detail grain tiles. Each baking test fills a field
 * from a lambda, sets a sun direction and reads pixels back by world position, so what it expects
 * follows from the geometry. The shadow and bounce tests compare places or bakes with each other
 * instead of with fixed colours. The tests share only a palette and need no order.
 */
using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Platform.Tests.Graphics;

public class TerrainBakerTests
{
    static readonly TerrainPalette Palette = new() { Variation = 0f, SeaLevel = 0f };

    /// <summary>
    /// Rounds a world position to its nearest node and sums that pixel's red, green and blue, 0 to
    /// 765. Pixels lie row by row, four bytes each: with cells of 5, x = -60, z = 0 is column 52,
    /// row 64, byte 33232. Nothing is clamped, so the position must lie on the field.
    /// </summary>
    static float Brightness(byte[] rgba, HeightField f, float x, float z)
    {
        int c = (int)MathF.Round((x - f.Origin.X) / f.CellX), r = (int)MathF.Round((z - f.Origin.Y) / f.CellZ);
        int k = (r * f.Columns + c) * 4;
        return rgba[k] + rgba[k + 1] + rgba[k + 2];
    }

    [Fact]
    public void ARidgeCastsItsShadowAwayFromTheSun()
    {
        // Flat meadow at 20 with a wall 60 high running along z at x = 0; the sun is low in the +x sky.
        var f = new HeightField(129, 129, new Vector2(-320f), new Vector2(640f)).Fill((x, z) => MathF.Abs(x) < 8f ? 80f : 20f);
        // The vector points towards the sun and climbs 0.4 per unit of run, so the shadow ends
        // near x = -158: -60 lies inside it and -250 beyond.
        var sun = new SunLight(Vector3.Normalize(new Vector3(1f, 0.4f, 0f)), Vector3.One, new Vector3(0.3f));
        var rgba = TerrainBaker.BakeColorMap(f, Palette, sun).Pixels;

        float shadowed = Brightness(rgba, f, -60f, 0f);
        float sunlit = Brightness(rgba, f, 60f, 0f);
        float farBehind = Brightness(rgba, f, -250f, 0f);
        Assert.True(shadowed < sunlit * 0.6f, $"behind the ridge {shadowed}, before it {sunlit}");
        // The shadow is 60 / 0.436 ≈ 150 long: past it the meadow is lit again.
        Assert.True(farBehind > sunlit * 0.8f, $"past the shadow {farBehind}, before the ridge {sunlit}");
    }

    [Fact]
    public void RockThrowsLightIntoAShadedCanyonButNotOntoGroundInTheSun()
    {
        // A mesa at 100 cut by a canyon 40 wide and 100 deep along z; the sun low in the +x sky.
        var f = new HeightField(129, 129, new Vector2(-320f), new Vector2(640f)).Fill((x, z) => MathF.Abs(x) < 20f ? 0f : 100f);
        // Over the 20 units from the middle of the floor to the wall a sun ray climbs only 6, far
        // below the rim at 100, so x = 0 is in shade.
        var sun = new SunLight(Vector3.Normalize(new Vector3(1f, 0.3f, 0f)), Vector3.One, new Vector3(0.3f));
        var plain = TerrainBaker.BakeColorMap(f, Palette, sun).Pixels;
        var bounced = TerrainBaker.BakeColorMap(f, Palette with { Bounce = 0.5f }, sun).Pixels;

        float floor = Brightness(plain, f, 0f, 0f), floorBounced = Brightness(bounced, f, 0f, 0f);
        // The added 20 keeps a nearly black floor from passing on the ratio alone.
        Assert.True(floorBounced > floor * 1.5f + 20f, $"the canyon floor {floor}, with the rock's light {floorBounced}");
        Assert.Equal(Brightness(plain, f, 200f, 0f), Brightness(bounced, f, 200f, 0f), 3f);
    }

    [Fact]
    public void ColoursFollowHeightAndSlope()
    {
        // Cells are 10 wide, so the samples at 60, 240 and 500 fall on columns 6, 24 and 50, well
        // away from the steps at 160 and 320 where the slope would count.
        var f = new HeightField(65, 65, Vector2.Zero, new Vector2(640f)).Fill((x, z) => x < 160f ? -40f : x < 320f ? 60f : 600f);
        var sun = new SunLight(Vector3.UnitY, Vector3.One, new Vector3(0.2f));
        var rgba = TerrainBaker.BakeColorMap(f, Palette, sun).Pixels;
        (byte R, byte G, byte B) At(float x) { int k = ((32 * 65) + (int)(x / 10f)) * 4; return (rgba[k], rgba[k + 1], rgba[k + 2]); }

        var water = At(60f);
        var grass = At(240f);
        var snow = At(500f);
        Assert.True(water.B > water.R && water.B > 60, $"deep water {water}");
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"grass {grass}");
        Assert.True(snow.R > 200 && snow.G > 200 && snow.B > 200, $"snow {snow}");
    }

    [Fact]
    public void TheDetailGrainTilesAndCentresOnMidGrey()
    {
        var t = DetailTexture.Generate(64);
        double sum = 0;
        for (int i = 0; i < t.Pixels.Length; i += 4) sum += t.Pixels[i];
        Assert.InRange(sum / (t.Pixels.Length / 4), 110, 145);
        // The last column runs on into the first without a step.
        int worstStep = 0, typicalStep = 0;
        for (int y = 0; y < 64; y++)
        {
            worstStep = Math.Max(worstStep, Math.Abs(t.Pixels[(y * 64 + 63) * 4] - t.Pixels[y * 64 * 4]));
            // A step between two inner columns sets the measure, since grain differs from pixel to
            // pixel even without a seam.
            typicalStep = Math.Max(typicalStep, Math.Abs(t.Pixels[(y * 64 + 31) * 4] - t.Pixels[(y * 64 + 32) * 4]));
        }
        Assert.True(worstStep <= typicalStep + 8, $"seam step {worstStep}, inner step {typicalStep}");
    }
}
