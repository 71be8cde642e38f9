using System.Numerics;
using Parvaz.Content.Screens;
using Parvaz.Game.Combat.Mission;

namespace Parvaz.Content.Tests;

public sealed class RadarTests
{
    // The player sits at the origin facing +z; the scope's inner ring lies 450 world units out, 73.6 px from the centre, and an 18 px blip stays inside it.
    [Theory]
    [InlineData(0f, 20f, 200f, 0f, -32.71f, 1f, "20.0", 1f, 0f)]      // ahead and above: up the scope, arrow up
    [InlineData(0f, 0f, -100f, 0f, 16.36f, 1f, "0.0", 0f, 0f)]        // behind and level: no arrow
    [InlineData(1500f, -60f, 0f, 64.6f, 0f, 0.6f, "-60.0", 1f, 180f)] // beyond reach to the right: dimmed on the rim
    public void TheScopeShowsADogfightsRangeAndHoldsAFarOpponentOnItsRimWithTheBlipAtItsSize(float x, float y, float z,
        float blipX, float blipY, float blipAlpha, string height, float markAlpha, float markTurn)
    {
        using var bed = new StrikeBed(ZOQ_MissionManager.Mission_KIND.PvP);
        // It comes in from elsewhere, so that the blip has moved before it is read.
        var enemy = bed.Enemy(0, new Vector3(-x, 0f, 50f));
        bed.Seconds(0.3);
        enemy.Object.Position = new Vector3(x, y, z);
        // Long enough for the drawn position to settle where it was put.
        bed.Seconds(0.5);
        var radar = bed.Strike.Radar!;
        var blip = radar.sprBot!;
        var mark = radar.GetComponent<RadarScope>()!.Mark!;
        var centre = new Vector2(blip.Left.Offset + blip.Right.Offset, blip.Top.Offset + blip.Bottom.Offset) * 0.5f;
        Assert.Equal(18f, blip.Right.Offset - blip.Left.Offset, 0.01f);
        Assert.Equal(18f, blip.Bottom.Offset - blip.Top.Offset, 0.01f);
        Assert.Equal(blipX, centre.X, 0.05f);
        Assert.Equal(blipY, centre.Y, 0.05f);
        Assert.Equal((blipAlpha, height, markAlpha), (blip.Alpha, radar.lblBotHeight!.Text, mark.Alpha));
        if (markAlpha > 0f) Assert.Equal(markTurn, mark.Rotation);
        // The height rides beside the blip, upright, a step under or over it.
        var tag = radar.GetComponent<RadarScope>()!.Tag!;
        var tagCentre = new Vector2(tag.Left.Offset + tag.Right.Offset, tag.Top.Offset + tag.Bottom.Offset) * 0.5f;
        Assert.Equal(centre.X, tagCentre.X, 0.05f);
        Assert.Equal(20f, MathF.Abs(tagCentre.Y - centre.Y), 0.05f);
    }
}
