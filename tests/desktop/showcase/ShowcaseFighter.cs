/*
 * Builds the fighter's mesh from hand-placed corner points, one half at a time, with the colours
 * held in the vertices. Build passes every triangle to Builder.Tri, which settles its facing, flat
 * normal and winding, and Builder.Mesh commits the result at the end. The engine and wingtip
 * effects are placed in the same space by their own numbers, so moving the tail or the wingtips
 * means moving those too.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Tests.Showcase;

/// <summary>
/// A faceted fighter, flat-shaded: diamond fuselage, swept wings, canted twin tails and a dark canopy,
/// 2.6 units long, nose along +z.
/// </summary>
static class ShowcaseFighter
{
    static readonly uint Hull = Pack(0.62f, 0.66f, 0.70f);
    static readonly uint HullDark = Pack(0.44f, 0.48f, 0.54f);
    static readonly uint Canopy = Pack(0.10f, 0.09f, 0.07f);
    static readonly uint Nozzle = Pack(0.16f, 0.15f, 0.15f);

    /// <summary>
    /// Red goes in the lowest byte and alpha is always full: Hull comes out as 0xFFB2A89E. Parts
    /// must stay in 0..1, or they spill into the next byte.
    /// </summary>
    static uint Pack(float r, float g, float b) =>
        0xFF000000u | (uint)(b * 255) << 16 | (uint)(g * 255) << 8 | (uint)(r * 255);

    public static Mesh Build()
    {
        var b = new Builder();
        Vector3 nose = new(0, 0, 1.35f), chin = new(0, -0.12f, 0.55f), canopyFront = new(0, 0.16f, 0.62f);
        Vector3 canopyTop = new(0, 0.27f, 0.25f), spine = new(0, 0.17f, -0.25f), tail = new(0, 0.06f, -1.2f);
        Vector3 belly = new(0, -0.16f, -0.3f), bellyBack = new(0, -0.1f, -1.1f);
        // Points on the centre line are set outside the loop, so the halves meet without a gap.
        // Each pass adds 24 triangles, 48 in all.
        for (int side = -1; side <= 1; side += 2)
        {
            // Mirrors a point by the sign of x. This also reverses the winding of a triangle,
            // which Tri puts right.
            Vector3 S(float x, float y, float z) => new(x * side, y, z);
            var chine = S(0.2f, 0.0f, 0.5f);
            var hip = S(0.36f, 0.0f, -0.35f);
            var exhaust = S(0.22f, 0.02f, -1.2f);
            var cheek = S(0.14f, 0.13f, 0.3f);
            // Fuselage: chines from the nose, canopy flanks, a flat back and belly.
            b.Tri(nose, chine, canopyFront, Hull);
            b.Tri(nose, chin, chine, HullDark);
            b.Tri(canopyFront, chine, cheek, Canopy);
            b.Tri(canopyFront, cheek, canopyTop, Canopy);
            b.Tri(canopyTop, cheek, spine, Hull);
            b.Tri(cheek, chine, hip, Hull);
            b.Tri(cheek, hip, spine, Hull);
            b.Tri(spine, hip, exhaust, Hull);
            b.Tri(spine, exhaust, tail, Hull);
            b.Tri(chin, belly, chine, HullDark);
            b.Tri(chine, belly, hip, HullDark);
            b.Tri(hip, belly, bellyBack, HullDark);
            b.Tri(hip, bellyBack, exhaust, HullDark);
            b.Tri(exhaust, bellyBack, tail, Nozzle);
            // Wing: swept, thin, with a bevelled leading edge.
            var root = S(0.3f, 0.0f, 0.3f);
            var tipFront = S(1.25f, -0.03f, -0.55f);
            var tipBack = S(1.25f, -0.03f, -0.85f);
            var rootBack = S(0.34f, 0.0f, -0.95f);
            var ridge = S(0.55f, 0.035f, -0.25f);
            // The wing is too thin for the guess from the axis: this face's centre is at about y =
            // 0.002, under the axis height of 0.02, so the guess would lean downward. The hints
            // settle top and bottom.
            b.Tri(root, tipFront, ridge, Hull, Vector3.UnitY);
            b.Tri(ridge, tipFront, tipBack, Hull, Vector3.UnitY);
            b.Tri(ridge, tipBack, rootBack, Hull, Vector3.UnitY);
            b.Tri(root, ridge, rootBack, Hull, Vector3.UnitY);
            b.Tri(root, rootBack, tipBack, HullDark, -Vector3.UnitY);
            b.Tri(root, tipBack, tipFront, HullDark, -Vector3.UnitY);
            // Twin tails, canted outward.
            var finRoot = S(0.2f, 0.1f, -0.62f);
            var finTop = S(0.5f, 0.62f, -1.1f);
            var finTopBack = S(0.52f, 0.62f, -1.28f);
            var finBack = S(0.24f, 0.08f, -1.2f);
            var outer = new Vector3(side, 0, 0);
            // Each fin is one sheet laid twice, with opposite hints for its inner and outer side.
            // Without them both copies would get the same guess and face the same way.
            b.Tri(finRoot, finTop, finTopBack, HullDark, -outer);
            b.Tri(finRoot, finTopBack, finBack, HullDark, -outer);
            b.Tri(finRoot, finTopBack, finTop, Hull, outer);
            b.Tri(finRoot, finBack, finTopBack, Hull, outer);
        }
        return b.Mesh();
    }

    /// <summary>
    /// Gathers triangles, each with its own flat normal, turned to face along a hint or else away from the
    /// body's axis; mirrored halves then need no care for winding.
    /// </summary>
    sealed class Builder
    {
        /// <summary>
        /// Positions, normals and colours grow in step, one entry each per vertex, and indices
        /// point into them.
        /// </summary>
        readonly List<Vector3> positions = [], normals = [];
        readonly List<uint> colors = [];
        readonly List<int> indices = [];

        public void Tri(Vector3 a, Vector3 b, Vector3 c, uint color, Vector3? hint = null)
        {
            // The corners must not lie in one line: the cross product would be zero and the normal
            // NaN.
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var centre = (a + b + c) / 3f;
            // The guess runs from the nearest point of an axis at y = 0.02 between z = -1 and 1.
            // Past those ends it also gains a z part, so the nozzle faces, centred near z = -1.17,
            // lean backward.
            var outward = hint ?? centre - new Vector3(0, 0.02f, Math.Clamp(centre.Z, -1f, 1f));
            // Swapping two corners and negating the normal together keeps winding and lighting in
            // agreement.
            if (Vector3.Dot(n, outward) < 0f) { (b, c) = (c, b); n = -n; }
            // Vertices are not shared between triangles, as a shared one could hold only one
            // normal and the facets would be lost.
            int first = positions.Count;
            positions.AddRange([a, b, c]);
            normals.AddRange([n, n, n]);
            colors.AddRange([color, color, color]);
            indices.AddRange([first, first + 1, first + 2]);
        }

        /// <summary>
        /// Call it after the last Tri: the lists are copied here, so later triangles do not reach a
        /// mesh already made.
        /// </summary>
        public Mesh Mesh() => new Mesh
        {
            Name = "fighter",
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Indices = [.. indices],
        }.Commit();
    }
}
