/*
 * Finds by reflection which frame methods a component class overrides, as flags that
 * Component.Attach stores in FrameHooks. Results are cached by type, so later components of a
 * class skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hexstone.Engine;

/// <summary>Which per-frame call-backs a component class overrides, found once per class.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class ComponentHooksCache
{
    /// <summary>
    /// Find depends only on the type, so threads racing to fill an entry compute the same value.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Known = new();

    public static ComponentHooks For(Type type) => Known.GetOrAdd(type, Find);

    private static ComponentHooks Find(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update"))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            hooks |= ComponentHooks.FixedUpdate;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, so an unrelated method
        // called Update does not count, while an override inherited from an intermediate class
        // does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)
            && method.DeclaringType != typeof(Component);
    }
}
