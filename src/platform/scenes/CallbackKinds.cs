using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Which per-frame callbacks a component type overrides, so that the frame loop visits only the
/// components that do something in a phase. Looked up once per type.
/// </summary>
internal readonly record struct CallbackKinds(bool Fixed, bool Frame, bool Late)
{
    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Of(Type type) => Cache.GetOrAdd(type, static t => new CallbackKinds(
        Overrides(t, nameof(Component.FixedStep)),
        Overrides(t, nameof(Component.Frame)),
        Overrides(t, nameof(Component.LateFrame))));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
