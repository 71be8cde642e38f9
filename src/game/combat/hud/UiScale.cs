using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// A uniform scale for a pinned widget and everything under it: every anchor offset and every font size of the
/// subtree is multiplied, so the group grows and shrinks about its pin as one picture. Banners, the lock ring and
/// the result screen's titles pop in with it.
/// </summary>
public sealed class UiScale
{
    const float Smallest = 0.01f;

    readonly Widget[] widgets;
    readonly Anchor[] anchors;
    readonly Label[] labels;
    readonly float[] sizes;
    float applied = 1f;

    UiScale(Widget[] widgets, Label[] labels)
    {
        this.widgets = widgets;
        this.labels = labels;
        anchors = new Anchor[widgets.Length * 4];
        for (int i = 0; i < widgets.Length; i++)
        {
            var w = widgets[i];
            anchors[i * 4] = w.Left;
            anchors[i * 4 + 1] = w.Top;
            anchors[i * 4 + 2] = w.Right;
            anchors[i * 4 + 3] = w.Bottom;
        }
        sizes = new float[labels.Length];
        for (int i = 0; i < labels.Length; i++) sizes[i] = labels[i].FontSize;
    }

    /// <summary>Records the subtree as it stands now, at scale 1.</summary>
    public static UiScale Of(SceneObject root) =>
        new(root.GetComponentsInChildren<Widget>().ToArray(), root.GetComponentsInChildren<Label>().ToArray());

    public float Scale => applied;

    public void Apply(float scale)
    {
        scale = MathF.Max(scale, Smallest);
        if (scale == applied) return;
        applied = scale;
        for (int i = 0; i < widgets.Length; i++)
        {
            var w = widgets[i];
            // Only the offsets scale: a pin moved since keeps its place.
            w.Left.Offset = anchors[i * 4].Offset * scale;
            w.Top.Offset = anchors[i * 4 + 1].Offset * scale;
            w.Right.Offset = anchors[i * 4 + 2].Offset * scale;
            w.Bottom.Offset = anchors[i * 4 + 3].Offset * scale;
        }
        for (int i = 0; i < labels.Length; i++) labels[i].FontSize = sizes[i] * scale;
    }
}
