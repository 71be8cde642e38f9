using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The online kinds' radar: a round scope with its sweep, the player at the centre and the opponent's blip and height.</summary>
public static class RadarLayout
{
    const float Size = 160f;

    public static ZOQ_GUIRadar Build()
    {
        var scope = Kit.Sprite("hud radar", "Scope").Fill();
        var sweep = Kit.Sprite("hud radar sweep", "Sweep", color: Palette.Mint).Fill();
        var corner0 = Kit.Group("Bottom Left").At(0f, 1f, 0f, 0f);
        var corner1 = Kit.Group("Top Right").At(0f, 1f, 0f, 0f, Size, 0f);
        var blip = Kit.Sprite("hud radar blip", "Opponent", color: Palette.Red).At(0.5f, 0.5f, 16f, 16f);
        var height = Kit.Text("0", 16f, Palette.Red, bold: true, TextAlign.Center, "Height").At(0.5f, 1f, 100f, 22f, 0f, 12f);
        height.GetComponent<Label>()!.RightToLeft = false;
        var me = Kit.Sprite("hud radar player", "Player", color: Palette.Mint).At(0.5f, 0.5f, 18f, 18f);
        var o = Kit.Group("Radar", scope, sweep, corner0, corner1, blip, me, height).Size(Size, Size);
        o.AddComponent(new ZOQ_GUIRadarEffect { Radar = sweep.GetComponent<Sprite>(), Speed = 120f });
        return o.AddComponent(new ZOQ_GUIRadar
        {
            map = scope.GetComponent<Sprite>(),
            lblBotHeight = height.GetComponent<Label>(),
            sprBot = blip.GetComponent<Sprite>(),
            sprPlayer = me.GetComponent<Sprite>(),
            tranBottomLeft = corner0.GetComponent<Widget>(),
            tranTopRight = corner1.GetComponent<Widget>(),
        });
    }
}
