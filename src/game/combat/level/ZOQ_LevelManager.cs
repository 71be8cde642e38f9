using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Level;

/// <summary>A level's own values: the arena, its altitudes, its music and the ground under any point.</summary>
public sealed partial class ZOQ_LevelManager : Component
{
    /// <summary>What <see cref="TerrainY"/> answers outside a strike, without looking at the ground.</summary>
    public const float NoStrike = -1000f;
    /// <summary>What <see cref="TerrainY"/> answers beyond every tile: ground too low to matter.</summary>
    public const float NoGround = -10000f;

    public int LevelNo = 2;
    /// <summary>Half the arena's width around the world origin: spawns and goals keep within ± this in x and z.</summary>
    public float TerrainSize = 1000f;
    /// <summary>Above this the player's aircraft is pitched back down.</summary>
    public float MaxAltitude = 100f;
    /// <summary>The height a mission begins at, above all ground near the centre.</summary>
    public float MinAltitude;
    public AudioClip? BackgroundMusicClip;
    public static ZOQ_LevelManager? Me;
    /// <summary>The level's tiles in their fixed order: where two touch, the earlier one answers.</summary>
    public TerrainTile[] MainTerrains = [];

    protected override void Awake()
    {
        Me = this;
        LoadPaintedMaps();
    }

    protected override void OnDestroy()
    {
        if (Me == this) Me = null;
    }

    /// <summary>
    /// The height of the ground under a world point; outside a strike, or once the level is gone, an answer that
    /// reads no ground at all.
    /// </summary>
    public float TerrainY(Vector3 pos)
    {
        if (ZOQ_GameManager.GameMode != ZOQ_GameManager.GameMODE.Strike || IsDestroyed) return NoStrike;
        foreach (var tile in MainTerrains)
            if (tile.Contains(pos.X, pos.Z)) return tile.SampleHeight(pos.X, pos.Z);
        return NoGround;
    }
}
