using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Maps;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The endless info popup: a panel that slides in from the right with the mission's name, picture and prize, and
/// under it, sliding up, either the start button or the button that opens the mission early for gold. The map
/// stays live beside it, so another dot can be tapped.
/// </summary>
public static class OnlineInfoLayout
{
    const float Width = 400f, Inner = Width - 48f, BottomBand = 152f;
    // The picture, a little narrower than the panel, so that the whole panel fits under the map's header.
    const float PictureWidth = 288f, PictureHeight = PictureWidth * 9f / 16f;

    public static ZOQ_WidgetOnlineInfo Build(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetOnlineInfo { colEnough = Palette.Amber, colNotEnough = Palette.Red };
        bool rtl = Kit.RightToLeft;

        var name = Kit.Title("", 28f).Top(44f, 72f, 12f).Named("Mission Name");
        var close = Kit.IconButton("icon close", screen.btnClose_Clicked, 48f, Platform.Input.Key.Unknown, "Close")
            .At(rtl ? 0f : 1f, 0f, 48f, 48f, rtl ? 36f : -36f, 36f);
        var pictureObj = new SceneObject("Picture");
        var picture = pictureObj.AddComponent<TextureWidget>();
        var pictureFrame = Kit.Sprite("frame avatar", "Picture Frame", SpriteMode.Sliced)
            .Top(PictureHeight + 8f, (Width - 16f - PictureWidth - 8f) * 0.5f, 64f);
        pictureFrame.Add(pictureObj.Fill(4f));
        var description = Kit.Text("%endless_mission_info%", 18f, Palette.Muted, name: "Description").Top(84f, 24f, 80f + PictureHeight);
        description.GetComponent<Label>()!.Wrap = true;
        var prizeTop = 172f + PictureHeight;
        var prizeCaption = Kit.Text("%mission_prize%", 18f, Palette.Cyan, bold: true, name: "Prize Caption").Top(28f, 24f, prizeTop);
        // The bar is full at a prize of 100 and the prizes reach past it, so the figure stands at the bar's end.
        var prize = Kit.Progress(0f, Inner - 96f, Palette.Amber).At(rtl ? 1f : 0f, 0f, Inner - 96f, 20f, rtl ? -24f - (Inner - 96f) / 2f : 24f + (Inner - 96f) / 2f, prizeTop + 46f);
        var prizeFigure = Kit.Text("", 22f, Palette.Amber, bold: true, align: rtl ? TextAlign.Left : TextAlign.Right, name: "Prize")
            .At(rtl ? 0f : 1f, 0f, 80f, 32f, rtl ? 64f : -64f, prizeTop + 46f);
        prizeFigure.GetComponent<Label>()!.RightToLeft = false;
        var panel = Kit.Panel("Info Panel", name, close, pictureFrame, description, prizeCaption, prize, prizeFigure);
        var pw = panel.GetComponent<Widget>()!;
        pw.Left = Anchor.Start(0f);
        pw.Right = Anchor.End(-16f);
        pw.Top = Anchor.Start(Kit.ContentTop);
        pw.Bottom = Anchor.End(-BottomBand - 8f);
        var right = Kit.Edge("Right Container", Side.Right, Width + 16f, panel);

        var start = Kit.MainButton("%start_mission%", screen.btnStartMission_Clicked, Inner, icon: "icon energy").Named("Start Mission");
        var unlock = Kit.Button("%unlock_now%", screen.btnUnlockSooner_Clicked, ButtonStyle.Strong, Inner).Named("Unlock Mission");
        // The price sits on its own dark slot, so that amber (enough) and red (too little) both read on the blue.
        var price = Kit.Amount("icon gold", "0", 136f, "Price").At(rtl ? 0f : 1f, 0.5f, 136f, 40f, rtl ? 76f : -76f, 0f);
        var amount = price.Find("Value")!;
        amount.GetComponent<Label>()!.RightToLeft = false;
        var sooner = Kit.Text("", 16f, Palette.Text, align: TextAlign.Center, name: "Unlock Sooner").At(0.5f, 0f, Inner, 48f, 0f, -32f);
        sooner.GetComponent<Label>()!.Wrap = true;
        unlock.Add(price, sooner);
        // The caption moves toward the reading start, clear of the price.
        var caption = unlock.Children[0].GetComponent<Widget>()!;
        caption.Left = Anchor.Start(rtl ? 148f : 8f);
        caption.Right = Anchor.End(rtl ? -8f : -148f);
        var actions = Kit.Group("Actions", start.At(0.5f, 1f, Inner, 56f, 0f, -44f), unlock.At(0.5f, 1f, Inner, 56f, 0f, -44f));
        var aw = actions.GetComponent<Widget>()!;
        aw.Left = Anchor.End(-Width - 16f);
        aw.Right = Anchor.End(-16f);
        var bottom = Kit.Edge("Bottom Container", Side.Bottom, BottomBand, Kit.Panel("Action Plate").Fill(), actions);
        var bottomPlate = bottom.Children[0].GetComponent<Widget>()!;
        bottomPlate.Left = Anchor.End(-Width - 16f);
        bottomPlate.Right = Anchor.End(-16f);
        bottomPlate.Bottom = Anchor.End(-16f);

        obj = Kit.Group("Online Info", Kit.Group("Main Container", right, bottom));
        obj.AddComponent(screen);
        screen.lblOperationName = name.GetComponent<Label>();
        screen.lblOperationDescription = description.GetComponent<Label>();
        screen.texSplash = picture;
        screen.prgsOperationPrize = prize.GetComponent<ProgressBar>();
        screen.lblOperationPrize = prizeFigure.GetComponent<Label>();
        screen.btnStartOperation = start.GetComponent<Button>();
        screen.btnUnlockSooner = unlock.GetComponent<Button>();
        screen.lblUnlockSooner = sooner.GetComponent<Label>();
        screen.lblUnlockGoldAmount = amount.GetComponent<Label>();
        return screen;
    }
}
