/*
 * Builds the hall's loose props into a single Shape and records a floor rectangle for each
 * standing group. Build fixes the layout and hands its local Foot function to the prop methods,
 * which call it once each after adding their geometry. Crates, drums and the prize crate are drawn
 * straight in hall coordinates, while the tractor, cart and chest are modelled round their own
 * origin and then appended through the matrix from Place. Shape.Color is running state: each box
 * or cylinder takes the colour set last, so the order of statements inside a method matters.
 */
using System.Numerics;
using Parvaz.Content.Airframes;

namespace Parvaz.Content.Hangar;

/// <summary>
/// What stands about the hall: stacked crates, drums, a tow tractor, a weapons cart, a tool chest, boarding
/// steps and the prize crate, each in plain paint. Every prop notes its footprint for the floor's soft shadows.
/// </summary>
static class HangarProps
{
    const uint Olive = 0x4E5A3A, OliveDark = 0x3A4430, Wood = 0x9A7448, WoodDark = 0x6E5232, Drum = 0x2E5E8A, DrumRed = 0xA8342A,
        Tractor = 0xE0A020, Tyre = 0x1E1E1E, Grey = 0x6A7078, Chest = 0xB02A24, Chrome = 0xB8BEC4, Gold = 0xE8B030, Navy = 0x1C2C44;

    /// <summary>The point above the prize crate where the home screen pins the wheel's icon.</summary>
    public static readonly Vector3 PrizePoint = new(-26f, 7.5f, 16f);

    /// <summary>
    /// Appends to the caller's list without clearing it. A footprint holds only a centre and half
    /// sizes along the hall's X and Z, so a prop's yaw is not carried into it.
    /// </summary>
    public static Shape Build(List<(Vector3 At, Vector2 Half)> footprints)
    {
        var s = new Shape();
        void Foot(Vector3 at, float hx, float hz) => footprints.Add((at, new Vector2(hx, hz)));

        // Stores by the back left corner and by the door on the right.
        CrateStack(s, new Vector3(-46f, 0f, -36f), 3, Foot);
        CrateStack(s, new Vector3(46f, 0f, 30f), 2, Foot);
        Crate(s, new Vector3(-30f, 0f, 34f), new Vector3(2.2f, 1.6f, 1.6f), Olive, 12f);
        // Stands on the crate before it, whose top is at 2 × 1.6 = 3.2. Only the lower crate gets
        // a footprint, since this one does not touch the floor.
        Crate(s, new Vector3(-30.4f, 3.2f, 34.2f), new Vector3(1.6f, 1.2f, 1.2f), Wood, 4f);
        Foot(new Vector3(-30f, 0f, 34f), 2.2f, 1.6f);
        Drums(s, new Vector3(56f, 0f, -20f), Foot);
        Drums(s, new Vector3(-56f, 0f, 10f), Foot);
        TowTractor(s, new Vector3(-22f, 0f, -22f), 35f, Foot);
        WeaponCart(s, new Vector3(-20f, 0f, 12f), -20f, Foot);
        ToolChest(s, new Vector3(18f, 0f, -20f), -30f, Foot);
        // Takes X and Z from PrizePoint, so moving that point moves the crate with it and the icon
        // stays above the lid.
        PrizeCrate(s, new Vector3(PrizePoint.X, 0f, PrizePoint.Z), Foot);
        return s;
    }

    /// <summary>
    /// The foot is the centre of the underside, so the box centre lies half.Y above it; yaw is in
    /// degrees. Any paint other than Wood gets dark olive battens.
    /// </summary>
    static void Crate(Shape s, Vector3 foot, Vector3 half, uint paint, float yaw)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var c = foot + new Vector3(0f, half.Y, 0f);
        s.Color = Baked.Paint(paint);
        s.Box(c - half, c + half, turn);
        // Battens round the edges stand proud of the faces.
        s.Color = Baked.Paint(paint == Wood ? WoodDark : OliveDark);
        // Each batten is 0.3 high and flush with the bottom or top edge, standing out 0.06
        // sideways. It shares the crate's vertical axis and turn, which keeps the two aligned.
        foreach (float y in new[] { -half.Y + 0.15f, half.Y - 0.15f })
            s.Box(c + new Vector3(-half.X - 0.06f, y - 0.15f, -half.Z - 0.06f), c + new Vector3(half.X + 0.06f, y + 0.15f, half.Z + 0.06f), turn);
    }

    /// <summary>
    /// Three columns, the last one crate shorter: high = 3 gives 3, 3 and 2 crates. The 3.2 rise is
    /// twice the half height of 1.6, and the 4.6 spacing leaves a 0.2 gap between crates 4.4 wide;
    /// changing a crate's size means changing these too.
    /// </summary>
    static void CrateStack(Shape s, Vector3 at, int high, Action<Vector3, float, float> foot)
    {
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < high - (i == 2 ? 1 : 0); k++)
                Crate(s, at + new Vector3(i * 4.6f - 4.6f, k * 3.2f, (i % 2) * 0.4f), new Vector3(2.2f, 1.6f, 1.8f), k % 2 == 0 ? Olive : Wood, i * 3f - 2f);
        foot(at, 7f, 2.2f);
    }

    static void Drums(Shape s, Vector3 at, Action<Vector3, float, float> foot)
    {
        // The closest two spots are about 1.94 apart, just over twice the 0.95 radius, so the drum
        // bodies do not cut into each other.
        var spots = new[] { new Vector3(0, 0, 0), new Vector3(2.1f, 0, 0.3f), new Vector3(1f, 0, 1.9f), new Vector3(-1.2f, 0, 1.8f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var p = at + spots[i];
            s.Color = Baked.Paint(i == 2 ? DrumRed : Drum);
            s.Cylinder(p, p + new Vector3(0f, 2.6f, 0f), 0.95f, 16);
            s.Color = Baked.Paint(Grey);
            foreach (float y in new[] { 0.8f, 1.8f }) s.Cylinder(p + new Vector3(0, y, 0), p + new Vector3(0, y + 0.12f, 0), 1f, 16);
        }
        // The given point is the first drum's centre, so the footprint is shifted towards the
        // middle of the cluster.
        foot(at + new Vector3(0.5f, 0f, 1f), 2.2f, 2f);
    }

    /// <summary>
    /// Row vectors apply the left matrix first: the prop turns about its own origin and then moves.
    /// Swapped, the yaw would swing it round the hall's origin.
    /// </summary>
    static Matrix4x4 Place(Vector3 at, float yaw) =>
        Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// The axle runs along X, and the hub is slightly longer than the tyre so that it shows on both
    /// sides. Leaves the colour at Grey, so a caller must set its own before drawing more.
    /// </summary>
    static void Wheel(Shape s, Vector3 c, float r, float w)
    {
        s.Color = Baked.Paint(Tyre);
        s.Cylinder(c - new Vector3(w * 0.5f, 0, 0), c + new Vector3(w * 0.5f, 0, 0), r, 14);
        s.Color = Baked.Paint(Grey);
        s.Cylinder(c - new Vector3(w * 0.52f, 0, 0), c + new Vector3(w * 0.52f, 0, 0), r * 0.5f, 10);
    }

    static void TowTractor(Shape s, Vector3 at, float yaw, Action<Vector3, float, float> foot)
    {
        var t = new Shape { Color = Baked.Paint(Tractor) };
        t.Box(new Vector3(-1.8f, 0.8f, -3.2f), new Vector3(1.8f, 2.2f, 3.2f));
        t.Box(new Vector3(-1.7f, 2.2f, 0.6f), new Vector3(1.7f, 2.8f, 3.1f));
        t.Color = Baked.Paint(Navy);
        t.Box(new Vector3(-1.2f, 2.2f, -2.6f), new Vector3(1.2f, 3.1f, -0.6f));
        t.Color = Baked.Paint(Grey);
        t.Box(new Vector3(-0.5f, 3.1f, -2.2f), new Vector3(0.5f, 3.3f, -1.0f));
        t.Box(new Vector3(-0.3f, 0.7f, 3.2f), new Vector3(0.3f, 1.0f, 4.6f));
        t.Color = Baked.Paint(0x1A1A1A);
        t.Box(new Vector3(-1.85f, 0.6f, -3.3f), new Vector3(1.85f, 0.85f, 3.3f));
        // Wheel centres sit at the height of their radius, 0.85, so the tyres just touch the
        // floor.
        foreach (float z in new[] { -2.1f, 2.1f })
            foreach (int side in new[] { -1, 1 }) Wheel(t, new Vector3(side * 1.9f, 0.85f, z), 0.85f, 0.7f);
        s.Append(t, Place(at, yaw));
        foot(at, 2.6f, 3.6f);
    }

    // A low cart with two spare missiles on its cradles.
    static void WeaponCart(Shape s, Vector3 at, float yaw, Action<Vector3, float, float> foot)
    {
        var t = new Shape { Color = Baked.Paint(OliveDark) };
        t.Box(new Vector3(-1.4f, 0.7f, -3.4f), new Vector3(1.4f, 1f, 3.4f));
        t.Color = Baked.Paint(Tractor);
        t.Box(new Vector3(-0.15f, 0.6f, 3.4f), new Vector3(0.15f, 0.8f, 5.4f));
        foreach (float z in new[] { -2.4f, 2.4f })
        {
            foreach (int side in new[] { -1, 1 }) Wheel(t, new Vector3(side * 1.45f, 0.5f, z), 0.5f, 0.4f);
            t.Color = Baked.Paint(Grey);
            t.Box(new Vector3(-1.2f, 1f, z - 0.15f), new Vector3(1.2f, 1.4f, z + 0.15f));
        }
        foreach (int side in new[] { -1, 1 })
        {
            // The body's underside is at 1.75 - 0.32 = 1.43, just clear of the cradle tops at 1.4.
            var c = new Vector3(side * 0.6f, 1.75f, 0f);
            t.Color = Baked.Paint(0xD8D8D4);
            t.Cylinder(c - new Vector3(0, 0, 3f), c + new Vector3(0, 0, 2.4f), 0.32f, 12);
            t.Color = Baked.Paint(Gold);
            // A radius 0.01 larger than the body's keeps the band visible on its surface.
            t.Cylinder(c + new Vector3(0, 0, 1.6f), c + new Vector3(0, 0, 1.8f), 0.33f, 12);
            t.Color = Baked.Paint(0x404040);
            t.Cylinder(c + new Vector3(0, 0, 2.4f), c + new Vector3(0, 0, 2.9f), 0.2f, 12);
            foreach (float z in new[] { -2.6f, -1.8f })
                t.Box(c + new Vector3(-0.02f, -0.05f, z), c + new Vector3(0.02f, 0.8f, z + 0.5f));
        }
        s.Append(t, Place(at, yaw));
        // Covers the bed and wheels only; the tow bar reaches on to z = 5.4.
        foot(at, 1.8f, 3.6f);
    }

    static void ToolChest(Shape s, Vector3 at, float yaw, Action<Vector3, float, float> foot)
    {
        var t = new Shape { Color = Baked.Paint(Chest) };
        t.Box(new Vector3(-1.6f, 0.3f, -0.8f), new Vector3(1.6f, 3.2f, 0.8f));
        t.Color = Baked.Paint(Chrome);
        // Five strips, at 0.7, 1.2, 1.7, 2.2 and 2.7, stand 0.04 out from the -z face, which makes
        // that side the chest's front.
        for (float y = 0.7f; y < 3.1f; y += 0.5f) t.Box(new Vector3(-1.3f, y, -0.84f), new Vector3(1.3f, y + 0.06f, -0.8f));
        t.Color = Baked.Paint(Tyre);
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 }) t.Box(new Vector3(sx * 1.3f - 0.15f, 0f, sz * 0.5f - 0.15f), new Vector3(sx * 1.3f + 0.15f, 0.3f, sz * 0.5f + 0.15f));
        s.Append(t, Place(at, yaw));
        foot(at, 1.7f, 1f);
    }

    // The prize crate: navy, banded in gold, where the wheel's icon hangs above it.
    static void PrizeCrate(Shape s, Vector3 at, Action<Vector3, float, float> foot)
    {
        var c = at + new Vector3(0f, 1.8f, 0f);
        s.Color = Baked.Paint(Navy);
        // The angle here is in radians, about 23 degrees, unlike the degrees used for the other
        // props. The bands below repeat it and must change with it.
        s.Box(c - new Vector3(2f, 1.8f, 2f), c + new Vector3(2f, 1.8f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f));
        s.Color = Baked.Glow(Gold);
        foreach (float y in new[] { -1.4f, 1.4f })
            s.Box(c + new Vector3(-2.05f, y - 0.14f, -2.05f), c + new Vector3(2.05f, y + 0.14f, 2.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f));
        // Reaches 0.01 farther out in z than the level bands, so the gold faces do not lie in one
        // plane where they cross.
        s.Box(c + new Vector3(-0.25f, -1.85f, -2.06f), c + new Vector3(0.25f, 1.85f, 2.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f));
        foot(at, 2.4f, 2.4f);
    }
}
