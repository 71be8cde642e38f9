using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// The lock and chase indicator pinned on the locked aircraft: a ring of segments that light one by one while the
/// chase assist comes on, then turn red, grow and spin once it is fully on.
/// </summary>
public sealed class ZOQ_GUIDFC : Component
{
    /// <summary>At or above this the chase assist counts as fully on.</summary>
    public const float FullOn = 0.99f;
    const float GrowBy = 10f, FullScale = 1.3f, ScaleEase = 5f, SpinSpeed = 90f;

    public float ShowPercent;
    public Sprite[] icnPrgrs = [];
    public Sprite[] icnBack = [];
    public Vector4 colGreen = Vector4.One, colRed = Vector4.One;
    public Widget? wdgMe;
    public Curve BlicnkCurve = Curve.Constant(1f);

    /// <summary>The ring's scale and turn, applied to its box and to every segment.</summary>
    public float Scale { get; private set; }
    public float Turn { get; private set; }

    UiScale? pop;
    float[] baseTurns = [];

    protected override void Awake()
    {
        wdgMe ??= Object.GetComponent<Widget>();
        if (wdgMe != null) pop = UiScale.Of(wdgMe.Object);
        // Each segment is the same picture turned to its place on the ring.
        baseTurns = new float[icnPrgrs.Length + icnBack.Length];
        for (int i = 0; i < icnPrgrs.Length; i++) baseTurns[i] = icnPrgrs[i].Rotation;
        for (int i = 0; i < icnBack.Length; i++) baseTurns[icnPrgrs.Length + i] = icnBack[i].Rotation;
    }

    /// <summary>How many progress segments are lit at a percent: the first ceil(P × n).</summary>
    public int LitSegments
    {
        get
        {
            int lit = 0;
            for (int j = 0; j < icnPrgrs.Length; j++)
                if (MathF.Ceiling(Mathx.Clamp01(ShowPercent * icnPrgrs.Length - j)) > 0f) lit++;
            return lit;
        }
    }

    protected override void FrameStep()
    {
        float p = ShowPercent, dt = Clock.DeltaTime;
        int n = icnPrgrs.Length;
        if (p < FullOn)
        {
            float blink = BlicnkCurve.Evaluate((float)Clock.GameTime);
            foreach (var back in icnBack) back.Color = colGreen;
            for (int j = 0; j < n; j++)
            {
                icnPrgrs[j].Color = colGreen;
                icnPrgrs[j].Alpha = MathF.Ceiling(Mathx.Clamp01(p * n - j)) * blink;
            }
            Scale = MathF.Min(GrowBy * p, 1f);
            Turn = 0f;
        }
        else
        {
            foreach (var back in icnBack) back.Color = colRed;
            foreach (var seg in icnPrgrs)
            {
                seg.Color = colRed;
                seg.Alpha = 1f;
            }
            Scale += (FullScale - Scale) * Mathx.Clamp01(ScaleEase * dt);
            Turn = (Turn + SpinSpeed * dt) % 360f;
        }
        Apply();
    }

    void Apply()
    {
        pop?.Apply(Scale);
        for (int i = 0; i < icnPrgrs.Length; i++) icnPrgrs[i].Rotation = baseTurns[i] + Turn;
        for (int i = 0; i < icnBack.Length; i++) icnBack[i].Rotation = baseTurns[icnPrgrs.Length + i] + Turn;
    }
}
