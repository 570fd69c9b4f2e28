namespace Spindrift.Game.App;

/// <summary>
/// What the features of a scene hand each other, one part per type: the shop's buy flow for the chests, the chests'
/// popup for the island's completion. A feature that is not plugged in has no part; <see cref="Get{T}"/> is for the
/// parts that a running game always has, and its absence is an error.
/// </summary>
public sealed class FeatureParts
{
    private readonly Dictionary<Type, object> _parts = [];

    public void Add<T>(T part)
        where T : class
    {
        if (!_parts.TryAdd(typeof(T), part))
            throw new InvalidOperationException($"A {typeof(T).Name} is plugged in twice.");
    }

    /// <summary>The part, or null where its feature is not plugged in.</summary>
    public T? Find<T>()
        where T : class => _parts.TryGetValue(typeof(T), out var part) ? (T)part : null;

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is plugged into this scene.");
}
