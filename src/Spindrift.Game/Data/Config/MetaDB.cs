using Spindrift.Game.Data.Backend;

namespace Spindrift.Game.Data.Config;

/// <summary>Fetches the server's configuration document of this build's configuration version.</summary>
public static class MetaDB
{
    public static string CurVersion => RemoteConfigPlugin.Instance.GetStringValue(RemoteConfigPlugin.VersionKey);

    /// <summary>Hands over the document's text; "" when the answer carries none.</summary>
    public static void GetJson(Action<string> jsonCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.GetRawFromDB(
            "GetMetaJson",
            new RequestAttributes().With("version", CurVersion),
            answer =>
                jsonCB(answer.ScriptData?["json"] is System.Text.Json.Nodes.JsonObject json ? json.ToJsonString() : ""),
            errorCB
        );
}
