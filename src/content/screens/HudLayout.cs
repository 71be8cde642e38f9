/*
 * Builds the flight display's widgets and hands them to the components that drive them. Build
 * makes the damage effects, three target markers, the reticles, the chase ring and the goal arrow,
 * then returns the root object, with the HUD and hit manager components as out values. Marker and
 * ChaseRing supply its more involved pieces. Alert stands apart: Build does not call it, and its
 * caller gets a hidden band to place in a screen. Children are listed from back to front, so the
 * order within each group matters.
 */
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The flight display drawn over the camera: the red of heavy damage and the cracked glass at the back, then the
/// markers, reticles, lock ring and goal arrow. Enemies are marked in red; amber means locked, fire now; cyan marks
/// what the salvo has taken and the wingmen.
/// </summary>
public static class HudLayout
{
    /// <summary>
    /// Sets the number of tracks and segments as well as the angle between them, so the ring always
    /// closes; the segment picture has to span a matching arc, 45 degrees for eight.
    /// </summary>
    public const int ChaseSegments = 8;
    const int GlassPictures = 4;

    public static SceneObject Build(out ZOQ_GUIFightingHUD hud, out ZOQ_GUIHitmanager hits)
    {
        var blood = Kit.Sprite("hud blood", "Blood Fade").Fill();
        var fade = blood.AddComponent<ZOQ_GUIBloodFade>();
        // The first and last keys are both 0.75, so the pulse of 0.9 loops without a jump.
        fade.curve = new Curve(new Keyframe(0f, 0.75f), new Keyframe(0.45f, 1f), new Keyframe(0.9f, 0.75f)) { After = CurveWrap.Loop };
        // Starts fully transparent, so no red shows until something raises the alpha.
        blood.GetComponent<Widget>()!.Alpha = 0f;

        var glass = new SceneObject[GlassPictures];
        var effects = new ZOQ_GUIHitEffect[GlassPictures];
        // Each pane gets its own sound source and its own effect, and the effects array keeps the
        // order of the panes. The panes start hidden.
        for (int i = 0; i < GlassPictures; i++)
        {
            glass[i] = Kit.Sprite("hud glass", "Broken Glass " + i).At(0.5f, 0.5f, 280f, 280f).Hidden();
            glass[i].AddComponent<Platform.Audio.AudioSource>();
            // This curve has no loop: it holds near full until 0.6, then falls to 0 at 2, so a
            // crack fades once.
            effects[i] = glass[i].AddComponent(new ZOQ_GUIHitEffect
            {
                ShowCurve = new Curve(new Keyframe(0f, 1f), new Keyframe(0.6f, 0.9f), new Keyframe(2f, 0f)),
                SpeedMltplyr = 1f,
            });
        }
        // The blood comes first, so the broken glass lies over it.
        var hitObj = Kit.Group("Hits", [blood, .. glass]);
        hits = hitObj.AddComponent(new ZOQ_GUIHitmanager { HitEffects = effects, BloodFade = fade });

        var air = Marker("Air Target", "hud marker air", 56f, withHealth: true);
        var ground = Marker("Ground Target", "hud marker ground", 56f, withHealth: true);
        var support = Marker("Support Target", "hud marker support", 44f, withHealth: false);
        var gun = Kit.Sprite("hud reticle gun", "Gun Reticle", color: Palette.Mint).At(0.5f, 0.5f, 72f, 72f);
        var lockReticle = Kit.Sprite("hud reticle lock", "Lock Reticle", color: Palette.Amber).At(0.5f, 0.5f, 80f, 80f);
        // The lock reticle starts unseen by its alpha, not by being hidden, so whatever shows it
        // must raise the alpha; the goal arrow works the same way.
        lockReticle.GetComponent<Widget>()!.Alpha = 0f;
        var ring = ChaseRing(out var dfc);
        var arrow = Kit.Sprite("hud goal arrow", "Goal Arrow", color: Palette.Amber).At(0.5f, 0.5f, 48f, 48f);
        arrow.GetComponent<Widget>()!.Alpha = 0f;

        // The damage effects go first, behind everything, and the gun reticle last, so that no
        // marker or ring covers it.
        var obj = Kit.Group("Fighting HUD", hitObj, air.Object, ground.Object, support.Object, arrow, ring, lockReticle, gun);
        // The same red, cyan and amber used by the markers' parts are handed over here as the
        // colours for the three lock states. The blink dips to 0.25 and is back at 1 after 0.25,
        // where it loops.
        hud = obj.AddComponent(new ZOQ_GUIFightingHUD
        {
            iconReticle1 = gun.GetComponent<Sprite>(),
            icnReticle2 = lockReticle.GetComponent<Sprite>(),
            guiDFC = dfc,
            SampleAirEnemyTarget = air,
            SampleGroundEnemyTarget = ground,
            SampleSupportTarget = support,
            colNotLocked = Palette.Red,
            colSecLocked = Palette.Cyan,
            colLocked = Palette.Amber,
            BlinkCurve = new Curve(new Keyframe(0f, 1f), new Keyframe(0.12f, 0.25f), new Keyframe(0.25f, 1f)) { After = CurveWrap.Loop },
            texGoalIndic = arrow.GetComponent<Sprite>(),
        });
        return obj;
    }

    /// <summary>A marker: its frame, the lock mark over it, the name above and the distance and health below.</summary>
    static ZOQ_GUITarget Marker(string name, string icon, float size, bool withHealth)
    {
        var frame = Kit.Sprite(icon, "Icon").Fill();
        // The lock mark is 16 larger than the frame, 72 around a marker of 56, so it surrounds the
        // frame by 8 on each side.
        var locked = Kit.Sprite("hud lock", "Locked", color: Palette.Amber).At(0.5f, 0.5f, size + 16f, size + 16f).Hidden();
        var title = Kit.Text("", 16f, Palette.Text, bold: true, TextAlign.Center, "Name").At(0.5f, 0f, 200f, 22f, 0f, -14f);
        // With a health bar the distance moves down to 30, which puts its text at 19 to 41 below
        // the frame, clear of the bar at 5 to 11. Without one it sits at 14.
        var distance = Kit.Text("", 16f, Palette.Red, bold: true, TextAlign.Center, "Distance")
            .At(0.5f, 1f, 160f, 22f, 0f, withHealth ? 30f : 14f);
        distance.GetComponent<Label>()!.RightToLeft = false;
        Kit.OverWorld(title);
        Kit.OverWorld(distance);
        // A soft dark cloud behind each label keeps it legible on the brightest sky without boxing it in.
        var nameShade = Kit.Sprite("hud shade", "Name Shade", color: Palette.Navy with { W = 0.7f }).At(0.5f, 0f, 150f, 40f, 0f, -14f);
        // Its anchor and offset must match those of the distance label, or the shade slips from
        // behind the text.
        var distanceShade = Kit.Sprite("hud shade", "Distance Shade", color: Palette.Navy with { W = 0.7f })
            .At(0.5f, 1f, 130f, 40f, 0f, withHealth ? 30f : 14f);
        // Both shades come before both texts, so the shades stay behind the words.
        var o = Kit.Group(name, frame, locked, nameShade, distanceShade, title, distance).At(0.5f, 0.5f, size, size);
        var t = o.AddComponent(new ZOQ_GUITarget
        {
            icnMain = frame.GetComponent<Sprite>(),
            icnLocked = locked.GetComponent<Sprite>(),
            lblName = title.GetComponent<Label>(),
            lblDistant = distance.GetComponent<Label>(),
        });
        // A marker without health leaves prgsHealth unset, as the support marker does, so code
        // that reads it has to allow for that.
        if (withHealth)
        {
            // The bar's backing is 8 narrower than the marker, 48 for a size of 56, and the red
            // bar inside leaves a rim of 1 all round. It starts full.
            var back = Kit.Sprite("white", "Health", color: Palette.Navy with { W = 0.7f }).At(0.5f, 1f, size - 8f, 6f, 0f, 8f);
            var bar = Kit.Sprite("white", "Bar", color: Palette.Red).Fill(1f);
            back.Add(bar);
            var p = back.AddComponent<ProgressBar>();
            p.Bar = bar.GetComponent<Sprite>();
            p.Value = 1f;
            o.Add(back);
            t.prgsHealth = p;
        }
        return t;
    }

    /// <summary>The lock and chase ring: eight segments over their dim track, each the same picture turned to its place.</summary>
    static SceneObject ChaseRing(out ZOQ_GUIDFC dfc)
    {
        var o = Kit.Group("Chase Ring").At(0.5f, 0.5f, 120f, 120f);
        var backs = new Sprite[ChaseSegments];
        var segments = new Sprite[ChaseSegments];
        for (int j = 0; j < ChaseSegments; j++)
        {
            var back = Kit.Sprite("hud dfc track", "Track " + j).Fill();
            var seg = Kit.Sprite("hud dfc segment", "Segment " + j).Fill();
            backs[j] = back.GetComponent<Sprite>()!;
            segments[j] = seg.GetComponent<Sprite>()!;
            // Multiplying by 360f first keeps the division in floating point. With eight segments
            // the step is 45 degrees, so j = 3 gives 135, for the track and its segment alike.
            backs[j].Rotation = segments[j].Rotation = j * 360f / ChaseSegments;
            o.Add(back);
        }
        // The segments are added only after all the tracks. Each picture fills the whole ring, so
        // adding them in pairs would let a later track lie over an earlier segment.
        foreach (var s in segments) o.Add(s.Object);
        dfc = o.AddComponent(new ZOQ_GUIDFC
        {
            icnPrgrs = segments,
            icnBack = backs,
            colGreen = Palette.Mint,
            colRed = Palette.Red,
            BlicnkCurve = new Curve(new Keyframe(0f, 1f), new Keyframe(0.1f, 0.45f), new Keyframe(0.2f, 1f)) { After = CurveWrap.Loop },
        });
        dfc.wdgMe = o.GetComponent<Widget>();
        return o;
    }

    /// <summary>A blinking alert band with its warning sign and words.</summary>
    const float SignRoom = 76f;

    /// <summary>
    /// Makes a hidden band 540 wide, its centre y units from the top edge of its parent, and
    /// returns the component; the caller reaches the widget through its Object.
    /// </summary>
    public static ZOQ_GUIMissileWarning Alert(string name, string text, float y)
    {
        var band = Kit.Sprite("hud alert", "Band", SpriteMode.Sliced).Fill();
        var sign = Kit.Icon("icon warning", 28f).At(Kit.RightToLeft ? 1f : 0f, 0.5f, 28f, 28f, Kit.RightToLeft ? -44f : 44f, 0f);
        // The words keep clear of the sign on either side, whatever the language makes of them.
        var words = Kit.Text(text, 22f, Palette.Text, bold: true, TextAlign.Center, "Words").Fill(8f);
        // These anchors replace the left and right of the fill above, while its 8 at top and
        // bottom remain. The sign covers 30 to 58 from its end, so 76 leaves a gap of 18; using it
        // on both sides keeps the words centred, with 388 units of width.
        var l = words.GetComponent<Label>()!;
        l.Left = Anchor.Start(SignRoom);
        l.Right = Anchor.End(-SignRoom);
        const float width = 540f;
        var o = Kit.Group(name, band, sign, words).At(0.5f, 0f, width, 48f, 0f, y).Hidden();
        return o.AddComponent(new ZOQ_GUIMissileWarning
        {
            BlinkDuration = 0.22f,
            wdgAll = [band.GetComponent<Widget>()!, sign.GetComponent<Widget>()!, l],
            colBlink1 = Palette.Red,
            colBlink2 = Palette.Amber,
        });
    }
}
