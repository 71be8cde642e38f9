/*
 * Covers the way from picture and table to a drawn sprite. Small pictures are encoded to PNG on
 * the spot with one marked byte, so a decoder that swaps rows, columns or channels is caught by
 * looking for that byte. The JSON tables are then checked against the picture's size, and a last
 * test draws by name through a UiBed.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Ui;
using StbImageWriteSharp;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class AtlasTests
{
    [Fact]
    public void AnAtlasLoadsFromItsPictureAndTable()
    {
        var folder = Path.Combine(Path.GetTempPath(), "parvaz-atlas-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var pixels = new byte[8 * 4 * 4];
            // The red byte of the pixel at x 5, y 1: (1 × 8 + 5) × 4 = 52, with four bytes to a
            // pixel and rows running from the top.
            pixels[(1 * 8 + 5) * 4] = 200;
            using (var png = File.Create(Path.Combine(folder, "atlas.png")))
                new ImageWriter().WritePng(pixels, 8, 4, ColorComponents.RedGreenBlueAlpha, png);
            File.WriteAllText(Path.Combine(folder, "atlas.json"),
                """{"width":8,"height":4,"sprites":{"button":{"x":4,"y":0,"w":4,"h":4,"border":[1,2,1,0]},"dot":{"x":0,"y":0,"w":2,"h":2}}}""");

            var atlas = SpriteAtlas.Load(folder);
            Assert.Equal(200, atlas.Texture.Pixels[(1 * 8 + 5) * 4]);
            Assert.Equal(new AtlasSprite("button", 4, 0, 4, 4, new Vector4(1, 2, 1, 0)), atlas.Find("button"));
            // The table gives "dot" no border, which must read as zero on all sides, while an
            // unknown name gives null and not an exception.
            Assert.Equal(Vector4.Zero, atlas.Find("dot")!.Border);
            Assert.Null(atlas.Find("missing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void PictureBytesDecodeIntoATextureOrIntoNoneWhenDamaged()
    {
        var pixels = new byte[3 * 2 * 4];
        // The green byte of the last pixel, at (1 × 3 + 2) × 4 + 1 = 21 of 24.
        pixels[(1 * 3 + 2) * 4 + 1] = 99;
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, 3, 2, ColorComponents.RedGreenBlueAlpha, png);
        byte[] bytes = png.ToArray();

        var texture = Texture.Decode(bytes, "terrain layer")!;
        Assert.Equal((3, 2, "terrain layer"), (texture.Width, texture.Height, texture.Name));
        Assert.Equal(99, texture.Pixels[(1 * 3 + 2) * 4 + 1]);
        // Nothing at all, bytes that are no picture, and a PNG cut off halfway must all give null,
        // not an exception or a half-filled texture.
        foreach (var damaged in new[] { [], "not a picture"u8.ToArray(), bytes[..(bytes.Length / 2)] })
            Assert.Null(Texture.Decode(damaged));
    }

    /// <summary>
    /// In turn: a width that is not the picture's 8, a sprite reaching 6 + 4 = 10 across a width of
    /// 8, a sprite without width, and a border of two numbers instead of four.
    /// </summary>
    [Theory]
    [InlineData("""{"width":16,"height":4,"sprites":{}}""")]
    [InlineData("""{"width":8,"height":4,"sprites":{"a":{"x":6,"y":0,"w":4,"h":4}}}""")]
    [InlineData("""{"width":8,"height":4,"sprites":{"a":{"x":0,"y":0,"w":0,"h":4}}}""")]
    [InlineData("""{"width":8,"height":4,"sprites":{"a":{"x":0,"y":0,"w":2,"h":2,"border":[1,1]}}}""")]
    public void ABrokenTableIsRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => SpriteAtlas.Parse(new Texture(8, 4), json));

    [Fact]
    public void ASpriteNameMissingFromTheAtlasDrawsNothing()
    {
        var bed = new UiBed();
        var icon = bed.Add<Sprite>("Icon", rect: Rect(0, 0, 64, 64));
        icon.Atlas = Atlas(); icon.SpriteName = "Missile 99";
        // The second draw shows that the name alone was at fault: same widget, same atlas, and one
        // quad appears.
        Assert.Equal(0, bed.Draw().QuadCount);
        icon.SpriteName = "disc";
        Assert.Equal(1, bed.Draw().QuadCount);
    }
}
