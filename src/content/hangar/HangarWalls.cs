using System.Numerics;
using Parvaz.Content.Airframes;
using static Parvaz.Content.Hangar.HangarPlan;

namespace Parvaz.Content.Hangar;

/// <summary>
/// What hangs on the side walls between the columns: the bay number in stencil, a tool board, a hose reel with its
/// hose, an extinguisher, a switch box, signs in the base's own pictograms, sheet seams and a conduit, and the
/// small lamps over the work places. Each wall is built flat, along its length, and stood in its place.
/// </summary>
static class HangarWalls
{
    const uint Seam = 0x262D35, Board = 0x34403A, Chrome = 0xB8BEC4, Red = 0xB02A24, Yellow = 0xF2B01E, Black = 0x1C1C1C,
        Blue = 0x1F5FA8, White = 0xE8E8E4, StencilPaint = 0xD8C27A, Hose = 0x23262A, Box = 0x6B747C, Conduit = 0x4A525A,
        LampCase = 0x2C3238, LampFace = 0xFFE7C0;

    static readonly float[] LampSpots = [-12f, -20f, -36f, -44f];
    const float LampHeight = 7.6f;

    /// <summary>The small lamps over the work places, for the light of the hall to add their pools.</summary>
    public static readonly IReadOnlyList<Vector3> Lamps = [.. new[] { -1, 1 }.SelectMany(side => LampSpots.Select(a => OnWall(side, a + 4f, LampHeight - 0.2f, 0.5f)))];


    public static Shape Build()
    {
        var s = new Shape();
        foreach (int side in new[] { -1, 1 })
        {
            var w = new Shape();
            Seams(w);
            Number(w, -27.4f, 7f, 6f);
            ToolBoard(w, -12f);
            HoseReel(w, -20f);
            SwitchBox(w, -36f);
            foreach (float a in LampSpots) WallLamp(w, a);
            s.Append(w, Frame(side));
        }
        return s;
    }

    // Along the wall (to the left as one faces it from the hall), up, and out into the hall, from the wall's foot
    // at z = 0. The bays between the columns run from 4 less than each multiple of 8 to 4 more.
    static Matrix4x4 Frame(int side) => new(
        0f, 0f, side, 0f,
        0f, 1f, 0f, 0f,
        -side, 0f, 0f, 0f,
        side * HalfWidth, 0f, 0f, 1f);

    static Vector3 OnWall(int side, float along, float up, float out_) => Vector3.Transform(new Vector3(along, up, out_), Frame(side));

    // A flat plate standing proud of the wall.
    static void Plate(Shape s, float a0, float a1, float y0, float y1, float depth, uint paint, float from = 0f)
    {
        s.Color = Baked.Paint(paint);
        s.Box(new Vector3(a0, y0, from), new Vector3(a1, y1, from + depth));
    }

    // Lap joints between the rows of sheets, and a conduit run with its brackets.
    static void Seams(Shape s)
    {
        foreach (float y in new[] { 9f, 14.5f }) Plate(s, Back, Door, y - 0.08f, y + 0.08f, 0.06f, Seam);
        s.Color = Baked.Paint(Conduit);
        s.Cylinder(new Vector3(Back, 16.6f, 0.35f), new Vector3(Door, 16.6f, 0.35f), 0.18f, 8);
        for (float a = Back + 4f; a < Door; a += 8f) Plate(s, a - 0.1f, a + 0.1f, 16.3f, 16.9f, 0.5f, Conduit);
    }

    // The bay number, large, in pale stencil paint; the wall runs to the left, so the strokes are laid from its far end.
    static void Number(Shape s, float along, float foot, float height)
    {
        s.Color = Baked.Paint(StencilPaint);
        foreach (var (from, to) in Stencil.Strokes)
        {
            var a = new Vector3(along + (Stencil.Width - from.X) * height, foot + from.Y * height, 0.05f);
            var b = new Vector3(along + (Stencil.Width - to.X) * height, foot + to.Y * height, 0.05f);
            var d = b - a;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
            float half = d.Length() * 0.5f, thick = Stencil.Stroke * height * 0.5f;
            var c = (a + b) * 0.5f;
            s.Box(c - new Vector3(half, thick, 0.02f), c + new Vector3(half, thick, 0.02f), turn);
        }
    }

    // A board of hand tools on their hooks, with a sign above.
    static void ToolBoard(Shape s, float along)
    {
        Plate(s, along + 0.8f, along + 7.2f, 2.6f, 6.2f, 0.1f, Board);
        Plate(s, along + 0.8f, along + 7.2f, 6.1f, 6.3f, 0.14f, Yellow);
        for (int i = 0; i < 7; i++)
        {
            float a = along + 1.5f + i * 0.85f;
            float length = 1.1f + 0.35f * (i % 3);
            // Spanners and screwdrivers: a shaft with a grip or a head.
            Plate(s, a - 0.07f, a + 0.07f, 5.6f - length, 5.6f, 0.08f, Chrome, 0.1f);
            Plate(s, a - 0.16f, a + 0.16f, i % 2 == 0 ? 5.6f - length - 0.1f : 5.2f, i % 2 == 0 ? 5.6f - length + 0.25f : 5.75f, 0.1f, i % 2 == 0 ? Chrome : Red, 0.1f);
        }
        Plate(s, along + 1.4f, along + 6.6f, 3f, 3.2f, 0.3f, Chrome, 0.1f);
        for (int i = 0; i < 4; i++) Plate(s, along + 1.7f + i * 1.3f, along + 2.5f + i * 1.3f, 3.2f, 3.8f - 0.1f * i, 0.25f, i % 2 == 0 ? Red : Blue, 0.1f);
        // The base's sign for "eye and ear protection": a blue disc in a white square.
        Plate(s, along + 3.2f, along + 4.8f, 6.8f, 8.2f, 0.06f, White);
        Plate(s, along + 3.45f, along + 4.55f, 7f, 8f, 0.04f, Blue, 0.06f);
        Plate(s, along + 3.75f, along + 4.25f, 7.3f, 7.7f, 0.03f, White, 0.1f);
    }

    // A red reel on the wall with its hose hanging in a loop, an extinguisher on the floor and their signs.
    static void HoseReel(Shape s, float along)
    {
        float a = along + 3f;
        s.Color = Baked.Paint(Red);
        s.Cylinder(new Vector3(a, 4.6f, 0.1f), new Vector3(a, 4.6f, 0.35f), 1.1f, 16);
        s.Cylinder(new Vector3(a, 4.6f, 0.9f), new Vector3(a, 4.6f, 1.1f), 1.1f, 16);
        s.Color = Baked.Paint(Hose);
        s.Cylinder(new Vector3(a, 4.6f, 0.35f), new Vector3(a, 4.6f, 0.9f), 0.85f, 14);
        // The free end hangs in a slack loop down to a nozzle.
        Vector3 Loop(float t) => new(a + 1.2f * MathF.Sin(t * MathF.PI) + 0.3f * t, 3.6f - 2.2f * MathF.Sin(t * MathF.PI * 0.5f), 0.7f + 0.2f * t);
        for (int i = 0; i < 10; i++) s.Cylinder(Loop(i / 10f), Loop((i + 1) / 10f), 0.09f, 6);
        Plate(s, a + 0.1f, a + 0.4f, 0.9f, 1.6f, 0.2f, Black, 0.7f);
        Plate(s, a - 0.7f, a + 0.7f, 6.4f, 7.6f, 0.06f, Red);
        Plate(s, a - 0.15f, a + 0.15f, 6.6f, 7.4f, 0.04f, White, 0.06f);
        Plate(s, a - 0.45f, a + 0.45f, 6.85f, 7.15f, 0.04f, White, 0.06f);
        float e = along + 6.2f;
        s.Color = Baked.Paint(Red);
        s.Cylinder(new Vector3(e, 0f, 0.5f), new Vector3(e, 1.5f, 0.5f), 0.3f, 12);
        s.Color = Baked.Paint(Black);
        s.Cylinder(new Vector3(e, 1.5f, 0.5f), new Vector3(e, 1.75f, 0.5f), 0.12f, 8);
        Plate(s, e - 0.5f, e + 0.5f, 2.3f, 3.3f, 0.05f, Red);
        Plate(s, e - 0.1f, e + 0.1f, 2.45f, 3.15f, 0.04f, White, 0.05f);
    }

    // A grey switch box with the yellow warning triangle, its cable run up to the conduit.
    static void SwitchBox(Shape s, float along)
    {
        float a = along + 4f;
        Plate(s, a - 1.1f, a + 1.1f, 3.2f, 5.8f, 0.6f, Box);
        Plate(s, a - 0.9f, a + 0.9f, 3.4f, 5.6f, 0.04f, 0x5C646C, 0.6f);
        s.Color = Baked.Paint(Yellow);
        s.Triangle(s.Vertex(new Vector3(a + 0.45f, 4.6f, 0.66f)), s.Vertex(new Vector3(a, 5.35f, 0.66f)), s.Vertex(new Vector3(a - 0.45f, 4.6f, 0.66f)));
        Plate(s, a - 0.05f, a + 0.05f, 4.7f, 5.1f, 0.03f, Black, 0.66f);
        Plate(s, a + 0.3f, a + 0.5f, 3.8f, 4.3f, 0.15f, Black, 0.6f);
        s.Color = Baked.Paint(Conduit);
        s.Cylinder(new Vector3(a, 5.8f, 0.3f), new Vector3(a, 16.6f, 0.3f), 0.1f, 6);
        // Hazard stripes on the floor-level kick plate.
        for (int i = 0; i < 6; i++) Plate(s, a - 1.2f + i * 0.4f, a - 0.8f + i * 0.4f, 0f, 0.6f, 0.1f, i % 2 == 0 ? Yellow : Black);
    }

    // A caged bulkhead lamp with its bright face turned down at the work place.
    static void WallLamp(Shape s, float along)
    {
        float a = along + 4f;
        Plate(s, a - 0.5f, a + 0.5f, LampHeight, LampHeight + 0.4f, 0.9f, LampCase);
        s.Color = Baked.Glow(LampFace);
        s.Quad(new Vector3(a - 0.4f, LampHeight - 0.01f, 0.1f), new Vector3(a + 0.4f, LampHeight - 0.01f, 0.1f),
            new Vector3(a + 0.4f, LampHeight - 0.01f, 0.8f), new Vector3(a - 0.4f, LampHeight - 0.01f, 0.8f));
    }
}
