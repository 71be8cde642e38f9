namespace Parvaz.Desktop.Gl;

/// <summary>
/// How much the renderer draws. Quality 0 draws least (no multisampling, cheaper shaders, every distance shortened:
/// cameras' far planes and meshes' draw distances, and the 3D picture drawn smaller and scaled up), 1 is the default,
/// 2 adds 4× multisampling and distance. Scale3D is the 3D picture's size relative to the window (0.25 to 1); the
/// interface is always drawn at the window's own size.
/// </summary>
public readonly record struct RenderSettings(int Quality, float Scale3D)
{
    public static readonly RenderSettings Default = new(1, 1f);

    internal int Level => Math.Clamp(Quality, 0, 2);
    internal float Scale => Math.Clamp((float.IsFinite(Scale3D) ? Scale3D : 1f) * (Level == 0 ? LowScale : 1f), 0.25f, 1f);

    /// <summary>The share of the picture's width and height the lowest quality draws.</summary>
    internal const float LowScale = 0.6f;
    internal int Samples => Level == 2 ? 4 : 0;

    /// <summary>How far cameras see and meshes with a draw distance are drawn, relative to what they ask for.</summary>
    internal float DistanceScale => Level switch { 0 => 0.6f, 1 => 1f, _ => 1.4f };
}

/// <summary>What one frame cost: draw calls, triangles, and objects left out as out of sight or too far.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int Culled);
