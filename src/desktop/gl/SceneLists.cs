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

    /// <summary>One walk over every loaded object; only active, enabled components are kept.</summary>
    public void Gather(World world)
    {
        Clear();
        var scenes = world.Scenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++) Walk(roots[r]);
        }
        SortByDepth(Cameras);
    }

    /// <summary>Lets go of the frame's objects, so that a world that has ended is not kept alive by its last frame.</summary>
    public void Clear()
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        Atmosphere = null;
    }

    // Indexing rather than foreach: the read-only lists would box an enumerator per object.
    void Walk(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case MeshRenderer m: Renderers.Add(m); break;
                case Camera cam: Cameras.Add(cam); break;
                case Light l: Lights.Add(l); break;
                case Atmosphere a: Atmosphere ??= a; break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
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
