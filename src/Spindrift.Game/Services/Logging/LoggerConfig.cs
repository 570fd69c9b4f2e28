/*
 * Holds what Logger reads once in its constructor. Default lets everything through, while a plain
 * new LoggerConfig writes nothing, because LogOnProductionEnvironment is then false.
 */
namespace Spindrift.Game.Services;

/// <summary>The logger's settings: per-tag switches, and whether anything is written at all.</summary>
public sealed record LoggerConfig
{
    /// <summary>
    /// Storage and SavedState are not listed and so are written with no switches to turn them off.
    /// The listed tags start with every level on.
    /// </summary>
    public static readonly LoggerConfig Default = new()
    {
        ActiveTags =
        [
            .. new[]
            {
                PackageLogTags.Ads,
                PackageLogTags.Analytics,
                PackageLogTags.Audio,
                PackageLogTags.Database,
                PackageLogTags.Facebook,
                PackageLogTags.Firebase,
                PackageLogTags.Localization,
                PackageLogTags.Webview,
                PackageLogTags.IAP,
                PackageLogTags.OVCredits,
                PackageLogTags.RemoteConfig,
                PackageLogTags.DLC,
            }.Select(tag => new LogTagSwitches(tag.ToString())),
        ],
        LogOnProductionEnvironment = true,
    };

    public IReadOnlyList<LogTagSwitches> ActiveTags { get; init; } = [];

    public bool LogOnProductionEnvironment { get; init; }
}
