/*
 * Checks what the server does with event input it must turn down. One test plays a table of bad
 * requests as raw text over a SignalR connection of its own; the other has one joined player send
 * requests that carry a second player's id. Each test starts its own server, reads the refusal
 * code out of the JSON error document, and then reads stored resources back to show that the
 * refused write left them alone.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.SignalR.Client;
using Spindrift.Protocol;

namespace Spindrift.Server.Tests;

public sealed class TrustTests
{
    /// <summary>
    /// Each row holds an event key, the raw attribute text and the expected code; the quoted token
    /// "me" is swapped for the logged-in user's id at send time. The TOO_LARGE row is well-formed
    /// JSON of 40,008 characters, so its length is the reason for refusal, while [1,2] parses but
    /// is not an object.
    /// </summary>
    public static TheoryData<string, string, string> Refused =>
        new()
        {
            { "NoSuchEvent", """{"id":"me"}""", "UNKNOWN_EVENT" },
            { "GetSpins", "[1,2]", "MALFORMED" },
            { "GetSpins", "{\"id\":", "MALFORMED" },
            { "GetSpins", "{\"a\":\"" + new string('x', 40_000) + "\"}", "TOO_LARGE" },
            { "IncrementUserData", """{"id":"me","key":"UserResources.Cash","value":1e300}""", "BAD_ATTRIBUTE" },
            { "IncrementUserData", """{"id":"me","key":"Analytics.Session","value":1}""", "BAD_ATTRIBUTE" },
            { "IncrementUserData", """{"id":"me","key":"Analytics.DaysPlayed","value":1}""", "BAD_ATTRIBUTE" },
            {
                "SetUserNumberData",
                """{"id":"me","key":"PlayerStatus.Immunity","value":1000000000000}""",
                "BAD_ATTRIBUTE"
            },
            {
                "SetUserJsonData",
                """{"id":"me","json":{"ActiveIsland":{"BuildingProtected":[1e13]}}}""",
                "BAD_ATTRIBUTE"
            },
            { "IncrementUserData", """{"id":"me","key":"UserResources.Cash","value":"10"}""", "BAD_ATTRIBUTE" },
            { "SetUserNumberData", """{"id":"me","key":"PlayerStatus.GameStatus","value":99999}""", "BAD_ATTRIBUTE" },
            { "SetUserStringData", """{"id":"me","key":"SocialInfo.DisplayName","value":"a\"b"}""", "BAD_ATTRIBUTE" },
            { "SetUserStringData", """{"id":"me","key":"SocialInfo.FacebookId","value":"x"}""", "BAD_ATTRIBUTE" },
            {
                "IncrementUserDataWithSpin",
                """{"id":"me","json":{"resource":"UserResources.Gems","value":5,"multiplier":1}}""",
                "BAD_ATTRIBUTE"
            },
            { "SetAnalytics", """{"id":"me","json":{"SetFields":{"Session":"many"}}}""", "BAD_ATTRIBUTE" },
            { "GetUserData", """{"id":"me","key":"__proto__"}""", "BAD_ATTRIBUTE" },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task Bad_input_is_refused_with_a_clear_error_and_changes_nothing(
        string key,
        string attributes,
        string code
    )
    {
        await using var server = await TestServer.StartAsync();
        // Raw text past the client, which could not build most of these attributes itself.
        await using var raw = new HubConnectionBuilder().WithUrl(new Uri(server.Url, HubRoutes.GameHub)).Build();
        await raw.StartAsync();
        // Logging in comes before any event, because the returned UserId is what replaces "me" in
        // the rows.
        var login = await raw.InvokeAsync<AuthAnswer>(
            HubRoutes.Authenticate,
            new AuthRequest(AuthKind.Device) { DeviceId = "careless" }
        );
        // Shared by every Send call through the closure and raised before use, so requests are
        // numbered 1, 2, 3.
        var id = 0L;
        Task<EventAnswer> Send(string eventKey, string text) =>
            raw.InvokeAsync<EventAnswer>(
                HubRoutes.Event,
                new EventRequest(++id, eventKey, text.Replace("\"me\"", $"\"{login.UserId}\""))
            );
        // Kept as text, so the later comparison notices a changed value, an added member or a
        // different order.
        var before = (await Send("GetUserData", """{"id":"me","key":"UserResources"}""")).ScriptData;

        var refused = await Send(key, attributes);

        // Error is itself a JSON document with the code under "error". Had the request been
        // accepted, Error would be null and parsing it would throw, failing the test here.
        Assert.Equal(code, JsonNode.Parse(refused.Error!)!["error"]!.GetValue<string>());
        Assert.Equal(before, (await Send("GetUserData", """{"id":"me","key":"UserResources"}""")).ScriptData);
    }

    [Fact]
    public async Task Another_players_id_is_taken_only_where_another_player_is_read_and_only_for_public_members()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await server.JoinAsync("me");
        await using var other = await server.JoinAsync("other");
        // The id is set explicitly to the other player's, while the sending connection belongs to
        // "me".
        var theirs = new JsonObject
        {
            ["id"] = other.Id,
            ["key"] = "UserResources.Cash",
            ["value"] = 1,
        };

        var write = await me.SendRawAsync("IncrementUserData", theirs);
        var stars = await me.SendRawAsync(
            "GetUserDataArray",
            new JsonObject
            {
                ["id"] = other.Id,
                ["json"] = new JsonObject { ["keys"] = new JsonArray("UserResources", "SocialInfo", "PurchasesInfo") },
            }
        );
        // Same event and same foreign id as the read above; only the requested key differs, so the
        // refusal must come from the member asked for.
        var secret = await me.SendRawAsync(
            "GetUserDataArray",
            new JsonObject
            {
                ["id"] = other.Id,
                ["json"] = new JsonObject { ["keys"] = new JsonArray("Friends") },
            }
        );

        Assert.Equal("NOT_YOURS", JsonNode.Parse(write.Error!)!["error"]!.GetValue<string>());
        Assert.False(stars.HasError, stars.Error);
        Assert.Equal("NOT_YOURS", JsonNode.Parse(secret.Error!)!["error"]!.GetValue<string>());
        // An accepted write would have left 500001.
        Assert.Equal(500000, (await other.RecordAsync())["UserResources"]!["Cash"]!.GetValue<double>());
    }
}
