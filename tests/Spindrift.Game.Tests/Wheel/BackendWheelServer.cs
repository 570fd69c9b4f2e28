/*
 * Sends the wheel's requests as named events through the backend client and turns each reply into
 * a WheelAnswer. The request methods only build a JSON payload; Send adds the user's id, reads a
 * successful reply, merges its wallet into the cached one and then runs the caller's callback, in
 * that order. Cached reads that shared wallet without a request, so it is as fresh as the last
 * answer or the last call to Remember.
 */
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Server;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>
/// The wheel's server events over the backend client, keeping the wallet's last server copy from every answer.
/// A refused or lost request is logged and never answered, as the connection's loss handling takes it from there.
/// </summary>
internal sealed class BackendWheelServer(BackendClient client, Log log) : IWheelServer
{
    private static readonly TimeSpan AnswerTime = TimeSpan.FromMilliseconds(40000);

    private readonly Dictionary<string, double> _wallet = [];

    /// <summary>
    /// A resource that no answer or Remember call has brought yet reads as 0, not as an error.
    /// </summary>
    public double Cached(string resource) => _wallet.GetValueOrDefault(resource);

    /// <summary>Takes a wallet the game read elsewhere (the player's record at start) as the cached copy.</summary>
    public void Remember(IReadOnlyDictionary<string, double> wallet)
    {
        // Amounts are merged, not swapped in whole: a reply that names only Spins leaves the
        // cached Cash as it was.
        foreach (var (key, amount) in wallet)
            _wallet[key] = amount;
    }

    public void IncrementWithSpin(string resource, long value, int multiplier, Action<WheelAnswer> done) =>
        Send(
            "IncrementUserDataWithSpin",
            new JsonObject
            {
                ["resource"] = "UserResources." + resource,
                ["value"] = value,
                ["multiplier"] = multiplier,
            },
            done
        );

    /// <summary>
    /// The cost and the new status travel in one event, so there is a single answer, and a single
    /// callback, for both.
    /// </summary>
    public void SpendSpinsForRaid(int spins, int gameStatus, Action<WheelAnswer> done) =>
        Send(
            "ConsumeResourcesSetStatus",
            new JsonObject
            {
                ["UserResources"] = new JsonObject { [ResourceNames.Spins] = spins },
                ["GameStatus"] = gameStatus,
            },
            done
        );

    public void GetSpins(Action<WheelAnswer> done) => Send("GetSpins", null, done);

    public void AddSpins(int spins, double nextSpinEarned, Action<WheelAnswer> done) =>
        Send("AddSpins", new JsonObject { ["Spins"] = spins, ["NextSpinEarned"] = nextSpinEarned }, done);

    public void UpgradeRoulette(Action<WheelAnswer> done, Action refused) =>
        Send("UpgradeRoulette", new JsonObject { ["Resource"] = ResourceNames.RouletteUpgrade }, done);

    /// <summary>
    /// The callback does nothing, but Send still merges whatever wallet the reply holds into the
    /// cache.
    /// </summary>
    public void CountCoinsEarned(long coins) =>
        Send(
            "SetAnalytics",
            new JsonObject
            {
                ["SetFields"] = new JsonObject(),
                ["IncFields"] = new JsonObject { ["EarnedCoinsOnIsland"] = coins },
            },
            _ => { }
        );

    private void Send(string key, JsonObject? json, Action<WheelAnswer> done)
    {
        // The id is read at the moment of sending, so the player must be signed in before the
        // first request. Events without a payload, such as GetSpins, carry the id alone.
        var attributes = new JsonObject { ["id"] = client.UserId };
        if (json is not null)
            attributes["json"] = json;
        client.SendEvent(
            key,
            attributes,
            AnswerTime,
            result =>
            {
                if (result.HasError || result.ScriptData is null)
                {
                    log.Error("wheel", $"{key} failed: {result.Error}");
                    return;
                }
                var answer = Read(JsonNode.Parse(result.ScriptData)?.AsObject() ?? []);
                // The cache is updated before the callback runs, so a callback that calls Cached
                // already sees the amounts of this answer.
                Remember(answer.UserResources);
                done(answer);
            }
        );
    }

    private static WheelAnswer Read(JsonObject data)
    {
        // Entries that are not numbers are skipped, and a reply without UserResources gives an
        // empty wallet, which leaves the cache untouched when it is merged.
        var wallet = new Dictionary<string, double>();
        if (data["UserResources"] is JsonObject resources)
            foreach (var (name, amount) in resources)
                if (amount is JsonValue value && value.TryGetValue<double>(out var number))
                    wallet[name] = number;
        var status = data["PlayerStatus"] as JsonObject;
        var wheel = data["RouletteInfo"] as JsonObject;
        // Absent sections and fields come out as null, not 0, so a caller can tell "not sent" from
        // a real zero. Whole numbers are read as doubles and cast, so 21000.0 becomes 21000.
        return new WheelAnswer
        {
            UserResources = wallet,
            GameStatus = Number(status?["GameStatus"]) is { } code ? (int)code : null,
            NextSpinEarned = Number(status?["NextSpinEarned"]),
            CurrentTime = Number(data["CurrentTime"]),
            RouletteUpgradeNumber = Number(wheel?["RouletteUpgradeNumber"]) is { } level ? (int)level : null,
            RouletteType = wheel?["RouletteType"]?.GetValue<string>(),
        };
    }

    private static double? Number(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<double>(out var number) ? number : null;
}
