namespace Parvaz.Platform.Scenes;

/// <summary>A loaded set of root objects. Unloading destroys them and frees what the scene owns.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];
    readonly List<IDisposable> owned = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Puts an object at this scene's root; if it is active it wakes now.</summary>
    public SceneObject Add(SceneObject obj)
    {
        obj.PlaceInScene(this);
        return obj;
    }

    /// <summary>Ties a resource (a mesh, a texture, a sound) to this scene, to be freed when it unloads.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        owned.Add(resource);
        return resource;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void ReleaseOwned()
    {
        foreach (var r in owned) r.Dispose();
        owned.Clear();
    }

    public override string ToString() => Name;
}
