using System.Globalization;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>
/// The notice of a reward earned by watching a video: its data is "source#kind#amount", the kind a weapon row or
/// 255 for gold. It shows the amount with its picture and grants nothing.
/// </summary>
public sealed class ZOQ_WidgetVideoReward : ZOQ_MenuWidget
{
    public Widget? MyPanel;
    public SceneObject? Effect;
    public Sprite? sprGold, sprMissile;
    public Label? lblAmount;
    /// <summary>The picture of a weapon row: "Missile {0}" with the row's number from 1.</summary>
    public string MissilePicture = "Missile {0}";

    /// <summary>The weapon rows whose rounds can be a reward; any other kind is shown as gold.</summary>
    const int WeaponRows = 17;

    protected override void Start()
    {
        MyPanel ??= Object.GetComponent<Widget>();
        Effect?.SetActive(false);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        var fields = data.Split('#');
        // A field that is not a number counts as gold, and as no amount.
        int kind = fields.Length > 1 && byte.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var k)
            ? k : byte.MaxValue;
        int amount = fields.Length > 2 && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var a) ? a : 0;
        bool weapon = kind < WeaponRows;
        sprGold?.Object.SetActive(!weapon);
        sprMissile?.Object.SetActive(weapon);
        if (weapon && sprMissile != null) sprMissile.SpriteName = string.Format(CultureInfo.InvariantCulture, MissilePicture, kind + 1);
        if (lblAmount != null) lblAmount.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
        Effect?.SetActive(false);
        Effect?.SetActive(true);
    }

    protected override void FrameStep()
    {
        BaseStep();
        if (MyPanel != null) MyPanel.Alpha = ShowPercent;
    }

    public void btnGather_Clicked() => ZOQ_GUIManager.Me?.GoBack();
}
