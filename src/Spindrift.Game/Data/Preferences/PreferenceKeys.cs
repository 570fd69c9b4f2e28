namespace Spindrift.Game.Data.Preferences;

/// <summary>The stored preference keys of the backend and the logins; the names are kept as stored.</summary>
public static class PreferenceKeys
{
    /// <summary>Kind of the last successful login, a <see cref="Logins.LoginKind"/>.</summary>
    public const string LastLogin = "AccountLogin_LastLogin";

    /// <summary>The guest login's device identifier: a 36-character GUID text.</summary>
    public const string DeviceId = "GameSpakrs_GUID";

    public const string AppleUserId = "AppleUserIdKey";

    public const string AppleDisplayName = "AppleDisplayName";

    public const string FreeValue = "PlayerPref_Constant";
}
