using Spindrift.Engine;
using Spindrift.Game.Data.Backend;

namespace Spindrift.Game.Data.Logins;

/// <summary>The second social network, through our own sign-in service; its token is the server code.</summary>
public class GooglePlugin(Host host)
    : SignInPlugin(host, SignInNetwork.Google, (int)ErrorCode.GOOGLE_NOT_LOGGED, (int)ErrorCode.GOOGLE_UNKNOWN_ERROR)
{
    public static GooglePlugin Instance => Host.Running.Slots.GetOrAdd(() => new GooglePlugin(Host.Running));
}
