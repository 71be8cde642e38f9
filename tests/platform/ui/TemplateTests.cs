/*
 * Checks that a widget can serve as a template: copies of it must work without sharing state with
 * it or with one another. The template gets a button, a label and a marker component, is switched
 * off and copied three times; each copy is then switched on and pinned. One copy's label is
 * changed and another copy is clicked, and the asserts look for the effect on that copy alone.
 */
using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Platform.Tests.Ui.TestArt;

namespace Parvaz.Platform.Tests.Ui;

public class TemplateTests
{
    sealed class Marker : Component
    {
        public Button? Lock;
        public int Taps;
        public void Lock_Clicked() => Taps++;
    }

    [Fact]
    public void CopiesOfAWidgetTemplateAreLaidOutAndClickedOnTheirOwn()
    {
        var bed = new UiBed();
        var hud = bed.Add<Panel>("HUD");
        var template = bed.Add<Widget>("Target", hud);
        template.Center(Vector2.Zero, new Vector2(40, 40));
        var marker = template.Object.AddComponent<Marker>();
        marker.Lock = bed.Add<Button>("Lock", template);
        marker.Lock.Clicked = marker.Lock_Clicked;
        var distance = bed.Add<Label>("Distance", template);
        distance.Font = Font(); distance.Text = "12";
        template.Object.SetActive(false);

        var copies = new List<Widget>();
        for (int i = 0; i < 3; i++)
        {
            var copy = Copies.Copy(template.Object, hud.Object).GetComponent<Widget>()!;
            copy.Object.SetActive(true);
            copy.Pin(new Vector2(0.2f + i * 0.3f, 0.5f));
            copies.Add(copy);
        }
        copies[2].Object.Find("Distance")!.GetComponent<Label>()!.Text = "1.2 KM";
        bed.Frame();
        // The window is 1280 wide, and the pins stand at 0.2, 0.5 and 0.8 of it.
        Assert.Equal([256f, 640f, 1024f], copies.Select(c => c.ScreenRect.Center.X));
        // A space takes room but draws no glyph.
        Assert.Equal([2, 2, 5], copies.Select(c => c.Object.Find("Distance")!.GetComponent<Label>()!.Glyphs.Count));

        bed.Click(copies[1].ScreenRect.Center);
        // Clicked was bound to the template's marker, so the copied button has to call the marker
        // on its own copy.
        Assert.Equal([0, 1, 0], copies.Select(c => c.Object.GetComponent<Marker>()!.Taps));
        Assert.Equal(0, marker.Taps);
    }
}
