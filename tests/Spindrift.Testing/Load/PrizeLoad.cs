/*
 * Drives one client per slot of the tally, each repeating the single request of its role until it
 * is stopped or its connection breaks. JoinAsync connects the clients, RunAsync starts a loop for
 * each, and PlayAsync counts into the tally. The index ties it together: client i, its role and
 * slot i of each array belong to the same player, and within a run only that player's loop writes
 * the slot, so no lock is needed. The tally is the caller's and is added to, not reset.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Spindrift.Testing.Load;

/// <summary>
/// Players who buy, open chests, report league scores and claim promotions, season prizes and daily rewards as
/// fast as they are answered, each in its <see cref="PrizeRole"/>, so that a hard kill lands in the middle of them.
/// </summary>
public sealed class PrizeLoad : IAsyncDisposable
{
    public const double GemsPerPurchase = 7;
    public const double CashPerChest = 100;
    public const string League = "Global";
    public const string DailyReward = "reward_daily_1";

    private readonly List<LoadClient> _clients;
    private readonly PrizeTally _tally;

    private PrizeLoad(List<LoadClient> clients, PrizeTally tally)
    {
        _clients = clients;
        _tally = tally;
    }

    public IReadOnlyList<LoadClient> Clients => _clients;

    /// <summary>
    /// Deals the roles out in turn: with six of them, players 0 and 6 are Buyers and player 5 a
    /// DailyClaimer. This relies on the enum's values running from 0 without gaps.
    /// </summary>
    public static PrizeRole RoleOf(int player) => (PrizeRole)(player % Enum.GetValues<PrizeRole>().Length);

    public static async Task<PrizeLoad> JoinAsync(
        Uri server,
        string devicePrefix,
        PrizeTally tally,
        CancellationToken cancellationToken
    )
    {
        // The tally's length sets the number of players. WhenAll keeps the order of its tasks, so
        // client i is the one that joined as device i.
        var joining = Enumerable
            .Range(0, tally.Sent.Length)
            .Select(i => LoadClient.JoinAsync(server, $"{devicePrefix}{i}", cancellationToken));
        return new PrizeLoad([.. await Task.WhenAll(joining)], tally);
    }

    /// <summary>Plays until <paramref name="stop"/> fires or the time is up, counting into the tally.</summary>
    public Task RunAsync(TimeSpan duration, CancellationToken stop)
    {
        // Not in a using: the method returns while the loops still read the token, so the
        // continuation disposes the source once they have all ended.
        var timeUp = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeUp.CancelAfter(duration);
        var players = _clients.Select(
            (client, i) => Task.Run(() => PlayAsync(client, i, timeUp.Token), CancellationToken.None)
        );
        return Task.WhenAll(players).ContinueWith(_ => timeUp.Dispose(), TaskScheduler.Default);
    }

    private async Task PlayAsync(LoadClient client, int player, CancellationToken stop)
    {
        var role = RoleOf(player);
        var (key, json) = Request(role);
        var text = new JsonObject { ["id"] = client.PlayerId, ["json"] = json }.ToJsonString();
        while (!stop.IsCancellationRequested)
        {
            // Counted before sending, so a request cut off by a kill is in Sent but not in
            // Answered: ten sent with the tenth cut off gives 10 and 9 if the rest succeeded.
            _tally.Sent[player]++;
            try
            {
                // Takes no stop token, so stopping waits for the answer under way and does not
                // itself leave a request in doubt.
                var answer = await client.SendAsync(key, text, CancellationToken.None);
                if (answer.HasError || answer.ScriptData is null)
                {
                    continue;
                }
                var data = JsonNode.Parse(answer.ScriptData)!.AsObject();
                // A Scorer's answer counts only if it holds a non-empty room; for the other roles,
                // an answer with data and no error is enough.
                _tally.Answered[player] +=
                    role != PrizeRole.Scorer || data["LeaderboardRoom"] is JsonObject { Count: > 0 } ? 1 : 0;
                // Once true, the flag stays true through later answers without a prize. Promoted
                // and SeasonWinner need a plain value in "Reward"; for a DailyClaimer, getting
                // this far is proof enough.
                _tally.Paid[player] |= role switch
                {
                    PrizeRole.Promoted or PrizeRole.SeasonWinner => data["Reward"] is JsonValue,
                    PrizeRole.DailyClaimer => true,
                    _ => false,
                };
            }
            catch (Exception e)
                when (e is IOException or InvalidOperationException or OperationCanceledException or WebSocketException)
            {
                // The server went away with the request under way: it may or may not have been stored.
                return;
            }
        }
    }

    private static (string Key, JsonObject Json) Request(PrizeRole role) =>
        role switch
        {
            PrizeRole.Buyer => (
                "IncrementUserResources",
                new JsonObject { ["UserResources"] = new JsonObject { ["Gems"] = GemsPerPurchase } }
            ),
            PrizeRole.ChestOpener => (
                "OpenRegularChest",
                new JsonObject
                {
                    ["UserResources"] = new JsonObject { ["Cash"] = CashPerChest },
                    ["Chest"] = nameof(Chest.Wood),
                }
            ),
            PrizeRole.Scorer => ("UpdateLeaderboardRoom", Score()),
            PrizeRole.Promoted => ("PromoteLeaderboardDivision", Score()),
            PrizeRole.SeasonWinner => ("RewardLeaderboardResult", new JsonObject { ["lbName"] = League }),
            _ => ("ClaimDailyReward", new JsonObject { ["claimingReward"] = DailyReward }),
        };

    /// <summary>
    /// Built anew on each call, because a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Score() =>
        new()
        {
            ["lbName"] = League,
            ["value"] = 0,
            ["isEligible"] = true,
        };

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients)
        {
            await client.DisposeAsync();
        }
    }
}
