using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;

namespace Parvaz.Game.Combat.Level;

// A level from the second on may have painted maps for its tiles in the data folder, "Lv{level}-{tile}.dat".
// A file too small to be a whole picture (a download cut short) is passed over; one that cannot be read or decoded
// is logged and the tile keeps its own ground.
public sealed partial class ZOQ_LevelManager
{
    /// <summary>A painted map must be larger than this many bytes.</summary>
    public const long MinMapBytes = 512_000;
    /// <summary>The first level that may have painted maps.</summary>
    const int FirstPaintedLevel = 2;

    /// <summary>The file name of the painted map of a tile.</summary>
    public static string MapFileName(int levelNo, int tile) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Lv{levelNo}-{tile}.dat");

    void LoadPaintedMaps()
    {
        if (LevelNo < FirstPaintedLevel) return;
        for (int i = 0; i < MainTerrains.Length; i++)
        {
            string name = MapFileName(LevelNo, i);
            var file = new FileInfo(Device.DataFolder + "/" + name);
            if (!file.Exists || file.Length <= MinMapBytes) continue;
            try
            {
                ZOQ_VelkorDebug.Log("Texture Downloaded: " + name);
                var texture = GroundMap(File.ReadAllBytes(file.FullName), name);
                Object.Scene?.Own(texture);
                SetTerrainSplatMap(MainTerrains[i], texture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                ZOQ_VelkorDebug.LogError(e.Message);
            }
        }
    }

    /// <summary>
    /// A painted map as the ground wears it: seen from above with the far (+z) edge at the top, the picture reads
    /// the right way up, so its bottom row lies along the tile's near edge; clamped, and smoothed with distance.
    /// </summary>
    public static Texture GroundMap(byte[] bytes, string name)
    {
        var picture = Texture.Decode(bytes, name) ?? throw new InvalidDataException(name + " holds no picture that can be read.");
        var pixels = new byte[picture.Pixels.Length];
        int row = picture.Width * 4;
        for (int y = 0; y < picture.Height; y++)
            Array.Copy(picture.Pixels, (picture.Height - 1 - y) * row, pixels, y * row, row);
        return new Texture(picture.Width, picture.Height, pixels) { Name = name, Wrap = TextureWrap.Clamp, Filter = TextureFilter.Trilinear };
    }

    /// <summary>Gives every layer of a tile the same picture, each keeping its own tiling.</summary>
    public static void SetTerrainSplatMap(TerrainTile terrain, Texture texture) => terrain.ReplaceAllLayers(texture);
}
