using Parvaz.Platform.Scenes;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Host;

/// <summary>Fills the window with the interface's dark navy; it stands in until the world has a renderer.</summary>
public sealed class ClearRenderer(GL gl) : IFrameRenderer
{
    // #0B1622, the colour of the interface's glass panels.
    const float Red = 0x0B / 255f, Green = 0x16 / 255f, Blue = 0x22 / 255f;

    public void Draw(World world, int pixelWidth, int pixelHeight)
    {
        gl.Viewport(0, 0, (uint)pixelWidth, (uint)pixelHeight);
        gl.ClearColor(Red, Green, Blue, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
