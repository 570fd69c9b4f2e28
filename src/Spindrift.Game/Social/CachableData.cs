using Spindrift.Engine;

namespace Spindrift.Game.Social;

/// <summary>
/// A value kept with the UTC instant until which it counts as fresh. Expiring keeps the value, so a reader of the
/// last value still finds it; only a forced store, or a store into an expired cache, replaces it.
/// </summary>
public sealed class CachableData<T>
    where T : class
{
    private readonly Clock _clock;
    private DateTimeOffset _validUntil = DateTimeOffset.MinValue;

    public CachableData(Clock clock) => _clock = clock;

    /// <summary>The last stored value, fresh or not.</summary>
    public T? Item { get; private set; }

    public bool IsCached => Item is not null && _clock.UtcNow < _validUntil;

    /// <summary>Stores <paramref name="value"/> for <paramref name="minutes"/>, unless a fresh value is kept and not forced.</summary>
    public void Cache(double minutes, T value, bool force)
    {
        if (IsCached && !force)
            return;
        Item = value;
        _validUntil = _clock.UtcNow.AddMinutes(minutes);
    }

    /// <summary>Expires the value and keeps it.</summary>
    public void Dump() => _validUntil = DateTimeOffset.MinValue;
}
