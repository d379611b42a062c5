using System.Numerics;

namespace Platform;

public sealed partial class SceneObject
{
    // ---- searches: active objects of loaded scenes and kept-alive objects, in creation order ----

    /// <summary>The first active object with this name, or null.</summary>
    public static SceneObject? Find(string name) => Runtime.Require().Objects.Find(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Require().Objects.FindWithTag(tag);

    /// <summary>Every active object with this tag.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Require().Objects.FindAllWithTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object (enabled or not).</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Runtime.Require().Objects.FindFirst<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> on active objects (on all live objects with <paramref name="includeInactive"/>).</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        Runtime.Require().Objects.FindAll<T>(includeInactive);

    // ---- copies ----

    /// <summary>A deep copy of <paramref name="original"/> (a template or a live object) in the active scene,
    /// named with "(Clone)" appended. Its components wake inside this call and start later.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Runtime.Require().Instantiate(original, parent, null, null);

    /// <summary>A deep copy placed at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Require().Instantiate(original, parent, position, rotation);

    /// <summary>Copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        // The copy holds the live components of the original, in the same order.
        var src = original.SceneObject;
        int index = 0;
        foreach (var c in src.ComponentList)
        {
            if (ReferenceEquals(c, original)) break;
            if (!c.IsDestroyed) index++;
        }
        var copy = Instantiate(src, parent);
        return (T)copy.ComponentList[index];
    }

    // ---- destruction ----

    /// <summary>Destroys the object and its children at the end of the frame; harmless twice or when null.</summary>
    public static void Destroy(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        o.Runtime.Objects.QueueDestroy(o);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public static void Destroy(SceneObject? o, float seconds)
    {
        if (o is null || o.IsDestroyed) return;
        if (seconds <= 0f) Destroy(o);
        else o.Runtime.DestroyLater(o, seconds);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed || c.SceneObject is null) return;
        c.Runtime.Objects.QueueDestroy(c);
    }

    /// <summary>Destroys at once, with all callbacks delivered inside this call.</summary>
    public static void DestroyImmediate(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        o.Runtime.Objects.DestroyNow(o);
    }

    public static void DestroyImmediate(Component? c)
    {
        if (c is null || c.IsDestroyed || c.SceneObject is null) return;
        c.Runtime.Objects.DestroyNow(c);
    }

    /// <summary>Keeps the object's root alive across scene changes, until it is put under an object of a scene.</summary>
    public static void KeepAlive(SceneObject o)
    {
        var root = o.Transform.Root.SceneObject;
        if (root.IsTemplate || root.IsDestroyed) return;
        root.Runtime.Objects.SetSceneRecursive(root, root.Runtime.SceneManager.KeepAliveScene);
    }
}
