using System.Globalization;
using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>A weapon-slot tile: the weapon's picture and its count, coloured by how much is left.</summary>
public sealed class ZOQ_GUISlot : Component
{
    /// <summary>More than this many of the weapon's smallest packs counts as plenty.</summary>
    public const int PlentyPacks = 5;

    public Sprite? icnMain;
    public Label? lblAmount;
    public Vector4 colAmmo = Vector4.One, colLowAmmo = Vector4.One, colNoAmmo = Vector4.One;

    public void SetData(string spriteName, int amount, int minAmmo)
    {
        if (icnMain != null) icnMain.SpriteName = spriteName;
        if (lblAmount == null) return;
        lblAmount.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", amount);
        lblAmount.Color = amount > PlentyPacks * minAmmo ? colAmmo : amount == 0 ? colNoAmmo : colLowAmmo;
    }
}
