using Spindrift.Game.Data.Backend;

namespace Spindrift.Game.App;

/// <summary>The backend request for the bundle version document.</summary>
public static class BundlesVersionDB
{
    public const string EventName = "GetBundlesVersion";

    /// <summary>The answer's "json" object as text, or the empty text when it carries none.</summary>
    public static void GetJson(Action<string> jsonCB, Action<string>? errorCB) =>
        GamesparksPlugin.Instance.SendRequest(
            EventName,
            answer => jsonCB(answer.ScriptData?["json"] is { } json ? json.ToJsonString() : ""),
            errorCB
        );
}
