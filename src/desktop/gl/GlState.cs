using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>The blend, depth and face state last set, so that a draw changes only what differs.</summary>
sealed class GlState(GL gl)
{
    BlendMode? blend;
    bool? depthWrite, depthTest, cull;

    /// <summary>Forgets what was set: the next calls set everything again.</summary>
    public void Reset()
    {
        blend = null;
        depthWrite = depthTest = cull = null;
    }

    public void Set(BlendMode mode, bool writeDepth, bool testDepth, bool cullBack)
    {
        if (blend != mode)
        {
            blend = mode;
            if (mode == BlendMode.Opaque) gl.Disable(EnableCap.Blend);
            else
            {
                gl.Enable(EnableCap.Blend);
                // Every shader hands back premultiplied colour, so one factor pair serves covering blends.
                gl.BlendFunc(BlendingFactor.One, mode == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
            }
        }
        if (depthWrite != writeDepth) { depthWrite = writeDepth; gl.DepthMask(writeDepth); }
        if (depthTest != testDepth)
        {
            depthTest = testDepth;
            if (testDepth) gl.Enable(EnableCap.DepthTest); else gl.Disable(EnableCap.DepthTest);
        }
        if (cull != cullBack)
        {
            cull = cullBack;
            if (cullBack) gl.Enable(EnableCap.CullFace); else gl.Disable(EnableCap.CullFace);
        }
    }
}
