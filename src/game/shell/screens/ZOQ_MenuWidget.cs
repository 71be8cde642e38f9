using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Screens;

/// <summary>
/// The base of every screen and popup: a queue of show and hide requests played through two curves into
/// <see cref="ShowPercent"/>, the screen data split on '#', and a refresh once a second. All its timing is real
/// time, so screens animate while the game stands still.
/// </summary>
public partial class ZOQ_MenuWidget : Component
{
    /// <summary>One queued request: show or hide, its start in real seconds, and a show's data.</summary>
    public sealed record SHOW(bool Show, float Delay, string Data);

    public float ShowPercent = 1f;
    public Curve ShowCurve = DefaultShowCurve;
    public Curve HideCurve = DefaultHideCurve;
    public float AnimationTimeMultiplyer = 3f;
    public bool LastStateIsShow = true;

    public float SecondTimer;
    public bool UpdateOnSecond;
    public string[] widgetData = [];
    public readonly Queue<SHOW> ShowQueue = new();
    public bool PrevStat = true;
    public bool DataWasSet;
    public bool IsShowing;

    /// <summary>An ease out that rises from 0 past 1 by curve time 1.</summary>
    public static readonly Curve DefaultShowCurve = new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1.001f, 0f, 0f));
    public static readonly Curve DefaultHideCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1.001f, 2.2f, 0f));

    float Now => (float)Clock.RealTime;

    /// <summary>
    /// Asks for the screen to show after a delay with new data, and wakes it. A request that repeats the last one
    /// queued is dropped; a show after a queued hide is kept, so that quick pause-resume-pause leaves no screen lost.
    /// </summary>
    public virtual void Show(float delay, string data)
    {
        if (LastQueued is { Show: true }) return;
        ShowQueue.Enqueue(new SHOW(true, Now + delay, data));
        SetInput(true);
        Object.SetActive(true);
    }

    /// <summary>Asks for the screen to hide. It takes no input from this moment; it deactivates once hidden.</summary>
    public virtual void Hide()
    {
        SetInput(false);
        if (LastQueued is { Show: false }) return;
        ShowQueue.Enqueue(new SHOW(false, Now, ""));
    }

    SHOW? LastQueued => ShowQueue.Count == 0 ? null : ShowQueue.Last();

    /// <summary>Whether the last request is a hide that has not yet finished.</summary>
    public bool IsHiding => LastQueued is { Show: false } && LastStateIsShow;

    /// <summary>Splits the data at every '#'.</summary>
    public virtual void SetData(string data)
    {
        widgetData = data.Split('#');
        DataWasSet = true;
    }

    /// <summary>Refreshes the screen's widgets from the profile and the tables.</summary>
    public virtual void UpdateGUIInfo() { }

    /// <summary>Whether a screen hiding or hidden takes no pointer, key or text.</summary>
    void SetInput(bool on)
    {
        var w = Object.GetComponent<Widget>();
        if (w != null) w.InputEnabled = on;
    }

    protected override void FrameStep()
    {
        BaseStep();
        ApplyContainers();
    }

    /// <summary>Plays the head of the queue into <see cref="ShowPercent"/> and ticks the once-a-second refresh.</summary>
    protected void BaseStep()
    {
        float now = Now, m = AnimationTimeMultiplyer;
        if (ShowQueue.Count > 0)
        {
            var head = ShowQueue.Peek();
            if (head.Show)
            {
                if (!PrevStat)
                {
                    SetData(head.Data);
                    UpdateGUIInfo();
                    PrevStat = true;
                }
                if (LastStateIsShow) ShowQueue.Dequeue();
                else
                {
                    ShowPercent = ShowCurve.Evaluate(m * (now - head.Delay));
                    IsShowing = true;
                    if (ShowPercent > 0.99f)
                    {
                        ShowQueue.Dequeue();
                        ShowPercent = 1f;
                        LastStateIsShow = true;
                        IsShowing = false;
                    }
                }
            }
            else
            {
                PrevStat = false;
                if (LastStateIsShow)
                {
                    ShowPercent = 1f - HideCurve.Evaluate(m * (now - head.Delay));
                    if (ShowPercent < 0.01f)
                    {
                        ShowQueue.Dequeue();
                        ShowPercent = 0f;
                        LastStateIsShow = false;
                    }
                }
                else ShowQueue.Dequeue();
            }
        }
        else if (!LastStateIsShow)
        {
            Object.SetActive(false);
        }
        SecondTimer += Clock.UnscaledDeltaTime;
        UpdateOnSecond = false;
        if (SecondTimer >= 1f)
        {
            UpdateOnSecond = DataWasSet;
            SecondTimer = 0f;
        }
    }
}
