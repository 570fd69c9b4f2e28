using Spindrift.Game.Data.Backend;
using Spindrift.Protocol.Events.Player;

namespace Spindrift.Game.Data.Config;

/// <summary>Fetches the server's configuration document of this build's configuration version.</summary>
public static class MetaDB
{
    public static string CurVersion => RemoteConfigPlugin.Instance.GetStringValue(RemoteConfigPlugin.VersionKey);

    /// <summary>Hands over the document's text; "" when the answer carries none.</summary>
    public static void GetJson(Action<string> jsonCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.Send(
            PlayerWire.GetMetaJson,
            new MetaRequest(CurVersion),
            answer => jsonCB(answer.Json?.ToJsonString() ?? ""),
            errorCB
        );
}
