using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Preferences;
using Spindrift.Protocol;

namespace Spindrift.Game.Data.Logins;

/// <summary>
/// The third network, through our own sign-in service. Its account id and display name are kept in the stored
/// preferences; the identity token of the current sign-in only in memory.
/// </summary>
public sealed class ApplePlugin(Host host)
    : SignInPlugin(
        host,
        SignInNetwork.Apple,
        (int)ErrorCode.APPLELOGIN_NOT_LOGGED,
        (int)ErrorCode.APPLELOGIN_UNKNOWN_ERROR
    )
{
    public const string NoName = "NoName";

    /// <summary>Backend accounts of this network are named by this prefix and the account id.</summary>
    private const string UserNamePrefix = "apple.";

    public static ApplePlugin Instance => Host.Running.Slots.GetOrAdd(() => new ApplePlugin(Host.Running));

    /// <summary>The stored account id of the signed-in player, or null.</summary>
    public string? UserId => Host.Preferences.GetString(PreferenceKeys.AppleUserId) is { Length: > 0 } id ? id : null;

    public string StoredDisplayName => Host.Preferences.GetString(PreferenceKeys.AppleDisplayName, NoName);

    public string? IdentityToken => IsSignedIn ? Token : null;

    public static string UserNameFor(string appleId) => UserNamePrefix + appleId;

    /// <summary>Forgets the stored account id.</summary>
    public void Logout()
    {
        Host.Preferences.DeleteKey(PreferenceKeys.AppleUserId);
        Host.Preferences.Save();
        Logout(() => { });
    }

    /// <summary>Tokens of this service are not revoked from outside; there is nothing to listen to.</summary>
    public void SetLogoutallback() { }

    protected override void OnSignedIn(SignInSession session)
    {
        Host.Preferences.SetString(PreferenceKeys.AppleUserId, session.AccountId);
        var name = string.IsNullOrEmpty(session.DisplayName) ? NoName : session.DisplayName;
        Host.Preferences.SetString(PreferenceKeys.AppleDisplayName, name);
        Host.Preferences.Save();
    }
}
