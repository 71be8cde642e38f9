using System.Numerics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics;

/// <summary>Draws a mesh with a material at its object's blended pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material? Material;
    public bool CastShadows = true;
    /// <summary>Past this distance from the camera the object is not drawn; 0 means no limit.</summary>
    public float DrawDistance;
    /// <summary>Optional: the parts of the mesh's indices this renderer draws, instead of all of them.</summary>
    public IndexRange[]? Ranges;
}

public enum LightKind { Directional, Point }

/// <summary>A light; a directional one shines along its object's forward.</summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;
    public Vector4 Color = Vector4.One;
    public float Intensity = 1f;
    public float Range = 50f;
}

/// <summary>
/// The eye of a scene. It turns world points into window pixels and back, and may pass its picture
/// through a material after drawing.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float Near = 0.3f;
    public float Far = 5000f;
    public Vector4 ClearColor = new(0.45f, 0.62f, 0.85f, 1f);
    public bool ClearDepthOnly;
    /// <summary>Cameras draw in rising depth order; a higher one draws over a lower one.</summary>
    public int Depth;
    /// <summary>A pass over the finished picture (tint, flash), drawn with this material when set.</summary>
    public Material? PostProcess;

    /// <summary>The pixel size of what this camera draws into, set by the renderer each frame.</summary>
    public Vector2 PixelSize { get; set; } = new(1280, 720);
    public float Aspect => PixelSize.Y > 0 ? PixelSize.X / PixelSize.Y : 16f / 9f;

    /// <summary>The view matrix at the given blend between fixed steps (left-handed: +z ahead).</summary>
    public Matrix4x4 ViewMatrix(float blend = 1f)
    {
        Matrix4x4.Invert(Object.BlendedMatrix(blend), out var view);
        return view;
    }

    /// <summary>
    /// A left-handed perspective to clip space with depth -1..1; only here does handedness matter. The renderer
    /// stretches or shortens the far plane by <paramref name="farScale"/> for the quality level.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float farScale = 1f)
    {
        float f = 1f / MathF.Tan(FieldOfView * Mathx.Deg2Rad * 0.5f);
        float n = Near, fa = MathF.Max(Far * farScale, Near * 2f);
        return new Matrix4x4(
            f / Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (fa + n) / (fa - n), 1,
            0, 0, -2 * fa * n / (fa - n), 0);
    }

    /// <summary>
    /// A world point in window pixels (top-left origin) and its distance ahead of the camera; a point behind the
    /// camera has a negative Z. The camera stands where this frame draws it, so that a marker placed on a target's
    /// <see cref="SceneObject.DrawnPosition"/> stays on the target drawn.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world, float? blend = null)
    {
        var view = ViewMatrix(blend ?? Clock.BlendFactor);
        var clip = Vector4.Transform(new Vector4(world, 1f), view * ProjectionMatrix());
        float w = clip.W;
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        float x = (clip.X / w * 0.5f + 0.5f) * PixelSize.X;
        float y = (1f - (clip.Y / w * 0.5f + 0.5f)) * PixelSize.Y;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The direction of the ray from the camera through a window pixel.</summary>
    public Vector3 ScreenToDirection(Vector2 pixel)
    {
        float f = MathF.Tan(FieldOfView * Mathx.Deg2Rad * 0.5f);
        float x = (pixel.X / PixelSize.X * 2f - 1f) * f * Aspect;
        float y = (1f - pixel.Y / PixelSize.Y * 2f) * f;
        return Vector3.Normalize(Object.TransformDirection(new Vector3(x, y, 1f)));
    }
}
