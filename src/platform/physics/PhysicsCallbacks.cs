using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Which of <see cref="Component"/>'s physics callbacks a component type overrides, found once per type.
/// Any thread (each runtime steps on its own).</summary>
internal static class PhysicsCallbacks
{
    /// <summary>In the order of the world's callback indices.</summary>
    private static readonly (string Name, Type Argument)[] Callbacks =
    [
        (nameof(Component.OnTriggerEnter), typeof(Collider)),
        (nameof(Component.OnTriggerStay), typeof(Collider)),
        (nameof(Component.OnTriggerExit), typeof(Collider)),
        (nameof(Component.OnCollisionEnter), typeof(Collision)),
        (nameof(Component.OnCollisionStay), typeof(Collision)),
        (nameof(Component.OnCollisionExit), typeof(Collision)),
        (nameof(Component.OnJointBreak), typeof(float)),
    ];

    private static readonly ConcurrentDictionary<Type, int> Masks = new();

    private static long handlersEpoch;

    /// <summary>Changes whenever an object may have gained a component that takes some callback, or a collider
    /// another body: what a touching pair's two sides can take is known until it changes. Any thread.</summary>
    public static long HandlersEpoch => Interlocked.Read(ref handlersEpoch);

    public static void HandlersChanged() => Interlocked.Increment(ref handlersEpoch);

    /// <summary>Whether the component's type overrides callback <paramref name="index"/>.</summary>
    public static bool Handles(Component c, int index) => (MaskOf(c) & (1 << index)) != 0;

    /// <summary>Bit i set when the component's type overrides callback i.</summary>
    public static int MaskOf(Component c) => c.PhysicsCallbackMask;

    /// <summary>The callbacks a component type overrides, found once per type.</summary>
    public static int MaskOf(Type componentType)
    {
        return Masks.GetOrAdd(componentType, static type =>
        {
            int found = 0;
            for (int i = 0; i < Callbacks.Length; i++)
            {
                var m = type.GetMethod(Callbacks[i].Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [Callbacks[i].Argument]);
                if (m is not null && m.DeclaringType != typeof(Component)) found |= 1 << i;
            }
            return found;
        });
    }
}
