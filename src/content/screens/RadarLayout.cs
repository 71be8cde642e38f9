using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The online kinds' radar: a round scope with its sweep, the player at the centre and the opponent's blip, with the
/// opponent's height over the player riding beside the blip. The arena's map is far larger than the scope, so that the scope's inner
/// ring lies <see cref="Reach"/> world units out and a dogfight spreads over it; its rings mark a third of that each.
/// </summary>
public static class RadarLayout
{
    const float Size = 160f;
    /// <summary>World units from the centre to the scope's inner ring.</summary>
    const float Reach = 450f;
    /// <summary>The inner ring's radius in design pixels, as the scope is drawn.</summary>
    const float Ring = Size * 0.46f;
    const float Blip = 18f;

    public static ZOQ_GUIRadar Build()
    {
        var scope = Kit.Sprite("hud radar", "Scope").Fill();
        var sweep = Kit.Sprite("hud radar sweep", "Sweep", color: Palette.Mint).Fill();
        var corner0 = Kit.Group("Bottom Left").At(0f, 1f, 0f, 0f);
        var corner1 = Kit.Group("Top Right").At(0f, 1f, 0f, 0f, Ring / Reach * ZOQ_GUIRadar.Span, 0f);
        var blip = Kit.Sprite("hud radar blip", "Opponent", color: Palette.Red).At(0.5f, 0.5f, Blip, Blip);
        var me = Kit.Sprite("hud radar player", "Player", color: Palette.Mint).At(0.5f, 0.5f, 18f, 18f);
        var tag = HeightTag(out var height, out var mark);
        var o = Kit.Group("Radar", scope, sweep, corner0, corner1, me, blip, tag).Size(Size, Size);
        o.AddComponent(new ZOQ_GUIRadarEffect { Radar = sweep.GetComponent<Sprite>(), Speed = 120f });
        var radar = o.AddComponent(new ZOQ_GUIRadar
        {
            map = scope.GetComponent<Sprite>(),
            lblBotHeight = height,
            sprBot = blip.GetComponent<Sprite>(),
            sprPlayer = me.GetComponent<Sprite>(),
            tranBottomLeft = corner0.GetComponent<Widget>(),
            tranTopRight = corner1.GetComponent<Widget>(),
        });
        o.AddComponent(new RadarScope
        {
            Blip = blip.GetComponent<Sprite>(),
            Height = height,
            Mark = mark,
            Tag = tag.GetComponent<Widget>(),
            Rim = Ring - Blip * 0.5f,
        });
        return radar;
    }

    // The height in cyan like the other flight numbers, with an arrow up or down, on a soft shade so that it reads
    // over the scope's rings; it rides with the blip.
    static SceneObject HeightTag(out Label height, out Sprite mark)
    {
        var shade = Kit.Sprite("hud shade", "Shade", color: Palette.Navy with { W = 0.75f }).At(0.5f, 0.5f, 96f, 34f);
        var arrow = Kit.Sprite("hud goal arrow", "Climb", color: Palette.Cyan).At(0f, 0.5f, 16f, 16f, 8f, 0f);
        var number = Kit.Text("0", 16f, Palette.Cyan, bold: true, TextAlign.Left, "Height").At(0f, 0.5f, 56f, 22f, 46f, 0f);
        height = number.GetComponent<Label>()!;
        height.RightToLeft = false;
        mark = arrow.GetComponent<Sprite>()!;
        return Kit.Group("Height Tag", shade, arrow, number).At(0.5f, 0.5f, 76f, 22f);
    }
}
