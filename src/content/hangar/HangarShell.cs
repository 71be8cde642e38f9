/*
 * Builds two meshes of the hall in hall coordinates: the corrugated sheeting, whose texture
 * coordinates come from a mapping function, and the plainly coloured steel, to which the fittings
 * of the side walls are added. The two are built separately because the mapping belongs to the
 * whole shape. The private helpers add geometry to the shape they are given and paint it with the
 * colour last set on it, so a colour must be set before the geometry it is for. Sheeting, ribs,
 * purlins and lamp rods take their height from the same Roof function, which keeps them together
 * if the curve changes.
 */
using System.Numerics;
using Parvaz.Content.Airframes;
using static Parvaz.Content.Hangar.HangarPlan;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The hall's walls and vaulted roof in corrugated sheet, and its steel: the arched ribs and their columns, the
/// purlins, the door frame, the office gallery on the back wall and the high-bay lamps.
/// </summary>
static class HangarShell
{
    const uint WallPaint = 0x8C99A6, DadoPaint = 0x3A4450, RoofPaint = 0x9AA3AC, Steel = 0x59626C, DarkSteel = 0x2C3238,
        Yellow = 0xF2B01E, Black = 0x1C1C1C, LampGlow = 0xFFF6E0, Window = 0xD9BF88, Rail = 0xC89A2A;

    /// <summary>The sheeting: sampled along the corrugation by u, which repeats every sheet.</summary>
    public static Shape Panels()
    {
        var s = new Shape { Mapping = Corrugation };
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * HalfWidth;
            // The left wall runs from back to door and the right one from door to back. This
            // mirrors their winding, so both turn the same face to the hall.
            var along = new Vector3(0f, 0f, (Door - Back) * -side);
            var origin = new Vector3(x, 0f, side < 0 ? Back : Door);
            s.Color = Baked.Paint(DadoPaint);
            Baked.Grid(s, origin, along, new Vector3(0f, 3f, 0f));
            s.Color = Baked.Paint(WallPaint);
            Baked.Grid(s, origin + new Vector3(0f, 3f, 0f), along, new Vector3(0f, Eaves - 3f, 0f));
        }
        Gable(s, Back, -HalfWidth, HalfWidth, 0f, facingForward: true);
        Gable(s, Door, -HalfWidth, -DoorHalfWidth, 0f, facingForward: false);
        Gable(s, Door, DoorHalfWidth, HalfWidth, 0f, facingForward: false);
        // The panel over the opening starts at the top of the lintel that DoorFrame builds, 2
        // above DoorHeight; change the two together or a gap opens.
        Gable(s, Door, -DoorHalfWidth, DoorHalfWidth, DoorHeight + 2f, facingForward: false);
        Vault(s);
        return s;
    }

    static Vector2 Corrugation(Vector3 p, Vector3 n)
    {
        // Walls run their ribs upright; the roof sheets run from the eaves over the crown.
        float along = MathF.Abs(n.X) > 0.7f ? p.Z : MathF.Abs(n.Z) > 0.7f ? p.X : p.Z;
        // One unit of u covers 1.6 along the wall, so z = 3.2 gives u = 2. Side walls and roof
        // both take u from z, so the ribs do not jump where a steep roof normal crosses the 0.7
        // limit.
        return new Vector2(along / 1.6f, p.Y / 6f);
    }

    // An end wall from x0 to x1 up to the roof, above height y0, with a dark dado at its foot.
    static void Gable(Shape s, float z, float x0, float x1, float y0, bool facingForward)
    {
        // Rounding up keeps each column at most 3 wide, so that the straight top edges follow the
        // curve of the roof closely.
        int columns = (int)MathF.Ceiling((x1 - x0) / 3f);
        for (int i = 0; i < columns; i++)
        {
            float a = x0 + (x1 - x0) * i / columns, b = x0 + (x1 - x0) * (i + 1) / columns;
            float top = MathF.Min(Roof(a), Roof(b));
            // The wall is split at height 3 to change paint there. With y0 = 0 and top = 10 the
            // heights are 0, 3, 10: one dado row, then three wall rows of about 2.33. A panel
            // starting at 3 or higher has no dado.
            float[] breaks = y0 < 3f ? [y0, 3f] : [y0];
            var heights = breaks.Append(top).ToArray();
            for (int k = 0; k + 1 < heights.Length; k++)
            {
                s.Color = Baked.Paint(heights[k] < 3f ? DadoPaint : WallPaint);
                int rows = Math.Max(1, (int)MathF.Ceiling((heights[k + 1] - heights[k]) / 3f));
                for (int r = 0; r < rows; r++)
                {
                    float y = heights[k] + (heights[k + 1] - heights[k]) * r / rows;
                    float y2 = heights[k] + (heights[k + 1] - heights[k]) * (r + 1) / rows;
                    // Only the last row of the last band reaches up to the roof at each corner;
                    // the rows below stay level, measured to the lower of the two roof heights.
                    float ta = r + 1 == rows && k + 2 == heights.Length ? Roof(a) : y2;
                    float tb = r + 1 == rows && k + 2 == heights.Length ? Roof(b) : y2;
                    Vector3 A = new(a, y, z), B = new(b, y, z), C = new(b, tb, z), D = new(a, ta, z);
                    // The two corner orders wind opposite ways, so the back wall and the door wall
                    // both face into the hall.
                    if (facingForward) s.Quad(B, C, D, A); else s.Quad(A, D, C, B);
                }
            }
        }
    }

    static void Vault(Shape s)
    {
        s.Color = Baked.Paint(RoofPaint);
        const int across = 40;
        // The division is cut to a whole number, so cells come out 4 long or slightly more: a
        // length of 90 gives 22 cells of about 4.09. A hall shorter than 4 would get no roof.
        int along = (int)((Door - Back) / 4f);
        for (int i = 0; i < across; i++)
            for (int j = 0; j < along; j++)
            {
                float x0 = -HalfWidth + 2f * HalfWidth * i / across, x1 = -HalfWidth + 2f * HalfWidth * (i + 1) / across;
                float z0 = Back + (Door - Back) * j / along, z1 = Back + (Door - Back) * (j + 1) / along;
                Vector3 P(float x, float z) => new(x, Roof(x), z);
                s.Quad(P(x0, z0), P(x1, z0), P(x1, z1), P(x0, z1));
            }
    }

    /// <summary>The steelwork and the lamps, painted with plain colours.</summary>
    public static Shape Steelwork()
    {
        var s = new Shape();
        // Starts one spacing in and stops short of the door, so neither end wall gets a rib.
        for (float z = Back + RibSpacing; z < Door; z += RibSpacing) Rib(s, z);
        s.Color = Baked.Paint(Steel);
        // The purlins lie 0.2 to 1.1 under the roof, within the 1.6 depth of the ribs, and so pass
        // through them.
        foreach (float x in new[] { -44f, -22f, 0f, 22f, 44f })
            s.Box(new Vector3(x - 0.3f, Roof(x) - 1.1f, Back), new Vector3(x + 0.3f, Roof(x) - 0.2f, Door));
        DoorFrame(s);
        Gallery(s);
        foreach (var lamp in Lamps) Lamp(s, lamp);
        // The fittings are already stood in hall coordinates, hence the identity. They belong in
        // this shape because it has no corrugation mapping.
        s.Append(HangarWalls.Build(), Matrix4x4.Identity);
        return s;
    }

    // An arched rib of box sections under the roof, standing on a column at each wall.
    static void Rib(Shape s, float z)
    {
        s.Color = Baked.Paint(Steel);
        const int steps = 24;
        for (int i = 0; i < steps; i++)
        {
            float x0 = -HalfWidth + 2f * HalfWidth * i / steps, x1 = -HalfWidth + 2f * HalfWidth * (i + 1) / steps;
            var a = new Vector3(x0, Roof(x0), z);
            var b = new Vector3(x1, Roof(x1), z);
            var d = b - a;
            // The extra 0.1 makes neighbouring sections overlap, closing the joints where the arch
            // bends.
            float len = d.Length() + 0.1f;
            float angle = MathF.Atan2(d.Y, d.X);
            // (sin, -cos) points down at right angles to the section; at angle 0 it is (0, -1).
            // Moving the centre by 0.8, half the depth, lays the top face along the roof line.
            var mid = (a + b) * 0.5f + new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0f) * 0.8f;
            s.Box(mid - new Vector3(len * 0.5f, 0.8f, 0.35f), mid + new Vector3(len * 0.5f, 0.8f, 0.35f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        }
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * (HalfWidth - 0.6f);
            s.Box(new Vector3(x - 0.6f, 0f, z - 0.45f), new Vector3(x + 0.6f, Eaves + 1f, z + 0.45f));
            s.Color = Baked.Paint(DarkSteel);
            s.Box(new Vector3(x - 0.9f, 0f, z - 0.7f), new Vector3(x + 0.9f, 0.5f, z + 0.7f));
            // Puts the steel colour back for the second column, which would otherwise come out
            // dark like the foot.
            s.Color = Baked.Paint(Steel);
        }
    }

    // Posts and a lintel in hazard stripes round the opening.
    static void DoorFrame(Shape s)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * (DoorHalfWidth + 0.8f);
            s.Color = Baked.Paint(DarkSteel);
            s.Box(new Vector3(x - 0.8f, 0f, Door - 1.2f), new Vector3(x + 0.8f, DoorHeight + 2f, Door + 0.4f));
            for (float y = 0f; y < 4f; y += 0.8f)
            {
                s.Color = Baked.Paint((int)(y / 0.8f) % 2 == 0 ? Yellow : Black);
                // Stands 0.05 proud of the post, so that the two surfaces do not flicker against
                // each other.
                s.Box(new Vector3(x - 0.85f, y, Door - 1.25f), new Vector3(x + 0.85f, y + 0.8f, Door + 0.45f));
            }
        }
        s.Color = Baked.Paint(DarkSteel);
        s.Box(new Vector3(-DoorHalfWidth - 1.6f, DoorHeight, Door - 1.4f), new Vector3(DoorHalfWidth + 1.6f, DoorHeight + 2f, Door + 0.4f));
        int stripes = 40;
        for (int i = 0; i < stripes; i++)
        {
            float x0 = -DoorHalfWidth + 2f * DoorHalfWidth * i / stripes, x1 = -DoorHalfWidth + 2f * DoorHalfWidth * (i + 1) / stripes;
            s.Color = Baked.Paint(i % 2 == 0 ? Yellow : Black);
            // The striped strip hangs 0.6 below the lintel, so the clear height of the opening is
            // DoorHeight - 0.6.
            s.Box(new Vector3(x0, DoorHeight - 0.6f, Door - 1.5f), new Vector3(x1, DoorHeight, Door - 1.3f));
        }
    }

    // The office along the back wall: a strip of windows lit warm from within over a walkway with a rail.
    static void Gallery(Shape s)
    {
        const float floor = 8f, x0 = -50f, x1 = 50f;
        s.Color = Baked.Glow(Window);
        // Panes are 5 wide with a gap of 1, the first at -48 and the last from 42 to 47. They sit
        // 0.05 off the back wall and wind as it does, to face the hall.
        for (float x = x0 + 2f; x < x1 - 4f; x += 6f)
            s.Quad(new Vector3(x + 5f, floor + 1.5f, Back + 0.05f), new Vector3(x + 5f, floor + 5.5f, Back + 0.05f),
                new Vector3(x, floor + 5.5f, Back + 0.05f), new Vector3(x, floor + 1.5f, Back + 0.05f));
        s.Color = Baked.Paint(DarkSteel);
        s.Box(new Vector3(x0, floor - 0.6f, Back), new Vector3(x1, floor, Back + 4f));
        s.Color = Baked.Paint(Rail);
        s.Box(new Vector3(x0, floor + 2.2f, Back + 3.8f), new Vector3(x1, floor + 2.4f, Back + 4f));
        s.Box(new Vector3(x0, floor + 1.1f, Back + 3.85f), new Vector3(x1, floor + 1.2f, Back + 3.95f));
        // The <= puts a post at both ends, -50 and 50. Posts stop at 2.3, inside the top rail,
        // which hides their ends.
        for (float x = x0; x <= x1; x += 4f)
            s.Box(new Vector3(x - 0.08f, floor, Back + 3.82f), new Vector3(x + 0.08f, floor + 2.3f, Back + 3.98f));
        s.Color = Baked.Paint(Steel);
        for (float x = x0 + 4f; x < x1; x += 16f)
            s.Box(new Vector3(x - 0.3f, 0f, Back + 3.4f), new Vector3(x + 0.3f, floor - 0.6f, Back + 4f));
    }

    // A reflector on a rod, and the bright face that looks down on the floor.
    static void Lamp(Shape s, Vector3 at)
    {
        s.Color = Baked.Paint(DarkSteel);
        s.Cylinder(at + new Vector3(0f, 1f, 0f), new Vector3(at.X, Roof(at.X) - 0.5f, at.Z), 0.08f, 6);
        var shade = new Shape { Color = Baked.Paint(DarkSteel) };
        // The profile pairs radius with height: narrow at 1.2, widening to 1.6 at the mouth. The
        // rod begins at height 1, inside the shade, so no gap shows.
        shade.Lathe(Vector3.Zero, [new(0.5f, 1.2f), new(1.0f, 0.6f), new(1.6f, 0f)], 16);
        // Lathed about z, stood up about y.
        s.Append(shade, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(at));
        s.Color = Baked.Glow(LampGlow);
        int centre = s.Vertex(at + new Vector3(0f, 0.05f, 0f));
        // ToArray adds the 16 vertices once and keeps their indices; a lazy sequence would add new
        // ones each time it was read. The radius of 1.5 keeps the disc inside the mouth.
        var rim = Enumerable.Range(0, 16).Select(k =>
            s.Vertex(at + new Vector3(1.5f * MathF.Cos(k * MathF.Tau / 16f), 0.05f, 1.5f * MathF.Sin(k * MathF.Tau / 16f)))).ToArray();
        for (int k = 0; k < 16; k++)
        {
            // Each slice is laid in both windings, so the disc shows from above and below. The
            // remainder closes the ring: slice 15 joins rim 15 to rim 0.
            s.Triangle(centre, rim[k], rim[(k + 1) % 16]);
            s.Triangle(centre, rim[(k + 1) % 16], rim[k]);
        }
    }
}
