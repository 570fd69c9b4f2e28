using System.Text.Json.Nodes;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Backend;

/// <summary>The offers the backend announces: promotions and server popups, both sent without the player's id.</summary>
public static partial class UserDB
{
    private const string AppPlatform = "Android";

    /// <summary>
    /// The promotions this application's version may show, in the answer's order. An answer without a list is an
    /// empty one, so that a caller waiting for it always goes on.
    /// </summary>
    public static void GetPromotions(Action<List<Promotion>> promotionsCB, Action<string>? errorCB) =>
        Plugin.GetRawFromDB(
            "GetPromotions",
            answer =>
                promotionsCB([
                    .. Entries(answer, "Promotions")
                        .Where(e => JsonValues.Text(e["Version"]) is { Length: > 0 } v && IsVersion(v))
                        .Where(e => VersionManager.StringVersionCheck(JsonValues.Text(e["Version"])!))
                        .Select(e => Promotion.FromJson(e.ToJsonString())),
                ]),
            errorCB
        );

    /// <summary>The server's popups as their objects; an answer without "result" gives none.</summary>
    public static void GetPopups(Action<List<JsonObject>> popupCB, Action<string>? errorCB) =>
        Plugin.GetRawFromDB(
            "GetContextualPopups",
            new JsonObject { ["version"] = MetaDB.CurVersion, ["appPlatform"] = AppPlatform },
            answer => popupCB([.. Entries(answer, "result")]),
            errorCB
        );

    private static IEnumerable<JsonObject> Entries(EventResponse answer, string name) =>
        answer.ScriptData?[name] is JsonArray list ? list.OfType<JsonObject>() : [];

    /// <summary>A dotted list of whole numbers, such as "1.2".</summary>
    private static bool IsVersion(string text) =>
        text.Split('.').All(part => part.Length > 0 && part.All(char.IsAsciiDigit));
}
