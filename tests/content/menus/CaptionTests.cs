/*
 * Runs the game in Persian and English and measures drawn text against the plates, icons and
 * stripes around it. Each test brings up a screen through GameRun, steps the host so that the
 * layout is current, and compares screen rectangles. Check does this for the buttons that take
 * input at that moment, so a screen left open underneath is examined only if its buttons still do.
 */
using Parvaz.Content.Scenes;
using Parvaz.Dev.Host;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

/// <summary>Words on screen as a reader meets them: drawn, whole, and clear of what stands beside them.</summary>
public sealed class CaptionTests
{
    /// <summary>
    /// Both languages expect the same Persian word. The glyph count shows that its five letters
    /// were really drawn, which a match on the text alone would not.
    /// </summary>
    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void TheGameNameUnderTheEmblemIsDrawnInEitherLanguage(string language)
    {
        using var run = GameRun.Create(language);
        run.Host.World.LoadSceneNow(FirstScene.Name);
        run.Host.Run(0.5);
        var name = run.Host.World.FindAll<Label>().Single(l => l.Object.Name == "Title");
        Assert.Equal(Persian.Shape("پرواز"), name.Text);
        Assert.Equal(5, name.Glyphs.Count);
    }

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void ButtonCaptionsKeepClearOfTheirIconsAndOfTheStripesOnTheirPlates(string language)
    {
        using var run = GameRun.Create(language).ToHome();
        run.Open(POPUP.Operations);
        // The operations buttons are sized by their words, which are longer or shorter than their keys.
        Check(run, "PvP", "Endless");
        // The popup is closed and given time to go before the showcase opens.
        run.Host.Tap(Parvaz.Platform.Input.Key.Escape);
        run.Host.Run(0.8);
        // The showcase's cards hold two small buttons side by side.
        run.OpenShowcase(1);
        Check(run, "Equip", "Buy Ammo");
        run.LeaveShowcase();
        // The shop's buy buttons carry prices the shop writes in as it opens.
        run.OpenPopup(POPUP.Shop, "Gold", "Shop");
        Check(run, "Buy Gold 1", "Buy Gold 6");
    }

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void EveryToastFitsOnItsPlate(string language)
    {
        using var run = GameRun.Create(language).ToHome();
        var toast = run.Host.World.FindAll<Game.Menus.Screens.ZOQ_WidgetToast>().Single();
        var plate = toast.Object.Find("Center Container")!.GetComponent<Widget>()!;
        string[] keys = ["%not_enogh_gold%", "%restart_to_take_effect%", "%gift_used%", "%gift_incorrect%", "%inv_incorrect_id%",
            "%inv_used_before%", "%inv_my_code%", "%restore_incorrect_id%", "%restore_incorrct_id%", "%online_unavailable%"];
        foreach (var key in keys)
        {
            // One step lays the new text out before it is measured. The 1.2 run afterwards
            // outlasts the 1 passed here, so the next message starts on its own.
            Me!.ShowToast(Game.Shell.Text.ZOQ_GameDic.tr(key), 1f);
            run.Host.Step();
            var text = toast.lblMainText!.TextRect;
            // Only the left and right edges are compared, and a text that just touches an edge
            // still fits.
            Assert.True(text.X >= plate.ScreenRect.X && text.Right <= plate.ScreenRect.Right, $"{key} runs off its plate.");
            run.Host.Run(1.2);
        }
    }

    /// <summary>
    /// Checks the captions of the buttons now taking input. The expected names must be among them,
    /// so the check cannot pass on a screen that failed to open.
    /// </summary>
    static void Check(GameRun run, params string[] expected)
    {
        run.Host.Step();
        var buttons = run.Host.World.FindAll<Button>().Where(b => b.TakesInput).ToList();
        Assert.All(expected, name => Assert.Contains(buttons, b => b.Object.Name == name));
        foreach (var b in buttons)
        {
            // Hidden labels and labels without glyphs are passed over, as they cover nothing.
            foreach (var caption in b.Object.GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled && l.Glyphs.Count > 0))
            {
                var text = caption.TextRect;
                string what = $"\"{b.Object.Name}\" ({run.Host.World.ActiveScene?.Name})";
                foreach (var icon in b.Object.GetComponentsInChildren<Sprite>().Where(s => s != b && s.IsActiveAndEnabled && s.Object.Name.StartsWith("icon ", StringComparison.Ordinal)))
                    Assert.False(Overlap(text, icon.ScreenRect), $"The caption of {what} runs into its icon.");
                // The two stripes of a plate lie between 10 and 25 pixels in from its right end.
                if (b.SpriteName?.StartsWith("btn main", StringComparison.Ordinal) == true)
                    Assert.True(text.Right <= b.ScreenRect.Right - 25f, $"The caption of {what} runs into the stripes of its plate.");
            }
        }
    }

    /// <summary>
    /// Rectangles overlap only if they share more than one pixel both across and down. A caption
    /// ending at 150 beside an icon starting at 149.5 shares half a pixel and passes.
    /// </summary>
    static bool Overlap(RectF a, RectF b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > 1f;
}
