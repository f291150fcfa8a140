/*
 * Uses reflection to find which of three per-frame methods a component type replaces, and keeps
 * the answer per type so later calls are a lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace EcoArcade.Platform.Objects;

/// <summary>Which per-frame hooks a component type overrides, so empty hooks cost nothing per frame.</summary>
internal static class HookMask
{
    [Flags]
    public enum Hooks { None = 0, Update = 1, Fixed = 2, Late = 4 }

    static readonly ConcurrentDictionary<Type, Hooks> cache = new();

    public static Hooks Of(Type type) => cache.GetOrAdd(type, Compute);

    static Hooks Compute(Type type)
    {
        var h = Hooks.None;
        if (Overrides(type, "Update")) h |= Hooks.Update;
        if (Overrides(type, "FixedUpdate")) h |= Hooks.Fixed;
        if (Overrides(type, "LateUpdate")) h |= Hooks.Late;
        return h;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The most derived definition is the one found, so an override inherited from a class
        // between Component and this type counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
