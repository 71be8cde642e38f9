using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Ui;

// A row of cards wider than the screen: a clipped view that slides sideways, and its bar underneath.
public static partial class Kit
{
    public const float ScrollBarHeight = 12f;

    /// <summary>
    /// A sideways scroll view over a content box that holds the cards, and the bar below it (outside the view, in
    /// the same parent): place both, then add cards to the content.
    /// </summary>
    public static SceneObject SideScroll(string name, out SceneObject content, out ScrollView view, out SceneObject bar)
    {
        view = Part<ScrollView>(name, out var o);
        view.Axis = ScrollAxis.Horizontal;
        content = Group("Content");
        o.Add(content);
        view.Content = content.GetComponent<Widget>();
        var b = Part<ScrollBar>(name + " Bar", out bar);
        var track = Sprite("slider track", "Track", SpriteMode.Sliced).Fill();
        // Muted, so that a bar whose content all fits reads as a plain groove.
        var thumb = Sprite("slider fill", "Thumb", SpriteMode.Sliced, new System.Numerics.Vector4(0.75f, 0.85f, 0.95f, 0.7f));
        bar.Add(track, thumb);
        b.View = view;
        b.Thumb = thumb.GetComponent<Widget>();
        thumb.GetComponent<Widget>()!.Stretch();
        return o;
    }
}
