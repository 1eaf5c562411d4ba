namespace Swapblade.Engine.Core;

/// <summary>
/// The one-of-a-kind parts of one running host, by type: the scene's managers as they wake (the battle's
/// system, the menu's manager) and the state the game keeps for as long as the host runs (the lives, the
/// battle's switches). Each host has its own, so hosts side by side (a sweep's battles) never see each other's.
/// </summary>
public sealed class HostSingletons
{
    readonly Dictionary<Type, object> byType = new();

    /// <summary>The part of this type, or null when none is set.</summary>
    public T? Find<T>() where T : class => byType.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>The part of this type, made on first use and kept for the host's life.</summary>
    public T Kept<T>() where T : class, new()
    {
        if (Find<T>() is { } part) return part;
        var made = new T();
        byType[typeof(T)] = made;
        return made;
    }

    /// <summary>The current host's part of this type, made on first use; there must be a current host.</summary>
    public static T OfCurrentHost<T>() where T : class, new() =>
        (GameHost.Current ?? throw new InvalidOperationException($"{typeof(T).Name} is reached before any game host runs")).Singletons.Kept<T>();

    /// <summary>Makes <paramref name="part"/> the one of its type (a manager as it wakes).</summary>
    public void Set<T>(T part) where T : class => byType[typeof(T)] = part;

    /// <summary>Forgets <paramref name="part"/> if it is still the one of its type (a manager as it goes).</summary>
    public void Remove<T>(T part) where T : class
    {
        if (ReferenceEquals(Find<T>(), part)) byType.Remove(typeof(T));
    }
}
