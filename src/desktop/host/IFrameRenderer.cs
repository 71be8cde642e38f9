using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Host;

/// <summary>Draws one frame of the world into the window's back buffer; the host swaps it afterwards.</summary>
public interface IFrameRenderer
{
    /// <param name="pixelWidth">The drawable width in pixels.</param>
    /// <param name="pixelHeight">The drawable height in pixels.</param>
    void Draw(World world, int pixelWidth, int pixelHeight);
}
