using System.Globalization;
using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>
/// The home screen's small reward box: it counts down to the next daily reward and, once it is due, wobbles and
/// blinks until the player opens it.
/// </summary>
public sealed class ZOQ_GUIDailyRewardSmall : Platform.Scenes.Component
{
    public Sprite? icnBox;
    public Label? lblRewardTime, lblRewardIsReady;
    public Curve ClosedBoxScaleCurve = Curve.Constant(1f), ClosedBoxRotCurve = Curve.Constant(0f);
    public float AnimSpeedMltplyr = 1f, AnimScaleAmountMltplyr = 1f, AnimRotAmountMltplyr = 1f;
    public Vector4 colDefault = Vector4.One, colWarning = Vector4.One;
    public Curve WarningCurve = Curve.Constant(0f);
    public float WarningSpeedMltplyr = 1f;

    static int SecondsLeft => ZOQ_GameManager.Client.reward_finish - ZOQ_GameManager.CurrentTimeRough;

    /// <summary>Hours, minutes and seconds, two digits each: 3725 s reads 01:02:05.</summary>
    public static string Countdown(int s) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);

    public void UpdateGuiInfo()
    {
        if (ZOQ_GameManager.Client == null) return;
        int s = SecondsLeft;
        bool ready = s <= 0;
        lblRewardIsReady?.Object.SetActive(ready);
        lblRewardTime?.Object.SetActive(!ready);
        if (!ready && lblRewardTime != null) lblRewardTime.Text = Countdown(s);
        if (icnBox == null || ready) return;
        icnBox.Rotation = 0f;
        ScaleBox(1f);
    }

    // Widgets have no scale of their own: the box's edges are moved about its middle instead.
    (Anchor L, Anchor T, Anchor R, Anchor B)? boxEdges;

    void ScaleBox(float k)
    {
        if (icnBox == null) return;
        boxEdges ??= (icnBox.Left, icnBox.Top, icnBox.Right, icnBox.Bottom);
        var (l, t, r, b) = boxEdges.Value;
        float mx = (l.Offset + r.Offset) * 0.5f, my = (t.Offset + b.Offset) * 0.5f;
        icnBox.Left = l with { Offset = mx + (l.Offset - mx) * k };
        icnBox.Right = r with { Offset = mx + (r.Offset - mx) * k };
        icnBox.Top = t with { Offset = my + (t.Offset - my) * k };
        icnBox.Bottom = b with { Offset = my + (b.Offset - my) * k };
    }

    public void btnMain_Clicked()
    {
        if (ZOQ_GameManager.Client == null || SecondsLeft > 0) return;
        ZOQ_GUIManager.Me?.ShowPopupMessage(ZOQ_GUIManager.POPUP.DailyRewardPopup, "");
    }

    protected override void FrameStep()
    {
        if (lblRewardIsReady == null || !lblRewardIsReady.Object.ActiveSelf) return;
        float t = (float)Clock.GameTime;
        float blend = Math.Clamp(WarningCurve.Evaluate(t * WarningSpeedMltplyr), 0f, 1f);
        lblRewardIsReady.Color = colDefault + (colWarning - colDefault) * blend;
        if (icnBox == null) return;
        float k = ClosedBoxScaleCurve.Evaluate(t * AnimSpeedMltplyr) * AnimScaleAmountMltplyr;
        ScaleBox(k);
        // The box turns anticlockwise for a positive angle; the sprite's own angle runs clockwise on screen.
        icnBox.Rotation = -ClosedBoxRotCurve.Evaluate(t * AnimSpeedMltplyr) * AnimRotAmountMltplyr;
    }
}
