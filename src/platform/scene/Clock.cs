namespace Parvaz.Platform.Scenes;

/// <summary>
/// Game time and real time for one world. Real time comes from the host each frame; the frame time is capped
/// at 0.1 s. At time scale 0 fixed steps, delayed calls and timed waits stand still while frames go on.
/// </summary>
public sealed class Clock
{
    public const float MaxFrameTime = 0.1f;

    float fixedDeltaTime = 0.02f;
    double accumulator;

    /// <summary>Scaled game time in seconds.</summary>
    public double Time { get; private set; }
    /// <summary>Scaled duration of this frame, or the fixed step while fixed steps run.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;
    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Seconds of real time since the world started, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Fixed-step length in game seconds.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>How far drawing lies between the last two fixed steps, 0 to 1.</summary>
    public float BlendFactor => (float)Math.Clamp(accumulator / fixedDeltaTime, 0.0, 1.0);

    /// <summary>Advances real and game time for a new frame; returns how many fixed steps are due.</summary>
    internal int BeginFrame(double realDelta)
    {
        float dt = (float)Math.Clamp(realDelta, 0.0, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = dt;
        RealTime += realDelta < 0 ? 0 : realDelta;
        float scale = Math.Max(0f, TimeScale);
        FrameDelta = dt * scale;
        if (scale == 0f) return 0;
        accumulator += FrameDelta;
        int steps = 0;
        while (accumulator >= fixedDeltaTime && steps < 50)
        {
            accumulator -= fixedDeltaTime;
            steps++;
        }
        if (steps == 50) accumulator = 0;
        return steps;
    }

    internal void AdvanceFixed() => Time += fixedDeltaTime;

    /// <summary>Scaled game time at this frame's end: past the last fixed step by what is left over.</summary>
    public double GameTime => Time + accumulator;

    internal double FrameEndTime => GameTime;
}
