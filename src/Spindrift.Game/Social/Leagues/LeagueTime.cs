using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Game.Social.Leagues;

/// <summary>Seasons run on the server's clock, countdowns on the device's: a server moment as the device sees it.</summary>
public static class LeagueTime
{
    public static double Now => MVCApplication.Running.ServerTimeMilliseconds;

    public static DateTime ToDevice(Host host, double serverMilliseconds) =>
        host.Clock.UtcNow.UtcDateTime.AddMilliseconds(serverMilliseconds - Now);
}
