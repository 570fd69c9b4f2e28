namespace Spindrift.Protocol.Wire;

/// <summary>
/// The members of an enumeration by their exact names, found without a search through a fresh list of names: the
/// readers of wallets and named members ask this for every member of every document they read.
/// </summary>
public static class ExactNames<T>
    where T : struct, Enum
{
    private static readonly Dictionary<string, T> ByName = Enum.GetNames<T>()
        .ToDictionary(name => name, name => Enum.Parse<T>(name, ignoreCase: false), StringComparer.Ordinal);

    /// <summary>The member of exactly this name; a number, another case or a list of names finds none.</summary>
    public static bool TryFind(string name, out T value) => ByName.TryGetValue(name, out value);
}
