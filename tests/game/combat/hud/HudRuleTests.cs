/*
 * Pins down the small rules behind the fighting HUD and the ammunition screens at the values where
 * their answers change. The first three tests call static functions and need no world. The slot
 * test builds one scene object with a real label and sprite, because SetData shows its result
 * through them.
 */
using System.Numerics;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Tests.Combat.Hud;

public sealed class HudRuleTests
{
    /// <summary>
    /// One unit is ten metres: 99.9 units are 999 m, and 123.45 units are 1234.5 m, shown as 1.2
    /// KM.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 M")]
    [InlineData(99.9f, "999 M")]
    [InlineData(100f, "1.0 KM")]
    [InlineData(123.45f, "1.2 KM")]
    [InlineData(2500f, "25.0 KM")]
    public void DistancesReadInMetresBelowAKilometreAndInTenthsOfAKilometreAbove(float units, string text) =>
        Assert.Equal(text, ZOQ_GUIFightingHUD.Dist2string(units));

    /// <summary>
    /// Both axes must lie strictly between 0.05 and 0.95; either one on or past an edge puts the
    /// enemy out of sight.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f, false)]
    [InlineData(0.0501f, 0.5f, true)]
    [InlineData(0.95f, 0.5f, false)]
    [InlineData(0.5f, 0.05f, false)]
    [InlineData(0.5f, 0.9499f, true)]
    [InlineData(0.5f, 0.5f, true)]
    public void AnEnemyIsInSightOnlyStrictlyInsideTheBand(float x, float y, bool inSight) =>
        Assert.Equal(inSight, ZOQ_GUIFightingHUD.InSight(x, y));

    /// <summary>
    /// The slider spans 20 steps of two packs. 0.375 × 20 = 7.5 rounds to the even 8, giving 16
    /// packs, while 0.625 × 20 = 12.5 rounds to 12, giving 24.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 40)]
    [InlineData(0.375f, 16)]
    [InlineData(0.625f, 24)]
    [InlineData(0.5f, 20)]
    public void AShopSliderBuysPacksInStepsOfTwoWithHalvesToTheEvenStep(float value, int packs) =>
        Assert.Equal(packs, ZOQ_WidgetPauseAmmo.PacksAt(value));

    [Theory]
    [InlineData(51, "ammo")]
    [InlineData(50, "low")]
    [InlineData(1, "low")]
    [InlineData(0, "none")]
    public void ASlotCountIsColouredByHowManyPacksAreLeft(int amount, string expected)
    {
        var world = new World { ThrowOnStepError = true };
        var o = world.NewScene("Slot").Add(new SceneObject("Slot"));
        var label = o.AddComponent<Label>();
        var icon = o.AddComponent<Sprite>();
        var slot = o.AddComponent(new ZOQ_GUISlot
        {
            icnMain = icon,
            lblAmount = label,
            colAmmo = new Vector4(0f, 1f, 0f, 1f),
            colLowAmmo = new Vector4(1f, 1f, 0f, 1f),
            colNoAmmo = new Vector4(1f, 0f, 0f, 1f),
        });
        // With minAmmo at 10, a count of 50 still takes the low colour and 51 is the first to
        // leave it.
        slot.SetData("Missile 7", amount, minAmmo: 10);
        var colour = expected switch { "ammo" => slot.colAmmo, "low" => slot.colLowAmmo, _ => slot.colNoAmmo };
        Assert.Equal((colour, amount.ToString(System.Globalization.CultureInfo.InvariantCulture), "Missile 7"),
            (label.Color, label.Text, icon.SpriteName));
    }
}
