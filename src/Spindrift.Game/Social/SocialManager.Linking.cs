using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Preferences;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Social;

// Linking a guest to a network account.
public sealed partial class SocialManager
{
    /// <summary>
    /// Links the signed-in network account to this player, never switching: an account that already belongs to
    /// another player fails with that player named. On success the next start logs in with that network, the
    /// identity is rebuilt and the friends are fetched afresh before <paramref name="successCB"/>.
    /// </summary>
    public void Associate(LoginKind kind, string token, Action successCB, Action<AuthResult> errorCB)
    {
        void Linked()
        {
            Host.Preferences.SetInt(PreferenceKeys.LastLogin, (int)kind);
            Host.Preferences.Save();
            UpdateSocialInfo(() => GetFriends(_ => successCB(), null, cashed: true));
        }
        var plugin = GamesparksPlugin.Instance;
        if (kind == LoginKind.Facebook)
            plugin.AuthenticateFB(token, canSwitch: false, Linked, errorCB);
        else
            plugin.AuthenticateGP(token, canSwitch: false, Linked, errorCB);
    }
}
