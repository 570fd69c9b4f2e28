namespace Spindrift.Engine;

/// <summary>
/// Per-host storage for the few objects that the game reaches through a static face. Keeping them here, not in
/// static fields, lets two games run side by side in one process.
/// </summary>
public sealed class Slots
{
    private readonly Dictionary<Type, object> _items = [];

    public T? Get<T>()
        where T : class => _items.TryGetValue(typeof(T), out var item) ? (T)item : null;

    /// <summary>The object a running game always has; its absence is a wiring fault, thrown, never passed over.</summary>
    public T Need<T>()
        where T : class => Get<T>() ?? throw new MissingServiceException(typeof(T));

    public T GetOrAdd<T>(Func<T> make)
        where T : class
    {
        if (_items.TryGetValue(typeof(T), out var item))
            return (T)item;
        var made = make();
        _items[typeof(T)] = made;
        return made;
    }

    public void Set<T>(T? value)
        where T : class
    {
        if (value is null)
            _items.Remove(typeof(T));
        else
            _items[typeof(T)] = value;
    }
}
