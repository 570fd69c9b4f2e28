/*
 * Binds the shared sign-in flow of SignInPlugin to the Facebook network name and its two error
 * codes, adding no behaviour of its own.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Backend;

namespace Spindrift.Game.Data.Logins;

/// <summary>The first social network, through our own sign-in service.</summary>
public sealed class FacebookPlugin(Host host)
    : SignInPlugin(
        host,
        SignInNetwork.Facebook,
        (int)ErrorCode.FACEBOOK_NOT_LOGGED,
        (int)ErrorCode.FACEBOOK_UNKNOWN_ERROR
    )
{
    public static FacebookPlugin Instance => Host.Running.Slots.GetOrAdd(() => new FacebookPlugin(Host.Running));
}
