using Spindrift.Game.Data.Backend;
using Spindrift.Protocol.Events.Player;

namespace Spindrift.Game.App;

/// <summary>The backend request for the bundle version document.</summary>
public static class BundlesVersionDB
{
    /// <summary>The answer's "json" object as text, or the empty text when it carries none.</summary>
    public static void GetJson(Action<string> jsonCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.Send(
            PlayerWire.GetBundlesVersion,
            answer => jsonCB(answer.Json?.ToJsonString() ?? ""),
            errorCB
        );
}
