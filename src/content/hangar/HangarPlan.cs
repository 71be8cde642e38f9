using System.Numerics;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The hangar's measurements, in the scene's units: the fighter on show stands at the origin, nose toward the
/// camera's side, in a hall whose open door faces +z onto the apron. The fighter models are shown
/// <see cref="FighterScale"/> times their flying size, so that the hall reads as one to walk about in.
/// </summary>
static class HangarPlan
{
    public const float FighterScale = 15f;
    public const float HalfWidth = 64f;
    public const float Back = -60f;
    public const float Door = 52f;
    public const float DoorHalfWidth = 40f;
    public const float DoorHeight = 26f;
    /// <summary>Height of the side walls where the vaulted roof springs from them.</summary>
    public const float Eaves = 18f;
    public const float Crown = 34f;
    public const float RibSpacing = 8f;
    public const float LampHeight = 23f;

    /// <summary>The roof's underside above a point across the hall.</summary>
    public static float Roof(float x)
    {
        float u = x / HalfWidth;
        return Eaves + (Crown - Eaves) * (1f - u * u);
    }

    /// <summary>The high-bay lamps hung from the roof ribs: two rows along the hall and one over the fighter.</summary>
    public static readonly IReadOnlyList<Vector3> Lamps = MakeLamps();

    static List<Vector3> MakeLamps()
    {
        var lamps = new List<Vector3>();
        for (float z = Back + 12f; z < Door - 4f; z += 16f)
            foreach (float x in new[] { -30f, 30f })
                lamps.Add(new Vector3(x, LampHeight, z));
        foreach (float z in new[] { -12f, 12f })
            lamps.Add(new Vector3(0f, LampHeight + 4f, z));
        return lamps;
    }

    /// <summary>The way the morning sun shines in through the door, and down.</summary>
    public static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(0.28f, -0.62f, -1f));
}
