/*
 * Builds a fighter's scene-object tree and meshes from one Airframe row. Build paints the skin,
 * then runs Dress twice over the same Materials: once for a close model with separate moving
 * parts, once for a far one merged into a single mesh. Dress passes a Shape through the fuselage,
 * intake, canopy, panel, pylon and nozzle steps, which add geometry in the airframe's frame (x to
 * the right, y up, nose toward +z) and take their positions from row.Section and row.Z. A Shape
 * becomes a mesh only when its steps are done, and hinged pieces are then moved into their pivots'
 * frames.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Airframes;

/// <summary>How finely a model is cut: the close one for the hangar and the chase view, the far one for distance.</summary>
public sealed record Detail(int Around, int Stations, int Chord, int Spans, bool Moving)
{
    /// <summary>
    /// Moving also picks the finer fixed counts inside the steps, such as 12 canopy divisions
    /// instead of 4, so it does more than split off the hinged parts.
    /// </summary>
    public static readonly Detail Full = new(24, 30, 8, 4, true);
    /// <summary>
    /// With Moving false no part gets a node of its own: glass and nozzles go into the body and
    /// take their look from swatches of the skin, and pylon slabs, the canopy frame and the gear
    /// are left out.
    /// </summary>
    public static readonly Detail Far = new(12, 14, 4, 2, false);
}

/// <summary>
/// Makes a fighter's template from its row: a lofted fuselage, aerofoil wings and tails, canopy, intakes,
/// nozzles with a glow and an afterburner, control surfaces that turn about their hinge lines on local z,
/// pylons, landing gear and a painted skin. The far version is one mesh, kept inactive beside the close one.
/// </summary>
public static class FighterBuilder
{
    /// <summary>
    /// Colours are packed as in Pack, alpha in the top byte. These are greys, with equal red, green
    /// and blue, so the channel order does not show in them.
    /// </summary>
    const uint Throat = 0xFF141414, Tyre = 0xFF262626, Strut = 0xFFD8D8D8, Bay = 0xFF5A5A5A;
    /// <summary>
    /// Distance from the belly at mid-length down to the ground plane; Gear stands the wheels and
    /// the contact shadow on that plane.
    /// </summary>
    public const float GearHeight = 0.2f;

    /// <summary>
    /// The root holds two children, "Model" (active) and "Low Detail" (inactive), both built in the
    /// same frame so that one can take the other's place without moving. The lighting mark goes on
    /// the root, above both.
    /// </summary>
    public static SceneObject Build(Airframe row, int number)
    {
        var skin = Skin.Paint(row, number);
        // One set serves both versions, so the skin is painted once and a change to a material
        // shows on the close and the far model alike.
        var mats = new Materials(skin);
        var root = new SceneObject(row.Name);
        AircraftLighting.Mark(root);
        var model = new SceneObject("Model");
        root.Add(model);
        Dress(model, row, Detail.Full, mats);
        var far = new SceneObject("Low Detail");
        Dress(far, row, Detail.Far, mats);
        far.SetActive(false);
        root.Add(far);
        return root;
    }

    /// <summary>The materials one fighter shares between all its parts and copies.</summary>
    sealed class Materials(Texture skin)
    {
        public readonly Material Skin = AircraftLighting.Paint("Skin", skin, 0.35f).Set("_Glossiness", 0.55f);
        public readonly Material Glass = new Material("lit") { Name = "Canopy" }
            .Set("_Color", new Vector4(0.16f, 0.2f, 0.24f, 1f)).Set("_Glossiness", 0.92f).Set("_Specular", 1.6f);
        public readonly Material Metal = new Material("lit") { Name = "Nozzle" }
            .Set("_Glossiness", 0.6f).Set("_Specular", 0.7f);
        public readonly Material Glow = new Material("unlit") { Name = "Engine Glow" }
            .Set("_Color", new Vector4(1f, 0.55f, 0.22f, 1f)).Set("_MMultiplier", 1f);
        /// <summary>
        /// Additive light sums the same in whatever order the flame's faces are drawn, and without
        /// depth writes its near side does not hide its far side or the other engine's flame.
        /// </summary>
        public readonly Material Flame = new Material("unlit")
        {
            Name = "Afterburner",
            Blend = BlendMode.Additive,
            DepthWrite = false,
            DoubleSided = true,
            Queue = 3000,
        }.Set("_TintColor", new Vector4(1f, 0.6f, 0.3f, 1f)).Set("_Haze", 0.3f);
        public readonly Material Gear = new Material("lit") { Name = "Gear" }.Set("_Glossiness", 0.4f);
    }

    /// <summary>
    /// Fills the holder with one version of the model. Each step that adds to the body must come
    /// before body.ToMesh, since the mesh is made from what the shape holds by then.
    /// </summary>
    static void Dress(SceneObject holder, Airframe row, Detail detail, Materials mats)
    {
        var body = NewSkinShape(row);
        Fuselage(body, row, detail);
        AddIntakes(body, row, detail);
        var canopy = new Shape();
        // In the far version the glass is part of the body mesh, so its vertices are pinned to the
        // glass swatch. The pin is cleared right after the canopy, or the wings added next would
        // be painted as glass too.
        if (!detail.Moving) body.FixedUv = Skin.GlassSwatch;
        Canopy(detail.Moving ? canopy : body, row, detail, detail.Moving && !row.Faceted ? body : null);
        body.FixedUv = null;
        var moving = new List<(string Name, Shape Shape, Vector3 From, Vector3 To, Vector3 Up)>();

        // Cuts a lifting surface into a fixed front, from the leading edge to the hinge fraction,
        // added to the body, and one hinged piece behind it for each entry of parts. From and To
        // are span fractions. A mirrored pair is made right side first, with " R" or " L" added to
        // the names.
        void Lift(Surface s, bool mirrorPair, float hinge, params (string Name, float From, float To)[] parts)
        {
            foreach (int side in mirrorPair ? new[] { 1, -1 } : [1])
            {
                string suffix = mirrorPair ? (side > 0 ? " R" : " L") : "";
                // Paired surfaces start just off the centreline, so the two roots never lie face to face.
                float inboard = mirrorPair && s.Offset == 0f ? 0.01f / s.Span : 0f;
                // Without moving parts the whole chord, 0 to 1, goes into the body as one panel,
                // so the hinge and the part list have no effect.
                if (!detail.Moving || parts.Length == 0)
                {
                    Panel(body, row, s, side, 0f, 1f, inboard, 1f, detail, row.Faceted);
                    continue;
                }
                // A single part reaching the tip with its hinge at 0 means that the whole surface
                // turns, as the tailplane and canard do. It then has no fixed front and pivots at
                // 35% of the chord instead of at its leading edge.
                bool allMoving = parts.Length == 1 && parts[0].To == 1f && hinge == 0f;
                if (!allMoving) Panel(body, row, s, side, 0f, hinge, inboard, 1f, detail, row.Faceted);
                foreach (var (name, from, to) in parts)
                {
                    var piece = NewSkinShape(row);
                    float c0 = allMoving ? 0f : hinge;
                    Panel(piece, row, s, side, c0, 1f, from, to, detail, row.Faceted);
                    float pivot = allMoving ? 0.35f : hinge;
                    var a = PointOn(row, s, side, from, pivot);
                    var b = PointOn(row, s, side, to, pivot);
                    // The pieces' points are mirrored by negating x, so the normal must be
                    // mirrored the same way to stay square to the left-hand surface.
                    var up = s.Normal with { X = s.Normal.X * side };
                    moving.Add((name + suffix, piece, a, b, up));
                }
            }
        }

        var w = row.Wing;
        // The span fraction at which the wing comes clear of the fuselage, plus a small gap, so
        // the inner control surface does not start inside the body. A half width of 0.1 on a span
        // of 0.8 gives 0.125 + 0.03 = 0.155.
        float root = row.Section(w.At + 0.15f).HalfWidth / w.Span + 0.03f;
        // With no tailplane, the wing's inner trailing edge carries the elevators in place of the
        // flaps, and its hinge moves back from 0.74 to 0.8 of the chord.
        if (row.Tail is Surface tail)
        {
            Lift(w, true, 0.74f, ("Flap", root, 0.55f), ("Aileron", 0.58f, 0.95f));
            Lift(tail, true, 0f, ("Elevator", 0.01f / tail.Span, 1f));
        }
        else
            Lift(w, true, 0.8f, ("Elevator", root, 0.52f), ("Aileron", 0.55f, 0.95f));
        if (row.Canard is Surface canard) Lift(canard, true, 0f, ("Canard", 0.01f / canard.Span, 1f));
        var fin = FinOf(row);
        if (row.Fins == 1) Lift(fin, false, 0.72f, ("Rudder", 0.06f, 0.92f));
        else Lift(fin, true, 0.72f, ("Rudder", 0.06f, 0.92f));

        // Must run before the body is meshed, because the close version adds the pylon slabs to
        // it. The returned points are used only by the close version, further down.
        var pylons = Pylons(body, row, detail);
        if (!detail.Moving)
        {
            // From here on the body takes only nozzle geometry, so the metal swatch can stay set
            // until the mesh is made.
            body.FixedUv = Skin.MetalSwatch;
            Nozzles(body, row, detail, null, null);
            holder.Add(Part("Airframe", body.ToMesh(row.Name + " far", row.Faceted ? 25f : 55f), mats.Skin));
            return;
        }
        holder.Add(Part("Body", body.ToMesh(row.Name + " body", row.Faceted ? 25f : 55f), mats.Skin));
        holder.Add(Part("Canopy", canopy.ToMesh(row.Name + " canopy", 70f), mats.Glass));
        foreach (var (name, shape, from, to, up) in moving)
        {
            // Local z runs along the hinge from the inboard end to the outboard end. It therefore
            // points right on one side and left on the other, and the same angle about it swings
            // the two trailing edges of a pair in opposite directions.
            var pivot = new SceneObject(name) { LocalPosition = from, LocalRotation = Angles.LookRotation(to - from, up) };
            var mesh = shape.ToMesh(row.Name + " " + name.ToLowerInvariant(), row.Faceted ? 25f : 55f);
            // The mesh is still in the airframe's frame, so it needs the pivot's finished position
            // and rotation; without this step the pivot's transform would be applied on top and
            // throw the piece out of place.
            Localise(mesh, pivot);
            pivot.AddComponent<MeshRenderer>().Mesh = mesh;
            pivot.GetComponent<MeshRenderer>()!.Material = mats.Skin;
            holder.Add(pivot);
        }
        Nozzles(null, row, detail, holder, mats);
        // Names follow the order Pylons returns: 1 is inboard right, 2 inboard left, 3 outboard
        // right, 4 outboard left.
        for (int i = 0; i < pylons.Count; i++) holder.Add(new SceneObject($"Pylon {i + 1}") { LocalPosition = pylons[i] });
        var (_, top, bottom) = row.Section(0.06f);
        holder.Add(new SceneObject("Gun") { LocalPosition = new Vector3(0.07f, (top + bottom) * 0.5f, row.Z(0.1f)) });
        holder.Add(Gear(row, mats));
    }

    static SceneObject Part(string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    // Moves a mesh built in the airframe's frame into the frame of the object that carries it.
    static void Localise(Mesh mesh, SceneObject carrier)
    {
        // Applies the inverse of the carrier's pose. Positions lose both offset and rotation;
        // normals are directions, so they are only rotated.
        var back = Quaternion.Inverse(carrier.LocalRotation);
        mesh.Positions = [.. mesh.Positions.Select(p => Vector3.Transform(p - carrier.LocalPosition, back))];
        mesh.Normals = [.. mesh.Normals.Select(n => Vector3.Transform(n, back))];
        mesh.Commit();
    }

    static Shape NewSkinShape(Airframe row) => new() { Mapping = Skin.Mapping(row) };

    // A fin stands on the spine: its root sits a little below the fuselage top where it joins.
    static Surface FinOf(Airframe row)
    {
        var f = row.Fin;
        // Samples the fuselage at the middle of the fin's root chord. A lone fin sits 0.02 below
        // the top there; several fins start at 55% of the top's height, since they stand out to
        // the sides where the body is lower. The row's own fin height is added as an adjustment.
        var s = row.Section(f.At + f.RootChord / row.Length * 0.5f);
        float height = row.Fins == 1 ? s.Top - 0.02f : s.Top * 0.55f;
        return f with { Height = height + f.Height };
    }

    /// <summary>
    /// A point on the surface's chord plane, ignoring thickness, with chord 0 at the leading edge
    /// and 1 at the trailing edge. Hinge lines are drawn through two of these.
    /// </summary>
    static Vector3 PointOn(Airframe row, Surface s, int side, float span, float chord)
    {
        var p = s.LeadingEdge(span, row.NoseZ, row.Length) - new Vector3(0f, 0f, chord * s.Chord(span));
        return p with { X = p.X * side };
    }

    static void Fuselage(Shape shape, Airframe row, Detail detail)
    {
        // A chined section has few sides, so it can afford more stations along the length.
        int n = row.Faceted ? detail.Stations * 3 / 2 : detail.Stations;
        var rings = new List<Vector3[]>();
        bool noseIntake = row.Intakes == Intakes.Nose;
        // At t = 0 the section shrinks to almost nothing, so the first ring stays a little behind
        // the tip and a cap closes the gap. An open nose starts further back, at 0.03.
        float first = noseIntake ? 0.03f : 0.004f;
        for (int i = 0; i < n; i++)
        {
            // Rings run from the tail (u = 0, t = 1) to the nose, which is why the flat cap comes
            // first and the nose cap second in Loft. The power packs them toward the tail: with 30
            // stations the first step covers about 0.011 of the length and the last about 0.046.
            float u = i / (n - 1f);
            float t = 1f - (1f - first) * MathF.Pow(u, 1.35f);
            t = Math.Clamp(t, first, 1f);
            rings.Add(Ring(row, t, detail.Around, noseIntake));
        }
        var tip = row.Section(first);
        // For an open nose the cap's point lies 0.12 behind the rim, making a dark hollow;
        // otherwise it lies at the nose tip, ahead of the ring.
        var nose = noseIntake
            ? Cap.To(new Vector3(0f, (tip.Top + tip.Bottom) * 0.5f, row.Z(first) - 0.12f), Throat)
            : Cap.To(new Vector3(0f, (tip.Top + tip.Bottom) * 0.5f, row.NoseZ));
        shape.Loft(rings, Cap.Flat, nose);
        if (noseIntake)
        {
            var c = new Vector3(0f, (tip.Top + tip.Bottom) * 0.5f, row.Z(first));
            // A centre cone in the mouth, its point 0.09 ahead of the rim and its widest part,
            // 0.32 of the fuselage width, just inside. Lathe profiles here are pairs of radius and
            // z offset.
            float r = row.Width * 0.32f;
            shape.Lathe(c, [new(0f, 0.09f), new(r * 0.5f, 0.02f), new(r, -0.06f), new(r * 0.8f, -0.1f), new(0f, -0.1f)], detail.Around / 2);
        }
    }

    /// <summary>
    /// Returns one cross-section, starting at the right side and going over the top to the left and
    /// back under the belly. A faceted row gets ten points whatever around says, so the rings of
    /// one fuselage have equal counts.
    /// </summary>
    static Vector3[] Ring(Airframe row, float t, int around, bool noseIntake)
    {
        var (w, top, bottom) = row.Section(t);
        if (noseIntake && t < row.Nose)
        {
            // An open nose keeps a wide mouth instead of a point.
            float open = 0.55f + 0.45f * (1f - MathF.Pow(1f - t / row.Nose, 2.1f));
            var full = row.Section(row.Nose);
            float droop = (top + bottom) * 0.5f;
            w = MathF.Max(w, full.HalfWidth * open);
            top = MathF.Max(top, droop + full.Top * open * 0.9f);
            bottom = MathF.Min(bottom, droop + full.Bottom * open * 0.9f);
        }
        float z = row.Z(t);
        if (row.Faceted)
        {
            // Chines at the widest point, flat upper and lower facets.
            float chine = bottom + (top - bottom) * 0.42f;
            return
            [
                new(w, chine, z), new(w * 0.62f, chine + (top - chine) * 0.78f, z), new(w * 0.22f, top, z),
                new(-w * 0.22f, top, z), new(-w * 0.62f, chine + (top - chine) * 0.78f, z), new(-w, chine, z),
                new(-w * 0.7f, bottom + (chine - bottom) * 0.2f, z), new(-w * 0.25f, bottom, z),
                new(w * 0.25f, bottom, z), new(w * 0.7f, bottom + (chine - bottom) * 0.2f, z),
            ];
        }
        var ring = new Vector3[around];
        // Boxy sets a superellipse: 2 gives an ellipse and larger values squarer sides. With Boxy
        // 4 the exponent is 0.5, so at 45 degrees x is 0.84 of the half width instead of 0.71.
        // Boxy must be above zero.
        float e = 2f / row.Boxy;
        for (int j = 0; j < around; j++)
        {
            float a = j * MathF.Tau / around;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // The sign is split off because raising a negative number to a fractional power gives
            // NaN. The line for y also uses a different height above and below the axis.
            float x = w * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
            float y = (s > 0 ? top : -bottom) * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
            ring[j] = new Vector3(x, y, z);
        }
        return ring;
    }

    static void AddIntakes(Shape shape, Airframe row, Detail detail)
    {
        // An open nose is already shaped by Fuselage and Ring.
        if (row.Intakes == Intakes.Nose) return;
        float start = row.CanopyAt + (row.Intakes == Intakes.Chin ? 0.02f : 0.08f);
        float end = row.Wing.At + 0.2f;
        int steps = detail.Moving ? 6 : 2;
        int around = detail.Moving ? 12 : 6;
        foreach (int side in row.Intakes == Intakes.Chin ? new[] { 0 } : [1, -1])
        {
            var rings = new List<Vector3[]>();
            // Counts down so that the rings run from the back of the duct to its mouth, leaving
            // the lip last, where the recessed throat cap is put.
            for (int i = steps; i >= 0; i--)
            {
                float u = i / (float)steps, t = start + (end - start) * u;
                var (w, top, bottom) = row.Section(t);
                float hw = row.Width * (side == 0 ? 0.55f : 0.42f), hh = row.Height * (side == 0 ? 0.42f : 0.62f);
                // The duct sinks into the fuselage as it runs back.
                float sink = 0.15f + 0.85f * u * u;
                // For side intakes the centre moves from 0.445 of hw outside the fuselage wall at
                // the mouth (sink 0.15) to 0.15 of hw inside it at the back (sink 1), so the rear
                // end is buried. A chin duct rises into the belly in the same way.
                Vector3 c = side == 0
                    ? new(0f, bottom + hh * (0.35f + 0.5f * sink), row.Z(t))
                    : new(side * (w + hw * (0.55f - 0.7f * sink)), (top + bottom) * 0.5f - hh * 0.1f, row.Z(t));
                float scale = 1f - 0.25f * u;
                rings.Add(IntakeRing(c, hw * scale, hh * scale, side, row.Intakes == Intakes.Caret, around, u == 0f ? 0.06f : 0f));
            }
            var lip = rings[^1];
            var mouth = lip.Aggregate(Vector3.Zero, (s, p) => s + p) / lip.Length - new Vector3(0f, 0f, 0.1f);
            shape.Loft(rings, Cap.Flat, Cap.To(mouth, Throat));
        }
    }

    /// <summary>
    /// The scarf slants the ring along z, and the caller passes it for the mouth ring alone. A
    /// caret ring has four corners and ignores around; the others are rounded boxes whose top leads
    /// by the full scarf and whose bottom stays level with the centre.
    /// </summary>
    static Vector3[] IntakeRing(Vector3 c, float hw, float hh, int side, bool caret, int around, float scarf)
    {
        if (caret)
        {
            // A swept, raked mouth: the top lip reaches further forward than the bottom.
            float o = side == 0 ? 1f : side;
            return
            [
                c + new Vector3(o * hw, hh, scarf), c + new Vector3(-o * hw * 0.6f, hh * 0.8f, scarf),
                c + new Vector3(-o * hw * 0.9f, -hh, -scarf * 0.5f), c + new Vector3(o * hw * 0.8f, -hh * 0.7f, -scarf),
            ];
        }
        var ring = new Vector3[around];
        for (int j = 0; j < around; j++)
        {
            float a = j * MathF.Tau / around, cs = MathF.Cos(a), sn = MathF.Sin(a);
            var p = new Vector3(hw * MathF.Sign(cs) * MathF.Pow(MathF.Abs(cs), 0.6f), hh * MathF.Sign(sn) * MathF.Pow(MathF.Abs(sn), 0.6f), 0f);
            ring[j] = c + p + new Vector3(0f, 0f, scarf * (p.Y / hh * 0.5f + 0.5f));
        }
        return ring;
    }

    /// <summary>
    /// A piece of a lifting surface between chord fractions c0..c1 and span fractions s0..s1, lofted along the
    /// span from aerofoil sections (a diamond for the faceted airframes), closed at both ends.
    /// </summary>
    static void Panel(Shape shape, Airframe row, Surface s, int side, float c0, float c1, float s0, float s1, Detail d, bool faceted)
    {
        // The number of bands follows the share of the span covered, with at least one. The 0.01
        // pushes an exact whole number up by one: 4 spans over the full 0 to 1 make 5 bands.
        int spans = Math.Max(1, (int)MathF.Ceiling(d.Spans * (s1 - s0) + 0.01f));
        var rings = new List<Vector3[]>();
        for (int i = 0; i <= spans; i++)
        {
            float sp = s0 + (s1 - s0) * i / spans;
            var ring = new List<Vector3>();
            // Round sections space their chord points by cosine, closer at both ends, where the
            // leading edge curves hardest. With 8 divisions the first step is 0.04 of the panel's
            // chord and the middle ones 0.19.
            int k = faceted ? 3 : d.Chord;
            var cs = Enumerable.Range(0, k + 1).Select(j =>
            {
                float u = j / (float)k;
                return c0 + (c1 - c0) * (faceted ? u : 0.5f - 0.5f * MathF.Cos(u * MathF.PI));
            }).ToArray();
            // The diamond's crest lies at 0.4 of the chord, so a point is put there whenever the
            // panel spans it; otherwise the ridge would be cut off flat.
            if (faceted && c0 < 0.4f && c1 > 0.4f) cs = [.. cs.Append(0.4f).Order().Distinct()];
            // Goes along the upper face from back to front, then along the lower face from front
            // to back. At chord 0 both faces share one point, so the lower pass skips it; a panel
            // starting at a hinge keeps both points, giving it a blunt front wall.
            for (int j = cs.Length - 1; j >= 0; j--) ring.Add(SurfacePoint(row, s, side, sp, cs[j], 1f, faceted));
            for (int j = c0 == 0f ? 1 : 0; j < cs.Length; j++) ring.Add(SurfacePoint(row, s, side, sp, cs[j], -1f, faceted));
            rings.Add([.. ring]);
        }
        shape.Loft(rings, Cap.Flat, Cap.Flat);
    }

    static Vector3 SurfacePoint(Airframe row, Surface s, int side, float span, float c, float face, bool faceted)
    {
        float chord = s.Chord(span);
        // Half the thickness as a fraction of the chord, zero at both edges. The diamond rises to
        // Thickness / 2 at 0.4. In the curved form the factors cancel at c = 1, so the trailing
        // edge closes to a line.
        float half = faceted
            ? s.Thickness * 0.5f * (c < 0.4f ? c / 0.4f : (1f - c) / 0.6f)
            : 5f * s.Thickness * (0.2969f * MathF.Sqrt(c) - 0.126f * c - 0.3516f * c * c + 0.2843f * c * c * c - 0.1036f * c * c * c * c);
        // Wash-out: the tip is twisted nose-down a little.
        float twist = -(c - 0.25f) * chord * s.Twist * MathF.PI / 180f * span;
        // Twist shifts both faces together along the normal, nothing at the quarter chord and more
        // toward the tip. With Twist -3 and a tip chord of 0.4, the leading edge drops 0.005 and
        // the trailing edge rises 0.016. Mirroring comes last, so offset, dihedral and thickness
        // are all mirrored.
        var p = s.LeadingEdge(span, row.NoseZ, row.Length) - new Vector3(0f, 0f, c * chord) + s.Normal * (half * chord * face + twist);
        return p with { X = p.X * side };
    }

    static void Canopy(Shape shape, Airframe row, Detail detail, Shape? frame = null)
    {
        float t = row.CanopyAt, half = row.CanopyLength * 0.5f;
        var (w, top, _) = row.Section(t);
        float z = row.Z(t);
        float r = w * 0.62f;
        // Section's top already includes 0.15 of the canopy height at this station, so this takes
        // it off again and sinks the base 0.01 into the fuselage, leaving no gap under the glass.
        float baseY = top - row.CanopyHeight * 0.15f - 0.01f;
        int k = detail.Moving ? 12 : 4;
        var profile = new List<Vector2>();
        for (int i = 0; i <= k; i++)
        {
            float u = i / (float)k;
            // A steep windscreen at the front and a long fairing behind the pilot.
            float shape01 = MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 1.6f)), 0.75f);
            // The last radius is set to 0 outright: the sine of the float value of pi comes out
            // slightly negative, and its fractional power would be NaN.
            profile.Add(new Vector2(i == k ? 0f : MathF.Max(r * shape01, 0f), z + half - u * 2f * half));
        }
        // Turns radius into height, so that at full radius r the glass reaches CanopyHeight above
        // the fuselage top.
        float squash = (row.CanopyHeight + top - baseY) / r;
        var axis = new Vector3(0f, baseY, 0f);
        if (row.Faceted)
        {
            // The end stations have no radius and are left out as rings; the two point caps stand
            // in for them.
            var rings = new List<Vector3[]>();
            for (int i = 1; i < k; i++)
            {
                var p = profile[i];
                float h = p.X * squash;
                rings.Add([new(p.X, baseY, p.Y), new(p.X * 0.55f, baseY + h * 0.85f, p.Y), new(0f, baseY + h, p.Y), new(-p.X * 0.55f, baseY + h * 0.85f, p.Y), new(-p.X, baseY, p.Y), new(0f, baseY - h * 0.5f, p.Y)]);
            }
            shape.Loft(rings, Cap.To(new Vector3(0f, baseY, z + half)), Cap.To(new Vector3(0f, baseY, z - half)));
        }
        else shape.Lathe(axis, profile, detail.Moving ? 16 : 6, squash);
        if (frame == null) return;
        // The windscreen bow: a band of painted frame round the glass where the windscreen meets the hood.
        int bow = k * 3 / 10;
        // The frame is asked for only in the close version, where k is 12, so the bow lies between
        // stations 3 and 4.
        var (front, back) = (profile[bow], profile[bow + 1]);
        var mid = (front + back) * 0.5f;
        float depth = MathF.Min(0.02f, (front.Y - back.Y) * 0.6f);
        // The band's sides stand out from the glass by 6% plus 0.003, and its inner edge lies just
        // under it. Scaling the squash by mid.X / ra keeps the band's top at the glass's own
        // height, as ra cancels out.
        float ra = mid.X * 1.06f + 0.003f, rb = mid.X * 0.97f;
        frame.Lathe(axis with { Z = 0f },
            [new(ra, mid.Y + depth * 0.5f), new(ra, mid.Y - depth * 0.5f), new(rb, mid.Y - depth * 0.5f), new(rb, mid.Y + depth * 0.5f), new(ra, mid.Y + depth * 0.5f)],
            16, squash * mid.X / ra);
    }

    static List<Vector3> Pylons(Shape shape, Airframe row, Detail detail)
    {
        var points = new List<Vector3>();
        var w = row.Wing;
        // Primary stores inboard, secondary outboard: right then left of each pair.
        foreach (float span in new[] { 0.38f, 0.66f })
            foreach (int side in new[] { 1, -1 })
            {
                float chord = w.Chord(span);
                // Starts from the wing's underside at 45% of the chord, then goes up 0.01 so that
                // the slab is rooted inside the wing.
                var under = SurfacePoint(row, w, side, span, 0.45f, -1f, row.Faceted);
                float depth = 0.05f, len = MathF.Min(chord * 0.55f, 0.3f);
                var top = under + new Vector3(0f, 0.01f, 0f);
                if (detail.Moving)
                    shape.Loft(
                        [
                            Slab(top + new Vector3(0, 0, len * 0.5f), 0.012f, depth),
                            Slab(top, 0.014f, depth),
                            Slab(top - new Vector3(0, 0, len * 0.5f), 0.012f, depth * 0.6f),
                        ], Cap.Flat, Cap.Flat);
                // The hanging point is 0.005 below the slab's lower edge. It is returned for both
                // versions, though only the close one has a slab.
                points.Add(top - new Vector3(0f, depth + 0.005f, 0f));
            }
        return points;
    }

    static Vector3[] Slab(Vector3 top, float hw, float depth) =>
        [top + new Vector3(hw, 0, 0), top + new Vector3(hw, -depth, 0), top + new Vector3(-hw, -depth, 0), top + new Vector3(-hw, 0, 0)];

    /// <summary>
    /// Works in two ways: with into set and no holder it adds the metal to that shape and stops
    /// there; with a holder it makes nozzle, glow and flame objects for each engine and needs mats.
    /// </summary>
    static void Nozzles(Shape? into, Airframe row, Detail detail, SceneObject? holder, Materials? mats)
    {
        var (w, top, bottom) = row.Section(1f);
        float r = row.NozzleRadius, z = row.Z(1f) + 0.06f;
        float y = (top + bottom) * 0.5f;
        int sides = detail.Moving ? (row.Faceted ? 10 : 18) : 8;
        float squash = row.Faceted ? 0.75f : 1f;
        foreach (int side in row.Engines == 1 ? new[] { 0 } : [1, -1])
        {
            // Twin nozzles sit near the edges of the tail but never closer than 1.02 radii to the
            // centreline, which is the shroud's widest radius, so they cannot overlap. With w 0.15
            // and r 0.1 the first choice is 0.055 and the second, 0.102, wins.
            float x = side * MathF.Max(w - r * 0.95f, r * 1.02f);
            var c = new Vector3(x, y, z);
            var metal = into ?? new Shape();
            // The outer shroud narrows to the petals; inside, the liner runs forward to the burner face.
            metal.Lathe(c,
                [new(r * 1.02f, 0.14f), new(r * 1.0f, 0f), new(r * 0.9f, -0.1f), new(r * 0.8f, -0.1f), new(r * 0.84f, 0.02f)],
                sides, squash, i => i switch { 0 => 0xFF8A8A8A, 1 => 0xFF6E747A, 2 => 0xFF4A5058, _ => 0xFF1E1E22 });
            if (holder == null) continue;
            string name = row.Engines == 1 ? "Nozzle" : side > 0 ? "Nozzle R" : "Nozzle L";
            var nozzle = Part(name, metal.ToMesh(row.Name + " nozzle", 60f), mats!.Metal);
            // The engine's place is already in the mesh, so the node stays at the origin, and its
            // children are placed in the airframe's frame.
            nozzle.LocalPosition = Vector3.Zero;
            var glow = new Shape();
            // The glow starts at the liner's last radius and depth, so the two meet edge to edge.
            glow.Lathe(c, [new(r * 0.84f, 0.02f), new(r * 0.3f, 0.04f), new(0f, 0.06f)], sides, squash);
            nozzle.Add(Part("Engine Glow", glow.ToMesh(row.Name + " glow", 80f), mats.Glow));
            var flame = new Shape();
            int rings = 8;
            // The radius falls as 1 - u² from 0.78 r to a point at 0.7 behind the nozzle, with a
            // ripple of up to 15% on top.
            var profile = Enumerable.Range(0, rings + 1).Select(i =>
            {
                float u = i / (float)rings;
                return new Vector2(r * 0.78f * (1f - u * u) * (1f + 0.15f * MathF.Sin(u * 9f)), -u * 0.7f);
            }).ToList();
            // Made about the origin, not about c, because the burner node carries the position.
            // Scaling that node then stretches the flame from its base at the petals.
            flame.Lathe(Vector3.Zero, profile, 12, squash, i => FlameColour(i / (float)rings));
            var burner = new SceneObject("Afterburner")
            {
                LocalPosition = c + new Vector3(0f, 0f, -0.1f),
                // The flame is stretched along its local y, which points out of the nozzle.
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f),
            };
            var mesh = flame.ToMesh(row.Name + " afterburner", 80f);
            // Undoes the node's quarter turn: the flame's length, along -z when lathed, becomes
            // local +y, and the node's rotation turns it back to point aft. The normals need the
            // same swap.
            mesh.Positions = [.. mesh.Positions.Select(p => new Vector3(p.X, -p.Z, p.Y))];
            mesh.Normals = [.. mesh.Normals.Select(p => new Vector3(p.X, -p.Z, p.Y))];
            mesh.Commit();
            burner.AddComponent<MeshRenderer>().Mesh = mesh;
            burner.GetComponent<MeshRenderer>()!.Material = mats.Flame;
            burner.GetComponent<MeshRenderer>()!.CastShadows = false;
            nozzle.Add(burner);
            holder.Add(nozzle);
        }
    }

    /// <summary>
    /// Takes u from 0 at the nozzle to 1 at the tip. Both branches give the same amber at 0.3, so
    /// there is no step, and alpha reaches 0 at the tip.
    /// </summary>
    static uint FlameColour(float u)
    {
        // White-hot at the nozzle, through amber to a blue fringe that fades out.
        var a = u < 0.3f ? Vector4.Lerp(new(0.9f, 0.8f, 0.6f, 0.8f), new(1f, 0.5f, 0.15f, 0.7f), u / 0.3f)
                         : Vector4.Lerp(new(1f, 0.5f, 0.15f, 0.7f), new(0.3f, 0.4f, 1f, 0f), (u - 0.3f) / 0.7f);
        return Pack(a);
    }

    /// <summary>
    /// Packs alpha, blue, green and red from the top byte down, so opaque red is 0xFF0000FF. The
    /// clamp keeps a channel from spilling into its neighbour; fractions are cut off, so 0.5
    /// becomes 127.
    /// </summary>
    internal static uint Pack(Vector4 c) =>
        (uint)(Math.Clamp(c.W, 0f, 1f) * 255f) << 24 | (uint)(Math.Clamp(c.Z, 0f, 1f) * 255f) << 16 |
        (uint)(Math.Clamp(c.Y, 0f, 1f) * 255f) << 8 | (uint)(Math.Clamp(c.X, 0f, 1f) * 255f);

    static SceneObject Gear(Airframe row, Materials mats)
    {
        var s = new Shape();
        float ground = row.Section(0.5f).Bottom - GearHeight;
        // Adds a strut, a door plate and its wheels to the shared shape. The colour is state on
        // that shape, so it is set before each piece. The hub is one wheel radius above the
        // ground, so the tyres just touch it whatever the leg's top height.
        void Leg(Vector3 top, float wheel, float width, int wheels)
        {
            s.Color = Strut;
            var hub = new Vector3(top.X, ground + wheel, top.Z);
            s.Cylinder(top, hub + new Vector3(0f, 0.01f, 0f), 0.012f, 8);
            s.Color = Bay;
            s.Box(new Vector3(top.X + 0.016f, hub.Y + wheel * 1.2f, top.Z - 0.03f), new Vector3(top.X + 0.022f, top.Y, top.Z + 0.05f));
            s.Color = Tyre;
            for (int i = 0; i < wheels; i++)
            {
                // One wheel is centred; a pair sits either side of the strut, with 0.012 added for
                // the strut's own radius. Only one or two wheels are laid out, as later ones would
                // share the second's place.
                float off = wheels == 1 ? 0f : (i == 0 ? -1f : 1f) * (width * 0.6f + 0.012f);
                var c = hub + new Vector3(off, 0f, 0f);
                s.Cylinder(c - new Vector3(width * 0.5f, 0, 0), c + new Vector3(width * 0.5f, 0, 0), wheel, 14);
                s.Color = Strut;
                // The hub is slightly wider than the tyre, so its faces show instead of lying in
                // the same plane.
                s.Cylinder(c - new Vector3(width * 0.52f, 0, 0), c + new Vector3(width * 0.52f, 0, 0), wheel * 0.5f, 10);
                s.Color = Tyre;
            }
        }
        var nose = row.Section(0.2f);
        Leg(new Vector3(0f, nose.Bottom + 0.01f, row.Z(0.2f)), 0.035f, 0.025f, 2);
        float mainT = row.Wing.At + row.Wing.RootChord / row.Length * 0.55f;
        var main = row.Section(mainT);
        // A narrow fuselage still gets its main wheels at least 0.12 out from the centreline.
        float track = MathF.Max(main.HalfWidth * 0.9f, 0.12f);
        foreach (int side in new[] { 1, -1 })
            Leg(new Vector3(side * track, main.Bottom + 0.02f, row.Z(mainT)), 0.05f, 0.04f, 1);
        var gear = Part("Gear", s.ToMesh(row.Name + " gear", 40f), mats.Gear);
        var shade = Part("Contact Shadow", Shadow(row, ground), ContactShadow.Material);
        shade.GetComponent<MeshRenderer>()!.CastShadows = false;
        gear.Add(shade);
        return gear;
    }

    static Mesh Shadow(Airframe row, float ground)
    {
        // The patch reaches a tenth beyond the wings and the fuselage ends, and lies 0.004 above
        // the ground plane so that it does not flicker against a floor at that height.
        float hx = row.HalfSpan * 1.1f, hz = row.Length * 0.55f, y = ground + 0.004f;
        return new Mesh
        {
            Name = row.Name + " shadow",
            Positions = [new(-hx, y, -hz), new(-hx, y, hz), new(hx, y, hz), new(hx, y, -hz)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        }.Commit();
    }
}

/// <summary>A soft dark patch under an aircraft standing on its wheels, shared by every fighter.</summary>
static class ContactShadow
{
    /// <summary>
    /// Made once, on first use, and shared, so a change to it shows under every aircraft.
    /// </summary>
    public static readonly Material Material = Make();

    static Material Make()
    {
        const int size = 64;
        var tex = new Texture(size, size) { Name = "Contact Shadow" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Distance 1 is the middle of an edge, and corners lie beyond it. Without the
                // clamp their negative values would square to a positive alpha and darken again.
                // Halfway out, alpha is 0.25 × 150, stored as 37.
                float a = Math.Clamp(1f - d, 0f, 1f);
                tex.SetPixel(x, y, 0, 0, 0, (byte)(a * a * 150f));
            }
        return new Material("unlit") { Name = "Contact Shadow", Blend = BlendMode.Alpha, DepthWrite = false, Queue = 2500 }
            .Set("_MainTex", tex).Set("_Color", new Vector4(1f, 1f, 1f, 1f));
    }
}
