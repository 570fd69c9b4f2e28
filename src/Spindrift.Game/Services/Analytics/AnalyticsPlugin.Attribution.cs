using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Engine;

namespace Spindrift.Game.Services;

// The install's attribution and the link that opened the game.
public sealed partial class AnalyticsPlugin
{
    private const string InviteKey = "af_app_invites";

    /// <summary>Answers, as accepted, an invite that came with a friend code; false while nobody can answer it.</summary>
    public Func<string, bool> answerInvite { get; set; } = AnswerThroughSocial;

    private static bool AnswerThroughSocial(string code)
    {
        if (Social.SocialManager.instance is not { } social)
            return false;
        social.AnswerLinkInvite(code);
        return true;
    }

    /// <summary>Answers the friend code still waiting, if any; it is kept until somebody could answer it.</summary>
    public void AnswerPendingInvite()
    {
        var code = _linkFriendCode;
        if (code.Length > 0 && answerInvite(code))
            _linkFriendCode = "";
    }

    /// <summary>The install's conversion data: fields that are present replace the link values.</summary>
    public void SetAttributionParams(string? json)
    {
        if (Parse(json) is not { } data)
            return;
        if (Text(data, "campaign") is { } campaign)
            _linkCampaign = campaign;
        if (Text(data, "media_source") is { } source)
            _linkMediaSource = source;
        if (Text(data, InviteKey) is { } code)
            _linkFriendCode = code;
        if (data["cost_cents_USD"] is JsonValue cost && cost.TryGetValue<double>(out var cents))
            _userCost = cents;
    }

    /// <summary>
    /// The link that opened the game: its query pairs are logged, and a friend code among them is answered once the
    /// start is complete. Before that (a cold start by link) it waits in <see cref="LinkFriendCode"/>, which the
    /// first look at the wheel answers.
    /// </summary>
    public void SetLinkParams(string? json)
    {
        if (Parse(json) is not { } data || Text(data, "link") is not { } link)
            return;
        var pairs = new Dictionary<string, string>();
        foreach (var piece in link.Split(['?', '&'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=');
            var key = Uri.UnescapeDataString(parts[0]);
            var value = parts.Length > 1 ? Uri.UnescapeDataString(parts[1]) : "";
            if (!pairs.TryAdd(key, value))
            {
                Host.Log.Error("attribution", $"The link repeats '{key}'.");
                break;
            }
            Host.Log.Info("attribution", key + "/" + value);
        }
        if (!pairs.TryGetValue(InviteKey, out var code))
            return;
        _linkFriendCode = code;
        if (App.MVCApplication.instance is { StartCompleted: true })
            AnswerPendingInvite();
    }

    /// <summary>The opening link given on the command line, as a link callback would bring it.</summary>
    public void OpenedByLink(string link) => SetLinkParams(new JsonObject { ["link"] = link }.ToJsonString());

    private static JsonObject? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonObject data, string key) =>
        data[key] is JsonValue value
            ? value.TryGetValue<string>(out var text)
                ? text
                : value.ToJsonString()
            : null;
}
