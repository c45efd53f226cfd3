using Curbside.Engine.Core;

namespace Curbside.Engine.Timeline;

/// <summary>Turns a bound object into what a clip asks for: the object itself, its transform, or a component on it.</summary>
public static class TimelineBindings
{
    public static T? As<T>(object? bound) where T : class => bound switch
    {
        null => null,
        T same => same,
        SceneObject owner => FromObject<T>(owner),
        Component component when component.IsAlive => FromObject<T>(component.SceneObject),
        Transform transform => FromObject<T>(transform.Owner),
        _ => null,
    };

    private static T? FromObject<T>(SceneObject owner) where T : class =>
        !owner.IsAlive ? null
        : typeof(T) == typeof(Transform) ? owner.Transform as T
        : typeof(T) == typeof(SceneObject) ? owner as T
        : owner.GetComponent<T>();
}
