using System.Globalization;
using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Shop;

/// <summary>
/// The shop: seven gold packs, three ammunition packs and three fighter packs, each priced from the game data's
/// gold table with its sale marked, and opened on the gold or on the special offers. The prices and marks are
/// worked out again on every showing and once a second.
/// </summary>
public sealed partial class ZOQ_WidgetBuyGold : ZOQ_MenuWidget
{
    /// <summary>Rows of the gold table that have widgets; the first seven are gold and put the banner up on sale.</summary>
    public const int PackRows = 13, GoldRows = 7;
    /// <summary>The first fighter pack's row (table index) and the bits of <c>pack_flags</c> that mark the fighter packs sold.</summary>
    const int FirstFighterRow = 10;
    static readonly int[] FighterSoldFlags = [16, 32, 64];

    // One entry per pack row, in table order: Small, Medium, Large, ExLarge, Huge, ExHuge, Unblv, Ammo1 … Ammo3,
    // Fighter1 … Fighter3.
    public Label?[] lblToman = new Label?[PackRows];
    public Sprite?[] icnSale = new Sprite?[PackRows];
    public Label?[] lblPreSale = new Label?[PackRows];
    public Label?[] lblSalePercent = new Label?[PackRows];
    /// <summary>The gold of each gold pack, as the table gives it.</summary>
    public Label?[] lblBuyGoldAmount = new Label?[GoldRows];
    public Sprite?[] icnSoldOutFighter = new Sprite?[3];

    public ScrollBar? scrBottom;
    public int SaleFinishTime;
    public Label? lblSaleFinishTime;
    public Vector4 EnoughColor = Vector4.One, NotEnoughColor = Vector4.One;
    public float GoldScrollPos = 0.025f;
    public float SpecialSuggest = 0.925f;
    public bool DebugScroll;

    protected override void Start()
    {
        var rows = ZOQ_CommonDB.BuyGoldItems;
        for (int i = 0; i < GoldRows && i < rows.Length; i++)
            if (lblBuyGoldAmount[i] is { } l) l.Text = rows[i].GoldAmount.ToString("N0", CultureInfo.InvariantCulture);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        if (scrBottom == null) return;
        if (widgetData[0] == "Gold") scrBottom.Value = GoldScrollPos;
        else if (widgetData[0] == "Special") scrBottom.Value = SpecialSuggest;
    }

    public override void UpdateGUIInfo()
    {
        base.UpdateGUIInfo();
        UpdatePrices();
        if (lblSaleFinishTime != null)
            lblSaleFinishTime.Text = ZOQ_GUIManager.TimeToString(SaleFinishTime - ZOQ_GameManager.CurrentTimeRough, "");
    }

    /// <summary>The sale off the old price in whole fives, taken upwards: 70 for 100 is 30, and so is 71.</summary>
    public static int SalePercent(int price, int before)
    {
        float off = MathF.Ceiling((before - price) * 20f / before) * 5f;
        return float.IsFinite(off) ? (int)off : 0;
    }

    public void UpdatePrices()
    {
        SaleFinishTime = 0;
        var rows = ZOQ_CommonDB.BuyGoldItems;
        int flags = ZOQ_GameManager.Client.pack_flags;
        bool goldOnSale = false;
        for (int r = 0; r < rows.Length && r < PackRows; r++)
        {
            int p = rows[r].TomanAmount, q = rows[r].InitTomanAmount;
            int fighter = r - FirstFighterRow;
            if (fighter >= 0) icnSoldOutFighter[fighter]?.Object.SetActive((flags & FighterSoldFlags[fighter]) != 0);
            if (lblToman[r] is { } price) price.Text = Price(p);
            bool onSale = p != q;
            icnSale[r]?.Object.SetActive(onSale);
            if (onSale)
            {
                if (lblPreSale[r] is { } before) before.Text = Price(q);
                if (lblSalePercent[r] is { } percent) percent.Text = SalePercent(p, q).ToString("N0", CultureInfo.InvariantCulture);
            }
            if (r < GoldRows) goldOnSale |= onSale;
        }
        ZOQ_GUIManager.Me?.SaleGUI?.SetActive(goldOnSale);
    }

    static string Price(int toman) => ZOQ_GameDic.trFormat("%price%", toman.ToString("N0", CultureInfo.InvariantCulture));

    protected override void FrameStep()
    {
        base.FrameStep();
        if (DebugScroll && scrBottom != null) ZOQ_VelkorDebug.Log(scrBottom.Value);
        if (UpdateOnSecond) UpdateGUIInfo();
    }
}
