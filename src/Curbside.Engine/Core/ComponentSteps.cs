/*
 * Works out by reflection which loop callbacks a component type overrides and caches the answer
 * per type, so ComponentAdded can keep a component out of tick lists whose step would be empty.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Curbside.Engine.Core;

/// <summary>The loop steps a component type actually overrides, found once per type.</summary>
[Flags]
internal enum ComponentSteps
{
    /// <summary>
    /// Each value is its own bit, so a type overriding OnFrame and OnLateFrame gets 2 | 8 = 10.
    /// </summary>
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    Physics = 4,
    LateFrame = 8,
}

internal static class ComponentStepsOf
{
    private static readonly ConcurrentDictionary<Type, ComponentSteps> Cache = new();

    public static ComponentSteps Get(Type type) => Cache.GetOrAdd(type, Find);

    private static ComponentSteps Find(Type type)
    {
        var steps = ComponentSteps.None;
        if (Overrides(type, nameof(Component.OnFirstFrame))) steps |= ComponentSteps.FirstFrame;
        if (Overrides(type, nameof(Component.OnFrame))) steps |= ComponentSteps.Frame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) steps |= ComponentSteps.Physics;
        if (Overrides(type, nameof(Component.OnLateFrame))) steps |= ComponentSteps.LateFrame;
        return steps;
    }

    /// <summary>
    /// An override in any class between Component and the type counts, as the lookup finds the most
    /// derived one. NonPublic is needed because the callbacks are protected internal.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);
}
