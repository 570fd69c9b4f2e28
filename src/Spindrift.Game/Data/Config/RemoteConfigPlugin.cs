using Spindrift.Engine;

namespace Spindrift.Game.Data.Config;

/// <summary>
/// The remote values of this build. The configuration "version" names the configuration document to ask the
/// server for; this build names its own version, which the server maps to its default document when unknown.
/// </summary>
public sealed class RemoteConfigPlugin
{
    public const string VersionKey = "version";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal)
    {
        [VersionKey] = BuildSettings.ApplicationVersion,
    };

    public static RemoteConfigPlugin Instance =>
        Host.Running.Slots.GetOrAdd(() =>
        {
            Host.Running.Log.Info("remote", "Configuration version defaults to " + BuildSettings.ApplicationVersion);
            return new RemoteConfigPlugin();
        });

    /// <summary>Takes up the remote values and calls back on the next frame.</summary>
    public void LoadRemoteConfig(Action onComplete) => Host.Running.Post(onComplete);

    public string GetStringValue(string key)
    {
        var value = _values.GetValueOrDefault(key, "");
        Host.Running.Log.Info("remote", key + " = " + value);
        return value;
    }
}
