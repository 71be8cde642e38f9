using System.Buffers;

namespace Parvaz.Platform.Scenes;

/// <summary>
/// A node of a scene: a name, a tag, a pose relative to its parent, children and components.
/// An object outside any scene (a template) never wakes.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    string tag = "";
    bool activeSelf = true;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene? Scene { get; private set; }
    public World? World => Scene?.World;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    /// <summary>True from the moment a destroy is asked for: the object takes no further steps.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>A number a renderer or other layer may use freely, such as a draw layer.</summary>
    public int Layer { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            if (ActiveInHierarchy) World?.Tags.Remove(this);
            tag = value ?? "";
            if (ActiveInHierarchy) World?.Tags.Add(this);
        }
    }

    /// <summary>Names from the root down, for logs.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public SceneObject Add(params SceneObject[] kids)
    {
        foreach (var k in kids) k.SetParent(this, keepWorldPose: false);
        return this;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object != null && component.Object != this)
            throw new InvalidOperationException("A component belongs to one object.");
        component.Object = this;
        // What joins an object on its way out goes with it, unwoken.
        if (IsDestroyed) component.destroyed = true;
        components.Add(component);
        if (ActiveInHierarchy) World!.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    /// <summary>The first component of a type in this object or below, inactive ones included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        GetComponents(into);
        foreach (var child in children) child.GetComponentsInChildren(into);
        return into;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A descendant by a path of child names such as "Main Container/Title", inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant of this name at any depth, inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves this object under another (or to the scene root with null), by default keeping its world pose.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var pos = Position;
        var rot = Rotation;
        var scene = parent?.Scene ?? Scene;
        DetachFromParent();
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else scene?.AddRoot(this);
        SetScene(parent != null ? parent.Scene : scene);
        if (keepWorldPose) { Position = pos; Rotation = rot; }
        MarkDirty();
        if (parent is { IsDestroyed: true }) MarkDestroyed();
        RefreshActive();
    }

    internal void PlaceInScene(Scene scene)
    {
        DetachFromParent();
        Parent = null;
        scene.AddRoot(this);
        SetScene(scene);
        RefreshActive();
    }

    void DetachFromParent()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
    }

    void SetScene(Scene? scene)
    {
        Scene = scene;
        // A template or a new object may have asked for blending before it had a world to remember its steps.
        if (blend && scene != null) scene.World.TrackBlended(this);
        foreach (var child in children) child.SetScene(scene);
    }

    internal void RefreshActive()
    {
        bool should = activeSelf && !IsDestroyed && Scene != null && Scene.IsLoaded && (Parent == null || Parent.ActiveInHierarchy);
        if (should == ActiveInHierarchy) return;
        var world = Scene?.World ?? World;
        ActiveInHierarchy = should;
        // The notices walk copies, so that one that adds or removes components or children cannot upset the walk;
        // the copies come from a shared pool, so that switching objects on and off allocates nothing.
        var copy = Snapshot(components, out int count);
        try
        {
            if (should)
            {
                world!.Tags.Add(this);
                for (int i = 0; i < count; i++)
                    if (!copy[i].destroyed) world.Wake(copy[i]);
            }
            else
            {
                world?.Tags.Remove(this);
                for (int i = 0; i < count; i++) world?.NotifyDisabled(copy[i]);
                world?.Routines.StopAllOf(this);
            }
        }
        finally { ArrayPool<Component>.Shared.Return(copy, clearArray: true); }
        var kids = Snapshot(children, out count);
        try
        {
            for (int i = 0; i < count; i++) kids[i].RefreshActive();
        }
        finally { ArrayPool<SceneObject>.Shared.Return(kids, clearArray: true); }
    }

    static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    internal void RefreshEnabled(Component c)
    {
        if (!ActiveInHierarchy || World == null) return;
        if (c.Enabled) World.Wake(c);
        else World.NotifyDisabled(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components) c.destroyed = true;
        foreach (var child in children) child.MarkDestroyed();
    }

    /// <summary>Ends destruction: disable notices, destroy notices, then off the scene.</summary>
    internal void FinishDestroy(World world)
    {
        foreach (var child in children.ToArray()) child.FinishDestroy(world);
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            world.Tags.Remove(this);
            foreach (var c in components) world.NotifyDisabled(c);
        }
        foreach (var c in components) world.NotifyDestroyed(c);
        world.Routines.StopAllOf(this);
        world.Delayed.CancelAllOf(this);
        if (Parent == null) Scene?.RemoveRoot(this);
        else if (!Parent.IsDestroyed) Parent.children.Remove(this);
        Scene = null;
    }

    public override string ToString() => Path;
}

public static class SceneObjectExtensions
{
    /// <summary>A reference to a destroyed object counts as none.</summary>
    public static bool Exists(this SceneObject? o) => o != null && !o.IsDestroyed;

    /// <summary>A reference to a destroyed component, or to one on a destroyed object, counts as none.</summary>
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed;
}
