using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Maps;

/// <summary>
/// The frame around the selected dot, played by the info popup's visibility: four arms fly in from far out while
/// the whole turns upright and the frame grows to its full height; hiding plays it backwards.
/// </summary>
public sealed class ZOQ_GUIMissionIndicator : Component
{
    public Sprite? LeftIndic, RightIndic, BottomIndic, TopIndic;
    public Widget? IndicContainer;
    public Sprite? Frame;
    public Widget? MyWidget;
    public int IndicFar = 400, IndicMarginW = 70, IndicMarginH = 70, Rotation = 60, FramHeight = 150, FramWidth = 150;

    // Each arm's own turn as laid out, to which the container's turn is added.
    readonly Dictionary<Sprite, float> ownTurn = [];

    public float Percent
    {
        set
        {
            float p = value;
            MyWidget ??= Object.GetComponent<Widget>();
            if (MyWidget != null) MyWidget.Alpha = p;
            // Turned anticlockwise on screen, the way it settles upright.
            float turn = -(1f - p) * Rotation;
            Arm(LeftIndic, new Vector2((p - 1f) * IndicFar - IndicMarginW * p, 0f), turn);
            Arm(RightIndic, new Vector2((1f - p) * IndicFar + IndicMarginW * p, 0f), turn);
            Arm(BottomIndic, new Vector2(0f, (1f - p) * IndicFar + IndicMarginH * p), turn);
            Arm(TopIndic, new Vector2(0f, (p - 1f) * IndicFar - IndicMarginH * p), turn);
            if (Frame != null)
            {
                float height = MathF.Truncate((FramHeight - 20f) * p + 20f);
                Frame.Center(new Vector2(0.5f, 0.5f), new Vector2(FramWidth, height));
            }
        }
    }

    /// <summary>Centres the frame on a place on the map picture, from the picture's centre.</summary>
    public void PlaceAt(Vector2 local)
    {
        if (Object.GetComponent<Widget>() is { } w) MapPicture.Place(w, local);
    }

    /// <summary>The turn of the arms' container, in degrees clockwise on screen, as last set.</summary>
    public float ContainerTurn { get; private set; }

    // The container has no turn of its own to draw with: each arm is carried round its centre and turned with it.
    void Arm(Sprite? arm, Vector2 at, float turn)
    {
        ContainerTurn = turn;
        if (arm == null) return;
        if (!ownTurn.TryGetValue(arm, out float own)) ownTurn[arm] = own = arm.Rotation;
        float r = turn * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        MapPicture.Place(arm, new Vector2(at.X * c - at.Y * s, at.X * s + at.Y * c));
        arm.Rotation = own + turn;
    }
}
