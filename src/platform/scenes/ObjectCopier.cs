/*
 * Copies a tree in two passes, since a field may refer to an object that is copied later. CopyTree
 * walks the tree, parents first, filling map (original to copy) and pairs (each component with its
 * copy). RemapFields then visits the fields of each pair, and CopyValue chooses what the copy
 * holds. The clone callbacks come last. An instance serves one Copy call, so map starts empty.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Deep copies of object trees. Every object and component of the tree is copied; fields of the copied
/// components that refer to objects, transforms or components of the tree are pointed at the copies,
/// references outside the tree stay. Lists and arrays are copied (with their elements remapped),
/// <see cref="ICopyRemapped"/> values copy themselves, a delegate bound to a member of the tree is
/// rebound to the copy, and fields marked <see cref="NotCopiedAttribute"/> start as in a component made anew.
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component copy)> pairs = new();
    private readonly Func<object, object> mapper;

    private ObjectCopier() => mapper = Map;

    /// <summary>
    /// Runtime.Instantiate calls this under a wake hold, so that no component of the copy wakes
    /// while its fields still refer to the original tree.
    /// </summary>
    public static SceneObject Copy(Runtime runtime, SceneObject original, Scene? scene)
    {
        var copier = new ObjectCopier();
        var root = copier.CopyTree(runtime, original, null, scene);
        foreach (var (orig, copy) in copier.pairs) copier.RemapFields(orig, copy);
        // A separate loop after the last remap, so OnCloned can follow references to other copies.
        // An exception in OnCloned is logged and the loop goes on.
        foreach (var (_, copy) in copier.pairs)
        {
            copy.PlatformCloned();
            runtime.Guard(copy, static c => c.OnCloned());
        }
        return root;
    }

    private object Map(object value) => map.TryGetValue(value, out var m) ? m : value;

    private SceneObject CopyTree(Runtime runtime, SceneObject original, Transform? parent, Scene? scene)
    {
        var copy = new SceneObject(runtime, original.Name, scene)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        var t = original.Transform;
        if (!original.ActiveSelf) copy.SetActiveQuiet(false);
        copy.Transform.SetParent(parent, false);
        copy.Transform.SetLocalPositionAndRotation(t.LocalPosition, t.LocalRotation);
        copy.Transform.LocalScale = t.LocalScale;
        foreach (var c in original.ComponentList)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (c.IsDestroyed) continue;
            var cc = c.ShallowCopy();
            cc.ResetForCopy();
            copy.AddComponent(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in t.ChildList) CopyTree(runtime, child.SceneObject, copy.Transform, scene);
        return copy;
    }

    private void RemapFields(Component original, Component copy)
    {
        // Created at the first marked field, anew for each copied component, so a buffer made by
        // its initialiser is not shared between two copies.
        object? fresh = null;
        foreach (var f in Fields(copy.GetType()))
        {
            if (f.IsDefined(typeof(NotCopiedAttribute), false))
            {
                // Run-time state starts as in a component made anew: its field initialiser's value
                // (a fresh buffer, a counter at its start), or the default without a public constructor.
                fresh ??= NewInstance(copy.GetType());
                f.SetValue(copy, fresh is not null ? f.GetValue(fresh) : f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }
            var value = f.GetValue(original);
            if (value is null) continue;
            var mapped = CopyValue(value);
            // An int or a plain struct comes back as the same box, so nothing is written and the
            // value from ShallowCopy stands.
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    private static object? NewInstance(Type t) =>
        t.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(t) : null;

    /// <summary>
    /// Case order matters: a component that is also ICopyRemapped is mapped, not asked to copy
    /// itself. Lists and arrays do not enter map, so one list held by two fields becomes two lists.
    /// Other types, such as Dictionary, stay shared with the original.
    /// </summary>
    private object CopyValue(object value)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                return Map(value);
            case string:
                return value;
            case Delegate d:
                return RebindDelegate(d);
            case ICopyRemapped r:
                return r.CopyRemapped(mapper);
            case Array a when a.Rank == 1:
                {
                    var copy = (Array)a.Clone();
                    if (!a.GetType().GetElementType()!.IsValueType)
                    {
                        for (int i = 0; i < copy.Length; i++)
                        {
                            var e = copy.GetValue(i);
                            if (e is not null) copy.SetValue(CopyValue(e), i);
                        }
                    }
                    return copy;
                }
            case Array multi:
                return multi.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) copy.Add(e is null ? null : CopyValue(e));
                    return copy;
                }
            default:
                return value;
        }
    }

    /// <summary>
    /// Handles each handler of a multicast delegate by itself: with A on a copied component and B
    /// on an outside object, A is bound to the copy, B is kept, and the order stays A, B. A lambda
    /// that captures locals targets a closure, which is not in map, so it is kept too.
    /// </summary>
    private Delegate RebindDelegate(Delegate d)
    {
        var parts = d.GetInvocationList();
        var result = new Delegate[parts.Length];
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target is not null && map.TryGetValue(p.Target, out var newTarget) && !p.Method.IsStatic)
            {
                result[i] = Delegate.CreateDelegate(p.GetType(), newTarget, p.Method);
                changed = true;
            }
            else
            {
                result[i] = p;
            }
        }
        return changed ? Delegate.Combine(result)! : d;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // GetFields on a derived type omits the private fields of its bases, so each class is
        // asked in turn; DeclaredOnly prevents listing inherited fields twice. Component's own
        // fields are left out and never remapped here.
        for (var x = t; x is not null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                list.Add(f);
            }
        }
        return list.ToArray();
    });
}
