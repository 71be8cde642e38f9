namespace Parvaz.Platform.Scenes;

/// <summary>An index of the active objects by tag.</summary>
public sealed class Tags
{
    readonly Dictionary<string, List<SceneObject>> byTag = [];

    internal void Add(SceneObject o)
    {
        if (o.Tag.Length == 0) return;
        if (!byTag.TryGetValue(o.Tag, out var list)) byTag[o.Tag] = list = [];
        list.Add(o);
    }

    internal void Remove(SceneObject o)
    {
        if (o.Tag.Length > 0 && byTag.TryGetValue(o.Tag, out var list)) list.Remove(o);
    }

    public SceneObject? First(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (!o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the live active objects of a tag, without allocating.</summary>
    public List<SceneObject> All(string tag, List<SceneObject> into)
    {
        into.Clear();
        if (byTag.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (!o.IsDestroyed) into.Add(o);
        return into;
    }
}
