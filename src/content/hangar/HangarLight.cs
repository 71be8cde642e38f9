using System.Numerics;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The light of the hall, worked out once as the hangar loads and painted into its surfaces: warm pools under the
/// high-bay lamps, cool daylight from the open door, the sun's patch on the floor, and the gloom of corners.
/// Colours go in and out as on screen; the sums are made in linear light, as the renderer's own shading is.
/// </summary>
static class HangarLight
{
    public static readonly Vector3 LampColour = new(1f, 0.78f, 0.52f);
    static readonly Vector3 DayColour = new(0.5f, 0.68f, 1f);
    static readonly Vector3 SunColour = new(0.86f, 0.93f, 1f);
    static readonly Vector3 RoofAmbient = new(0.035f, 0.042f, 0.055f);
    static readonly Vector3 Bounce = new(0.09f, 0.075f, 0.06f);
    static readonly Vector3 FloorAmbient = new(0.03f, 0.026f, 0.022f);

    /// <summary>The light arriving at a point facing <paramref name="n"/>, in linear units.</summary>
    public static Vector3 At(Vector3 p, Vector3 n)
    {
        var light = Vector3.Lerp(FloorAmbient, RoofAmbient, n.Y * 0.5f + 0.5f) * Occlusion(p);
        // The lit floor throws a little warm light back up onto the roof and the undersides of the steel.
        light += Bounce * MathF.Max(-n.Y, 0f);
        foreach (var lamp in HangarPlan.Lamps)
        {
            var d = lamp - p;
            float dist = d.Length();
            var l = d / dist;
            // A high-bay reflector throws most of its light down in a tight cone, and a little spills wide.
            float down = MathF.Max(l.Y, 0f);
            float cone = 2.6f * MathF.Pow(down, 10f) + 0.12f * down * down;
            float fall = 1f / (1f + dist * dist / 300f);
            light += LampColour * (MathF.Max(Vector3.Dot(n, l), 0f) * cone * fall);
        }
        // The small lamps over the work places light the wall below them and the floor at its foot.
        foreach (var lamp in HangarWalls.Lamps)
        {
            var d = lamp - p;
            float dist = d.Length();
            var l = d / dist;
            light += LampColour * (MathF.Max(Vector3.Dot(n, l), 0f) * Math.Clamp(l.Y * 2f + 0.4f, 0f, 1f) * 1.4f / (1f + dist * dist / 10f));
        }
        // The stand is lit brighter than the hall around it, so the fighter on show sits in its own pool.
        float stand = (p.X * p.X + p.Z * p.Z) / (15f * 15f);
        light += LampColour * (0.75f * MathF.Exp(-stand * stand) * MathF.Max(n.Y, 0f));
        light += DayColour * Daylight(p, n);
        if (n.Y > 0.5f) light += SunColour * (1.05f * n.Y * SunPatch(p));
        return light;
    }

    // The open door lights the hall like a great window: its strength falls off with distance and with the angle
    // at which a surface sees the opening.
    static float Daylight(Vector3 p, Vector3 n)
    {
        float sum = 0f;
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 3; j++)
            {
                var s = new Vector3((i / 4f * 2f - 1f) * HangarPlan.DoorHalfWidth * 0.8f, (j + 0.5f) / 3f * HangarPlan.DoorHeight, HangarPlan.Door);
                var d = s - p;
                float dist = d.Length();
                if (dist < 0.5f || d.Z <= 0f) continue;
                var l = d / dist;
                sum += MathF.Max(Vector3.Dot(n, l), 0f) * l.Z / (1f + dist * dist / 500f);
            }
        return sum / 15f * 1.3f;
    }

    /// <summary>How much of the daylight through the door falls on a point: 1 inside the patch, fading over a soft edge.</summary>
    static float SunPatch(Vector3 p)
    {
        if (p.Z > HangarPlan.Door) return 1f;
        var toSun = -HangarPlan.SunTravel;
        float t = (HangarPlan.Door - p.Z) / toSun.Z;
        var q = p + toSun * t;
        // The edge blurs with the distance the light has come in from the opening.
        float soft = 0.6f + t * 0.04f;
        float side = (HangarPlan.DoorHalfWidth - MathF.Abs(q.X)) / soft, top = (HangarPlan.DoorHeight - q.Y) / soft;
        return Math.Clamp(0.5f + 0.5f * MathF.Min(side, top), 0f, 1f);
    }

    /// <summary>How much of the light a point beside a wall or in a roof corner still gets.</summary>
    static float Occlusion(Vector3 p)
    {
        float wall = MathF.Min(HangarPlan.HalfWidth - MathF.Abs(p.X), p.Z - HangarPlan.Back);
        float corner = 1f - 0.45f * MathF.Exp(-wall / 5f) * MathF.Exp(-p.Y / 8f);
        float high = 1f - 0.35f * Math.Clamp((p.Y - HangarPlan.Eaves) / (HangarPlan.Crown - HangarPlan.Eaves), 0f, 1f);
        return corner * high;
    }

    /// <summary>A surface colour as seen under the light at that point.</summary>
    public static Vector3 Shade(Vector3 albedo, Vector3 p, Vector3 n)
    {
        var lin = albedo * albedo * At(p, n);
        return ToScreen(lin);
    }

    public static Vector3 ToScreen(Vector3 lin)
    {
        // The renderer's roll-off above 0.8, so that baked and shaded surfaces meet in the same tones.
        static float Shoulder(float c) => c <= 0.8f ? c : 0.8f + 0.2f * (1f - MathF.Exp(-(c - 0.8f) / 0.2f));
        return new Vector3(MathF.Sqrt(Shoulder(lin.X)), MathF.Sqrt(Shoulder(lin.Y)), MathF.Sqrt(Shoulder(lin.Z)));
    }

    public static Vector3 Rgb(uint hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);

    public static uint Pack(Vector3 c) =>
        0xFF000000u | (uint)(Math.Clamp(c.Z, 0f, 1f) * 255f) << 16 | (uint)(Math.Clamp(c.Y, 0f, 1f) * 255f) << 8 |
        (uint)(Math.Clamp(c.X, 0f, 1f) * 255f);
}
