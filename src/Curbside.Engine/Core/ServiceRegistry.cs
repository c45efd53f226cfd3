namespace Curbside.Engine.Core;

/// <summary>
/// One service of each type, as a scene or the runtime keeps them: the managers and shared
/// objects collaborators look up instead of reaching for process-wide statics.
/// </summary>
public sealed class ServiceRegistry(string owner)
{
    private readonly Dictionary<Type, object> _services = [];

    public void Add<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public T GetRequired<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{owner} has no {typeof(T).Name}.");

    /// <summary>The registered service, else the one <paramref name="create"/> makes from <paramref name="state"/>, kept from then on.</summary>
    public T GetOrAdd<TState, T>(TState state, Func<TState, T> create) where T : class
    {
        if (Get<T>() is { } found)
            return found;
        var made = create(state);
        Add(made);
        return made;
    }

    /// <summary>The registered service, else a new one, kept from then on.</summary>
    public T GetOrAdd<T>() where T : class, new() => GetOrAdd(0, static _ => new T());

    internal void Clear() => _services.Clear();
}
