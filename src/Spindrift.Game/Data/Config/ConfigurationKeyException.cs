namespace Spindrift.Game.Data.Config;

/// <summary>A configuration key that a caller needs and the document does not give as asked.</summary>
public sealed class ConfigurationKeyException(string key, string reason)
    : Exception($"The configuration key \"{key}\" cannot be read: {reason}.")
{
    public string Key { get; } = key;
}
