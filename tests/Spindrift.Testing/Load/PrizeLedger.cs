/*
 * Gives each prize player a starting state for its role, then judges stored documents against what
 * the load tallied as sent, answered and paid. Seed runs once with the server down and keeps a
 * copy of each wallet; Check reopens the database after a kill and sends each player through
 * Faults. There the role picks what the stored state proves was done, Within, Once or Rooms
 * compares that with the tally, and Exactly compares the wallet's change with the prizes due.
 * Wallets are measured from the seeded copy, not from the previous check, so the tally must run on
 * across all rounds too.
 */
using System.Text.Json.Nodes;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Handlers;
using Spindrift.Server.Leagues;
using Spindrift.Server.Storage;
using SQLite;

namespace Spindrift.Testing.Load;

/// <summary>
/// The prize load's players as they were set up, written while the server is down, and what their stored
/// documents may hold after any number of hard kills: every answered request kept, every one-time prize paid
/// exactly once or not at all, every draw paid with its chest gone, one league room per season.
/// </summary>
public sealed class PrizeLedger
{
    /// <summary>Chests each opener starts with: more than a run opens.</summary>
    private const int SeededChests = 1000;

    private const int ScorerIsland = 1;
    /// <summary>
    /// Written as the season winner's place value and expected as the scorer's, so it has to agree
    /// with the stars the server reports for ScorerIsland.
    /// </summary>
    private const int ScorerStars = 25;
    private const int PromotedIsland = 3;
    /// <summary>
    /// The rank that counts as promoted in Faults; PromotedPrize must name the pack paid for
    /// reaching it.
    /// </summary>
    private const int PromotedDivision = 1;
    private const string PromotedPrize = "league_1_join";
    private const string SeasonPrize = "league_0_prize1";
    private const double HourMs = 3_600_000;

    /// <summary>
    /// A player's position here selects both its role and its slot in the tally, so the order must
    /// be that of the load's clients.
    /// </summary>
    private readonly IReadOnlyList<string> _ids;
    private readonly JsonObject _config;
    /// <summary>
    /// Balances by player id as they stood after seeding; every later gain is measured from them.
    /// </summary>
    private readonly Dictionary<string, OrderedDictionary<string, double>> _wallets;

    private PrizeLedger(
        IReadOnlyList<string> ids,
        JsonObject config,
        Dictionary<string, OrderedDictionary<string, double>> wallets
    )
    {
        _ids = ids;
        _config = config;
        _wallets = wallets;
    }

    /// <summary>Sets each player up for its role, through the server's own storage, with the server down.</summary>
    public static PrizeLedger Seed(string dataFolder, string configFolder, IReadOnlyList<string> ids)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        using var database = Database.Open(dataFolder);
        var wallets = database.Write(db =>
        {
            var store = new PlayerStore(db);
            for (var i = 0; i < ids.Count; i++)
            {
                // Prepare changes the store's document in place and returns nothing; SaveChanges
                // below is what writes it.
                Prepare(db, store.Get(ids[i]), ids[i], PrizeLoad.RoleOf(i), now);
            }
            store.SaveChanges();
            // Copied after the save into new dictionaries, so the baseline stands apart from the
            // store's documents. A repeated id would throw here.
            return ids.ToDictionary(id => id, id => new OrderedDictionary<string, double>(store.Get(id).UserResources));
        });
        return new PrizeLedger(ids, GameConfig.Load(configFolder).Document, wallets);
    }

    private static void Prepare(SQLiteConnection db, PlayerDocument p, string id, PrizeRole role, double now)
    {
        // Applies to every role; buyers and daily claimers need nothing more.
        p.PlayerStatus.GameStatus = (GameStatus)Rules.FreePlay;
        switch (role)
        {
            case PrizeRole.ChestOpener:
                p.Treasures.ChestSlots = [.. Enumerable.Repeat(Chest.Wood, SeededChests)];
                break;
            case PrizeRole.Scorer:
                p.ActiveIsland.Id = ScorerIsland;
                p.League.DivisionRank = 0;
                break;
            case PrizeRole.Promoted:
                p.ActiveIsland.Id = PromotedIsland;
                break;
            case PrizeRole.SeasonWinner:
                // The room's end lies an hour in the past, so the season is already over when the
                // winner claims. The room row and the player's ActiveRoom entry must share id and
                // end date, as one names the other.
                var room = new LeagueRoomRow
                {
                    Id = Convert.ToHexStringLower(Guid.NewGuid().ToByteArray()[..12]),
                    Name = PrizeLoad.League,
                    Season = -1,
                    Division = 0,
                    Members = 1,
                    StartDate = now - 48 * HourMs,
                    EndDate = now - HourMs,
                    Players = RoomPlayers.Write([new RoomPlayer { Id = id, Value = ScorerStars }]),
                };
                db.Insert(room);
                p.Leaderboards.ActiveRooms.Add(
                    new Leaderboards.ActiveRoom
                    {
                        Id = room.Id,
                        Name = room.Name,
                        Division = 0,
                        EndSeasonDate = room.EndDate,
                    }
                );
                break;
        }
    }

    /// <summary>Every way the stored players, read with the server down, break what the answers promised.</summary>
    public List<string> Check(string dataFolder, PrizeTally tally, string when)
    {
        // Opens the file directly, without the server's store. The flags leave out Create, so a
        // missing database fails instead of appearing as an empty one.
        using var db = new SQLiteConnection(Path.Combine(dataFolder, Database.FileName), SQLiteOpenFlags.ReadWrite);
        var faults = new List<string>();
        for (var i = 0; i < _ids.Count; i++)
        {
            var p = PlayerStore.Deserialize(db.Find<PlayerRow>(_ids[i]).Document);
            var role = PrizeLoad.RoleOf(i);
            faults.AddRange(Faults(db, p, role, i, tally).Select(f => $"{when}, {role} {i}: {f}"));
        }
        return faults;
    }

    private IEnumerable<string> Faults(SQLiteConnection db, PlayerDocument p, PrizeRole role, int i, PrizeTally tally)
    {
        var (sent, answered, paid) = (tally.Sent[i], tally.Answered[i], tally.Paid[i]);
        var gained = Gained(_wallets[_ids[i]], p.UserResources);
        switch (role)
        {
            case PrizeRole.Buyer:
                // A floating-point division: a gain of two and a half purchases gives 2.5, which
                // Within rejects as not whole. The Exactly check that follows then catches any
                // resource other than gems that moved.
                var bought = gained.GetValueOrDefault(ResourceKeys.Gems) / PrizeLoad.GemsPerPurchase;
                return Within("purchases", bought, answered, sent)
                    .Concat(Exactly(gained, Times(ResourceKeys.Gems, PrizeLoad.GemsPerPurchase, bought)));
            case PrizeRole.ChestOpener:
                // Counted from the chests left: 997 remaining means 3 opened, so exactly three
                // times CashPerChest is due. A chest gone without its coins, or coins without a
                // chest gone, shows up as a Cash difference.
                var opened = SeededChests - p.Treasures.ChestSlots.Count;
                return Within("chests opened", opened, answered, sent)
                    .Concat(Exactly(gained, Times(ResourceKeys.Cash, PrizeLoad.CashPerChest, opened)));
            case PrizeRole.Scorer:
                // League reports pay nothing, so any wallet change here is a fault.
                return Rooms(db, p, _ids[i], answered).Concat(Exactly(gained, []));
            case PrizeRole.Promoted:
                // Only ranks -1 (not promoted) and PromotedDivision are accepted; the pack is due
                // only with the latter.
                var promoted = p.League.DivisionRank == PromotedDivision;
                return Once("the promotion", promoted, paid, p.League.DivisionRank is -1 or PromotedDivision)
                    .Concat(Exactly(gained, promoted ? Pack(PromotedPrize) : []));
            case PrizeRole.SeasonWinner:
                // Single relies on the one room entry made by Prepare. A flag has no malformed
                // state, hence the constant true.
                var received = p.Leaderboards.ActiveRooms.Single().EndRewardReceived;
                return Once("the season's prize", received, paid, true)
                    .Concat(Exactly(gained, received ? Pack(SeasonPrize) : []));
            default:
                // A streak of 2 means a second claim was counted: it is reported as malformed, and
                // since no pack is then due, every gain is reported as well.
                var streak = p.Rewards.DailyRewards.TotalStreak;
                return Once("the daily reward", streak == 1, paid, streak is 0 or 1)
                    .Concat(Exactly(gained, streak == 1 ? Pack(PrizeLoad.DailyReward) : []));
        }
    }

    /// <summary>The player is in one room of this season, which holds it once with its stars.</summary>
    private static IEnumerable<string> Rooms(SQLiteConnection db, PlayerDocument p, string id, long answered)
    {
        var rooms = p.Leaderboards.ActiveRooms.Where(r => r.Name == PrizeLoad.League).ToList();
        // No room is acceptable until a report has been answered; one room with none answered is
        // fine, since the kill may have cut off the answer.
        if (rooms.Count > 1 || (answered > 0 && rooms.Count == 0))
        {
            yield return $"{rooms.Count} rooms stored after {answered} answered reports";
        }
        foreach (var active in rooms)
        {
            var row = db.Find<LeagueRoomRow>(active.Id);
            // A missing row reads as no places, so it is reported below as holding the player 0
            // times.
            var places = row is null ? [] : RoomPlayers.Read(row.Players);
            var mine = places.Where(e => e.Id == id).ToList();
            if (row is null || mine.Count != 1 || mine[0].Value != ScorerStars)
            {
                yield return $"room {active.Id} holds the player {mine.Count} times, stars {string.Join(",", mine.Select(m => m.Value))}";
            }
            else if (row.Members != places.Count(e => !e.Rival))
            {
                // Rivals take places in the room but are not counted as members.
                yield return $"room {active.Id} counts {row.Members} members but holds {places.Count(e => !e.Rival)}";
            }
        }
    }

    /// <summary>
    /// With 5 answered and 6 sent, 5 or 6 pass, because the last request may have been stored
    /// without its answer arriving; 4 means a loss and 7 a double.
    /// </summary>
    private static IEnumerable<string> Within(string what, double count, long answered, long sent)
    {
        if (count < answered || count > sent || count != Math.Floor(count))
        {
            yield return $"{count} {what} stored; between {answered} answered and {sent} sent were due";
        }
    }

    /// <summary>
    /// Stored but not answered is no fault, since a kill can fall between the two; only the reverse
    /// is a loss.
    /// </summary>
    private static IEnumerable<string> Once(string what, bool stored, bool paid, bool wellFormed)
    {
        if (paid && !stored)
        {
            yield return $"{what} was answered as paid but is not stored";
        }
        if (!wellFormed)
        {
            yield return $"{what} is stored in a state no claim leaves";
        }
    }

    /// <summary>The wallet's changes are exactly the expected ones: nothing paid twice, nothing else moved.</summary>
    private static IEnumerable<string> Exactly(
        Dictionary<string, double> gained,
        List<(string Resource, double Amount)> expected
    )
    {
        // Entries for the same resource are summed: 100 and 50 Cash make 150 due.
        var due = expected.GroupBy(e => e.Resource).ToDictionary(g => g.Key, g => g.Sum(e => e.Amount));
        // The union covers both directions, a gain that was not due and a due amount that never
        // came; a key absent on either side counts as 0.
        foreach (var key in gained.Keys.Union(due.Keys))
        {
            if (gained.GetValueOrDefault(key) != due.GetValueOrDefault(key))
            {
                yield return $"{key} changed by {gained.GetValueOrDefault(key)}; {due.GetValueOrDefault(key)} was due";
            }
        }
    }

    /// <summary>
    /// Read from the configuration folder given to Seed, which must be the one the server runs on
    /// for the amounts to match.
    /// </summary>
    private List<(string, double)> Pack(string id) => RewardPacks.Contents(_config, id);

    /// <summary>
    /// A count of 0 gives an amount of 0, which Exactly treats the same as no change.
    /// </summary>
    private static List<(string, double)> Times(string resource, double each, double count) =>
        [(resource, each * count)];

    /// <summary>The non-zero changes of the wallet, stars left out: the server counts them from the island.</summary>
    private static Dictionary<string, double> Gained(
        OrderedDictionary<string, double> before,
        OrderedDictionary<string, double> after
    ) =>
        before
            .Keys.Union(after.Keys)
            .Where(k => k != ResourceKeys.Exp)
            .Select(k => (k, after.GetValueOrDefault(k) - before.GetValueOrDefault(k)))
            .Where(e => e.Item2 != 0)
            .ToDictionary(e => e.k, e => e.Item2);
}
