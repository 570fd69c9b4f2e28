using System.Collections;
using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>
/// The wallet as data: amounts by key in insertion order, written as one number member per key. A key that is
/// absent reads 0 and is not added.
/// </summary>
[JsonConverter(typeof(WalletConverter))]
public sealed class UserResources : IEnumerable<KeyValuePair<UserResourcesKey, double>>
{
    private readonly OrderedDictionary<UserResourcesKey, double> _amounts = [];

    public double this[UserResourcesKey key]
    {
        get => _amounts.GetValueOrDefault(key);
        set => _amounts[key] = value;
    }

    public int Count => _amounts.Count;

    public IEnumerable<UserResourcesKey> Keys => _amounts.Keys;

    public bool ContainsKey(UserResourcesKey key) => _amounts.ContainsKey(key);

    public void Add(UserResourcesKey key, double amount) => _amounts.Add(key, amount);

    public bool Remove(UserResourcesKey key) => _amounts.Remove(key);

    public IEnumerator<KeyValuePair<UserResourcesKey, double>> GetEnumerator() => _amounts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
