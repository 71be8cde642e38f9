using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Gl;

/// <summary>What a world holds for drawing, gathered once a frame into lists that are kept between frames.</summary>
sealed class SceneLists
{
    public readonly List<Camera> Cameras = [];
    public readonly List<MeshRenderer> Renderers = [];
    public readonly List<Light> Lights = [];
    public Atmosphere? Atmosphere;

    readonly List<Atmosphere> atmospheres = [];

    public void Gather(World world)
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        atmospheres.Clear();
        world.FindAll(Cameras);
        world.FindAll(Renderers);
        world.FindAll(Lights);
        world.FindAll(atmospheres);
        Cameras.RemoveAll(c => !c.IsActiveAndEnabled);
        SortByDepth(Cameras);
        Atmosphere = atmospheres.Find(a => a.IsActiveAndEnabled);
    }

    // Stable, so that cameras of equal depth keep the order of the scene from frame to frame.
    static void SortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > c.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = c;
        }
    }
}
