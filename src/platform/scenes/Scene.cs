namespace Platform;

/// <summary>A loaded scene: a name, a build index, and the objects that belong to it.</summary>
public sealed class Scene
{
    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>Index in the scene catalog; -1 for the keep-alive pseudo scene.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects, in creation order.</summary>
    public SceneObject[] GetRootObjects()
    {
        var list = new List<SceneObject>();
        foreach (var o in Runtime.Objects.AllObjects)
        {
            if (o is not null && o.Scene == this && o.Transform.Parent is null) list.Add(o);
        }
        return list.ToArray();
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
