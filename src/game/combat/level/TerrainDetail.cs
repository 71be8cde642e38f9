using Parvaz.Platform.Scenes;
using TerrainComponent = Parvaz.Platform.Graphics.Terrain.Terrain;

namespace Parvaz.Game.Combat.Level;

/// <summary>
/// Sets its terrain's detail once, before the first frame: the height error allowed grows as the quality level
/// falls, so that the lowest setting draws the coarsest ground. A later change of quality waits for the next load.
/// </summary>
public sealed class TerrainDetail : Component
{
    public int heightmapMaximumLOD;
    public float heightmapPixelError = 5f;
    public float basemapDistance = 5000f;
    public bool castShadows;
    public bool draw = true;
    public float treeDistance = 20000f;
    public float detailObjectDistance = 250f;
    public float detailObjectDensity = 1f;
    public float treeBillboardDistance = 200f;
    public float treeCrossFadeLength = 50f;
    public int treeMaximumFullLODCount = 50;

    /// <summary>The pixel error at a quality level, in whole pixels: 7, 5 and 2 for a base of 5.</summary>
    public static int PixelErrorAt(float basePixelError, int quality) =>
        (int)(basePixelError + basePixelError * (1 - quality) * 0.5f);

    protected override void Start()
    {
        var terrain = GetComponent<TerrainComponent>() ?? throw new InvalidOperationException($"{Object.Name} has no terrain to set the detail of.");
        terrain.PixelError = PixelErrorAt(heightmapPixelError, World.Display.Quality);
        terrain.MaximumLod = heightmapMaximumLOD;
        terrain.BaseMapDistance = basemapDistance;
        terrain.CastShadows = castShadows;
        terrain.TreeDistance = draw ? treeDistance : 0f;
        terrain.DetailObjectDistance = draw ? detailObjectDistance : 0f;
        terrain.DetailObjectDensity = detailObjectDensity;
        terrain.TreeMaximumFullLodCount = treeMaximumFullLODCount;
        terrain.TreeBillboardDistance = treeBillboardDistance;
        terrain.TreeCrossFadeLength = treeCrossFadeLength;
    }
}
