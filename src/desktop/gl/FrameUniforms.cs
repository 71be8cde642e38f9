/*
 * Holds the camera, sun, haze, sky and light values that scene shaders read as one block. Three
 * separate setters fill it: one for the camera, one for the atmosphere, one for each light slot.
 * Every field is a matrix or a four-float vector, so sequential layout matches std140 without
 * padding, and spare fourth components carry scalars such as time, near and far.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// The per-camera uniform block every scene shader reads, laid out as std140. Matrices go up as they are: a
/// row-vector matrix read column by column is the column-vector matrix the shaders multiply with.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct FrameUniforms
{
    public const int MaxLights = 4;

    public Matrix4x4 ViewProj;
    public Matrix4x4 InvViewProj;
    public Vector4 CameraPos;
    public Vector4 CameraRight;
    public Vector4 CameraUp;
    public Vector4 ToSun;
    public Vector4 SunColor;
    public Vector4 SunScreen;
    public Vector4 AmbientSky;
    public Vector4 AmbientGround;
    public Vector4 HazeColor;
    public Vector4 HazeSunColor;
    public Vector4 Haze;
    public Vector4 SkyZenith;
    public Vector4 SkyHorizon;
    public Four LightPos;
    public Four LightColor;

    /// <summary>
    /// Four vectors laid end to end, as std140 lays out a vec4 array; an index outside 0 to 3
    /// throws.
    /// </summary>
    [InlineArray(MaxLights)]
    public struct Four
    {
        Vector4 first;
    }

    /// <summary>
    /// Squaring approximates the step from display to linear colour: a channel of 0.5 at scale 2
    /// gives 0.25 × 2 = 0.5. The incoming alpha is dropped for 1.
    /// </summary>
    static Vector4 Linear(Vector4 c, float scale) => new(c.X * c.X * scale, c.Y * c.Y * scale, c.Z * c.Z * scale, 1f);

    /// <summary>After <see cref="SetCamera"/>: the haze closes at the far plane unless the scene says sooner.</summary>
    public void SetAtmosphere(Atmosphere a, float far)
    {
        var toSun = -a.SunTravel;
        ToSun = new Vector4(toSun, MathF.Cos(a.SunSize * Mathx.Deg2Rad));
        SunColor = Linear(a.SunColor, a.SunIntensity);
        SunScreen = a.SunColor;
        AmbientSky = Linear(a.AmbientSky, a.AmbientIntensity);
        AmbientGround = Linear(a.AmbientGround, a.AmbientIntensity);
        HazeColor = a.HazeColor;
        HazeSunColor = a.HazeSunColor;
        // With far at 300, a HazeEnd of 500 gives 300, one of 200 stays 200, and zero or less
        // means 300.
        Haze = new Vector4(a.HazeDensity, a.HazeStart, a.HazeEnd > 0f ? MathF.Min(a.HazeEnd, far) : far, 0f);
        SkyZenith = a.SkyZenith;
        SkyHorizon = a.SkyHorizon;
    }

    public void SetCamera(in Matrix4x4 world, in Matrix4x4 view, in Matrix4x4 proj, float near, float far, float time)
    {
        ViewProj = view * proj;
        Matrix4x4.Invert(ViewProj, out InvViewProj);
        CameraPos = new Vector4(world.Translation, time);
        CameraRight = new Vector4(Vector3.Normalize(new Vector3(world.M11, world.M12, world.M13)), near);
        CameraUp = new Vector4(Vector3.Normalize(new Vector3(world.M21, world.M22, world.M23)), far);
    }

    public void SetLight(int slot, Vector3 position, Vector4 color, float intensity, float range)
    {
        // The floor on range keeps it above zero even when the caller passes none.
        LightPos[slot] = new Vector4(position, MathF.Max(range, 1e-3f));
        LightColor[slot] = intensity > 0f ? Linear(color, intensity) : default;
    }

    public void ClearLights()
    {
        for (int i = 0; i < MaxLights; i++) LightColor[i] = default;
    }
}
