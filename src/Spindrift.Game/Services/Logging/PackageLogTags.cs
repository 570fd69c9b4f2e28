/*
 * Member names are used as switch keys and as the printed tag, so renaming one changes both.
 */
namespace Spindrift.Game.Services;

public enum PackageLogTags
{
    Ads = 0,
    Analytics = 1,
    Audio = 2,
    Database = 3,
    Facebook = 4,
    Localization = 5,
    IAP = 6,
    OVCredits = 7,
    Firebase = 8,
    Webview = 9,
    RemoteConfig = 10,
    Storage = 11,
    DLC = 12,
    SavedState = 13,
}
