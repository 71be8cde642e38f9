using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Graphics.Particles;

/// <summary>
/// The object that draws a mesh written in world coordinates: a root at the origin, unturned, kept in the
/// persistent scene and tied by its owner to the owner's life and visibility.
/// </summary>
static class DrawnInWorld
{
    public static SceneObject Create(Component owner, Mesh mesh, Material material)
    {
        var drawn = new SceneObject(owner.Object.Name + " (drawn)");
        var renderer = drawn.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        owner.World.Persistent.Add(drawn);
        return drawn;
    }
}
