using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The online kinds' radar: a round scope with its sweep, the player at the centre and the opponent's blip, and under
/// it the opponent's height over the player. The arena's map is far larger than the scope, so that the scope's inner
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
            Rim = Ring - Blip * 0.5f,
        });
        return radar;
    }

    // A small plate under the scope: the opponent's dot, an arrow up or down, and the height in cyan like the other
    // flight numbers.
    static SceneObject HeightTag(out Label height, out Sprite mark)
    {
        var dot = Kit.Sprite("hud radar blip", "Opponent Dot", color: Palette.Red).At(0f, 0.5f, 14f, 14f, 18f, 0f);
        var arrow = Kit.Sprite("hud goal arrow", "Climb", color: Palette.Cyan).At(0f, 0.5f, 24f, 24f, 40f, 0f);
        var number = Kit.Text("0", 18f, Palette.Cyan, bold: true, TextAlign.Center, "Height").At(0f, 0.5f, 80f, 26f, 92f, 0f);
        height = number.GetComponent<Label>()!;
        height.RightToLeft = false;
        mark = arrow.GetComponent<Sprite>()!;
        return Kit.Panel("Height Tag", dot, arrow, number).At(0.5f, 1f, 136f, 28f, 0f, 20f);
    }
}
