/*
 * Signs the player in as a guest by device identifier, through a social network, or through Apple
 * by way of a user name and password. Each path ends in a transport call whose result is turned
 * into a success or error callback. The guest path can loop once through a restart: a linked
 * account drops the stored identifier, closes the connection and queues a new login. The Apple
 * path chains two calls, registration and then login.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Preferences;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Data.Backend;

/// <summary>Device, social and Apple logins. Every login waits for the connection; none is sent twice.</summary>
public sealed partial class GamesparksPlugin
{
    private const string DeviceOs = "FCM";

    /// <summary>A guest login on this device, after leaving any social login.</summary>
    public void Authenticate(Action<bool> authCB)
    {
        FacebookPlugin.Instance.Logout(() => { });
        GooglePlugin.Instance.Logout(() => { });
        EndAuthenticate(authCB);
    }

    /// <summary>
    /// The device login itself. A guest account that was linked to a social account may only be entered through
    /// that login: the identifier is forgotten and a fresh guest enters instead.
    /// </summary>
    public void EndAuthenticate(Action<bool> authCB)
    {
        var preferences = Host.Preferences;
        var deviceId = preferences.GetString(PreferenceKeys.DeviceId);
        if (deviceId.Length == 0)
            deviceId = Guid.NewGuid().ToString("D");
        // Stored before the request goes out, so a login that fails or is cut off is tried next
        // time with the same identifier.
        preferences.SetString(PreferenceKeys.DeviceId, deviceId);
        preferences.Save();
        Transport.AuthenticateDevice(
            deviceId,
            result =>
            {
                if (result.HasError)
                {
                    authCB(false);
                    return;
                }
                if (!IsLinkedToSocial(result.ScriptData))
                {
                    authCB(true);
                    return;
                }
                // The order matters. The identifier must be gone before the new login, or the same
                // linked account would be entered again. Closing marks the connection unavailable,
                // so WhenAvailable queues the login instead of running it at once. The caller's
                // callback stays silent until that second login answers.
                preferences.DeleteKey(PreferenceKeys.DeviceId);
                preferences.Save();
                CloseConnection(true, CloseType.UNKNOWN);
                WhenAvailable(() => Authenticate(authCB));
            }
        );
    }

    /// <summary>
    /// Without canSwitch the request asks for an error on a switch, and that error reaches errorCB.
    /// </summary>
    public void AuthenticateFB(string accessToken, bool canSwitch, Action authCB, Action<AuthResult> errorCB) =>
        Transport.ConnectSocial(
            SignInNetwork.Facebook,
            accessToken,
            switchIfPossible: true,
            errorOnSwitch: !canSwitch,
            displayName: null,
            result => Answer(result, authCB, errorCB)
        );

    public void AuthenticateGP(string code, bool canSwitch, Action authCB, Action<AuthResult> errorCB) =>
        Transport.ConnectSocial(
            SignInNetwork.Google,
            code,
            switchIfPossible: true,
            errorOnSwitch: !canSwitch,
            displayName: GooglePlugin.Instance.DisplayName,
            result => Answer(result, authCB, errorCB)
        );

    /// <summary>
    /// One backend account per Apple account: registered on first use, logged into afterwards. The password is
    /// the identity token of the current sign-in, which the backend verifies; it is never stored.
    /// </summary>
    public void AuthenticateApple(string nickName, bool canSwitch, Action authCB, Action<AuthResult> errorCB)
    {
        var apple = ApplePlugin.Instance;
        // Both the user id and the token are needed; without them no request is sent and errorCB
        // runs before this method returns.
        if (apple.UserId is not { } appleId || apple.IdentityToken is not { } token)
        {
            errorCB(new AuthResult(null, null, false, null, ErrorDocument(ErrorCode.APPLELOGIN_NOT_LOGGED)));
            return;
        }
        Transport.RegisterUser(
            ApplePlugin.UserNameFor(appleId),
            token,
            nickName,
            result =>
            {
                // A taken name means the account was registered earlier, so it leads to the login
                // just as a new registration does. Any other error ends the Apple sign-in before
                // it is reported.
                if (!result.HasError || IsNameTaken(result.Error))
                {
                    AuthenticateUserPass(authCB, errorCB);
                    return;
                }
                apple.Logout();
                errorCB(result);
            }
        );
    }

    /// <summary>
    /// Reads the Apple id and token again instead of taking them as arguments, since the sign-in
    /// may have changed while the registration was under way.
    /// </summary>
    public void AuthenticateUserPass(Action authCB, Action<AuthResult> errorCB)
    {
        var apple = ApplePlugin.Instance;
        if (apple.UserId is not { } appleId || apple.IdentityToken is not { } token)
        {
            errorCB(new AuthResult(null, null, false, null, ErrorDocument(ErrorCode.APPLELOGIN_NOT_LOGGED)));
            return;
        }
        Transport.LoginUser(
            ApplePlugin.UserNameFor(appleId),
            token,
            result =>
            {
                if (result.HasError)
                {
                    // The Apple sign-in is dropped first, so errorCB already sees the player
                    // signed out of it.
                    apple.Logout();
                    errorCB(result);
                    return;
                }
                apple.SetLogoutallback();
                authCB();
            }
        );
    }

    /// <summary>Keeps a push token on the server for this device.</summary>
    public void RegisterPushToken(string token) => Transport.RegisterPush(DeviceOs, token);

    private static void Answer(AuthResult result, Action authCB, Action<AuthResult> errorCB)
    {
        if (result.HasError)
            errorCB(result);
        else
            authCB();
    }

    /// <summary>
    /// Missing script data, or data that is no object, counts as not linked; one non-empty network
    /// id is enough to count as linked.
    /// </summary>
    private static bool IsLinkedToSocial(string? scriptData)
    {
        if (string.IsNullOrEmpty(scriptData) || JsonNode.Parse(scriptData) is not JsonObject data)
            return false;
        return NonEmpty(data["FacebookId"]) || NonEmpty(data["GoogleId"]);
    }

    private static bool NonEmpty(JsonNode? node) =>
        node?.GetValueKind() == System.Text.Json.JsonValueKind.String && node.GetValue<string>().Length > 0;

    /// <summary>
    /// Searches the JSON text of the USERNAME member, whatever its kind: {"USERNAME":"TAKEN"}
    /// matches, while the same word under another member does not.
    /// </summary>
    private static bool IsNameTaken(string? error) =>
        error is not null
        && JsonNode.Parse(error) is JsonObject document
        && document["USERNAME"]?.ToJsonString().Contains("TAKEN", StringComparison.Ordinal) == true;

    /// <summary>
    /// Gives local failures the form of an error text, an object whose "error" member is the code's
    /// number.
    /// </summary>
    internal static string ErrorDocument(ErrorCode code) => new JsonObject { ["error"] = (int)code }.ToJsonString();
}
