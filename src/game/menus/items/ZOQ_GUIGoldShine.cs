using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>Sparkles on gold: each grows and fades on its own curve while it turns a quarter round a second.</summary>
public sealed class ZOQ_GUIGoldShine : Component
{
    /// <summary>Degrees a sparkle turns each second.</summary>
    public const float TurnSpeed = 90f;

    public Sprite[] GoldShines = [];
    public Curve[] ShineCurves = [];
    Vector2[] centres = [], sizes = [];

    protected override void Start()
    {
        centres = GoldShines.Select(WidgetBox.Centre).ToArray();
        sizes = GoldShines.Select(WidgetBox.Size).ToArray();
    }

    protected override void FrameStep()
    {
        float t = (float)Clock.GameTime, dt = Clock.DeltaTime;
        for (int i = 0; i < GoldShines.Length; i++)
        {
            var s = GoldShines[i];
            float v = ShineCurves[i].Evaluate(t);
            s.Alpha = v;
            WidgetBox.Place(s, centres[i], sizes[i] * v);
            s.Rotation += TurnSpeed * dt;
        }
    }
}
