namespace Parvaz.Platform.Scenes;

/// <summary>Reports how far the heavy part of a scene load has come, from 0 to 1.</summary>
public sealed class LoadProgress
{
    volatile float value;

    public float Value => value;

    public void Report(float fraction) => value = Math.Clamp(fraction, 0f, 1f);
}

/// <summary>
/// How to make a scene: heavy work (terrain, meshes, decoding) off the main thread, then the objects on it.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene, object?> Build, Func<LoadProgress, object?>? Prepare = null);

/// <summary>A scene on its way in. Done only once the new scene's objects have woken.</summary>
public sealed class SceneLoad : IWait
{
    internal readonly LoadProgress prepareProgress = new();
    internal Task<object?>? prepare;

    internal SceneLoad(SceneDefinition definition) => Definition = definition;

    public SceneDefinition Definition { get; }
    public string Name => Definition.Name;
    public bool IsDone { get; internal set; }
    public Exception? Error { get; internal set; }
    public Scene? Scene { get; internal set; }

    /// <summary>0 to 1: the preparation fills 0 to 0.9, building the objects the rest.</summary>
    public float Progress => IsDone ? 1f : prepareProgress.Value * 0.9f;

    bool IWait.KeepWaiting(Clock clock) => !IsDone;
}
