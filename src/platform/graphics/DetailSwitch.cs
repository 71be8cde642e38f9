using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics;

/// <summary>
/// Shows a model's close renderers while it is large in the picture, and its far ones once it is small: a model seen
/// a few dozen pixels across shows nothing of its fine cut but its cost. A little way is kept between the two
/// sizes at which it turns, so that a model hovering at one of them does not flicker between its cuts.
/// </summary>
public sealed class DetailSwitch : Component
{
    public MeshRenderer[] Near = [];
    public MeshRenderer[] Far = [];
    /// <summary>How far the model reaches from its object, in the object's own units.</summary>
    public float Radius = 1f;
    /// <summary>Below this many pixels across, the far renderers are shown.</summary>
    public float FarBelow = 80f;
    /// <summary>Once far, the close renderers come back only above this share more than <see cref="FarBelow"/>.</summary>
    public float Margin = 0.25f;
    /// <summary>The camera whose picture counts; when not set, or once it stops drawing, the first one drawing the world.</summary>
    public Camera? Viewer;
    static readonly List<Camera> Cameras = [];

    /// <summary>Whether the far renderers are the ones shown.</summary>
    public bool ShowsFar { get; private set; }

    protected override void Start() => Show(ShowsFar);

    protected override void FrameStep()
    {
        if (Viewer is not { IsActiveAndEnabled: true } || !Viewer.Exists()) Viewer = Drawing();
        if (Viewer == null) return;
        var world = Object.WorldMatrix;
        float reach = Radius * new Vector3(world.M11, world.M12, world.M13).Length();
        float distance = Vector3.Distance(Viewer.Object.Position, world.Translation);
        float pixelsPerUnit = Viewer.PixelSize.Y * 0.5f / MathF.Tan(Viewer.FieldOfView * Mathx.Deg2Rad * 0.5f);
        float across = 2f * reach * pixelsPerUnit / MathF.Max(distance, 1e-3f);
        bool far = across < (ShowsFar ? FarBelow * (1f + Margin) : FarBelow);
        if (far != ShowsFar) Show(far);
    }

    Camera? Drawing()
    {
        Cameras.Clear();
        World.FindAll(Cameras);
        var drawing = Cameras.Find(c => c.IsActiveAndEnabled && !c.ClearDepthOnly);
        Cameras.Clear();
        return drawing;
    }

    void Show(bool far)
    {
        ShowsFar = far;
        foreach (var r in Near) r.Enabled = !far;
        foreach (var r in Far) r.Enabled = far;
    }
}
